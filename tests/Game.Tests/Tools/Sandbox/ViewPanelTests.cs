/*
 * Tests the sandbox's camera view page and the frame counter. The constructor registers an extra
 * map whose view lies beyond two slider ranges, opens page 5 and calls LoadMaps so that the
 * panel's list includes it. Stepping to a map copies its view, or the default one, into
 * currentSetting, and from there it reaches the sliders, the labels and the game camera. The
 * counter tests build their own FPS_Label overlay and work with the world's clock instead of the
 * panel.
 */
using Engine.Resources;
using Game.Battle.View;
using Game.Tools.Sandbox;
using Game.Visuals;

namespace Game.Tests.Tools.Sandbox;

public sealed class ViewPanelTests : IDisposable
{
    private const string OwnView = "zz_own_view";
    private readonly SandboxRig _rig = new();

    public ViewPanelTests()
    {
        // A map with its own view, out of two sliders' ranges.
        ResourceStore.Of(_rig.World.World).RegisterTemplate(BattleMgrMap.MapPath(OwnView), root =>
        {
            // The extra map is built from the first regular map, so it loads like the others and
            // differs by its view setting.
            MapTemplates.Build(root, MapTemplates.Maps[0]);
            var view = root.AddComponent<MapViewSetting>();
            (view.rotX, view.posY, view.posZ, view.fov) = (20f, 1.5f, -20f, 130f);
        });
        _rig.ShowPage(5);
        Panel.LoadMaps();
    }

    public void Dispose() => _rig.Dispose();

    private TestViewPanel Panel => _rig.Scene.viewPanel!;

    [Fact]
    public void The_panel_lists_the_battle_maps_and_starts_on_the_default_view()
    {
        Assert.Contains(DamageTestScene.SandboxMap, Panel.maps);
        Assert.Contains(OwnView, Panel.maps);
        Assert.DoesNotContain("DefaultMapViewSetting", Panel.maps);
        Assert.False(Panel.obj_editorOption!.ActiveSelf);
        var d = Panel.defaultMapViewSetting!;
        Assert.Equal((d.rotX, d.posZ), (Panel.currentSetting!.rotX, Panel.currentSetting.posZ));
        Assert.Equal(d.rotX.ToString("f3", System.Globalization.CultureInfo.InvariantCulture), Panel.lb_rotX!.Text);
    }

    [Fact]
    public void A_view_outside_its_range_puts_the_slider_at_its_end_and_the_label_shows_the_true_value_and_the_camera_takes_it()
    {
        // Placed one before the extra map, so that the next step lands on it.
        Panel.index_map = Array.IndexOf(Panel.maps, OwnView) - 1;
        Panel.OnClickNextMap();
        // posZ of -20 lies below its range, so the slider rests at 0; fov of 130 lies above, so it
        // rests at 1. The labels still read -20.000 and 130, because they take the setting and not
        // the slider.
        Assert.Equal((OwnView, 0f, 1f), (Panel.lb_map!.Text, Panel.sliderPosZ!.Value, Panel.sliderFoV!.Value));
        Assert.Equal(("-20.000", "130", "20.000"), (Panel.lb_posZ!.Text, Panel.lb_fov!.Text, Panel.lb_rotX!.Text));
        Assert.Equal(OwnView, _rig.Scene.gm!.cBattleMgrMap!.curMap!.Name);
        // The setting's rotX arrives at the camera as its tilt, unclamped.
        Assert.Equal(20f, _rig.Scene.gm.cBattleMgrCamera!.GetGameCamera()!.MountTiltDegrees);
    }

    [Fact]
    public void The_first_forward_step_goes_to_map_one_back_from_zero_to_the_last_and_a_map_without_a_view_takes_the_default()
    {
        // The panel starts at index 0, so the first forward step shows map 1.
        Panel.OnClickNextMap();
        Assert.Equal((1, Panel.maps[1]), (Panel.index_map, Panel.lb_map!.Text));
        Panel.index_map = 0;
        Panel.OnClickPrevMap();
        Assert.Equal(Panel.maps.Length - 1, Panel.index_map);

        Panel.index_map = Array.IndexOf(Panel.maps, OwnView) - 1;
        // The first step reaches the extra map and its own view, the second a map without one.
        // posZ must then be the default again, not the -20 left by the map before.
        Panel.OnClickNextMap();
        Panel.OnClickNextMap();
        Assert.NotEqual(OwnView, Panel.lb_map!.Text);
        Assert.Equal(Panel.defaultMapViewSetting!.posZ, Panel.currentSetting!.posZ);
    }

    [Fact]
    public void A_slider_moved_writes_its_range_value_and_shows_it()
    {
        // Notifying runs the handler that writes the setting: 0.75 gives a rotX of 40, shown with
        // three decimals.
        Panel.sliderRotX!.SetValue(0.75f, notify: true);
        Assert.Equal(40f, Panel.currentSetting!.rotX, 3);
        Assert.Equal("40.000", Panel.lb_rotX!.Text);
        // The low end of the field of view is 1, shown without decimals.
        Panel.sliderFoV!.SetValue(0f, notify: true);
        Assert.Equal("1", Panel.lb_fov!.Text);
    }

    /// <summary>
    /// At scale 2 a game second lasts half a real second, so at 60 frames a second it holds 30
    /// frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0, 60)]
    [InlineData(2f, 0.5, 30)]
    public void The_counter_shows_the_frames_of_each_game_second(float timeScale, double realSeconds, int frames)
    {
        var counter = FPS_Label.BuildOverlay(_rig.World.World, null);
        _rig.World.World.Clock.TimeScale = timeScale;
        _rig.Step(2);
        counter.frameCount = 0;
        Assert.Equal(FPS_Label.Prefix, counter.label!.Text);
        // The extra 0.2 seconds carries the run past the end of the first game second but not the
        // second: at scale 2, 0.7 real seconds are 1.4 game seconds.
        _rig.World.Host.RunFor(realSeconds + 0.2, 1 / 60f);
        Assert.StartsWith(FPS_Label.Prefix, counter.label.Text, StringComparison.Ordinal);
        Assert.InRange(int.Parse(counter.label.Text[FPS_Label.Prefix.Length..], System.Globalization.CultureInfo.InvariantCulture), frames - 1, frames + 1); // the first second began a frame before the count was cleared
        Assert.Equal(60, _rig.World.World.TargetFrameRate);
    }

    [Fact]
    public void At_time_scale_zero_the_counter_stops()
    {
        var counter = FPS_Label.BuildOverlay(_rig.World.World, null);
        _rig.World.World.Clock.TimeScale = 0f;
        // Three real seconds pass but no game time, so no count is completed and the label keeps
        // its bare prefix.
        _rig.World.Host.RunFor(3, 1 / 60f);
        Assert.Equal(FPS_Label.Prefix, counter.label!.Text);
    }
}
