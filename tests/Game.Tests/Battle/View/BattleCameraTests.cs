/*
 * Checks how the battle camera turns slider values, stage starts, close-ups, shakes and blocked
 * maps into zoom, tilt and position. Each test prepares the settings it needs, calls Bind on the
 * wave rig before touching the camera, then drives the camera by direct calls or by stepping time.
 * One step of the rig is 0.25 s; the shake test steps the host itself because its delays are far
 * shorter.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Battle.View;
using Game.Data;
using Game.Tests.Battle.Flow;

namespace Game.Tests.Battle.View;

/// <summary>The battle camera: slider zoom and tilt, the stage-start zoom, the shake, the idle overlay and the blocked map.</summary>
public sealed class BattleCameraTests : IDisposable
{
    private readonly WaveRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private BattleMgrCamera Camera => _rig.Camera;

    private Engine.Cameras.OrthographicCamera View => Camera.GetGameCamera()!;

    private Slider AddSlider(float value)
    {
        var slider = new SceneObject(_rig.World.World, "camZoomSlider").AddComponent<Slider>();
        // Set without notifying, so the camera has to read the value itself and is not driven by a
        // change event.
        slider.SetValue(value, notify: false);
        _rig.Gm.hud!.camZoomSlider = slider;
        return slider;
    }

    /// <summary>
    /// Zoom is 1 + value, not below 0.7, and tilt is 12 × value, not below 0. For 0.5 that gives
    /// 1.5 and 6 degrees; for -0.5 the zoom of 0.5 is raised to 0.7.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 2f, 12f)]
    [InlineData(0.5f, 1.5f, 6f)]
    [InlineData(-0.5f, 0.7f, 0f)] // a close-up below the slider's range: no tilt, never closer than 0.7
    [InlineData(-1f, 0.7f, 0f)]
    public void A_slider_value_gives_zoom_and_tilt(float value, float zoom, float tilt)
    {
        _rig.Bind();
        Camera.SetCameraZoomValue(value);
        Assert.Equal(zoom, View.Zoom, 4);
        Assert.Equal(tilt, View.TiltDegrees, 3);
    }

    [Theory]
    [InlineData(E_ZoneType.NOMAL_DUNGEON, 0.8f, 1f, false)]
    [InlineData(E_ZoneType.SPECIAL_DUNGEON, 0.2f, 1f, false)]
    [InlineData(E_ZoneType.NORMAL, 0.2f, 1.2f, true)]
    [InlineData(E_ZoneType.NORMAL, -0.5f, 0.7f, true)]
    public void The_stage_start_zooms_from_3_after_a_wait_and_shows_the_slider_only_outside_dungeons(E_ZoneType zone, float stored, float end, bool shown)
    {
        _rig.gd.e_currentZoneType = zone;
        // Dungeons ignore the stored value and end at 1, whereas a normal zone turns 0.2 into 1.2.
        _rig.World.World.Settings!.SetFloat(BattleMgrCamera.CamZoomKey, stored);
        var slider = AddSlider(0f);
        _rig.Bind();

        Camera.ResetGame();
        Assert.Equal(3f, View.Zoom);
        Assert.False(slider.SceneObject.ActiveSelf);
        _rig.Step(6); // 1.5 s of wait
        Assert.Equal(3f, View.Zoom);
        // One more second completes the zoom, and the slider may appear only now.
        _rig.Step(4);
        Assert.Equal(end, View.Zoom, 4);
        Assert.Equal(shown, slider.SceneObject.ActiveSelf);

        // a later run in the same scene takes the slider's zoom at once
        slider.SetValue(0.4f, notify: false);
        // With the slider at 0.4 there is no wait and no step before the check, and this holds for
        // the dungeon rows too.
        Camera.ResetGame();
        Assert.Equal(1.4f, View.Zoom, 4);
    }

    [Fact]
    public void A_close_up_zooms_holds_and_returns_to_the_slider_then_stores_it()
    {
        AddSlider(0.5f);
        _rig.Bind();
        Camera.SetCameraZoomValue(0.5f);

        Camera.CamFocusToHero(2f, 0.5f, 1f);
        Camera.CamFocusToHero(3f, 0.5f, 1f); // dropped while one plays
        // After 0.5 s the zoom is 2, not 3, which shows that the second call was dropped. The tilt
        // follows the zoom: 12 × (2 - 1) = 12.
        _rig.Step(2);
        Assert.Equal(2f, View.Zoom, 4);
        Assert.Equal(12f, View.TiltDegrees, 3);
        Assert.True(Camera.IsPlayingCam());
        // Another 1.5 s covers the 1 s hold and the way back.
        _rig.Step(6);
        Assert.Equal(1.5f, View.Zoom, 4);
        Assert.False(Camera.IsPlayingCam());
        Assert.Equal(1.5f, Camera.zoomValue, 4);
        // The stored number is the slider value, 1.5 - 1 = 0.5, and not the zoom.
        Assert.Equal(0.5f, _rig.World.World.Settings!.GetFloat(BattleMgrCamera.CamZoomKey), 4);
    }

    [Fact]
    public void A_shake_of_no_steps_moves_nothing_and_ends_at_once()
    {
        _rig.Bind();
        View.Transform.Position = new Vector3(2f, 0f, -10f);
        Camera.ShakeCamera(0, 0.5f);
        Assert.False(Camera.isShake);
        Assert.Equal(new Vector3(2f, 0f, -10f), View.Transform.Position);
    }

    [Fact]
    public void A_shake_waits_at_least_3_hundredths_a_step_moves_a_tenth_and_ends_where_it_began()
    {
        _rig.Bind();
        var start = new Vector3(2f, 0f, -10f);
        View.Transform.Position = start;
        Camera.ShakeCamera(2, 0.01f);
        // The first step is taken inside the call, before a frame has passed. Each offset is
        // measured from the start position, so steps do not add up.
        Assert.Equal(0.1f, Vector3.Distance(start, View.Transform.Position), 4);

        Camera.ShakeCamera(5, 0.01f); // dropped while one runs
        // 0.02 s exceeds the requested 0.01 but not the minimum of 0.03, so no new step is due.
        _rig.World.Host.Step(0.02f);
        Assert.Equal(0.1f, Vector3.Distance(start, View.Transform.Position), 4); // still the first step
        _rig.World.Host.Step(0.015f);
        Assert.Equal(0.1f, Vector3.Distance(start, View.Transform.Position), 4); // the second step
        // The total is now 0.07 s, past two steps of 0.03, so the camera is back; the flag is
        // dropped by the following frame.
        _rig.World.Host.Step(0.035f);
        Assert.Equal(start, View.Transform.Position);
        _rig.World.Host.Step(0.01f);
        Assert.False(Camera.isShake);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shakes_are_off_in_the_idle_overlay_or_when_switched_off(bool sleep)
    {
        _rig.Bind();
        // Either condition must block the shake by itself, so each case sets just one.
        if (sleep)
        {
            _rig.pd.aloneMode = 2;
        }
        else
        {
            _rig.gd.isShotQuake = false;
        }

        Camera.ShakeCamera(3, 0.05f);
        Assert.False(Camera.isShake);
    }

    [Fact]
    public void A_shake_stops_the_follow_step()
    {
        _rig.Bind();
        var hero = _rig.Hero(4f);
        Camera.SetCamTargetUnit(hero.Transform);
        Camera.ShakeCamera(3, 0.1f);
        // Read after the shake's first offset. The follow step would otherwise pull the camera
        // towards the hero at 4.
        var during = View.Transform.Position;
        Camera.Update_MoveCamera();
        Assert.Equal(during, View.Transform.Position);
    }

    [Fact]
    public void On_a_blocked_map_the_camera_moves_at_most_its_speed_and_stays_inside_the_block()
    {
        _rig.Bind();
        _rig.Hero(0f);
        _rig.Monster("m", 6f);
        View.ScreenSize = new Vector2(200f, 100f); // half the view is 1 unit

        var xs = new List<float>();
        for (int i = 0; i < 200; i++)
        {
            float before = View.Transform.Position.X;
            // Called directly, without stepping the world, so the limit of 0.05 applies to each
            // call. Covering 3 units takes 60 calls, and 200 leave room to settle.
            Camera.Update_BlockMapCamera(4f, -4f);
            float after = View.Transform.Position.X;
            Assert.True(MathF.Abs(after - before) <= 0.05f + 1e-5f);
            xs.Add(after);
        }

        // Checks the whole path and not just its end, since an overshoot on the way would show the
        // area outside the block.
        Assert.All(xs, x => Assert.InRange(x, -3f, 3f));
        Assert.Equal(3f, xs[^1], 3); // aims at 3 = (0 + 0 + 6) / 2: the right limit is 4 - 1
    }

    [Fact]
    public void The_blocked_map_start_spans_the_block_then_zooms_to_its_start_zoom_and_follows_the_zoom()
    {
        _rig.Gm.blocked = true;
        _rig.Gm.heroStartPos = 0f;
        _rig.Bind();
        View.ScreenSize = new Vector2(800f, 400f); // 8 units wide at zoom 1
        Camera.ZoomInCameraTweening(8f, -8f);
        // 8 units at zoom 1 against a block 16 wide gives 8 / 16 = 0.5.
        Assert.Equal(0.5f, View.Zoom, 4); // 16 units across
        Assert.False(Camera.isFollowZoomCamera);
        _rig.Step(10);
        // Following is off during the opening zoom, so that the two do not both set the zoom, and
        // takes over once it has finished.
        Assert.True(Camera.isFollowZoomCamera);
        Assert.InRange(View.Zoom, 1f, Camera.camMaxZoom);
    }
}
