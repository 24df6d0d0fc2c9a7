using Game.Account;

namespace Game.Pvp.Scene;

/// <summary>
/// The PVP scene's fifteen top-level popups, one slot per kind, bound by child name once per scene.
/// A kind whose popup is not in the scene opens nothing; every opening waits out the popup lock.
/// </summary>
public sealed partial class PVPPopupManager : PvpSceneChild
{
    /// <summary>The child each kind's popup stands under, in kind order.</summary>
    public static readonly IReadOnlyList<string> ChildNames =
    [
        "PVPPopSeasonInfo", "PVPPopRanking", "PVPPopEquip", "PVPPopFriend", "PVPPopSkill", "PVPPopAchievement",
        "PVPPopAchievementReward", "PVPPopOtherUserInfo", "PopRankResult", "PVPPopCheck", "PVPPopContinueBattle",
        "PVPPopBuyTicket", "PVPPopContinueBattleResult", "PVPPopTierReward", "PVPPopExit",
    ];

    /// <summary>The popups by kind; an empty slot is a popup not in the scene.</summary>
    public readonly PVPPopupBase?[] popups = new PVPPopupBase?[(int)E_PVP_POP.ENUMMAX];

    public PVPPopCheck? cPopCheck => popups[(int)E_PVP_POP.CHECK] as PVPPopCheck;

    public PVPPopBuyTicket? cPopBuyTicket => popups[(int)E_PVP_POP.BUYTICKET] as PVPPopBuyTicket;

    public PVPPopExit? cPopExit => popups[(int)E_PVP_POP.EXIT] as PVPPopExit;

    public override void InitLink()
    {
        var gd = GX.gd;
        for (int i = 0; i < popups.Length; i++)
        {
            gd.Set_Link(Transform, ChildNames[i], out popups[i]);
        }

        foreach (var popup in popups)
        {
            popup?.Init(cUIManager);
        }
    }

    public void OpenPop(E_PVP_POP kind)
    {
        if (UI.PopAnimCtrl.isAnimLock || kind == E_PVP_POP.OTHERUSERINFO || GetPopupBase(kind) is not { } popup)
        {
            return;
        }

        switch (popup)
        {
            case IPvpOpenable openable:
                openable.OpenUI();
                break;
        }
    }

    /// <summary>Only the other player's profile opens with its info.</summary>
    public void OpenPop(E_PVP_POP kind, OtherUserInfo? info)
    {
        if (UI.PopAnimCtrl.isAnimLock || kind != E_PVP_POP.OTHERUSERINFO || info is null || GetPopupBase(kind) is not IPvpInfoOpenable popup)
        {
            return;
        }

        popup.OpenUI(info);
    }

    public PVPPopupBase? GetPopupBase(E_PVP_POP kind) => kind is >= 0 and < E_PVP_POP.ENUMMAX ? popups[(int)kind] : null;
}

/// <summary>A PVP popup that the registry opens by its kind alone.</summary>
public interface IPvpOpenable
{
    void OpenUI();
}

/// <summary>A PVP popup that opens with another player's info.</summary>
public interface IPvpInfoOpenable
{
    void OpenUI(OtherUserInfo info);
}
