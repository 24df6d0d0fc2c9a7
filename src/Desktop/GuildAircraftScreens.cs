using Game.Guild;
using Game.Lobby;
using Game.Net;
using Game.UI;
using Game;
using LocalServer.Guild;
using LocalServer;

namespace Desktop;

/// <summary>
/// The guild screen's aircraft view opened alone, on an account made ready for it: the master of a
/// guild with guild coin and the first guild aircraft (its first buff running), and two personal
/// aircraft, the first running for three hours. The lobby's sky shows the running aircraft. The
/// guild face alone has the same account with no buff running yet.
/// </summary>
internal sealed class GuildAircraftScreens : IScreenRoad
{
    public const string Guild = "GUILD_AIRCRAFT", User = "GUILD_AIRCRAFT_USER", Upgrade = "GUILD_AIRCRAFT_UPGRADE", Collect = "GUILD_AIRCRAFT_COLLECT", Sky = "LOBBY_GUILD_SKY", Face = "GUILD_AIRCRAFT_FACE", Ask = "GUILD_AIRCRAFT_ASK";

    public const long SampleGuildCoin = 20_000, SampleGold = 500_000;

    public static readonly IReadOnlyList<(string Name, string What)> Named =
    [
        (Guild, "the aircraft view's guild tab: the guild's aircraft, its buff running"),
        (User, "the aircraft view's personal tab: an aircraft running for three hours"),
        (Upgrade, "the upgrade comparison of a stopped personal aircraft"),
        (Collect, "the collect-before-upgrade question of a running personal aircraft"),
        (Ask, "the collect question of a running personal aircraft, from its collect button"),
        (Sky, "the lobby with the guild's buff badge and the running aircraft in the sky"),
        (Face, "the guild screen of a guild with guild coin and its first aircraft, no buff running"),
    ];

    public IReadOnlyList<(string Name, string What)> Screens => Named;

    public string? Open(ScreenVisit visit, string name)
    {
        var (lobby, state, pump) = (visit.Lobby, visit.Server, visit.Pump);
        Prepare(state, stopped: name == Upgrade, buff: name != Face);
        GX.pd.gold = SampleGold;
        lobby.SetTopData();
        if (name == Sky)
        {
            BHRecvManager.Instance.callback_account_init_lobby = lobby.CallbackInitLobbyData;
            ZIRizoVozoror.Instance.BHAccountInitLobbyData();
            if (!pump(() => !GX.gd.IsConnecting(), 10))
            {
                return "the lobby data did not come";
            }

            lobby.RefreshLobby();
            return pump(() => !GX.gd.IsConnecting(), 10) ? null : "the lobby did not refresh";
        }

        lobby.OpenPopup(E_PopupState.POP_GUILD);
        if (!pump(() => lobby.pop?.cPopGuild is PopGuild { IsGuildFace: true } && !GX.gd.IsConnecting(), 15) || lobby.pop!.cPopGuild is not PopGuild guild)
        {
            return "the guild screen did not open";
        }

        pump(static () => false, 1.2);
        if (name == Face)
        {
            return null;
        }

        guild.OnClickAircraft();
        if (!pump(() => guild.objGuildAircraft is { IsShown: true } && !GX.gd.IsConnecting(), 5) || guild.objGuildAircraft is not { } view)
        {
            return "the aircraft view did not open";
        }

        if (name == Guild)
        {
            return null;
        }

        view.OnClick_UserAircraft();
        pump(static () => false, 0.7);
        if (name == User)
        {
            return null;
        }

        if (name == Ask)
        {
            view.OnClickActivateUserAircraft();
        }
        else
        {
            view.OnClickBuy();
        }

        return pump(() => !PopAnimCtrl.isAnimLock, 5) ? null : $"the {name} popup did not settle";
    }

    // Each character of the fresh server: a guild of its own, its first aircraft (with a buff unless not asked), and its own aircraft.
    private static void Prepare(ServerState state, bool stopped, bool buff)
    {
        lock (state.Gate)
        {
            long now = state.Now().ToUnixTimeSeconds();
            foreach (var c in state.Accounts.All.ToList())
            {
                state.Accounts.UpdateProgress(c, h => h.AddGoods("gold", SampleGold - h.GoodsOf("gold")));
                if (state.Guilds.MemberOf(c.UserIndex) is null)
                {
                    var g = ServerAircraftSample.FoundGuild(state, c, "Skyfolk " + c.UserIndex, 4, SampleGuildCoin);
                    ServerAircraftSample.GiveGuildAircraft(state, g, "ga001");
                    if (buff)
                    {
                        ServerAircraftSample.StartBuff(state, g, "AB_001", now + 2400);
                    }
                }

                ServerAircraftSample.GiveAircraft(state, c, "aircraftBase", 1, stopped ? null : now - (3 * 3600));
                ServerAircraftSample.GiveAircraft(state, c, "aircraftSwift", 1, null);
            }
        }
    }
}
