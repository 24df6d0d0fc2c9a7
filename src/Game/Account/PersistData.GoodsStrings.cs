using Game.Data.Tables;
using Game.Net.Records;
using Game.Shop;

namespace Game.Account;

// Goods strings: "type:middle id:value", the one form of an entry of goods in replies, mail and
// tables. A string with a missing part reads that part as the empty text and a value that is not
// a number as nothing, so a malformed entry adds 0 and never fails a tally.
public sealed partial class PersistData
{
    public string GetGoodsType(string? strGoods) => GoodsPart(strGoods, 0);

    public string GetGoodsMiddleID(string? strGoods) => GoodsPart(strGoods, 1);

    public string GetGoodsValue(string? strGoods) => GoodsPart(strGoods, 2);

    /// <summary>The sum of the values of the entries whose type is exactly <paramref name="goods_type"/>.</summary>
    public long GetGoodsValue(string?[]? array_goods, string? goods_type)
    {
        long sum = 0;
        foreach (string? goods in array_goods ?? [])
        {
            if (string.Equals(GetGoodsType(goods), goods_type, StringComparison.Ordinal) &&
                AccountText.TryLong(GetGoodsValue(goods), out long value))
            {
                sum = SaturatingAdd(sum, value);
            }
        }

        return sum;
    }

    /// <summary>The sum of one goods type among the goods a delta added.</summary>
    public long GetGoodsValue(T_WEB_CLIENT_GOODS_DATA? client_goods_data, string? goods_type) =>
        client_goods_data is null ? 0 : GetGoodsValue(client_goods_data.add_goods, goods_type);

    /// <summary>The contents of a package row as a bag.</summary>
    public MoneyTogether GetMoneyTogether(PackageDB? pDB)
    {
        var bag = new MoneyTogether();
        if (pDB is not null)
        {
            for (int i = 0; i < pDB.Item.Length && i < pDB.ItemCount.Length; i++)
            {
                AddMoneyTogether(bag, pDB.Item[i], pDB.ItemCount[i]);
            }
        }

        return bag;
    }

    /// <summary>A list of goods strings as a bag; entries without a readable value are left out.</summary>
    public MoneyTogether GetMoneyTogether(string?[]? money_list)
    {
        var bag = new MoneyTogether();
        foreach (string? goods in money_list ?? [])
        {
            if (AccountText.TryLong(GetGoodsValue(goods), out long value))
            {
                AddMoneyTogether(bag, GetGoodsType(goods), value);
            }
        }

        return bag;
    }

    /// <summary>Adds to the bag's amount of a goods type (0 when the bag has none yet).</summary>
    public void AddMoneyTogether(MoneyTogether? money, string? type, long value)
    {
        if (money is null || type is null)
        {
            return;
        }

        money.dicCost[type] = SaturatingAdd(money.dicCost.GetValueOrDefault(type), value);
    }

    private static string GoodsPart(string? goods, int part)
    {
        if (goods is null)
        {
            return string.Empty;
        }

        string[] parts = goods.Split(':');
        return part < parts.Length ? parts[part] : string.Empty;
    }
}
