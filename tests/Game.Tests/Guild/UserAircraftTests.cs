/*
 * Plays the personal aircraft tab against the loopback peer, from the aircraft given at the start
 * to the coin and goods paid at the end. Rig gives the aircraft on the peer, OpenUser opens the
 * view on the personal tab, and the tests press buttons by their scene path and let the rig run or
 * settle before they read. Earnings grow in whole terms from a start time, so the expected sums
 * follow from AircraftRig.T0 and the seconds an aircraft has been running. The collect-all tests
 * watch a timed chain, where the length of each run matters.
 */
using Game.Data.Tables;
using Game.Guild;
using Game.Net;
using Game.UI;
using LocalServer.Guild;
using LocalServer.Hosting;

namespace Game.Tests.Guild;

/// <summary>The personal aircraft on the loopback peer: the default choice, the earnings shown, buying, raising, collecting one or all.</summary>
public sealed class UserAircraftTests
{
    private const string Base = "aircraftBase", Swift = "aircraftSwift";

    /// <summary>
    /// Scene path of the personal aircraft's part of the view; the tests add the button's own name
    /// to it.
    /// </summary>
    private const string Cells = "sheet/bg/obj_userAircraftInfo";

    /// <summary>
    /// StartedAgo counts seconds back from T0, and null means held but not running. For example 3 *
    /// 3600 sets the start to T0 - 10,800, which is 18 terms of 600 s.
    /// </summary>
    private static AircraftRig Rig(params (string Id, int Level, long? StartedAgo)[] aircraft) => new(peer: r =>
    {
        foreach (var (id, level, ago) in aircraft)
        {
            ServerAircraftSample.GiveAircraft(r.State, r.Character, id, level, ago is { } s ? AircraftRig.T0 - s : null);
        }
    });

    private static PopGuildAircraft OpenUser(AircraftRig rig)
    {
        var view = rig.OpenView();
        Assert.True(rig.Press(view, "tab_user"));
        // Gives the tab change time to finish; the check below stops a test early if the view is
        // still on another tab.
        rig.RunFor(0.6);
        Assert.Equal(PopGuildAircraft.UserTab, view.nIndexTab);
        return view;
    }

    /// <summary>
    /// A part that is zero is left out: 90 is 1 * 60 + 30 and shows both parts, 120 has no seconds
    /// and 45 has no minutes.
    /// </summary>
    [Theory]
    [InlineData(600, "10 m")]
    [InlineData(90, "1 m 30 s")]
    [InlineData(120, "2 m")]
    [InlineData(45, "45 s")]
    public void A_term_reads_in_minutes_and_seconds(long term, string text) => Assert.Equal(text, UserAircraftRewardSlot.TermText(term));

    [Theory]
    [InlineData("running", Swift, 1)]   // a running aircraft comes first
    [InlineData("last_bought", Swift, 2)] // then the one bought last, at its owned level
    [InlineData("highest", Base, 3)]   // then the highest level held
    [InlineData("none", Base, 1)]      // a player without aircraft: the fallback
    public void The_personal_tab_opens_on_the_default_choice(string source, string id, int level)
    {
        (string, int, long?)[] held = source switch
        {
            "running" => [(Base, 3, null), (Swift, 1, 100L)],
            "last_bought" or "highest" => [(Base, 3, null), (Swift, 2, null)],
            _ => [],
        };
        using var rig = Rig(held);
        if (source == "last_bought")
        {
            // The key goes into a new store before the guild screen opens, because the default is
            // chosen while it opens.
            Engine.Hosting.World.Current.Settings = new Engine.Settings.KeyValueStore(null);
            Engine.Hosting.World.Current.Settings.SetString(PopGuildAircraft.LastBuyKey, Swift);
        }

        rig.Guild.Open();
        Assert.Equal($"{id}_{level}", $"{rig.View.specUserAircraft!.aircraft_id}_{rig.View.specUserAircraft.level}");
    }

    [Fact]
    public void A_player_without_aircraft_sees_the_fallback_locked_with_its_price()
    {
        using var rig = Rig();
        var view = OpenUser(rig);
        Assert.Equal("aircraftBase_1", $"{view.specUserAircraft!.aircraft_id}_{view.specUserAircraft.level}");
        Assert.True(view.obj_aircraftLock!.ActiveSelf);
        Assert.Equal("50,000", view.label_btnBuyCostValue!.Text);
        Assert.Equal(UIText.Get("#convert_name_247"), view.label_btnBuyDesc!.Text);
        // The amount before the coloured part is what has been earned so far, which is 0 while the
        // aircraft is not running.
        Assert.All(view.rewardSlot_UserAircraft, s => Assert.StartsWith("0 [FFC000FF]+ ", s!.label_reward_value!.Text, StringComparison.Ordinal)); // not running
    }

