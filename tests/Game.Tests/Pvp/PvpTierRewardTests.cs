/*
 * Runs the tier reward popup inside an opened PVP scene. The constructor pumps the rig until the
 * UI has started and no request is under way, since the popup is looked up from that UI. Tests put
 * a tier id into the shared pvpContinueBattleInfo, then open the popup through the main UI's
 * stand-by check or directly with OpenUI. Folding takes rig time, so a test runs FoldSeconds and a
 * little more before it checks the settled state. The last step checked is the hand-over to the
 * series summary.
 */
using Game.Pvp.Scene;
using Game;
using Game.Pvp;
using TestKit;
using Xunit;

namespace Game.Tests.Pvp;

/// <summary>The tier reward popup the main screen's stand-by check opens after a series.</summary>
public sealed class PvpTierRewardTests : IDisposable
{
    private readonly PvpRig _rig = new();

    public PvpTierRewardTests()
    {
        _rig.Open();
        Assert.True(_rig.Harness.RunUntil(() => _rig.Ui.IsStarted && !GX.gd.IsConnecting(), 10));
    }

    public void Dispose() => _rig.Dispose();

    private PVPPopTierReward Pop => (PVPPopTierReward)_rig.Ui.GetPopupBase(E_PVP_POP.TIERREWARD)!;

    /// <summary>The tier lookups' own "no tier" is none without a word in the log; an id the table lacks is still told.</summary>
    [Fact]
    public void No_tier_is_none_without_a_warning_and_an_unknown_tier_is_warned_of()
    {
        // Capturing starts before the first lookup, so the absence of a warning for NoPvpTier is
        // really observed and the later count covers both lookups.
        using var log = new LogCapture();
        Assert.Null(GX.gd.GetPvpTierDB(Game.Data.GameData.NoPvpTier));
        Assert.DoesNotContain(log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Warning);
        Assert.Null(GX.gd.GetPvpTierDB(9999));
        Assert.Equal(1, log.Count(Engine.Diagnostics.LogLevel.Warning, "PvpTierDB 9999 tier_id is null"));
    }

    [Fact]
    public void The_reached_tier_shows_its_rewards_in_table_order_with_the_tilde_hiding_its_cell()
    {
        var tier = GX.gd.GetPvpTierDB(5)!;
        GX.pd.pvpContinueBattleInfo.AddTierRewardId(tier.tier_id);
        _rig.Ui.cMainUI!.ShowStandByPopup();
        Assert.Same(Pop, PVPPopStack.xStack[^1]);
        // isAnimation holds while the popup unfolds, which is the time in which a close click is
        // ignored.
        Assert.True(Pop.isAnimation);
        _rig.Harness.RunFor(PVPPopTierReward.FoldSeconds + 0.1);
        Assert.False(Pop.isAnimation);
        var cells = Pop.grid_tierReward!.Transform.Children.Select(c => c.SceneObject).ToArray();
        // Tier 5 leaves the second of the two cells inactive, because a tilde stands where its
        // reward would be.
        Assert.Equal([true, false], cells.Select(c => c.ActiveSelf));
        var first = cells[0].GetComponent<PVPSlot_Reward>()!;
        Assert.Equal((tier.tier_reward_type[0], tier.tier_reward_value[0].ToString(System.Globalization.CultureInfo.InvariantCulture)), (first.str_type, first.lb_value!.Text));
        Assert.Equal(tier.icon_id, Pop.spr_tierIcon!.SpriteName);
    }

    [Fact]
    public void Closing_twice_folds_once_drops_the_reward_and_hands_over_to_the_series_summary()
    {
        var series = GX.pd.pvpContinueBattleInfo;
        series.AddTierRewardId(3);
        series.AddBattleResult(new PvpBattleResultInfo(null, true, 1000, 1020));
        series.AddBattleResult(new PvpBattleResultInfo(null, false, 1020, 1010));
        Pop.OpenUI();
        Pop.OnClick_Close(); // still unfolding: ignored
        _rig.Harness.RunFor(PVPPopTierReward.FoldSeconds + 0.1);
        Pop.OnClick_Close();
        // This click lands while the popup is already folding, so it must not start a second fold
        // or hand over twice.
        Pop.OnClick_Close();
        // The id is still held during the fold and is dropped only by its end, which the checks
        // after the next run confirm.
        Assert.Equal(3, series.pvp_tierRewarId);
        _rig.Harness.RunFor(PVPPopTierReward.FoldSeconds + 0.1);
        Assert.False(Pop.SceneObject.ActiveSelf);
        Assert.False(series.IsOpenTierReward());
        // With the reward gone, the two battle results added above make the summary the next
        // stand-by step, and its popup is the only one left on the stack.
        Assert.Equal(PvpStandByStep.SeriesSummary, _rig.Ui.cMainUI!.StandByStep());
        Assert.Same(_rig.Ui.GetPopupBase(E_PVP_POP.CONTINUEBATTLERESULT), Assert.Single(PVPPopStack.xStack));
    }

    [Fact]
    public void Nothing_opens_without_a_pending_tier_or_for_an_unknown_one_which_is_kept()
    {
        Pop.OpenUI();
        Assert.False(Pop.SceneObject.ActiveSelf);
        // Tier 99 has no table row, so the popup stays shut and the pending id is not consumed.
        GX.pd.pvpContinueBattleInfo.AddTierRewardId(99);
        Pop.OpenUI();
        Assert.False(Pop.SceneObject.ActiveSelf);
        Assert.Equal(99, GX.pd.pvpContinueBattleInfo.pvp_tierRewarId);
    }
}
