/*
 * Plays PVP fights from start to result and checks the outcome, the request sent to the server and
 * how far a seed fixes the course of a fight. PvpRig opens the scene, starts the fight and runs it
 * to its result; tests against the peer then read the harness trace and the player data in GX.pd.
 * The seed tests record one start reply and replay it offline, with Mirror first putting the
 * player's own party on both sides. The remaining tests force rare endings by setting counts,
 * units or the clock directly. A finish needs an earlier start, and each start against the peer
 * costs a ticket.
 */
using Game;
using Game.Battle.Units;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>Whole PVP fights on the harness: against the peer, and a recorded start reply refought from seeds.</summary>
public sealed class PvpFightTests
{
    [Fact]
    public void A_fight_from_the_scene_spends_a_ticket_ends_and_the_server_moves_the_score()
    {
        using var rig = new PvpRig();
        var gm = rig.Open();
        Assert.True(rig.Start());
        Assert.Equal(4, GX.pd.pvp_ticket); // five free tickets, one spent
        Assert.NotNull(GX.pd.pvp_opponentInfo);
        Assert.True(rig.RunToResult());
        Assert.True(rig.FinishResult());
        Assert.Empty(rig.Harness.Failures);

        // The result shown on screen is the reference; the request, the stored record and the
        // ranking score must all agree with it.
        bool won = rig.Ui.lastResult == E_PVPResultStatus.E_WIN;
        Assert.Contains(rig.Harness.Trace, l => l.Contains("request BHPvp/FinishPvp win_flag=" + (won ? 1 : 0), StringComparison.Ordinal));
        var record = Assert.Single(GX.pd.pvpContinueBattleInfo.list_battleResultInfo);
        Assert.Equal(won, record.winFlag);
        // A win adds 20 and a loss takes 10, so a score of 1000 becomes 1020 or 990.
        Assert.Equal(record.beforeScore + (won ? 20 : -10), record.afterScore);
        Assert.Equal(record.afterScore, GX.pd.pvpRankingInfo!.pvp_score);
        var loser = won ? gm.cOpponentCamp! : gm.cPlayerCamp!;
        // A side loses by having no units left or, for the player only, by the clock reaching 0.
        Assert.True(loser.idx_total_unit_count < 1 || gm.limit_time_pvp == 0f);
    }

    [Fact]
    public void A_new_player_wins_about_half_of_its_first_fights_and_meets_no_missing_skill()
    {
        int wins = 0, fights = 0;
        for (int seed = 1; seed <= 12; seed++)
        {
            using var rig = new PvpRig(seed);
            // Capture begins before the scene opens, so messages logged while it loads are
            // searched as well.
            using var log = new LogCapture();
            rig.Open();
            for (int fight = 0; fight < 2; fight++)
            {
                Assert.True(rig.Start(), $"seed {seed}: fight {fight + 1} starts");
                Assert.True(rig.RunToResult(), $"seed {seed}: fight {fight + 1} ends");
                wins += rig.Ui.lastResult == E_PVPResultStatus.E_WIN ? 1 : 0;
                fights++;
            }

            Assert.DoesNotContain(log.Lines, l => l.Message.Contains("Prefabs/S3/Skill/", StringComparison.Ordinal));
        }

        // Twelve seeds with two fights each make 24, so 6 to 18 wins pass.
        Assert.True(wins >= fights / 4 && wins <= fights * 3 / 4, $"{wins} of {fights} won");
    }

    // A start reply whose opponent is the player's own stored party.
    private static string Mirror(PvpRig rig)
    {
        // This starts a real fight only to record its reply and leaves the rig inside it, so a
        // caller must open or refight before using the result.
        rig.Open();
        Assert.True(rig.Start());
        var reply = System.Text.Json.Nodes.JsonNode.Parse(rig.RecordedReply!)!;
        // A JsonNode can have only one parent, so assigning the same node a second time would
        // throw; the clone can be attached.
        reply["match_user_data"] = reply["my_pvp_total_data"]!.DeepClone();
        return reply.ToJsonString();
    }

