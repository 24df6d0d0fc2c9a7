using Game.Bridges;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

/// <summary>
/// The claim of a PVP mission level, shared by the mission list and the notice board: a due reset
/// first fetches the fresh progress (the claim waits for it), a reached level is claimed, anything
/// else answers on the ticker. The reward reply opens the reward popup with the goods summed by type.
/// </summary>
public static class PvpAchievementClaim
{
    public const string RewardEvent = "af_pvp_reward";

    /// <summary>Claims a row's level; <paramref name="onFreshList"/> runs when fetched progress arrives, <paramref name="onReward"/> after a reward was applied.</summary>
    public static void Claim(PVPUIManager? ui, AchievementDB? row, Action onFreshList, Action? onReward, bool attribution)
    {
        var pd = GX.pd;
        if (row is null || GX.gd.IsConnecting() || pd.IsMaxLevelRewardedAchievement(row.achv_id))
        {
            return;
        }

        if (pd.IsPassAchieveResetTime(row.achv_id))
        {
            RequestList(onFreshList);
        }
        else if (pd.IsCompletedAchievement(row))
        {
            BHRecvManager.Instance.callback_achievement_reward_achievement = reply => OnReward(ui, reply, onReward);
            ZIRizoVozoror.Instance.BHAchievementRewardAchievement(row.achv_id);
            if (attribution)
            {
                BHAttribution.Instance.SendEvent(RewardEvent);
            }
        }
        else
        {
            (ui?.cLineMsg ?? GX.gd.GetLineMsg())?.SetMsg(UIText.Get("#convert_name_216"), 1f, 0f);
        }
    }

    /// <summary>Fetches every achievement record again (the receive side replaces the held ones), then runs <paramref name="then"/>.</summary>
    public static void RequestList(Action then)
    {
        BHRecvManager.Instance.callback_achievement_get_user_achievement_list = _ => then();
        ZIRizoVozoror.Instance.BHAchievementGetUserAchievementList();
    }

    public static void OnReward(PVPUIManager? ui, T_WEB_ACHIEVEMENT_REWARD_ACHIEVEMENT reply, Action? then)
    {
        if (ui?.GetPopupBase(E_PVP_POP.ACHIEVEMENTREWARD) is PVPPopAchievementReward popup && reply.goods_data?.client_goods_data?.add_goods is { } goods)
        {
            popup.OpenUI(SumGoods(goods));
        }

        GX.pd.SetUserGoodsData(reply.goods_data);
        ui?.RefreshUI();
        then?.Invoke();
    }

    /// <summary>The amounts of goods strings ("type:id:value") summed by goods type, in order of first appearance.</summary>
    public static OrderedDictionary<string, long> SumGoods(IEnumerable<string?> goods)
    {
        var pd = GX.pd;
        var sums = new OrderedDictionary<string, long>(StringComparer.Ordinal);
        foreach (var entry in goods)
        {
            if (string.IsNullOrEmpty(entry))
            {
                continue;
            }

            string type = pd.GetGoodsType(entry);
            _ = Account.AccountText.TryLong(pd.GetGoodsValue(entry), out long value);
            sums[type] = sums.GetValueOrDefault(type) + value;
        }

        return sums;
    }
}
