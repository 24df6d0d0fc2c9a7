/*
 * Checks the season information popup against tier tables made up for each case and, in one test,
 * against the table the scene starts with. Each test runs on a PvpRig whose scene has started and
 * whose opening requests have ended. Most tests call Popup, which swaps the tier table on GX.gd
 * and then builds and opens a new popup, so player values such as pvp_high_tier_id are set on
 * GX.pd before that call. Row and Cells then lead from the popup to a grade's row and on to its
 * tier cells.
 */
using System.Globalization;
using Game.Pvp.Scene;
using Game.Pvp.Screens;
using Game;
using Game.Data.Tables;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The season information: a popup built over a tier table of the case (this world's own copy), and the sample one in the scene.</summary>
public sealed class PvpSeasonInfoTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpSeasonInfoTests()
    {
        // The wait needs both conditions: a started UI may still have a request under way, and a
        // test that began then would meet its reply halfway through.
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds a tier whose score band is 100 wide, so a min of 900 gives a max of 999. "~" marks an
    /// empty reward place. The tier reward has two places with whole-number amounts, the season
    /// reward four with amounts as text.
    /// </summary>
    private static PvpTierDB Tier(int id, int grade, int min = 0, int relative = 0, string[]? types = null, int[]? values = null) => new()
    {
        tier_id = id,
        tier_grade = grade,
        tier_name = "#pvp_tier_001",
        min_score = min,
        max_score = min + 99,
        relative_rank = relative,
        tier_reward_type = types ?? ["pvp_medal", "~"],
        tier_reward_value = values ?? [10, 0],
        season_reward_type = ["pvp_medal", "~", "~", "~"],
        season_reward_value = ["50", "~", "~", "~"],
    };

    // The popup made anew over the tiers, so that its grade list is built from them.
    private PVPPopSeasonInfo Popup(params PvpTierDB[] tiers)
    {
        // The table has to be in place before Build and OpenUI, and it is keyed by tier_id, so the
        // tiers of one case need different ids. Their order here is the order given, which lets a
        // case pass grades unsorted.
        GX.gd.dicPvpTierDB = new OrderedDictionary<int, PvpTierDB>(tiers.Select(t => KeyValuePair.Create(t.tier_id, t)));
        var pop = PVPPopSeasonInfo.Build(_rig.Ui.cPopupManager!.Transform);
        pop.Init(_rig.Ui);
        pop.OpenUI();
        _rig.Harness.Step(2);
        return pop;
    }

    /// <summary>
    /// Hidden rows are passed over, so the match is a row on show. First throws when the grade has
    /// none, which fails the test at once.
    /// </summary>
    private static PVPSlot_SeasonInfo Row(PVPPopSeasonInfo pop, int grade) => pop.cells.First(c => c.SceneObject.ActiveSelf && c.idx_tier_grade == grade);

    /// <summary>
    /// Hidden cells are returned too, in child order, so a test can also check that the cells left
    /// over are switched off.
    /// </summary>
    private static PVPSlot_SeasonInfo_Tier[] Cells(PVPSlot_SeasonInfo row) =>
        row.trf_tier_slot!.Children.Select(c => c.SceneObject.GetComponent<PVPSlot_SeasonInfo_Tier>()!).ToArray();

    // The period line says how long the season still runs, not its caption alone.
    [Fact]
    public void The_season_period_line_gives_the_time_the_season_has_left()
    {
        // The 30 spare seconds keep the minute from turning while the popup is built and stepped.
        // The line drops seconds, so anything from 4m 0s to 4m 59s reads as 4m.
        GX.pd.pvp_season_end_time = GX.pd.GetCurrentTime() + (2 * 86400) + (3 * 3600) + (4 * 60) + 30;
        var pop = Popup(Tier(1, 1));

        Assert.Equal(Game.UI.UIText.Get("#convert_name_186") + ": 2d 3h 4m", pop.lb_seasonPeriod!.Text);
    }

    [Fact]
    public void Grades_are_rows_in_ascending_order_each_with_its_tiers_and_the_rest_of_the_cells_hidden()
    {
        var pop = Popup(Tier(1, 3), Tier(2, 1), Tier(3, 2), Tier(4, 2));
        Assert.Equal([1, 2, 3], pop.list_pvp_tier_grade);
        var grade2 = Cells(Row(pop, 2));
        // Comparing with the whole array also fixes the row's size at two cells: grade 2 fills
        // both, while grade 3, with a single tier, leaves its second one hidden.
        Assert.Equal([true, true], grade2.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal([3, 4], grade2.Select(c => c.cPvpTierDB!.tier_id));
        Assert.Equal([true, false], Cells(Row(pop, 3)).Select(c => c.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// A relative_rank of 10 adds the rank text after the score, and 0 means no rank is needed. The
    /// format "900" has no placeholder, so the rank text passed to it is ignored in that case.
    /// </summary>
    [Theory]
    [InlineData(10, "900, {0}")]
    [InlineData(0, "900")]
    public void The_threshold_tells_the_rank_a_ranked_tier_also_needs(int relative, string shown)
    {
        var pop = Popup(Tier(1, 1, 900, relative));
        string rank = Game.Data.GameData.FormatText(Game.UI.UIText.Get("#convert_name_182"), 10);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, shown, rank), Cells(Row(pop, 1))[0].lb_tier_min_score!.Text);
    }

    /// <summary>
    /// A lower id is a higher tier here. With 5 as the best, tier 4 is still ahead and unmarked,
    /// while 5, 6 and 7 are marked, across both grades. A best of 0 means no tier was reached.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { false, true, true, true })]
    [InlineData(0, new[] { false, false, false, false })]
    public void The_earned_mark_covers_the_best_tier_reached_and_those_below(int best, bool[] marks)
    {
        GX.pd.pvp_high_tier_id = best;
        var pop = Popup(Tier(4, 2), Tier(5, 2), Tier(6, 1), Tier(7, 1));
        // The search runs over hidden cells as well, and these may hold no tier, hence the null
        // check before the id is compared.
        bool[] shown = [.. new[] { 4, 5, 6, 7 }.Select(id => pop.cells.SelectMany(Cells).First(c => c.cPvpTierDB?.tier_id == id).obj_get_tier_reward!.ActiveSelf)];
        Assert.Equal(marks, shown);
    }

    [Theory]
    [InlineData(5, 5, "TierReward", PVPSlot_SeasonInfo_Tier.TierRewardReceived)]  // the best tier reached: paid already
    [InlineData(5, 6, "TierReward", PVPSlot_SeasonInfo_Tier.TierRewardReceived)]  // below it
    [InlineData(5, 4, "TierReward", PVPSlot_SeasonInfo_Tier.TierRewardOnReach)]   // above it: still to reach
    [InlineData(0, 6, "TierReward", PVPSlot_SeasonInfo_Tier.TierRewardOnReach)]
    [InlineData(5, 5, "SeasonReward", PVPSlot_SeasonInfo_Tier.SeasonRewardAtEnd)]
    public void A_tapped_reward_says_when_it_is_paid(int best, int id, string rewards, string said)
    {
        GX.pd.pvp_high_tier_id = best;
        var pop = Popup(Tier(4, 2), Tier(5, 2), Tier(6, 1), Tier(7, 1));
        var tier = pop.cells.SelectMany(Cells).First(c => c.cPvpTierDB?.tier_id == id);
        var cell = tier.Transform.Find(rewards)!.GetChild(0);
        // Click is called on the button itself and not by way of a touch position, so the cell is
        // first shown to be visible to the player.
        Assert.True(cell.SceneObject.ActiveInHierarchy);
        cell.Find("bg")!.SceneObject.GetComponent<Engine.UI.Button>()!.Click();
        Assert.Equal(Game.UI.UIText.Get(said), _rig.Ui.cLineMsg!.txt_msg!.Text);
    }

    /// <summary>
    /// The portrait is given second and must be drawn first. With two filled cells the mark is
    /// scaled to 0.8; with none it must stay hidden even though the tier was reached, and a scale
    /// of 0 stands for that case.
    /// </summary>
    [Theory]
    [InlineData(new[] { "pvp_medal", "portrate" }, new[] { 300, 1 }, new[] { "portrate", "pvp_medal" }, 0.8f)]
    [InlineData(new[] { "~", "~" }, new[] { 0, 0 }, new string[0], 0f)]
    public void Portraits_come_first_and_the_mark_spans_the_filled_cells(string[] types, int[] values, string[] cells, float scale)
    {
        GX.pd.pvp_high_tier_id = 1;
        var pop = Popup(Tier(1, 1, types: types, values: values));
        var tier = Cells(Row(pop, 1))[0];
        var filled = tier.trf_tier_reward!.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).Select(o => o.GetComponent<PVPSlot_Reward>()!.str_type);
        Assert.Equal(cells, filled);
        Assert.Equal(scale > 0, tier.obj_get_tier_reward!.ActiveSelf);
        if (scale > 0)
        {
            Assert.Equal(scale, tier.spr_get_tier_reward!.Transform.LocalScale.X, 3);
        }
    }

    /// <summary>
    /// The popup has one list entry per distinct grade, however many tiers share it. Closing takes
    /// time, so the popup is checked as hidden, and the stack as empty, after a further run.
    /// </summary>
    [Fact]
    public void The_main_screen_button_opens_the_sample_ladder_and_closing_slides_it_away()
    {
        _rig.Ui.cMainUI!.OnClick_SeasonInfo();
        var pop = (PVPPopSeasonInfo)_rig.Ui.GetPopupBase(E_PVP_POP.SEASONINFO)!;
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.Equal(GX.gd.dicPvpTierDB.Values.Select(t => t.tier_grade).Distinct().Count(), pop.list_pvp_tier_grade.Count);
        _rig.Harness.RunFor(1);
        pop.OnClick_Close();
        _rig.Harness.RunFor(1);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.False(PVPPopStack.IsNotEmpty());
    }

    [Fact]
    public void Reward_amounts_are_drawn_as_large_as_the_cards_score_and_outlined_off_the_cream()
    {
        var cell = Cells(Row(Popup(Tier(1, 1)), 1))[0];
        // Font size times the world scale gives the size as drawn, which makes labels under
        // differently scaled parents comparable.
        float score = cell.lb_tier_min_score!.FontSize * cell.lb_tier_min_score.Transform.LossyScale.Y;
        var amounts = new[] { cell.trf_tier_reward!, cell.trf_season_reward! }.SelectMany(static r => r.Children)
            .Select(static c => c.SceneObject.GetComponent<PVPSlot_Reward>()!.lb_value!).ToList();

        Assert.Equal(["10", "50"], amounts.Where(static a => a.SceneObject.ActiveInHierarchy).Select(static a => a.Text));
        // Each reward cell's label is measured, hidden ones included, so a cell that a fuller tier
        // would use meets the same size and outline limits.
        Assert.All(amounts, a =>
        {
            float drawn = a.Transform.LossyScale.Y;
            Assert.True(a.FontSize * drawn >= score, $"{a.Text} drawn at {a.FontSize * drawn} px beside a {score} px score");
            Assert.Equal(Engine.UI.LabelEffect.Outline, a.Effect);
            Assert.True(a.EffectDistance.X * drawn >= 1.5f, $"{a.Text}: an outline of {a.EffectDistance.X * drawn} px");
        });
    }
}
