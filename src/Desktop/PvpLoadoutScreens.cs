/*
 * Walks the PVP equipment popup to one of five views: the popup itself, its stat panel, its
 * auto-equip box, an avatar's detail or a weapon's detail. Open first brings up the equipment
 * popup and waits for it to settle, since every view hangs off that popup. It then branches on the
 * name and returns null on success or a sentence saying what failed.
 */
using Game.Account;
using Game.Battle.Flow;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game.Pvp;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The PVP set's screens opened alone, by the main screen's buttons a player presses.</summary>
internal sealed class PvpLoadoutScreens : IScreenRoad
{
    public const string Equip = "PVP_EQUIP", EquipStats = "PVP_EQUIP_STATS", EquipInfo = "PVP_EQUIP_INFO", AutoEquip = "PVP_AUTO_EQUIP", AvatarInfo = "PVP_AVATAR_INFO";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Equip, "the PVP set's equipment screen from the main screen's equipment button"),
        (EquipStats, "the PVP equipment screen's stat panel from its Stats button"),
        (EquipInfo, "the PVP equipment screen's detail of the first listed weapon"),
        (AutoEquip, "the PVP equipment screen's auto-equip box previewing by level"),
        (AvatarInfo, "the PVP equipment screen's avatar view with the detail of the first avatar that fits"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public ScreenStart Start => ScreenStart.PvpScene;

    /// <summary>Opens the screen over the PVP main screen that is already shown.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var pump = visit.Pump;
        var ui = BattleTrace.PvpGm!.cUIManager!;
        // Ready means no request is pending and no popup animation holds the lock, so the next
        // click does not land halfway through a transition.
        bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;
        ui.cMainUI?.cMainUI_PlayerInfo?.OnClick_Pop(E_PVP_POP.EQUIP);
        if (!pump(() => ui.GetPopupBase(E_PVP_POP.EQUIP) is { SceneObject.ActiveSelf: true } && Settled(), 10))
        {
            return "the PVP equipment screen did not open";
        }

        var screen = (PVPPopEquip)ui.GetPopupBase(E_PVP_POP.EQUIP)!;
        if (name == Equip)
        {
            return null;
        }

        if (name == EquipStats)
        {
            screen.OnClick_HeroStat();
            // The panel is checked right after the click, without pumping frames, so it has to
            // become active within the click handler itself.
            return screen.Transform.Find("HeroStat") is { SceneObject.ActiveSelf: true } ? null : "the PVP stat panel did not open";
        }

        if (name == AutoEquip)
        {
            // Opening comes before the sort choice. With no auto-equip popup both calls are
            // skipped and the check below fails, giving the message.
            screen.cPopAutoEquip?.OpenAutoBox();
            screen.cPopAutoEquip?.Onclick_sorttype_level();
            return screen.cPopAutoEquip is { SceneObject.ActiveSelf: true } ? null : "the auto-equip box did not open";
        }

        if (name == AvatarInfo)
        {
            screen.OnClick_View_Tab(PVPPopEquip.E_UI_Tab_EquipView.AVATAR);
            // The tab is switched before the list is read. An empty list and one where no avatar
            // passes the match end the same way.
            if (screen.list_current_view_avatar.FirstOrDefault(a => GX.gd.IsMatchedPairType(a, true)) is not { } avatar)
            {
                return "the PVP avatar list holds no avatar that fits";
            }

            screen.OnClick_AvatarItem(avatar);
            return pump(() => screen.cPopAvatarInfo is { SceneObject.ActiveSelf: true } && Settled(), 10) ? null : "the PVP avatar detail did not open";
        }

        // A name that matched no branch above lands here, not just the weapon detail's.
        if (screen.list_current_view_equip.FirstOrDefault(e => e.Type == E_EquipType.WEAPON) is not { } weapon)
        {
            return "the PVP equipment screen lists no weapon";
        }

        screen.OnClick_EquipItem(weapon);
        return pump(() => screen.cPopEquipInfo is { SceneObject.ActiveSelf: true } && Settled(), 10) ? null : "the PVP equipment detail did not open";
    }
}
