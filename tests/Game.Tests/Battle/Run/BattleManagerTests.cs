using Engine.Timing;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Tests.Battle.Run;

/// <summary>The battle manager's own rules on the real battle scene: the reclaim, the pauses, the play time, the time scale and the layers.</summary>
public sealed class BattleManagerTests : IDisposable
{
    private readonly BattleSceneRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private GameManager Gm => _rig.Gm;

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 0)]
    [InlineData(9, 4, 0)]
    [InlineData(10, 5, 1)]
    [InlineData(20, 10, 2)]
    public void A_scene_collects_at_every_second_run_and_lets_resources_go_at_every_tenth(int runs, int collections, int releases)
    {
        // The scene's first run was reset when it started.
        for (int run = 1; run < runs; run++)
        {
            Gm.ResetGame();
        }

        Assert.Equal((runs, collections, releases), (Gm.gc_count, Gm.gc_collect_count, Gm.gc_unload_count));
    }

    [Theory]
    [InlineData(0.25f, 12, 0f, false, 3)] // a whole second of real time counts at time scale 0 too
    [InlineData(0.3f, 20, 1.3f, false, 5)] // what runs over a second is dropped: 1.2 s counts as 1
    [InlineData(0.25f, 12, 1.3f, true, 0)] // nothing while paused
    public void Play_time_counts_whole_real_seconds_whatever_the_scale_but_not_while_paused(float frame, int frames, float scale, bool paused, int seconds)
    {
        long account = GX.pd.playTime, run = GX.pd.enterZoneData.play_time;
        Gm.elapsedPlayTime = 0f;
        _rig.TimeScale(scale);
        Gm.SetPause(paused);

        _rig.Step(frames, frame);

        Assert.Equal((account + seconds, run + seconds), (GX.pd.playTime, GX.pd.enterZoneData.play_time));
    }

    [Fact]
    public void A_timed_unit_pause_ends_only_once_more_than_its_time_has_passed_and_stands_still_while_the_battle_is_paused()
    {
        _rig.TimeScale(1f);
        Gm.SetUnitPause(1f);
        Gm.SetHeroPause(0.5f);

        _rig.Step(2);
        Assert.Equal((true, true), (Gm.IsUnitPause(), Gm.IsHeroPause())); // the hero's half second is up, not past
        _rig.Step();
        Assert.Equal((true, false), (Gm.IsUnitPause(), Gm.IsHeroPause()));
        Gm.SetPause(true);
        _rig.Step(8);
        Assert.True(Gm.IsUnitPause());
        Gm.SetPause(false);
        _rig.Step();
        Assert.True(Gm.IsUnitPause()); // exactly its time: still paused
        _rig.Step();
        Assert.False(Gm.IsUnitPause());

        Gm.SetUnitPause(1f); // a new pause starts again
        Assert.Equal(0f, Gm.elapsedUnitPauseTime);
    }

    [Fact]
    public void The_battle_is_the_one_place_that_sets_the_time_scale()
    {
        Gm.SetZeroTimeScale();
        Assert.Equal(0f, Time.TimeScale);
        Gm.SetDefaultTimeScale();
        Assert.Equal(1.3f, Time.TimeScale, 3);
        Gm.ResetTimeScale();
        Assert.Equal(GX.pd.GetTimeScaleByGameSpeed(), Time.TimeScale);
        GX.gd.curScene = E_SceneType.TEST;
        Gm.ResetTimeScale();
        Assert.Equal(1.3f, Time.TimeScale, 3);
    }

    [Fact]
    public void Clearing_the_reward_layer_returns_pooled_drops_and_destroys_what_no_pool_takes()
    {
        Gm.CreateItem(System.Numerics.Vector3.Zero, 5000, "gold", false, false);
        var coins = Gm.rewardLayer!.Children.Select(c => c.SceneObject).ToList();
        var stray = new Engine.Scene.SceneObject(_rig.World.World, "stray", Gm.rewardLayer);
        _rig.Um.record.Clear();

        Gm.ClearRewardLayer();

        Assert.Equal(3, coins.Count);
        Assert.All(coins, c => Assert.True(c.IsAlive && c.Transform.Parent != Gm.rewardLayer));
        Assert.False(stray.IsAlive);
        Assert.Equal(["SetUI_GoodsData()"], _rig.Um.record.Calls);
    }
}
