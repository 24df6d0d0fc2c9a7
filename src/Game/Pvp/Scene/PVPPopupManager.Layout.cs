using Engine.Scene;
using Game.Pvp.Loadout;
using Game.Pvp.Screens;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopupManager
{
    /// <summary>"Popup" with the popups of the scene that exist: the ticket purchase, the check dialog, the leave question, the tier reward, the series count, the series summary, the season reward, the ranking, a player's profile, the season information, the missions and their reward, the PVP set's equipment, the PVP party, the PVP skills.</summary>
    internal static PVPPopupManager Build(Transform parent)
    {
        var obj = UiKit.Object(parent, "Popup");
        var registry = obj.AddComponent<PVPPopupManager>();
        PVPPopBuyTicket.Build(obj.Transform);
        PVPPopCheck.Build(obj.Transform);
        PVPPopExit.Build(obj.Transform);
        PVPPopTierReward.Build(obj.Transform);
        PVPPopContinueBattle.Build(obj.Transform);
        PVPPopContinueBattleResult.Build(obj.Transform);
        PVPPopSeasonReward.Build(obj.Transform);
        PVPPopReward.Build(obj.Transform); // no kind of its own: an owner sets it up and opens it
        PVPPopRanking.Build(obj.Transform);
        PVPPopOtherUserInfo.Build(obj.Transform);
        PVPPopSeasonInfo.Build(obj.Transform);
        PVPPopAchievement.Build(obj.Transform);
        PVPPopAchievementReward.Build(obj.Transform);
        PVPPopEquip.Build(obj.Transform);
        PVPPopFriend.Build(obj.Transform);
        PVPPopSkill.Build(obj.Transform);
        return registry;
    }
}
