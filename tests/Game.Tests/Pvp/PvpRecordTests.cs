/*
 * Checks the bookkeeping of a PvP series without a scene: the fights it counts, its start score,
 * when it is worth a summary, and the one tier reward waiting to be shown.
 */
using Game.Pvp;
using Xunit;

namespace Game.Tests.Pvp;

public sealed class PvpRecordTests
{
    [Theory]
    [InlineData(new[] { true }, 1, 1, 0, false)]
    [InlineData(new[] { true, false, true }, 3, 2, 1, true)]
    [InlineData(new[] { false, false }, 2, 0, 2, true)]
    public void A_series_counts_its_fights_and_starts_from_the_first_score(bool[] wins, int total, int won, int lost, bool summarised)
    {
        var series = new PvpContinueBattleInfo();
        int score = 1000;
        foreach (bool win in wins)
        {
            // Each fight starts from the score the last one ended on. Win, loss, win runs 1000,
            // 1020, 1010, 1030, while the start score stays 1000.
            int after = score + (win ? 20 : -10);
            series.AddBattleResult(new PvpBattleResultInfo(null, win, score, after));
            score = after;
        }

        Assert.Equal(total, series.GetContinueBattle_TotalCount());
        Assert.Equal(won, series.GetContinueBattle_WinCount());
        Assert.Equal(lost, series.GetContinueBattle_LoseCount());
        Assert.Equal(1000, series.GetStartScore());
        // A single fight gives no summary; two or more do, whether won or lost.
        Assert.Equal(summarised, series.IsOpenResultInfo());

        series.ResetInfo();
        Assert.Equal(0, series.GetContinueBattle_TotalCount());
        Assert.Equal(0, series.GetStartScore());
    }

    [Fact]
    public void One_record_added_twice_is_kept_once_and_null_is_ignored()
    {
        var series = new PvpContinueBattleInfo();
        var record = new PvpBattleResultInfo(null, true, 1000, 1020);
        series.AddBattleResult(record);
        // This is the same object again, so the list must not grow.
        series.AddBattleResult(record);
        series.AddBattleResult(null);
        Assert.Single(series.list_battleResultInfo);
    }

    [Theory]
    [InlineData(new[] { 0 }, false, -1)]
    [InlineData(new[] { 6 }, true, 6)]
    [InlineData(new[] { 6, 5 }, true, 5)]
    public void Only_the_latest_tier_above_0_waits(int[] tiers, bool waiting, int id)
    {
        var series = new PvpContinueBattleInfo();
        foreach (int tier in tiers)
        {
            // A new id replaces the waiting one, so 6 then 5 leaves 5, and 0 is not taken as a
            // reward.
            series.AddTierRewardId(tier);
        }

        Assert.Equal(waiting, series.IsOpenTierReward());
        if (waiting)
        {
            Assert.Equal(id, series.pvp_tierRewarId);
        }

        // Removing is also valid with nothing waiting, as after tier 0, and ends in the same empty
        // state.
        series.RemoveTierRewardId();
        Assert.False(series.IsOpenTierReward());
        Assert.Equal(PvpContinueBattleInfo.NoTierReward, series.pvp_tierRewarId);
    }
}
