using Engine.Scene;
using Game.Guild;
using Game.Startup;
using LocalServer;
using LocalServer.Account;
using LocalServer.Guild;

namespace Game.Tests.Guild;

/// <summary>
/// The guild screen over the real lobby on the in-process peer, for the aircraft: the player the
/// master of a guild of some level and guild coin (or none), the peer's clock and the client's
/// server clock held together by hand.
/// </summary>
internal sealed class AircraftRig : IDisposable
{
    public const long T0 = 1_900_000_000;

    public AircraftRig(int guildLevel = 5, long guildCoin = 50_000, Action<AircraftRig>? peer = null, Action<ServerHero>? hero = null, bool guild = true)
    {
        Guild = new GuildRig(hero: hero ?? (h => h.AddGoods("gold", 1_000_000)), before: rig =>
        {
            State = rig.Run.Peer.State;
            State.Now = () => DateTimeOffset.FromUnixTimeSeconds(Now);
            Character = rig.Run.Character;
            if (guild)
            {
                Own = ServerAircraftSample.FoundGuild(rig.Run.Peer.State, rig.Run.Character, "Skyfolk", guildLevel, guildCoin);
            }

            peer?.Invoke(this);
        });
        SetClock(T0);
    }

    public GuildRig Guild { get; }

    public ServerCharacter Character { get; private set; } = null!;

    public ServerGuild? Own { get; private set; }

    public ServerState State { get; private set; } = null!;

    public long Now { get; private set; } = T0;

    public PopGuild Pop => Guild.Pop;

    public PopGuildAircraft View => Pop.objGuildAircraft!;

    public GuildAircraftController Display => Pop.objGuildAircraftController!;

    public string Ticker => Guild.Ticker;

    /// <summary>Both clocks at the second <paramref name="t"/>.</summary>
    public void SetClock(long t)
    {
        Now = t;
        MgrTime.Instance.SetServerTime(t);
    }

    /// <summary>The guild screen, then the aircraft view opened by its button and settled.</summary>
    public PopGuildAircraft OpenView()
    {
        Guild.Open();
        Guild.Run.RunFor(1.5);
        Assert.True(Press(Pop, "obj_guild_lobby_parent/obj_guild_lobby/btn_aircraft/button"));
        Guild.Run.RunFor(1.2);
        Assert.True(View.IsShown);
        return View;
    }

    public bool Press(Component under, string path) => Guild.Press(under, path);

    /// <summary>Answers the guild screen's question with yes and lets the request settle.</summary>
    public void Yes()
    {
        Guild.Run.RunFor(0.5);
        Assert.True(Pop.objGuildAsk!.SceneObject.ActiveSelf);
        Assert.True(Press(Pop.objGuildAsk, "Frame/Yes"));
        Settle();
    }

    public void Settle()
    {
        Guild.Run.RunFor(0.5);
        Guild.Settle();
    }

    public void RunFor(double seconds) => Guild.Run.RunFor(seconds);

    public void Dispose() => Guild.Dispose();
}