    [Fact]
    public void Past_its_longest_time_an_aircraft_shows_what_it_showed_at_it()
    {
        // Each call has a rig of its own. The clock is put back to T0 before the refresh, since
        // opening the view has used some time and the texts would otherwise not belong to exactly
        // the given age.
        string[] Shown(long ago)
        {
            using var rig = Rig((Base, 1, ago));
            var view = OpenUser(rig);
            rig.SetClock(AircraftRig.T0);
            view.RefreshUI();
            return [view.label_earn_time!.Text, .. view.rewardSlot_UserAircraft.Select(s => s!.label_reward_value!.Text)];
        }

        // 28,800 s are 8 hours, or 48 terms of 600 s. An hour more must not raise the time or the
        // earnings.
        const long max = 28800;
        var atMax = Shown(max);
        Assert.Equal(atMax, Shown(max + 3600));
        Assert.Contains("08:00:00", atMax[0], StringComparison.Ordinal);
        Assert.Equal("480 [FFC000FF]+ 10[-]", atMax[1]); // 48 terms of 10 guild coin
    }

    [Fact]
    public void Collecting_pays_the_guild_and_the_player_then_the_aircraft_runs_again()
    {
        using var rig = Rig((Base, 1, 3 * 3600));
        var view = OpenUser(rig);
        long stones = GX.pd.GetOwnMoney("soul_stone");
        Assert.True(rig.Press(view, Cells + "/obj_btnUserAircraft_getReward"));
        rig.Yes();
        // The peer's guild started with 50,000 coin and gets 10 for each term. The player's soul
        // stones are compared with the count taken before, at 1 for each term.
        Assert.Equal(50_000 + (18 * 10), rig.Own!.Coin); // 18 terms of 600 s
        Assert.Equal(stones + 18, GX.pd.GetOwnMoney("soul_stone"));
        var record = GX.pd.GetUserAircraftData(Base, 1)!;
        Assert.Equal(1, record.is_activate);
        // Collecting starts the aircraft again from now, so the terms just paid cannot be counted
        // a second time.
        Assert.Equal(rig.Now, record.start_reward_datetime);
    }

    [Fact]
    public void Raising_a_running_aircraft_collects_first_and_a_no_leaves_it_stopped()
    {
        using var rig = Rig((Base, 1, 3 * 3600));
        var view = OpenUser(rig);
        // The button that raises leads to the collect question first, because the aircraft is
        // running. The upgrade question follows only after the collection, which is 18 terms of 10
        // coin.
        Assert.True(rig.Press(view, "obj_btnBuy"));
        rig.RunFor(0.5);
        var collect = rig.Pop.objUserAircraftActivation!;
        Assert.True(collect.SceneObject.ActiveSelf);
        Assert.Equal("180", collect.label_goodsValue[0]!.Text);
        Assert.True(rig.Press(collect, "Frame/Yes"));
        rig.Settle();
        var upgrade = rig.Pop.objUserAircraftUpgrade!;
        Assert.True(upgrade.SceneObject.ActiveSelf);
        // Coin for each term before and after: 10 at level 1, 20 at level 2.
        Assert.Equal(("10", "20"), (upgrade.slotsMat[0]!.lb_reward_before!.Text, upgrade.slotsMat[0]!.lb_reward_after!.Text));
        Assert.True(rig.Press(upgrade, "Frame/No"));
        rig.Settle();
        // The collection has already been made when the upgrade is refused, so No leaves the
        // aircraft at level 1 and stopped.
        Assert.Equal(0, GX.pd.GetUserAircraftData(Base, 1)!.is_activate);
        Assert.Equal(1, GX.pd.GetUserAircraftLevel(Base));
        Assert.Equal(UIText.Get(PopGuildAircraft.StartCaption), view.label_userAircraft_getReward!.Text); // stopped: its button starts it
    }

    [Fact]
    public void Buying_and_raising_take_the_levels_price()
    {
        using var rig = Rig();
        var view = OpenUser(rig);
        long gold = GX.pd.gold;
        Assert.True(rig.Press(view, "obj_btnBuy"));
        rig.Yes();
        Assert.Equal(1, GX.pd.GetUserAircraftLevel(Base));
        // Level 1 costs 50,000 and level 2 costs 100,000, so after both steps 150,000 are gone
        // from the gold counted at the start.
        Assert.Equal(gold - 50_000, GX.pd.gold);
        Assert.Equal(UIText.Get("TXT_UPGRADE"), view.label_btnBuyDesc!.Text);
        Assert.Equal("100,000", view.label_btnBuyCostValue!.Text);
        Assert.True(rig.Press(view, "obj_btnBuy"));
        rig.RunFor(0.5);
        Assert.True(rig.Press(rig.Pop.objUserAircraftUpgrade!, "Frame/Yes"));
        rig.Settle();
        Assert.Equal(2, GX.pd.GetUserAircraftLevel(Base));
        Assert.Equal(2, view.specUserAircraft!.level);
        Assert.Equal(gold - 150_000, GX.pd.gold);
    }

