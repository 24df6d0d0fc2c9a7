/*
 * Checks the idle overlay, the cinematic mode and what the battle hides while a side view is on.
 * The overlay tests set a fake battery, box counts or time scale first and then call Open, since
 * the labels are filled when the overlay opens. Frames are advanced by the rig at 0.1 seconds
 * each, so step counts in the tests translate directly into seconds. The last class sets the mode
 * number directly, without opening a view, and looks at the gauge, banner and camera shake.
 */
using Engine.Timing;
using Game.Battle.Flow;
using Game.Data;
using Game.Platform;
using Game.Shop;
using Game.Startup;
using Game.UI;

namespace Game.Tests.Battle.SideModes;

public sealed class IdleAndCineTests : IDisposable
{
    private readonly SideModeRig _rig = new();

    /// <summary>
    /// The rig is built by its field initialiser before this body runs, so the battery and clock
    /// set here replace whatever the scene start put in place. The clock lambda reads Now on each
    /// call, so a test moves the time by assigning that property.
    /// </summary>
    public IdleAndCineTests()
    {
        PlatformServices.Battery = new FixedBattery(50, 100);
        MgrTime.DeviceClock = () => Now;
    }

    private DateTimeOffset Now { get; set; } = new(2026, 3, 9, 9, 5, 30, TimeSpan.Zero);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Opens the overlay through the HUD's own click handler and makes sure the mode became 2, the
    /// value the battle reads for the idle overlay. Anything the labels should show must be set
    /// before this call.
    /// </summary>
    private GameAloneMode Open()
    {
        _rig.Um.OnClick_AloneMode();
        Assert.Equal(2, GX.pd.aloneMode);
        return _rig.Alone;
    }

    [Theory]
    [InlineData(96, 3)]
    [InlineData(97, 4)]
    [InlineData(51, 2)]
    [InlineData(52, 3)]
    [InlineData(11, 1)]
    [InlineData(12, 2)]
    public void The_battery_icon_steps_up_just_above_96_51_and_11_percent(int level, int icon)
    {
        // With a scale of 100 the level is the percentage itself. Each pair of cases straddles a
        // threshold: 51 still gives icon 2, 52 gives icon 3.
        PlatformServices.Battery = new FixedBattery(level, 100);
        var alone = Open();
        Assert.Equal("icon_battery_" + icon, alone.spr_betteryPercent!.SpriteName);
        Assert.Equal(level + "%", alone.lb_betteryPercent!.Text);
    }

    [Theory]
    [InlineData(false, 80, 100)]
    [InlineData(true, 0, 100)]
    [InlineData(true, 50, 0)]
    public void A_battery_that_does_not_read_shows_err_and_leaves_the_icon(bool present, int level, int scale)
    {
        // Three readings count as failed: no battery present, a level of 0 and a scale of 0.
        PlatformServices.Battery = new FixedBattery(level, scale, present);
        var alone = Open();
        string icon = alone.spr_betteryPercent!.SpriteName!;
        Assert.Equal(GameAloneMode.BatteryError, alone.lb_betteryPercent!.Text);
        Assert.Equal(icon, alone.spr_betteryPercent.SpriteName);
    }

