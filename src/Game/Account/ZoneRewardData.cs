using System.Globalization;
using Game.Net.Records;

namespace Game.Account;

/// <summary>
/// The goods a run's last clear or defeat reply gave, for the result screen: amounts by key in the
/// order the keys first came. Gold, materials and experience sum their values, boxes and equipment count
/// their entries; anything else is left out. Each reply replaces the tally.
/// </summary>
public sealed class ZoneRewardData
{
    public OrderedDictionary<string, long> dic_goods_data = new(StringComparer.Ordinal);

    public void AddGoodsData(T_WEB_CLIENT_GOODS_DATA? rdata)
    {
        dic_goods_data.Clear();
        if (rdata?.add_goods is not { } goods)
        {
            return;
        }

        var pd = GX.pd;
        foreach (string? entry in goods)
        {
            if (entry is null)
            {
                continue;
            }

            string[] parts = entry.Split(':');
            string type = parts[0];
            // Gold counts with them: a clear pays its gold in the same list, and a result without it
            // would leave out the most of what the run gave.
            if (type is "user_exp" or "gold" || GX.gd.dicMatInfoDB.ContainsKey(type))
            {
                if (AccountText.TryLong(pd.GetGoodsValue(entry), out long value))
                {
                    Add(type, value);
                }
            }
            else if (type == "box")
            {
                string middle = pd.GetGoodsMiddleID(entry), last = pd.GetGoodsValue(entry);
                Add(middle == "JWRand" ? string.Create(CultureInfo.InvariantCulture, $"{middle}:{last}") : string.Create(CultureInfo.InvariantCulture, $"{middle}:{last}:1"), 1);
            }
            else if (type == "user_item" && parts.Length == 3 && AccountText.TryLong(parts[2], out long uid) && pd.GetEquipData(uid) is { } equip)
            {
                Add(string.Create(CultureInfo.InvariantCulture, $"equip:{parts[1]}:{equip.Level}&{equip.Grade}&{equip.item_rarity}"), 1);
            }
        }
    }

    private void Add(string key, long amount) => dic_goods_data[key] = dic_goods_data.GetValueOrDefault(key) + amount;
}