    [Fact]
    public void Two_copies_of_one_party_walk_and_stop_as_mirror_images_until_the_first_blow()
    {
        using var rig = new PvpRig();
        string mirror = Mirror(rig);
        rig.Open(1);
        rig.Offline(mirror);
        Assert.True(rig.Start());
        var gm = rig.Gm;
        var player = PvpRig.Units(gm.cPlayerCamp!);
        var opponent = PvpRig.Units(gm.cOpponentCamp!);
        // Both lists must hold the same units in the same order, because the loop below pairs each
        // unit with its copy by index.
        Assert.Equal(player.Select(u => u.statData.UnitId), opponent.Select(u => u.statData.UnitId));
        float start = player[0].Transform.Position.X;
        int frames = 0;
        // Stops at the first lost health or after 600 steps. A blow leaves frames at the number of
        // steps taken, while running out leaves it at 601, which the range check below rejects.
        while (player.Concat(opponent).All(u => u.HealthPoint == u.MaxHealthPoint) && frames++ < 600)
        {
            for (int i = 0; i < player.Count; i++)
            {
                // The field is centred on x = 0, so a unit at -3 must have its copy at 3, to three
                // decimals.
                Assert.Equal(player[i].Transform.Position.X, -opponent[i].Transform.Position.X, 3);
            }

            rig.Harness.Step();
        }

        Assert.InRange(frames, 2, 599); // they met and struck
        Assert.True(player[0].Transform.Position.X > start, "the hero walked");
    }

    [Fact]
    public void The_player_s_own_party_against_its_copy_wins_about_half_of_forty_seeds_and_every_fight_ends_in_a_side_emptied()
    {
        using var rig = new PvpRig();
        string mirror = Mirror(rig);

        int player = 0, opponent = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            rig.Refight(mirror, seed);
            var gm = rig.Gm;
            // Time must be left over, so a finished fight can only mean that a side was emptied.
            Assert.True(gm.limit_time_pvp > 0f, $"seed {seed}: the fight ran out of time");
            // The last offline finish holds the win flag, 1 for a win and 0 for a loss, so adding
            // it counts the player's wins.
            player += rig.OfflineFinishes[^1];
            opponent += gm.cPlayerCamp!.IsPvpOver() ? 1 : 0;
        }

