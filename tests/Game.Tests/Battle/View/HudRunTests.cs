using Game.Battle.View;

namespace Game.Tests.Battle.View;

/// <summary>The battle HUD through a whole run of the first zone on the local peer: the stage start, the monster panel on the hero's hits, the boss warning.</summary>
public sealed class HudRunTests : IDisposable
{
    private readonly ZoneHarness _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_shows_the_stage_start_then_the_monster_panel_on_hits_and_warns_of_the_later_boss_wave()
    {
        _run.Enter("ZN_001");
        Assert.True(_run.RunUntil(() => _run.Gm?.um?.scene_start?.ActiveSelf == true, 30), "no stage start");
        var um = _run.Gm!.um!;
        Assert.False(_run.Gm.isFollowCamera);
        Assert.True(_run.RunUntil(() => !um.scene_start!.ActiveSelf, 4));
        Assert.True(_run.RunUntil(() => _run.Gm.isFollowCamera && !um.bPlayingInterface, 2));
        Assert.Equal(0f, um.ui_top!.Transform.LocalPosition.Y);

        Assert.True(_run.RunUntil(() => um.monHp!.ActiveSelf, 60), "no hit on a monster");
        Assert.StartsWith("x", um.cHpGage!.txt_num!.Text, StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(um.cGameMonUI!.lb_monName!.Text));

        Assert.True(_run.RunUntil(() => _run.Gm.bBossStage, 60), "no boss wave");
        Assert.False(um.scene_warning!.ActiveSelf);
        Assert.True(_run.RunUntil(() => um.scene_warning.ActiveSelf, 1.1), "no warning 1 s after the boss wave");
    }
}
