using Game.Battle.Flow;
using Game.Lobby;
using Game;

namespace Desktop;

/// <summary>The PVP scene entered from the lobby: its main screen, a fight of it under way and its ticket purchase.</summary>
internal sealed class PvpSceneScreens : IScreenRoad
{
    public const string Pvp = "PVP", PvpFight = "PVP_FIGHT", PvpTickets = "PVP_TICKETS";

    public IReadOnlyList<(string Name, string What)> Screens { get; } =
    [
        (Pvp, "the PVP scene entered from the lobby"),
        (PvpFight, "a PVP fight two seconds after the battle button"),
        (PvpTickets, "the PVP ticket purchase from the top bar's ticket button"),
    ];

    public string? Open(ScreenVisit visit, string name) => Enter(visit.Lobby, visit.Pump, name == PvpFight) ?? (name == PvpTickets ? OpenTickets(visit.Pump) : null);

    /// <summary>
    /// The PVP scene by the lobby's road, its standing fetched first as the PVP view does before its
    /// Enter; for the fight, the battle button pressed and two seconds of it.
    /// </summary>
    internal static string? Enter(MainScene lobby, Func<Func<bool>, double, bool> pump, bool fight)
    {
        Game.Net.BHRecvManager.Instance.callback_pvp_get_pvp_data = GX.pd.SetPvpGetPvpData;
        Game.Net.ZIRizoVozoror.Instance.BHPvpGetPvpData();
        if (!pump(() => !GX.gd.IsConnecting(), 30))
        {
            return "the PVP standing did not come";
        }

        lobby.LoadPvpScene();
        Game.Pvp.PVPGameManager? gm = null;
        if (!pump(() => (gm = BattleTrace.PvpGm) is { cUIManager.IsStarted: true } && !GX.gd.IsConnecting(), 60))
        {
            return "the PVP scene did not open";
        }

        if (!fight)
        {
            return null;
        }

        if (PvpRoad.StartSeries(gm!.cUIManager!, 1, pump) is { } failed)
        {
            return failed;
        }

        if (!pump(() => gm.e_pvp_type_battle == Game.Pvp.PVPGameManager.E_Pvp_Battle_Type.BATTLE, 30))
        {
            return "the PVP fight did not start";
        }

        pump(static () => false, 2);
        return null;
    }

    private static string? OpenTickets(Func<Func<bool>, double, bool> pump)
    {
        var ui = BattleTrace.PvpGm!.cUIManager!;
        ui.cMainUI!.cMainUI_top!.OnClick_Ticket();
        return pump(() => ui.cPopupManager!.cPopBuyTicket is { SceneObject.ActiveSelf: true } && !GX.gd.IsConnecting(), 5) ? null : "the ticket purchase did not open";
    }
}
