/*
 * Plays whole battles headlessly and looks at the screen around the fight: camera zoom and its
 * slider, top buttons, banners, abyss effect and closing curtain. Input goes in as pointer events
 * on the UI root, so hit testing and layout take part, and results are read back from the widgets,
 * the camera and the stored settings. Since most changes are animated or wait for the battle, a
 * test first runs frames until a condition holds, with a time limit that turns a stall into a
 * failure. The fixture starts in the rig's default zone, and tests for other zones replace it.
 */
using Engine.Scene;
using Engine.UI;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Tests.Battle.Hud;

/// <summary>
/// The battle screen's own parts in a zone: the zoom slider and the zoom it keeps from run to run, the
/// pause and help buttons, the banners' texts, the abyss's screen effect and the closing curtain.
/// </summary>
public sealed class BattleScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests of other zones dispose this battle and put their own here;
    /// Dispose then takes down whichever one is current.
    /// </summary>
    private HudBattle _rig = new();

    public void Dispose() => _rig.Dispose();

    private UIManager Um => _rig.Um;

    private BattleMgrCamera Camera => _rig.Gm.cBattleMgrCamera!;

    private float Zoom => Camera.tkCamera!.Zoom;

    // A touch at the middle of a widget, down and up, as the player gives it.
    private void Touch(Widget widget)
    {
        // A frame runs before the rectangle is read and another after the release, so the position
        // is up to date and the click's effects are in place when the caller asserts.
        _rig.Step();
        var root = Um.Transform.Parent!.SceneObject.GetComponent<UIRoot>()!;
        var at = widget.ScreenRect.Center;
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
        _rig.Step();
    }

    private Widget Find(string path) => Um.Transform.Find(path)!.SceneObject.GetComponent<Widget>()!;

    /// <summary>
    /// Matches the end of a trace line with the word before the number, so run 12 is not taken for
    /// run 2.
    /// </summary>
    private bool NextRunStarted(int run) => _rig.Run.Trace.Exists(t => t.EndsWith("run " + run, StringComparison.Ordinal));

    // The stage start's zoom has played and the slider stands on the right group.
    private void ZoomSettled()
    {
        // The pattern is false both for a slider that does not exist yet and for one hidden by
        // itself or a parent, so the wait covers both stages.
        Assert.True(_rig.Run.RunUntil(() => Um.camZoomSlider is { SceneObject.ActiveInHierarchy: true }, 10), "the slider shown after the start zoom");
        _rig.RunFor(0.2);
    }

    [Fact]
    public void The_slider_shows_after_the_start_zoom_and_every_run_keeps_its_zoom_after_a_clear_and_after_a_defeat()
    {
        ZoomSettled();
        var slider = Um.camZoomSlider!;
        Assert.True(slider.Transform.IsChildOf(Um.ui_right!.Transform));
        // The zoom is 1 plus the slider's value, so the middle of the slider, 0.5, stands for a
        // zoom of 1.5.
        Assert.Equal((0.5f, 1.5f), (slider.Value, Zoom));

        // A clear, and the result's default starts the next run in the same scene.
        Assert.True(_rig.Run.RunUntil(() => _rig.Gm.bBossStage && _rig.Run.Monsters().Any(), 60), "no boss wave");
        // The wait above asks for a living wave as well as the boss flag, so that there are
        // monsters to kill at this point.
        _rig.Run.KillWave();
        Assert.True(_rig.Run.RunUntil(() => NextRunStarted(2), 30), "no second run");
        _rig.RunFor(3);
        Assert.Equal(1.5f, Zoom, 3);

        // A defeat: the start zoom plays again, and ends where the slider stands.
        Assert.True(_rig.Run.RunUntil(() => _rig.Gm.cHero is { isDead: false }, 10));
        // The hero must be present and alive first, otherwise there would be no defeat to start
        // the third run.
        _rig.Run.KillHero();
        Assert.True(_rig.Run.RunUntil(() => NextRunStarted(3), 30), "no third run");
        ZoomSettled();
        Assert.Equal((0.5f, 1.5f), (slider.Value, Zoom));
    }

    [Fact]
    public void A_slider_dragged_to_its_end_zooms_in_and_is_stored_for_the_next_battle()
    {
        ZoomSettled();
        var slider = Um.camZoomSlider!;
        var track = (Widget)slider.Background!;
        var root = Um.Transform.Parent!.SceneObject.GetComponent<UIRoot>()!;
        // One unit inside the right edge, so the touch still lands on the track while the slider
        // goes almost to 1; that is why the check below asks for more than 0.95 and not for
        // exactly 1.
        var right = track.ScreenRect.Center with { X = track.ScreenRect.Right - 1 };
        root.HandlePointer(PointerEvent.Down(right, 0));
        root.HandlePointer(PointerEvent.Up(right, 0));
        _rig.Step();
        Assert.True(slider.Value > 0.95f, $"slider at {slider.Value}");
        Assert.Equal(1f + slider.Value, Zoom, 3);
        // The fallback of -1 lies outside the slider's range, so a key that was not written cannot
        // pass for a stored value.
        Assert.Equal(slider.Value, _rig.Run.World.World.Settings!.GetFloat(UIManager.CamZoomKey, -1f), 3);
    }

    [Fact]
    public void A_close_up_in_a_dungeon_ends_at_the_dungeons_zoom_and_leaves_the_players_stored_zoom_alone()
    {
        // The default battle goes first, so that two battles do not work on the static GX data at
        // the same time.
        _rig.Dispose();
        _rig = new HudBattle("ZD_001");
        var settings = _rig.Run.World.World.Settings!;
        // By the slider's rule 0.7 would mean a zoom of 1.7, so the zoom of 1 expected below shows
        // that the dungeon does not take the stored value.
        settings.SetFloat(UIManager.CamZoomKey, 0.7f);
        Assert.True(_rig.Run.RunUntil(() => !Camera.isFirstZoom && !Engine.Tweens.Tweening.IsTweening(Camera), 10), "the start zoom played");
        Assert.Equal(1f, Zoom, 3);

        Camera.CamFocusToHero(1.8f, 0.2f, 0.1f);
        Assert.True(_rig.Run.RunUntil(() => !Camera.isPlayingCam, 5), "the close-up over");
        // Both the live zoom and the camera's own zoomValue must be back at 1, as a close-up that
        // left zoomValue changed would show up only later.
        Assert.Equal((1f, 1f), (Zoom, Camera.zoomValue));
        Assert.Equal(0.7f, settings.GetFloat(UIManager.CamZoomKey, -1f), 3);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_popup_and_the_help_button_shows_and_hides_the_help()
    {
        // Waits until the interface's opening is over, so that the buttons are touched in their
        // resting state.
        Assert.True(_rig.Run.RunUntil(() => !Um.bPlayingInterface && Um.isInitAnim, 10));
        Touch(Find("ui_top/btn_help"));
        Assert.True(Um.obj_tutorial!.ActiveSelf, "the help shown");
        Touch(Find("ui_top/btn_help"));
        Assert.False(Um.obj_tutorial.ActiveSelf, "the help hidden");

        Touch(Find("ui_top/btn_pause"));
        Assert.True(Um.cPopPause!.IsOpened(), "the pause popup");
    }

    [Fact]
    public void The_boss_warning_and_the_clear_and_defeat_banners_carry_their_words()
    {
        // Reads the label through the transform, so the words can be checked before a banner has
        // been shown.
        string Text(SceneObject banner) => banner.Transform.Find("lb_banner")!.SceneObject.GetComponent<Label>()!.Text;
        Assert.Equal("Victory", Text(Um.scene_clear!));
        Assert.Equal("Defeat", Text(Um.scene_defeat!));
        Assert.Equal("A boss approaches!", Text(Um.scene_warning!.Transform.Find("spr_warning")!.SceneObject));

        Assert.True(_rig.Run.RunUntil(() => Um.scene_warning!.ActiveSelf, 60), "the boss warning");
        _rig.Run.KillWave();
        Assert.True(_rig.Run.RunUntil(() => Um.scene_clear!.ActiveSelf, 30), "the clear banner");
    }

    [Theory]
    [InlineData("ZA_001", true)]
    [InlineData("ZN_001", false)]
    public void The_abyss_effect_shows_in_the_abyss_only(string zone, bool shown)
    {
        _rig.Dispose();
        _rig = new HudBattle(zone);
        // A missing effect object and a hidden one both count as not shown, so the check holds
        // whether or not the zone creates it.
        Assert.Equal(shown, Um.scene_abyss_eff is { ActiveInHierarchy: true });
    }

    [Fact]
    public void Leaving_for_the_lobby_draws_the_curtain_shut_over_the_screen()
    {
        var curtain = Um.Fade_Animation!;
        Assert.False(curtain.SceneObject.ActiveSelf);
        Assert.True(curtain.SceneObject.GetComponent<Panel>()!.Depth > GameManager.HudDepth + 15, "over the result and its cards");

        // The empty callback stands where the scene change would go, so the battle stays alive and
        // the curtain can be examined 0.3 seconds into its clip.
        _rig.Gm.StartRoutine(_rig.Gm.CorMainCloseAnim(() => { }));
        _rig.RunFor(0.3);
        Assert.True(curtain.SceneObject.ActiveInHierarchy);
        Assert.True(curtain.IsPlaying(FadeRig.LeaveClip), "the leaving clip");
        Assert.True(curtain.SceneObject.GetComponent<SkeletonWidget>()!.RaycastTarget, "the curtain takes the touches");
        // The three channels are summed, so a tint passes as long as it is dark; white would give
        // 3.
        Assert.True(curtain.Color.R + curtain.Color.G + curtain.Color.B < 0.5f, $"dark shutters, not {curtain.Color}");
    }
}
