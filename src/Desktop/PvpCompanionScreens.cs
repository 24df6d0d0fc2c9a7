/*
 * Opens the PVP party popup, and from there a companion's detail, by calling the click handlers on
 * the running PVP scene. Open returns null on success, or a sentence naming the step that failed.
 * Each step waits through the visit's pump for up to ten seconds, and the detail always goes
 * through the settled party popup.
 */
using Game.Battle.Flow;
using Game.Pvp.Loadout;
using Game.Pvp.Scene;
using Game.Pvp;
using Game.UI;
using Game;

namespace Desktop;

/// <summary>The PVP party screen and its companion detail opened alone, by the buttons a player presses.</summary>
internal sealed class PvpCompanionScreens : IScreenRoad
{
    public const string Party = "PVP_FRIEND", Info = "PVP_FRIEND_INFO";

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Party, "the PVP party screen from the main screen's companion button"),
        (Info, "the PVP party screen's detail of the first listed companion"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public ScreenStart Start => ScreenStart.PvpScene;

    /// <summary>Opens the screen over the PVP main screen that is already shown.</summary>
    public string? Open(ScreenVisit visit, string name)
    {
        var pump = visit.Pump;
        var ui = BattleTrace.PvpGm!.cUIManager!;
        bool Settled() => !GX.gd.IsConnecting() && !PopAnimCtrl.isAnimLock;
        // A missing main UI skips the click without an error; the wait below then runs out and
        // reports the failure.
        ui.cMainUI?.cMainUI_PlayerInfo?.OnClick_Pop(E_PVP_POP.FRIEND);
        if (!pump(() => ui.GetPopupBase(E_PVP_POP.FRIEND) is { SceneObject.ActiveSelf: true } && Settled(), 10))
        {
            return "the PVP party screen did not open";
        }

        var screen = (PVPPopFriend)ui.GetPopupBase(E_PVP_POP.FRIEND)!;
        if (name == Party)
        {
            return null;
        }

        // The list is read only after the popup has settled; an empty one ends here.
        if (screen.list_current_view_friend.FirstOrDefault() is not { } first)
        {
            return "the PVP party screen lists no companion";
        }

        screen.OnClick_FriendItem(first);
        return pump(() => screen.cPopFriendInfo is { SceneObject.ActiveSelf: true } && Settled(), 10) ? null : "the PVP companion detail did not open";
    }
}
