/*
 * Plays PVP through a ServerSession whose clock is a number the test holds, so a season ends when
 * that number is moved on. The season tests play a won match to get a standing, step past the
 * season's end, claim the reward and then claim again to see the refusal. Reopening the session in
 * between makes the later answers come from the database file. The profile tests ask for a ladder
 * player, a character and unknown indexes through the same session.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Lobby;
using LocalServer.Pvp;
using LocalServer.Hosting;

namespace Game.Tests.Server.Pvp;

/// <summary>The local peer's season reward claim and other players' profiles with their PVP set, kept in its database file.</summary>
public sealed class ServerPvpSeasonRewardTests : IDisposable
{
    private const long Start = 1_767_225_600; // a Thursday, 00:00 UTC

    /// <summary>
    /// The server's clock reads this field at each call, so adding to it moves time on for a
    /// session that is already open.
    /// </summary>
    private long _now = Start;
    private readonly ServerSession _s;

    public ServerPvpSeasonRewardTests()
    {
        _s = new ServerSession("season-tester", "Vex", "f", state =>
        {
            state.Now = () => DateTimeOffset.FromUnixTimeSeconds(_now);
            // A fixed end one minute after the start lets a step of 61 seconds cross it.
            state.PvpSeasonEnd = Start + 60;
        });
    }

    public void Dispose() => _s.Dispose();

    private JsonElement PvpData() => ServerSession.Data(_s.Ask("BHPvp/GetPvpData"));

    [Fact]
    public void An_ended_season_pays_its_final_tiers_reward_once_and_the_next_season_starts_afresh_with_the_tickets_kept()
    {
        ServerSession.Data(_s.Ask("BHPvp/StartPvp"));
        ServerSession.Data(_s.Ask("BHPvp/FinishPvp", new JsonObject { ["win_flag"] = 1 }));
        // Read after the match, so that anything the match itself paid is not taken for season
        // reward.
        long medals = _s.Hero.Hero.GoodsOf("pvp_medal"), oracle = _s.Hero.Hero.GoodsOf("oracle");
        Assert.Equal(Refusals.Pvp.NoSeasonReward, ServerSession.Refusal(_s.Ask("BHPvp/SeasonReward"))); // still running

        _now += 61;
        Assert.Equal(1, PvpData().GetProperty("season_reward_flag").GetInt32());
        var claim = ServerSession.Data(_s.Ask("BHPvp/SeasonReward"));
        var final = claim.GetProperty("tbl_pvp_ranking_list")[0];
        // The claim shows the ended season's row: 1020 is the score after the one win, not the new
        // season's starting score.
        Assert.Equal(1020, final.GetProperty("pvp_score").GetInt32());
        // The tier is looked up from the ranking and score in the reply, so the expected reward
        // follows the game tables.
        var tier = _s.Peer.State.Tables.Data!.GetPvpTierDB(final.GetProperty("pvp_ranking").GetInt32(), 1020)!;
        // Types and values are parallel columns, and a type of "~" marks an unused slot. A type of
        // pvp_medal with a value of 50 would become "pvp_medal:~:50".
        string[] paid = [.. tier.season_reward_type.Zip(tier.season_reward_value).Where(r => r.First != "~").Select(r => $"{r.First}:~:{r.Second}")];
        // Without this, a tier with no reward would match a claim that paid nothing.
        Assert.NotEmpty(paid);
        Assert.Equal(paid, claim.GetProperty("goods_data").GetProperty("client_goods_data").GetProperty("add_goods").EnumerateArray().Select(g => g.GetString()));

        _s.Reopen();
        Assert.Equal(Refusals.Pvp.NoSeasonReward, ServerSession.Refusal(_s.Ask("BHPvp/SeasonReward")));
        var next = PvpData();
        // The next season is counted from the old end, not from the moment of the claim, and it
        // owes no reward yet.
        Assert.Equal((Start + 60 + PvpCommands.SeasonSeconds, 0), (next.GetProperty("season_end_timestamp").GetInt64(), next.GetProperty("season_reward_flag").GetInt32()));
        Assert.Equal(PvpCommands.StartScore(_s.Peer.State), next.GetProperty("tbl_pvp_ranking_list")[0].GetProperty("pvp_score").GetInt32());
        // Five tickets less the one spent on the match; 61 seconds is too short for it to come
        // back.
        Assert.Equal(4, next.GetProperty("goods_data").GetProperty("tbl_user").GetProperty("user_pvp_ticket").GetInt32());
        // Relies on the tier's first reward slot being the medals. The exact sum shows that the
        // refused claims added nothing.
        Assert.Equal(medals + long.Parse(tier.season_reward_value[0], System.Globalization.CultureInfo.InvariantCulture), _s.Hero.Hero.GoodsOf("pvp_medal"));
        Assert.True(_s.Hero.Hero.GoodsOf("oracle") >= oracle);
    }

    [Fact]
    public void A_season_end_set_at_a_later_start_on_a_kept_database_ends_the_season_its_standings_were_playing()
    {
        long now = Start;
        long? setEnd = null;
        // This test has its own session because the season end must differ between two starts: the
        // setup runs again on Reopen and then reads the new setEnd.
        using var s = new ServerSession("kept-season", "Ryn", "f", state =>
        {
            state.Now = () => DateTimeOffset.FromUnixTimeSeconds(now);
            state.PvpSeasonEnd = setEnd;
        });
        ServerSession.Data(s.Ask("BHPvp/StartPvp"));
        ServerSession.Data(s.Ask("BHPvp/FinishPvp", new JsonObject { ["win_flag"] = 1 }));
        Assert.Equal(0, ServerSession.Data(s.Ask("BHPvp/GetPvpData")).GetProperty("season_reward_flag").GetInt32()); // the weekly season runs

        // An hour after Thursday midnight the weekly season would still be running, so only the
        // new setting can end it.
        now += 3600;
        setEnd = now; // started again with --pvp-season-end 0
        s.Reopen();

        var ended = ServerSession.Data(s.Ask("BHPvp/GetPvpData"));
        // An end equal to the clock already counts as passed: the next season is running and the
        // reward of the last one is due.
        Assert.Equal((now + PvpCommands.SeasonSeconds, 1), (ended.GetProperty("season_end_timestamp").GetInt64(), ended.GetProperty("season_reward_flag").GetInt32()));
        Assert.Equal(1020, ServerSession.Data(s.Ask("BHPvp/SeasonReward")).GetProperty("tbl_pvp_ranking_list")[0].GetProperty("pvp_score").GetInt32());
        Assert.Equal(0, ServerSession.Data(s.Ask("BHPvp/GetPvpData")).GetProperty("season_reward_flag").GetInt32()); // paid once; the new season runs
        Assert.Equal(Refusals.Pvp.NoSeasonReward, ServerSession.Refusal(s.Ask("BHPvp/SeasonReward")));
    }

    [Theory]
    [InlineData(-3, "", "Gladiator 03")] // a ladder player
    [InlineData(0, "Vex", "Vex")] // by name
    public void A_profile_carries_the_players_pvp_set_and_ranking_row(long index, string name, string shown)
    {
        var info = ServerSession.Data(_s.Ask("BHAccount/OtherUserInfo", new JsonObject { ["other_user_index"] = index, ["other_hero_name"] = name }));
        Assert.Equal(shown, info.GetProperty("tbl_user_other_info").GetProperty("hero_name").GetString());
        // Empty entries are dropped before counting, so a trailing slash does not add a twelfth.
        Assert.Equal(11, info.GetProperty("tbl_user_option_other_info").GetProperty("pvp_item_list").GetString()!.Split('/', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Equal(shown, info.GetProperty("tbl_pvp_ranking_list")[0].GetProperty("hero_name").GetString());
    }

    [Fact]
    public void A_characters_profile_by_its_index_and_an_unknown_player_refused()
    {
        var info = ServerSession.Data(_s.Ask("BHAccount/OtherUserInfo", new JsonObject { ["other_user_index"] = _s.Hero.UserIndex, ["other_hero_name"] = "" }));
        Assert.Equal(_s.Hero.UserIndex, info.GetProperty("tbl_pvp_ranking_list")[0].GetProperty("user_index").GetInt32());
        Assert.Equal(Refusals.OtherUser.NoSuchUser, ServerSession.Refusal(_s.Ask("BHAccount/OtherUserInfo", new JsonObject { ["other_user_index"] = 987654, ["other_hero_name"] = "" })));
        // Ladder players have negative indexes, as -3 is Gladiator 03, so this one lies just past
        // the last of them.
        Assert.Equal(Refusals.OtherUser.NoSuchUser, ServerSession.Refusal(_s.Ask("BHAccount/OtherUserInfo", new JsonObject { ["other_user_index"] = -(PvpCommands.LadderSize + 1), ["other_hero_name"] = "" })));
    }
}
