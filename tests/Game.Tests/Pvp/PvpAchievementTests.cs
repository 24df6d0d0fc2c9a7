/*
 * Drives the PVP mission popup, its cells and the reward popup in a PVP scene whose requests are
 * answered by an in-process peer. Tests seed the client's records through Hold or the peer's list
 * through AchievementCommands.Keep, open the popup, and read the cells once Settle reports that no
 * request or popup animation is pending. What the peer holds reaches the client only with a reply,
 * so tests that seed or change the peer request the list first. The last test leaves the screens
 * out and calls the peer's counting directly under a clock it moves itself.
 */
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game;
using Game.Account;
using Game.Pvp;
using LocalServer.Events;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The PVP missions over the in-process peer: cell states, unfolding, claims, the reward popup and the peer's counting and resets.</summary>
public sealed class PvpAchievementTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpAchievementTests()
    {
        _rig.Open();
        // Popups and client records are touched only after the UI has started and the opening
        // requests are answered, so a late reply cannot land in the middle of a test.
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private PVPPopAchievement Pop => (PVPPopAchievement)_rig.Ui.GetPopupBase(E_PVP_POP.MISSION)!;

    private PVPPopAchievementReward Reward => (PVPPopAchievementReward)_rig.Ui.GetPopupBase(E_PVP_POP.ACHIEVEMENTREWARD)!;

    /// <summary>
    /// False on a timeout and also when the harness has collected a failure, so a screen that came
    /// to rest after an error still fails the test.
    /// </summary>
    private bool Settle() => _rig.Harness.RunUntil(() => !GX.gd.IsConnecting() && !Game.UI.PopAnimCtrl.isAnimLock, 10) && _rig.Harness.Failures.Count == 0;

    /// <summary>
    /// Writes the client's record directly, without the peer. rewardLevel is the number of levels
    /// already claimed, so 0 makes the first level current; a reset of -1 means the mission has
    /// none.
    /// </summary>
    private static void Hold(string id, long value, long rewardLevel, long reset = -1) =>
        GX.pd.dicAchieveData[id] = new AchieveData { achievement_id = id, achievement_value = value, reward_level = rewardLevel, next_reset_datetime = reset };

    /// <summary>
    /// Single throws when no cell or more than one carries the id, so each lookup also rules out
    /// duplicates.
    /// </summary>
    private SlotAchievement Cell(string id) => Pop.Cells().Single(c => c.achievement_id == id);

    /// <summary>
    /// With nothing claimed the first level shows, with one claimed the second. The count is not
    /// capped at the goal (7 / 5). After the third and last level is claimed the cell stays on it,
    /// and 5 claimed matches no level, so the cell hides.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true, 1, "0 / 1", "#convert_name_172")]
    [InlineData(0, 1, true, 1, "1 / 1", "#ui_post_005")]
    [InlineData(1, 7, true, 2, "7 / 5", "#ui_post_005")]
    [InlineData(3, 10, true, 3, "10 / 10", "#ui_guild_026")]
    [InlineData(5, 0, false, 0, "", "")]
    public void A_cell_shows_its_current_level_or_hides_without_one(int rewardLevel, long value, bool shown, int level, string count, string caption)
    {
        GX.pd.dicAchieveData.Clear();
        // -1 is this test's own mark for no record: the dictionary stays empty and the cell must
        // fall back to level 1 with a value of 0.
        if (rewardLevel >= 0)
        {
            Hold("ACH_PVP", value, rewardLevel);
        }

        Pop.OpenUI();
        Assert.True(Settle());
        var cell = Cell("ACH_PVP");
        Assert.Equal(shown, cell.SceneObject.ActiveSelf);
        if (!shown)
        {
            return;
        }

        Assert.Equal(level, cell.cAchievementDB!.index);
        Assert.Equal(count, cell.lb_achievement_fg!.Text);
        Assert.Equal(Game.UI.UIText.Get(caption), cell.lb_completeName!.Text);
        // Only the caption of a reached, unclaimed level goes with the lit colour; one short of
        // its goal and one already claimed share the unlit one.
        bool blue = caption == "#ui_post_005";
        Assert.Equal(Game.Data.GameData.ToColor(blue ? SlotAchievement.OnTop : SlotAchievement.OffTop), cell.spr_completeBg!.GradientTop);
    }

    [Fact]
    public void A_mission_of_one_bout_reads_in_the_singular_and_of_several_in_the_plural()
    {
        Game.Data.LanguageManager.Instance.eLangType = Game.Data.E_LangType.ENG; // the language that writes a plural
        GX.pd.dicAchieveData.Clear();
        Hold("ACH_PVP", 0, 0); // its first level: one win
        Pop.OpenUI();
        Assert.True(Settle());
        Assert.Equal("Win 1 arena bout.", Cell("ACH_PVP").lb_achievement_desc!.Text);

        // Replaces the record and opens the popup again without closing it, so the cell must
        // rebuild its text for the goal of 5.
        Hold("ACH_PVP", 0, 1); // the next: five
        Pop.OpenUI();
        Assert.True(Settle());
        Assert.Equal("Win 5 arena bouts.", Cell("ACH_PVP").lb_achievement_desc!.Text);
    }

    [Fact]
    public void The_claim_button_is_a_whole_button_clear_of_the_fold_arrows()
    {
        Pop.OpenUI();
        Assert.True(Settle());
        var cell = Pop.Cells().First(c => c.SceneObject.ActiveSelf);
        var claim = cell.spr_completeBg!;
        Assert.Equal(SlotAchievement.ClaimFace, claim.SpriteName); // a tab's face would end in no lower edge, as if covered
        // Both arrows are measured, although folding shows one and hides the other, because either
        // can sit beside the button.
        foreach (var arrow in new[] { cell.obj_multiOn!, cell.obj_multiOff! })
        {
            var a = arrow.GetComponent<Engine.UI.Widget>()!.ScreenRect;
            // Screen y grows downward, so the arrow's top edge must lie at least 4 below the
            // button's bottom edge.
            Assert.True(a.Y >= claim.ScreenRect.Bottom + 4f, $"the arrow at {a} reaches the claim button at {claim.ScreenRect}");
        }
    }

    [Fact]
    public void Unfolded_levels_come_from_the_pool_and_a_reopening_is_folded_and_sorted_anew()
    {
        GX.pd.dicAchieveData.Clear();
        Pop.OpenUI();
        Assert.True(Settle());
        var cell = Cell("ACH_PVP");
        cell.OnClick_MultiOn();
        Assert.Equal(3, cell.SubSlots().Count());
        Assert.False(cell.obj_multiOn!.ActiveSelf);
        Assert.True(cell.obj_multiOff!.ActiveSelf);
        cell.OnClick_MultiOff();
        // Folding hands the three slots back to the pool, and unfolding again empties it, which
        // shows that the same slots are reused.
        Assert.Equal(3, Pop.trf_subSlotPool!.ChildCount);
        cell.OnClick_MultiOn();
        Assert.Equal(0, Pop.trf_subSlotPool.ChildCount);
        // Closed while still unfolded: the next opening has to return the slots to the pool
        // itself.
        Pop.OnClick_Close();
        Assert.True(Settle());
        // Progress with nothing claimed puts this mission first. The order is made at opening, so
        // the key list and the first cell must both show it.
        Hold("ACH_PVP_ALL", 3, 0);
        Pop.OpenUI();
        Assert.True(Settle());
        Assert.All(Pop.Cells(), c => Assert.Empty(c.SubSlots()));
        Assert.Equal(3, Pop.trf_subSlotPool.ChildCount);
        Assert.Equal("ACH_PVP_ALL", Pop.list_baseAchievementKey[0]);
        Assert.Equal("ACH_PVP_ALL", Pop.Cells().First().achievement_id);
    }

    [Fact]
    public void A_due_reset_opens_at_once_and_fills_the_cells_after_the_fresh_list()
    {
        // A reset time of 1 is one second into the Unix epoch and so long past, which makes the
        // opening ask the peer for a new list.
        Hold("ACH_PVP_DAY", 1, 0, reset: 1);
        Pop.OpenUI();
        Assert.True(Pop.SceneObject.ActiveSelf);
        Assert.True(GX.gd.IsConnecting());
        // Until that reply arrives the popup is visible but its cells are not bound to a mission.
        Assert.All(Pop.Cells(), c => Assert.Null(c.achievement_id));
        Assert.True(Settle());
        Assert.All(Pop.Cells(), c => Assert.NotNull(c.achievement_id));
        Assert.False(GX.pd.IsPassAchieveResetTime());
    }

    [Fact]
    public void Goods_of_one_type_are_summed_and_types_beyond_the_cells_get_no_cell()
    {
        // Each entry is type, a middle field and amount, split by colons. The two honorcoin
        // entries add up to 20 + 10 = 30, in the place where the type first appeared.
        var sums = PvpAchievementClaim.SumGoods(["honorcoin:~:20", "pvp_medal:~:5", "honorcoin:~:10"]);
        Assert.Equal([("honorcoin", 30L), ("pvp_medal", 5L)], sums.Select(p => (p.Key, p.Value)));
        // Five types are offered. The last cell shows the fourth type's amount, so soul_stone is
        // left without one.
        Reward.OpenUI(PvpAchievementClaim.SumGoods(["gold:~:1", "oracle:~:2", "honorcoin:~:3", "pvp_medal:~:4", "soul_stone:~:5"]));
        var cells = Reward.trf_reward!.Children.Select(c => c.SceneObject).ToArray();
        Assert.Equal(PVPPopAchievementReward.RewardCells, cells.Count(c => c.ActiveSelf));
        Assert.Equal("4", cells[^1].GetComponent<SlotReward>()!.lb_value!.Text);
        // The close click leaves the reward popup open; it goes only with the OK click, and
        // opening it with null shows nothing.
        Reward.OnClick_Close();
        Assert.True(Reward.SceneObject.ActiveSelf);
        Reward.OnClick_Ok();
        Assert.False(Reward.SceneObject.ActiveSelf);
        Reward.OpenUI(null);
        Assert.False(Reward.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_claimed_goods_fly_from_their_cells_to_the_top_bar_and_land()
    {
        var ui = _rig.Ui;
        Reward.OpenUI(PvpAchievementClaim.SumGoods(["honorcoin:~:3", "oracle:~:4"]));
        var flying = ui.tr_RewardLayer!.SceneObject.GetComponentsInChildren<Game.Visuals.MainRewardItem>();
        // Two types send FlyingIcons icons each, and the counts by target below show that neither
        // set flies to the other's counter.
        Assert.Equal(2 * PVPPopAchievementReward.FlyingIcons, flying.Count());
        Assert.Equal(PVPPopAchievementReward.FlyingIcons, flying.Count(f => f.target == ui.GetMoneyPosition("oracle")));
        Assert.Equal(PVPPopAchievementReward.FlyingIcons, flying.Count(f => f.target == ui.GetMoneyPosition("honorcoin")));
        // Landing is seen as the layer holding no more icons.
        Assert.True(_rig.Harness.RunUntil(() => !ui.tr_RewardLayer.SceneObject.GetComponentsInChildren<Game.Visuals.MainRewardItem>().Any(), 2));
    }

    [Fact]
    public void A_reached_level_is_paid_once_by_the_peer_and_a_claim_short_of_it_sends_nothing()
    {
        // The peer works on this state too, so it is changed only while holding its Gate.
        lock (_rig.Harness.Peer.State.Gate)
        {
            AchievementCommands.Keep(_rig.Harness.Character, [new ServerAchievement("ACH_PVP_DAY", "pvp", "day", Value: 1)]);
        }

        // Brings the seeded value of 1 to the client. The balance is read after it and before the
        // claim, so the difference of 20 is the reward alone.
        PvpAchievementClaim.RequestList(() => { });
        Assert.True(Settle());
        long honour = GX.pd.GetOwnMoney("honorcoin");
        Pop.OpenUI();
        Assert.True(Settle());
        var cell = Cell("ACH_PVP_DAY");
        cell.OnClick_Complete();
        Assert.True(Settle());
        Assert.True(Reward.SceneObject.ActiveSelf);
        Assert.Equal(1, GX.pd.GetAchieveData("ACH_PVP_DAY")!.reward_level);
        Assert.Equal(honour + 20, GX.pd.GetOwnMoney("honorcoin"));
        Assert.Equal(2, Cell("ACH_PVP_DAY").cAchievementDB!.index);
        Reward.OnClick_Ok();
        // One level is now claimed, so the cell stands on level 2, which a value of 1 does not
        // reach: the click must open no connection.
        Cell("ACH_PVP_DAY").OnClick_Complete();
        Assert.False(GX.gd.IsConnecting());
    }

    /// <summary>A claim's user row carries the tickets the peer holds, so the top bar keeps the count the fight left.</summary>
    [Fact]
    public void After_a_daily_mission_claim_the_top_bar_shows_the_tickets_the_fight_left()
    {
        var state = _rig.Harness.Peer.State;
        var now = DateTimeOffset.FromUnixTimeSeconds(GX.pd.GetCurrentTime());
        state.Now = () => now; // the peer's clock stands, so no spent ticket comes back
        Assert.True(_rig.Start());
        Assert.True(_rig.RunToResult());
        Assert.True(_rig.FinishResult());
        Assert.True(Settle());
        var top = _rig.Ui.cMainUI!.cMainUI_top!;
        Assert.Equal("4 / 5", top.lb_ticket!.Text);

        // The peer counted the fight by itself; without this request the client would not know
        // that the first daily level is reached.
        PvpAchievementClaim.RequestList(() => { });
        Assert.True(Settle());
        Pop.OpenUI();
        Assert.True(Settle());
        Cell("ACH_PVP_DAY").OnClick_Complete(); // the day's first fight is its first level
        Assert.True(Settle());
        Reward.OnClick_Ok();
        _rig.Harness.Step();
        // One of five tickets went into the fight, and the claim's reply must not bring it back.
        Assert.Equal("4 / 5", top.lb_ticket.Text);
        Assert.Equal(state.Accounts.Chosen(ZoneHarness.Login)!.Hero.GoodsOf("pvp_medal"), GX.pd.pvp_medal);
    }

    [Fact]
    public void The_peer_counts_fights_and_starts_a_period_again_at_its_reset()
    {
        var state = _rig.Harness.Peer.State;
        var now = new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero);
        // The lambda captures the variable, so assigning now further down also moves the peer's
        // clock.
        state.Now = () => now;
        lock (state.Gate)
        {
            var c = _rig.Harness.Character;
            // Counting hands out a new list and Keep stores it. Each count is kept before the
            // next, so the second fight builds on the first.
            _ = AchievementCommands.CountPvpFight(state, c, win: false, out var list);
            AchievementCommands.Keep(c, list);
            _ = AchievementCommands.CountPvpFight(state, c, win: true, out list);
            AchievementCommands.Keep(c, list);
            // One loss and one win: the daily mission rises with both fights, while the other two
            // stand at 1.
            Assert.Equal((2L, 1L, 1L), (Value(list, "ACH_PVP_DAY"), Value(list, "ACH_PVP"), Value(list, "ACH_PVP_ALL")));
            Assert.Equal(new DateTimeOffset(2026, 12, 31, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), list.Single(a => a.Id == "ACH_PVP_DAY").ResetAt);
            Assert.Equal(-1, list.Single(a => a.Id == "ACH_PVP_ALL").ResetAt);
            // Ten o'clock on the next day is past the midnight reset, so the daily value reads 0,
            // while the mission with reset -1 keeps its 1.
            now = now.AddDays(1);
            var later = AchievementCommands.Current(state, c);
            Assert.Equal((0L, 1L), (Value(later, "ACH_PVP_DAY"), Value(later, "ACH_PVP_ALL")));
        }
    }

    private static long Value(List<ServerAchievement> list, string id) => list.Single(a => a.Id == id).Value;
}
