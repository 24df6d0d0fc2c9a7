/*
 * Checks the timed cut-in scenes by advancing a clock and sampling alphas, positions and flags
 * just before and after the moments that matter. Building the HUD rig already puts the stage start
 * in motion, so tests of other cut-ins first run past it. Two clocks are read: game time, which
 * stops when the time scale is 0, and real time, which goes on. The skill flash needs both, since
 * it freezes the battle by setting the scale to 0 and must still come out of the freeze.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.View.CutIns;
using Game.Battle.View;
using Game.Data;
using Game.Visuals.Behaviours;
using Game.Visuals;

namespace Game.Tests.Battle.View;

/// <summary>The cut-ins' timelines on a stepped clock: the stage start with its pan, the skill flash's hit-stop, the stage fade and the start fade.</summary>
public sealed class CutInTests : IDisposable
{
    private readonly HudRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private float CamX => _rig.Gm.GetGameCamera()!.Transform.Position.X;

    private double GameNow => _rig.World.World.Clock.Seconds;

    private double RealNow => _rig.World.World.Clock.UnscaledSeconds;

    [Fact]
    public void The_stage_start_covers_then_opens_its_bars_and_pans_the_camera_before_following()
    {
        var cut = _rig.Um.scene_start!.GetComponent<Scene_Start>()!;
        Assert.Equal(2f, CamX, 3);
        // The samples fall at 0.95, 1.95, 2.45 and 3.05 s from the start: covered, cover gone with
        // the bars in place, bars sliding out, and scene hidden.
        _rig.Run(0.95f);
        Assert.Equal(1f, cut.spr_bg!.Alpha, 3);
        _rig.Run(1f);
        Assert.Equal(0f, cut.spr_bg.Alpha, 2);
        Assert.Equal(Scene_Start.BarY, cut.spr_top!.Transform.LocalPosition.Y, 1);
        _rig.Run(0.5f);
        // At 2.45 s the bar is caught in mid-slide, so a range is checked instead of an exact
        // place.
        Assert.InRange(cut.spr_top.Transform.LocalPosition.Y, 301f, 439f);
        Assert.Equal(-0.5f, CamX, 3); // the pan ended at 1.5 s
        Assert.True(_rig.Gm.isFollowCamera); // half a second after the pan
        _rig.Run(0.6f);
        Assert.False(_rig.Um.scene_start.ActiveSelf);
        Assert.Equal(-Scene_Start.BarOutY, cut.spr_bottom!.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void The_follow_comes_half_a_second_after_the_pan()
    {
        // The pan ends at 1.5 s, so following is due at 2.0 s; the two samples at 1.95 and 2.05 s
        // bracket it.
        _rig.Run(1.95f);
        Assert.False(_rig.Gm.isFollowCamera);
        _rig.Run(0.1f);
        Assert.True(_rig.Gm.isFollowCamera);
    }

    [Fact]
    public void In_an_intro_scene_the_stage_start_stays_shown_and_the_hud_stays_parked()
    {
        using var intro = new HudRig(E_SceneType.INTRO);
        intro.Um.ClearStartFade();
        // Four seconds is well past the 3.05 s at which an ordinary stage start has already hidden
        // itself.
        intro.Run(4f);
        Assert.True(intro.Um.scene_start!.ActiveSelf);
        Assert.Equal(UIManager.if_top_y, intro.Um.ui_top!.Transform.LocalPosition.Y);
        Assert.False(intro.Gm.isFollowCamera);
    }

    [Fact]
    public void The_stage_fade_holds_its_cover_and_ends_at_2_5s()
    {
        _rig.pd.aloneMode = 0;
        var obj = _rig.Um.scene_stageClear!;
        // Switching the object off and on restarts its timeline at zero. The samples then fall at
        // 1.45 s, still covered; 2.0 s, cover gone but object active; and 2.55 s, object hidden.
        obj.SetActive(false);
        obj.SetActive(true);
        var bg = obj.GetComponent<Scene_StageClear>()!.spr_bg2!;
        _rig.Run(1.45f);
        Assert.Equal(1f, bg.Color.A, 3);
        _rig.Run(0.55f);
        Assert.Equal(0f, bg.Color.A, 3);
        Assert.True(obj.ActiveSelf);
        _rig.Run(0.55f);
        Assert.False(obj.ActiveSelf);
    }

    private Scene_SkillEffect Flash()
    {
        var obj = new SceneObject(_rig.World.World, "scene_skill", _rig.Gm.Transform);
        // The object stays inactive while its fields are set, because activating it is what starts
        // the flash; the caller gets it back at the first moment of its timeline.
        obj.SetActive(false);
        var flash = obj.AddComponent<Scene_SkillEffect>();
        flash.gm = _rig.Gm;
        flash.spr_bg = new SceneObject(_rig.World.World, "bg", obj.Transform).AddComponent<SpriteRenderer2D>();
        flash.spr_bg2 = new SceneObject(_rig.World.World, "bg2", obj.Transform).AddComponent<SpriteRenderer2D>();
        _rig.Run(3.7f); // past the stage start
        obj.SetActive(true);
        return flash;
    }

    private float Scale => _rig.World.World.Clock.TimeScale;

    /// <summary>
    /// Steps real frames of 10 ms, so it keeps moving even while the battle is frozen. It gives up
    /// after 500 frames, or 5 s, without failing; the caller's next assertion has to catch that.
    /// </summary>
    private void RealUntil(Func<bool> done)
    {
        for (int i = 0; i < 500 && !done(); i++)
        {
            _rig.World.Host.Step(0.01f);
        }
    }

    [Fact]
    public void The_skill_flash_moves_50ms_freezes_300ms_of_real_time_and_ends_450ms_of_game_time_later()
    {
        // The scale is read before the flash so that the restored value can be compared with it.
        // The upper bounds leave room for the 10 ms frames: a freeze due at 50 ms may be seen a
        // frame later.
        float normal = Scale;
        var flash = Flash();
        double g0 = GameNow;
        RealUntil(() => Scale == 0f);
        Assert.InRange(GameNow - g0, 0.05, 0.065);
        double r1 = RealNow, g1 = GameNow;
        RealUntil(() => Scale > 0f);
        Assert.InRange(RealNow - r1, 0.29, 0.315);
        // Exact equality is right here, as a scale of 0 adds nothing to game time however many
        // real frames pass.
        Assert.Equal(g1, GameNow);
        Assert.Equal(normal, Scale);
        RealUntil(() => !flash.SceneObject.ActiveSelf);
        Assert.InRange(GameNow - g1, 0.44, 0.47);
        Assert.Equal(normal, Scale);
    }

    [Fact]
    public void A_flash_hidden_during_its_freeze_leaves_the_battle_running()
    {
        float normal = Scale;
        var flash = Flash();
        RealUntil(() => Scale == 0f);
        // No frame is stepped between hiding and the check, so the hide itself must give the time
        // scale back.
        flash.SceneObject.SetActive(false);
        Assert.Equal(normal, Scale);
    }

    [Fact]
    public void A_flash_hidden_before_its_freeze_never_freezes_the_battle()
    {
        float normal = Scale;
        var flash = Flash();
        // One frame of 10 ms is well before the freeze at 50 ms, so hiding must also cancel the
        // freeze still to come.
        _rig.World.Host.Step(0.01f);
        flash.SceneObject.SetActive(false);
        _rig.RunReal(0.5f);
        Assert.Equal(normal, Scale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_opened_during_the_flash_keeps_the_battle_frozen(bool hideFlash)
    {
        var flash = Flash();
        RealUntil(() => Scale == 0f);
        // Flash and pause both hold the time scale at 0. Whether the flash is hidden or runs out
        // its 300 ms within the real second below, its ending must not release the pause.
        _rig.Gm.SetPause(true); // the pause or server-error popup
        if (hideFlash)
        {
            flash.SceneObject.SetActive(false);
        }

        _rig.RunReal(1f);
        Assert.Equal(0f, Scale);
    }

    [Fact]
    public void The_start_fade_still_finishes_when_hidden_early_and_slides_the_hud_in()
    {
        _rig.Run(3.7f);
        // The HUD is first slid out and, further down, following is switched off, so both can be
        // seen to be restored by the fade.
        _rig.Um.PlayInterface_off();
        _rig.Run(0.6f);
        var obj = new SceneObject(_rig.World.World, "StartFade");
        obj.SetActive(false);
        obj.AddComponent<StartFade>().gm = _rig.Gm;
        _rig.Gm.isFollowCamera = false;
        obj.SetActive(true);
        _rig.Run(0.5f);
        // Hidden at 0.5 s, the fade must still carry on: the HUD is sliding at 1.25 s, and is home
        // with the camera following by 1.85 s.
        obj.SetActive(false);
        _rig.Run(0.75f);
        Assert.True(_rig.Um.bPlayingInterface);
        _rig.Run(0.6f);
        Assert.Equal(0f, _rig.Um.ui_top!.Transform.LocalPosition.Y);
        Assert.True(_rig.Gm.isFollowCamera);
        Assert.False(obj.ActiveSelf);
    }
}