        // Each fight should add exactly one to the two tallies together: a win flag, or an emptied
        // player's side.
        Assert.Equal(40, player + opponent);
        // Allows six either way from an even 20. The seeds are fixed, so the tally changes only
        // when the fight's behaviour or the recorded reply does.
        Assert.InRange(player, 14, 26);
    }

    [Fact]
    public void Ten_seeds_against_one_recorded_reply_repeat_exactly_and_differ_from_each_other()
    {
        using var rig = new PvpRig();
        rig.Open();
        Assert.True(rig.Start());
        string reply = rig.RecordedReply!;

        // ToList plays all ten fights at once; a lazy query would play them again at each use. The
        // second round therefore begins only after the other nine seeds have run, which would
        // expose state carried between fights.
        var first = Enumerable.Range(1, 10).Select(seed => rig.Refight(reply, seed)).ToList();
        var again = Enumerable.Range(1, 10).Select(seed => rig.Refight(reply, seed)).ToList();

        for (int i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i], again[i]);
            Assert.Contains(first[i], l => l.Contains(" pvp result ", StringComparison.Ordinal));
        }

        // Each trace is joined into one string so that Distinct compares text and not collection
        // objects. At least six of the ten must differ.
        Assert.True(first.Select(t => string.Join("\n", t)).Distinct().Count() > 5, "other seeds give other fights");
    }

    [Fact]
    public void A_start_refused_for_want_of_a_ticket_leaves_the_scene_ready_and_a_finish_without_a_start_is_refused()
    {
        using var rig = new PvpRig();
        var gm = rig.Open();
        // Uses up the five free tickets, ending each fight at once with a forced loss so that the
        // next can start.
        for (int i = 0; i < 5; i++)
        {
            Assert.True(rig.Start());
            gm.PVPOver(E_PVPResultStatus.E_LOSE);
            Assert.True(rig.RunToResult(5));
        }

        // Without a ticket the battle button offers the purchase; a start sent all the same is refused.
        Assert.True(rig.FinishResult());
        rig.Ui.cMainUI!.OnClick_Battle();
        Assert.True(rig.Ui.cPopupManager!.cPopBuyTicket!.SceneObject.ActiveSelf);
        gm.SendStartBattle();
        Assert.True(rig.Harness.RunUntil(() => rig.Harness.Failures.Count > 0, 5));
        // The refused start must not move the scene out of READY or hide the main screen.
        Assert.Equal(PVPGameManager.E_Pvp_Battle_Type.READY, gm.e_pvp_type_battle);
        Assert.True(rig.Ui.cMainUI.SceneObject.ActiveSelf);

        // Without clearing, the earlier refusal would satisfy the next wait at once and the finish
        // would go untested.
        rig.Harness.Failures.Clear();
        Game.Net.ZIRizoVozoror.Instance.BHPvpFinishPvp(1);
        Assert.True(rig.Harness.RunUntil(() => rig.Harness.Failures.Count > 0, 5));
    }

    /// <summary>
    /// The string only labels the case in the test report; the flag alone chooses how the sides are
    /// emptied.
    /// </summary>
    [Theory]
    [InlineData("both sides emptied by one blow", true)]
    [InlineData("both sides emptied in one frame", false)]
    public void Both_sides_emptied_together_is_a_loss(string _, bool sameEvent)
    {
        using var rig = new PvpRig();
        var gm = rig.Open();
        Assert.True(rig.Start());
        rig.Harness.Step();
        var all = PvpRig.Units(gm.cPlayerCamp!).Concat(PvpRig.Units(gm.cOpponentCamp!)).ToList();
        if (sameEvent)
        {
            // The one death that leaves both sides without a unit: the player's side is tested first.
            (gm.cPlayerCamp!.idx_total_unit_count, gm.cOpponentCamp!.idx_total_unit_count) = (1, 0);
            // The player's count drops from 1 to 0 while the opponent's is already 0, so both
            // sides qualify as beaten and the order of the tests decides.
            gm.UnitDead(gm.cPlayerCamp!.cHero!, 1);
        }
        else
        {
            // Destroying the scene objects empties both sides without any blow, and the manager
            // must notice it by itself in the next frames.
            foreach (var unit in all)
            {
                UnityDestroy(unit);
            }

            rig.Harness.Step(2);
        }

        Assert.Equal(E_PVPResultStatus.E_LOSE, rig.Ui.lastResult);
        Assert.True(rig.RunToResult(5));
        Assert.Contains(rig.Harness.Trace, l => l.Contains("request BHPvp/FinishPvp win_flag=0", StringComparison.Ordinal));
    }

    private static void UnityDestroy(BaseUnit unit) => Engine.Scene.SceneObject.Destroy(unit.SceneObject);

    [Fact]
    public void The_time_running_out_is_a_loss_shown_as_0_and_a_hitch_is_not_counted()
    {
        using var rig = new PvpRig();
        var gm = rig.Open();
        Assert.True(rig.Start());
        Assert.Equal(180f, gm.PVP_LIMIT_PLAY_TIME);
        gm.SetTimeScale(PVPGameManager.FastTimeScale);
        // The clock is read before the 1.2 second frame and must be exactly equal after it, so not
        // even part of the hitch may be taken off.
        float left = gm.limit_time_pvp;
        rig.Harness.World.World.Clock.CountNextFrameAtRealLength();
        rig.Harness.Host.Step(1.2f); // a hitch of more than a second
        Assert.Equal(left, gm.limit_time_pvp);

        // Leaves a sixtieth of a second, so one step uses it up; the clock must stop at exactly 0
        // and not go negative.
        gm.limit_time_pvp = 1f / 60f;
        rig.Harness.Step();
        Assert.Equal(0f, gm.limit_time_pvp);
        Assert.Equal(E_PVPResultStatus.E_LOSE, rig.Ui.lastResult);
        Assert.Equal("00.00", rig.Ui.cBattleUI!.lb_time!.Text);
        Assert.True(rig.RunToResult(5));
        Assert.Contains(rig.Harness.Trace, l => l.Contains("request BHPvp/FinishPvp win_flag=0", StringComparison.Ordinal));
    }
}