    [Fact]
    public void A_machine_without_a_battery_shows_neither_icon_nor_figure_and_the_slider_says_how_to_leave()
    {
        LanguageManager.Instance.eLangType = E_LangType.ENG;
        // An unfitted battery differs from one that fails to read: both widgets are hidden instead
        // of showing the error text.
        PlatformServices.Battery = new FixedBattery(-1, -1, present: false, fitted: false);
        var alone = Open();
        Assert.False(alone.lb_betteryPercent!.SceneObject.ActiveSelf, alone.lb_betteryPercent.Text);
        Assert.False(alone.spr_betteryPercent!.SceneObject.ActiveSelf);
        Assert.Equal("Slide to leave rest mode", alone.lb_language_sliderDesc!.Text);

        alone.CloseUI();
        PlatformServices.Battery = new FixedBattery(80, 100);
        // Opening again with a working battery must bring both widgets back, so the hiding may not
        // outlast one opening.
        alone = Open();
        Assert.Equal(("80%", true, true), (alone.lb_betteryPercent!.Text, alone.lb_betteryPercent.SceneObject.ActiveSelf, alone.spr_betteryPercent!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(45, 60, "75%")]
    [InlineData(1, 60, "1%")]
    [InlineData(0, 0, "0%")] // an inventory without room reads 0 instead of dividing by nothing
    public void The_box_label_shows_the_inventory_fill_in_whole_percent(int held, int capacity, string shown)
    {
        var pd = GX.pd;
        pd.dicServerBoxList.Clear();
        for (int i = 0; i < held; i++)
        {
            // Empty boxes are enough, since the label depends on how many entries there are. One
            // of 60 is 1.67 percent and reads 1%, so the fraction is cut off.
            pd.dicServerBoxList[i + 1] = new BoxData();
        }

        // The maximum is a base amount plus openBoxInvenNum, so the bracket yields the base. If
        // the base were 50, a capacity of 60 would set 10 and a capacity of 0 would set -50.
        pd.openBoxInvenNum = capacity - (pd.GetBoxMaxSpace() - pd.openBoxInvenNum);
        Assert.Equal(capacity, pd.GetBoxMaxSpace());
        Assert.Equal(shown, Open().lb_boxPercent!.Text);
    }

    [Fact]
    public void The_countdown_shows_10_then_9_hides_the_info_past_0_and_a_tap_brings_it_back()
    {
        string Shown(int seconds) => string.Format(System.Globalization.CultureInfo.InvariantCulture, UIText.Get(GameAloneMode.BlackTimeKey), seconds);
        var alone = Open();
        Assert.Equal(Shown(10), alone.lb_blackRemainTime!.Text);
        // One frame leaves about 9.9 seconds, and the label shows the whole part, 9.
        _rig.Step();
        Assert.Equal(Shown(9), alone.lb_blackRemainTime.Text);
        Time.TimeScale = 0f; // real time: the battle's scale does not hold the countdown
        // After 99 frames in all about 0.1 seconds remain, so the info still shows. The next two
        // frames carry the countdown past zero, where it is held at exactly 0.
        _rig.Step(98);
        Assert.True(alone.widget_info!.SceneObject.ActiveSelf);
        _rig.Step(2);
        Assert.False(alone.widget_info.SceneObject.ActiveSelf);
        Assert.Equal(0f, alone.blackRemainTime);

        alone.OnClick_BackGround();
        Assert.True(alone.widget_info.SceneObject.ActiveSelf);
        Assert.Equal(Shown(10), alone.lb_blackRemainTime.Text);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void A_released_slider_springs_back_at_half_and_runs_on_to_close_the_overlay_above(float released, bool closes)
    {
        var alone = Open();
        alone.SliderPress(true);
        alone.slider_black!.Value = released;
        // While pressed, the slider stays where it was put and the info fades with it: 0.51 leaves
        // an alpha of 0.49.
        _rig.Step();
        Assert.Equal(released, alone.slider_black.Value);
        Assert.Equal(1f - released, alone.widget_info!.Alpha, 3);
        alone.SliderPress(false);
        // Half a second is enough for the slider to reach either end, 0 when it springs back and 1
        // when it closes the overlay.
        _rig.Step(5);

        Assert.Equal(closes, !alone.SceneObject.ActiveSelf);
        Assert.Equal(closes ? 0 : 2, GX.pd.aloneMode);
        Assert.Equal(closes ? 1f : 0f, alone.slider_black.Value);
        Assert.Equal(closes, _rig.Um.ui_top!.ActiveSelf);
        Assert.Equal(UIText.Get(closes ? GameAloneMode.CloseKey : GameAloneMode.OpenKey), _rig.Ticker);
    }

    /// <summary>The opening's ticker band and the overlay's card with its clock never cover one another while the band shows.</summary>
    [Fact]
    public void The_opening_ticker_stands_clear_of_the_overlays_card_and_clock_while_it_shows()
    {
        var alone = Open();
        var line = _rig.Um.cLineMsg!;
        var root = alone.lb_systemTime!.Root!;
        // A fixed screen size makes the rectangles comparable from run to run.
        root.SetScreenSize(1280, 720);
        int frames = 0;
        while (line is { bStart: true } && frames < 100)
        {
            // Layout is forced each frame because the ticker may have moved in the last step, and
            // the rectangles are read straight afterwards.
            root.LayoutNow();
            var band = line.spr_bg!.ScreenRect;
            foreach (var part in new Engine.UI.Widget[] { alone.widget_info!, alone.lb_systemTime })
            {
                Assert.True(band.Intersect(part.ScreenRect).IsEmpty, $"frame {frames}: the band {band} over {part.SceneObject.Name} {part.ScreenRect}");
            }

            _rig.Step();
            frames++;
        }

        // Without this check a ticker that never started would pass, as the loop would compare
        // nothing.
        Assert.True(frames >= 10, $"the ticker showed {frames} frames");
    }

    [Fact]
    public void The_clock_keeps_the_time_the_overlay_opened_or_was_last_tapped()
    {
        var alone = Open();
        Assert.Equal("09 : 05", alone.lb_systemTime!.Text);
        Now = Now.AddMinutes(2);
        // Frames alone do not refresh the clock label, although the device time is already
        // 09:07:30. The tap does.
        _rig.Step(3);
        Assert.Equal("09 : 05", alone.lb_systemTime.Text);
        alone.OnClick_BackGround();
        Assert.Equal("09 : 07", alone.lb_systemTime.Text);
    }

    [Theory]
    [InlineData(2f, 0.5f)]
    [InlineData(0f, 1f)] // a battle held at scale 0 leaves the rate as it is rather than dividing by 0
    public void The_overlay_animation_plays_at_real_speed_under_the_time_scale(float scale, float speed)
    {
        var alone = _rig.Alone;
        var animator = alone.SceneObject.AddComponent<Engine.Animation.SpriteAnimator>();
        animator.Clips.Add(new Engine.Animation.SpriteClip("loop", ["f0", "f1"], 12f));
        // The animator has to be attached before Open, which reads the clip's rate and sets the
        // speed to one over the time scale: 1 / 2 gives 0.5.
        alone.animator = animator;
        Time.TimeScale = scale;
        Open();
        Assert.Equal((12, speed), (alone.animatorFps, animator.Speed));
    }

    [Fact]
    public void The_cinematic_countdown_stands_while_the_battle_is_paused_and_a_tap_brings_the_hud_back()
    {
        var cine = _rig.Cine;
        var panel = new Engine.Scene.SceneObject(_rig.Scene.World.World, "panel", _rig.Um.Transform).AddComponent<Engine.UI.Panel>();
        // The list of panels to fade is replaced by this single one, so its alpha can be followed.
        cine.arr_panels_cineHide = [panel];
        cine.OpenUI();
        _rig.Gm.SetPause(true);
        // Five seconds would use up the three-second countdown if the pause did not hold it.
        _rig.Step(50);
        Assert.Equal(3f, cine.currShowingTime);
        Assert.True(_rig.Um.ui_top!.ActiveSelf);

        _rig.Gm.SetPause(false);
        Time.TimeScale = 0f;
        // Now 3.1 seconds pass at time scale 0, so the countdown runs on real time and is stopped
        // by the pause flag alone. The HUD goes and the blocking button takes the screen.
        _rig.Step(31);
        Assert.True(cine.obj_blockBtn!.ActiveSelf);
        Assert.False(_rig.Um.ui_top.ActiveSelf);
        _rig.Step(12);
        Assert.Equal(0f, panel.Alpha, 3);

        cine.OnClickAnyWhere();
        Assert.Equal((false, true, 3f), (cine.obj_blockBtn.ActiveSelf, _rig.Um.ui_top.ActiveSelf, cine.currShowingTime));
        // After half a second the panel is still partway through fading in, so CloseUI below must
        // set the alpha to 1 at once.
        _rig.Step(5);
        Assert.InRange(panel.Alpha, 0.01f, 0.99f);
        cine.CloseUI();
        Assert.Equal((false, 1f), (cine.SceneObject.ActiveSelf, panel.Alpha));
    }
}

/// <summary>What the side views leave out of the battle's show: hits and damage go on as before.</summary>
public sealed class ViewModeRuleTests : IDisposable
{
    private readonly SideModeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void The_side_views_hide_the_banners_and_gauge_and_the_idle_overlay_the_shakes(int mode, bool shown, bool shakes)
    {
        // The shake option is switched on so that the view mode alone decides whether the camera
        // shakes.
        GX.gd.isShotQuake = true;
        GX.pd.aloneMode = mode;
        var um = _rig.Um;
        var monster = new Engine.Scene.SceneObject(_rig.Scene.World.World, "monster").AddComponent<Game.Battle.Units.BaseUnit>();
        monster.statData.SetOwner(monster);
        (monster.statData.unitData.HealthPoint, monster.statData.unitData.MaxHealthPoint) = (90, 100);
        // Each of the three calls triggers one effect: the monster's gauge, the clear banner and
        // the camera shake.
        um.CalcMonHpGage(monster, -10);
        _rig.Gm.ClearAnim();
        _rig.Gm.cBattleMgrCamera!.ShakeCamera(2, 0.05f);

        Assert.Equal((shown, shown), (um.monHp!.ActiveSelf, um.scene_clear!.ActiveSelf));
        Assert.Equal(shakes, _rig.Gm.cBattleMgrCamera.isShake);
    }
}
