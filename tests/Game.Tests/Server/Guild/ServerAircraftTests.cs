/*
 * Checks buying guild aircraft and their buff, buying a character's aircraft by level, and
 * collecting a run after a restart. Requests go as JSON to an InProcessServer through ServerRig,
 * while ServerAircraftSample sets up the guild and the aircraft directly in the peer's state. Time
 * is a fixed clock set at sign-in, so a test moves it forward by signing in again with a later
 * value. SignIn must therefore come before anything that depends on time, and again for each peer
 * opened.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Guild;
using LocalServer.Hosting;

namespace Game.Tests.Server.Guild;

/// <summary>The loopback peer's aircraft: the guild's purchases and buff, a character's runs, and what a restart keeps.</summary>
public sealed class ServerAircraftTests : IDisposable
{
    private const string Login = "flyer";
    private const long T0 = 1_900_000_000;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static ServerCharacter SignIn(InProcessServer peer, long now = T0)
    {
        peer.State.Now = () => DateTimeOffset.FromUnixTimeSeconds(now);
        // With create left null the same call serves both openings of the restart test, the first
        // with no character yet and the second with one stored.
        return ServerRig.SignIn(peer, Login, "Pilot", create: null);
    }

    private static JsonNode Run(InProcessServer peer, string path, string json = "{}") => ServerRig.Run(peer, Login, path, json);

    private static int Refusal(Action send) => ServerRig.Refusal(send);

    private static string Aircraft(string id, int level) => $$"""{"aircraft_id": "{{id}}", "aircraft_level": "{{level}}"}""";

    [Fact]
    public void A_buff_beyond_the_guilds_coin_is_refused_and_nothing_is_paid()
    {
        using var peer = InProcessServer.Open();
        var c = SignIn(peer);
        // The guild gets 3,100 coin: the 3,000 for ga001 and 100 more, too little for the buff
        // AB_001.
        var g = ServerAircraftSample.FoundGuild(peer.State, c, "Coinless", 5, 3100);
        Run(peer, "BHGuild/BuyGuildAirCraft", """{"aircraft_id": "ga001"}""");
        Assert.Equal(100, g.Coin);
        Assert.Equal(Refusals.Aircraft.LackGuildCoin, Refusal(() => Run(peer, "BHGuild/ActivateGuildBuff", """{"aircraft_id": "ga001", "buff_id": "AB_001"}""")));
        Assert.Equal(100, g.Coin);
        Assert.Null(peer.State.Aircraft.Buff(g.Uid));
        // The 100 coin left would not pay for a second ga001 either, so ownership is looked at
        // before the price.
        Assert.Equal(Refusals.Aircraft.AlreadyOwned, Refusal(() => Run(peer, "BHGuild/BuyGuildAirCraft", """{"aircraft_id": "ga001"}""")));
        Assert.Equal(Refusals.Aircraft.Locked, Refusal(() => Run(peer, "BHGuild/BuyGuildAirCraft", """{"aircraft_id": "ga004"}""")));
    }

    [Theory]
    [InlineData(2, Refusals.Aircraft.WrongLevel)] // a level that skips one
    [InlineData(1, 0)]
    public void A_level_is_bought_only_next_to_the_one_held(int level, int error)
    {
        using var peer = InProcessServer.Open();
        var c = SignIn(peer);
        // Far more gold than needed, so that the refusal of level 2 comes from the skipped level
        // and not from the price.
        peer.State.Accounts.UpdateProgress(c, h => h.AddGoods("gold", 1_000_000));
        if (error != 0)
        {
            Assert.Equal(error, Refusal(() => Run(peer, "BHAircraft/BuyAircraft", Aircraft("aircraftBase", level))));
            return;
        }

        var reply = Run(peer, "BHAircraft/BuyAircraft", Aircraft("aircraftBase", level));
        Assert.Equal(level, (int)reply["tbl_user_aircraft_list"]![0]!["aircraft_level"]!);
    }

    [Fact]
    public void The_guilds_aircraft_its_buff_and_a_run_survive_a_restart_and_the_run_pays_on_collecting()
    {
        string db = _folder.File("peer.db");
        int uid;
        using (var peer = InProcessServer.Open(db))
        {
            // The clock stands at T0, so the buff and the run both start there.
            var c = SignIn(peer);
            uid = ServerAircraftSample.FoundGuild(peer.State, c, "Keepers", 5, 10_000).Uid;
            Run(peer, "BHGuild/BuyGuildAirCraft", """{"aircraft_id": "ga001"}""");
            Run(peer, "BHGuild/ActivateGuildBuff", """{"aircraft_id": "ga001", "buff_id": "AB_002"}""");
            // Puts the aircraft in the character's hands without a purchase, since only its run is
            // tested here.
            ServerAircraftSample.GiveAircraft(peer.State, c, "aircraftSwift", 1, null);
            Run(peer, "BHAircraft/ActivateAircraft", Aircraft("aircraftSwift", 1));
        }

        using (var peer = InProcessServer.Open(db))
        {
            var c = SignIn(peer, T0 + 900); // ten terms of 90 s
            Assert.Equal(["ga001"], peer.State.Aircraft.Owned(uid));
            // The buff keeps the end it was given, an hour after T0, so at T0 + 900 it is still
            // running.
            Assert.Equal(new ServerGuildBuff("AB_002", 0, 10, T0 + 3600), peer.State.Aircraft.Buff(uid));
            var reply = Run(peer, "BHAircraft/RewardActivateAircraft", Aircraft("aircraftSwift", 1));
            Assert.Equal(1, (int)reply["reward_rate"]!);
            // 3,000 went for ga001 and 400 for AB_002; collecting the run adds 30, which makes
            // 6,630.
            Assert.Equal(10_000 - 3000 - 400 + 30, peer.State.Guilds.Find(uid)!.Coin);
            Assert.Equal(0, (int)reply["tbl_user_aircraft_list"]![0]!["is_activate"]!);
            // Collecting ends the run, so a second request finds nothing and the run pays once.
            Assert.Equal(Refusals.Aircraft.NotRunning, Refusal(() => Run(peer, "BHAircraft/RewardActivateAircraft", Aircraft("aircraftSwift", 1))));
            // The buff belongs to the guild and not to the run, so the list still shows it after
            // the run has been collected.
            var zone = peer.State.Aircraft.BuffList(uid, TestWorld.Sample, T0 + 900);
            Assert.Equal("AB_002", (string)zone["a_buff_array"]!["activate_guild_buff_id"]!);
            Assert.Single(zone["p_buff_array"]!.AsArray());
        }
    }
}