    [Fact]
    public void Collect_all_with_nothing_running_visits_every_aircraft_a_step_apart_and_shows_nothing()
    {
        using var rig = Rig((Base, 1, null));
        var view = OpenUser(rig);
        // Kept as the place to start reading from, so Paths below returns what was sent after the
        // view opened.
        int sent = rig.Guild.Lobby.Sent;
        Assert.True(rig.Press(view, Cells + "/btn_getRewardAll"));
        rig.RunFor(0.5);
        ScreenBed.ButtonAt(rig.Pop.objGuildAsk!, "Frame/Yes").Click(); // no settling: the chain is watched step by step
        Assert.True(view.isGettingRewardAll);
        Assert.True(GX.gd.IsConnecting());
        // Time since the Yes: at 0.19 s the chain is still on the first id, at 0.29 s on the
        // second, and at 0.44 s it is over. Longer runs would step over the states being checked.
        rig.RunFor(0.19);
        Assert.Equal(0, view.indexGetAll);
        rig.RunFor(0.1);
        Assert.Equal(1, view.indexGetAll); // the second id, 0.2 s after the first
        Assert.True(view.isGettingRewardAll);
        rig.RunFor(0.15); // past the last id at 0.4 s
        Assert.False(view.isGettingRewardAll);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.False(view.obj_panelGetRewardAll!.ActiveSelf);
        // The chain visits the ids even when none is running, but it sends nothing for them, so no
        // reward popup opens either.
        Assert.DoesNotContain(rig.Guild.Lobby.Paths(sent), p => p.StartsWith("BHAircraft/", StringComparison.Ordinal));
        Assert.Null(rig.Guild.Lobby.Main.lastRewardPopup);
    }

    [Fact]
    public void Collect_all_collects_each_running_aircraft_and_shows_what_came()
    {
        using var rig = Rig((Base, 1, 3600), (Swift, 1, 3600));
        var view = OpenUser(rig);
        Assert.True(rig.Press(view, Cells + "/btn_getRewardAll"));
        rig.Yes();
        // One second is more than the chain needs at 0.2 s a step; the Settle after it takes in
        // what is still being answered.
        rig.RunFor(1);
        rig.Settle();
        Assert.False(view.isGettingRewardAll);
        Assert.All(GX.pd.GetMyAircraftData(), a => Assert.Equal(1, a.is_activate));
        Assert.NotNull(rig.Guild.Lobby.Main.lastRewardPopup);
        Assert.Contains(rig.Guild.Lobby.Main.realgoods, g => g.StartsWith("guild_coin:", StringComparison.Ordinal));
        // Base ran 3600 s, which is 6 terms of 10 coin, and Swift adds 40 * 3. Together with the
        // 50,000 at the start this makes 50,180.
        Assert.Equal(50_000 + (6 * 10) + (40 * 3), rig.Own!.Coin);
    }

    [Fact]
    public void A_failed_step_ends_the_collect_all_chain()
    {
        using var rig = Rig((Base, 1, 3600));
        Assert.True(rig.Guild.Run.Peer.Commands.TryGet("BHAircraft/RewardActivateAircraft", out var served));
        // Copies the served command and replaces its handler alone, so the request still reaches
        // the peer and comes back as an error.
        rig.Guild.Run.Peer.Commands.Set(served with { Handle = r => throw new CommandError(-10440299, 0, "refused for the test") });
        var view = OpenUser(rig);
        Assert.True(rig.Press(view, Cells + "/btn_getRewardAll"));
        rig.Yes();
        // The chain has to give back the flag, the animation lock and the covering panel on a
        // failure too; otherwise the screen would stay blocked.
        Assert.False(view.isGettingRewardAll);
        Assert.False(PopAnimCtrl.isAnimLock);
        Assert.False(view.obj_panelGetRewardAll!.ActiveSelf);
    }

    [Fact]
    public void Two_collections_in_one_term_pay_once()
    {
        using var rig = Rig((Base, 1, 3600));
        rig.Guild.Open();
        // Sent straight through the network singleton, past the view and its questions, so the
        // peer's own count of terms is tested.
        ZIRizoVozoror.Instance.BHAircraftRewardActivateAircraft(Base, 1);
        rig.Settle();
        ZIRizoVozoror.Instance.BHAircraftActivateAircraft(Base, 1);
        rig.Settle();
        // The aircraft was started again after T0, so at T0 + 599 less than one term of 600 s has
        // passed. The second collection pays 0, and the 60 coin come from the first hour's 6
        // terms.
        rig.SetClock(AircraftRig.T0 + 599);
        ZIRizoVozoror.Instance.BHAircraftRewardActivateAircraft(Base, 1);
        rig.Settle();
        Assert.Equal(50_000 + 60, rig.Own!.Coin);
    }
}
