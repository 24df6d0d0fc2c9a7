using System.Globalization;
using Engine.UI;
using Game.UI;

namespace Game.Lobby;

// The top bar's three counters and the shared display of obtained goods.
public sealed partial class MainScene
{
    /// <summary>Entries the small reward popup shows; more go to the multi-result popup.</summary>
    public const int RewardPopupMax = 8;

    public const string GuildCoinType = "guild_coin";

    public Label? txt_gold { get; set; }
    public Label? txt_oracle { get; set; }
    public Label? txt_TamblePoint;

    /// <summary>Sums by material type, in the order of first occurrence.</summary>
    public readonly Dictionary<string, long> dicReward = new(StringComparer.Ordinal);

    /// <summary>The merged goods of the last <see cref="OpenRewardType"/>; grows with the list.</summary>
    public readonly List<string> realgoods = new();

    public IRewardPopup? cPopGetReward;
    public IRewardPopup? cPopMultiMatResult;

    bool Game.Data.IMainScene.IsPopGetRewardOpen => cPopGetReward is Game.Events.PopGetReward { IsOpen: true };

    /// <summary>The popup the last <see cref="OpenRewardType"/> chose, or null before any.</summary>
    public IRewardPopup? lastRewardPopup { get; private set; }

    public void SetTopData()
    {
        UIText.Set(txt_gold, Grouped(pd.gold));
        UIText.Set(txt_oracle, Grouped(pd.oracle));
        UIText.Set(txt_TamblePoint, Grouped(pd.user_tamble_point));
    }

    public void SetTopFakeData_Gold(long gold) => UIText.Set(txt_gold, Grouped(gold));

    public void SetTopFakeData_Oracle(long oracle) => UIText.Set(txt_oracle, Grouped(oracle));

    public void SetTopFakeData_TamblePoint(long tamble_point) => UIText.Set(txt_TamblePoint, Grouped(tamble_point));

    /// <summary>Thousands separators, no decimals.</summary>
    public static string Grouped(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

    public static char GetSeparatorOfCategory() => ':';

    public static char GetSeparatorOfCouponAmount() => '=';

    /// <summary>
    /// Shows obtained goods: materials and guild coins summed by type (middle id 0), after the other
    /// goods in their order; up to eight entries in the reward popup, more in the multi-result popup.
    /// </summary>
    public void OpenRewardType(string[] goods, bool bShowUnlock, Action? action_ok)
    {
        MergeRewards(goods);
        lastRewardPopup = realgoods.Count <= RewardPopupMax ? cPopGetReward : cPopMultiMatResult;
        lastRewardPopup?.Open(realgoods, realgoods.Count, bShowUnlock, action_ok);
    }

    /// <summary>The merge of <see cref="OpenRewardType"/> into <see cref="realgoods"/>.</summary>
    public void MergeRewards(IEnumerable<string?> goods)
    {
        realgoods.Clear();
        dicReward.Clear();
        var order = new List<string>();
        foreach (string? text in goods)
        {
            if (text is null)
            {
                continue;
            }

            string type = pd.GetGoodsType(text);
            if (type == GuildCoinType || gd.dicMatInfoDB.ContainsKey(type))
            {
                long.TryParse(pd.GetGoodsValue(text), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value);
                if (!dicReward.TryAdd(type, value))
                {
                    dicReward[type] += value;
                }
                else
                {
                    order.Add(type);
                }
            }
            else
            {
                realgoods.Add(text);
            }
        }

        foreach (string type in order)
        {
            realgoods.Add(string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", type, 0, dicReward[type]));
        }
    }
}
