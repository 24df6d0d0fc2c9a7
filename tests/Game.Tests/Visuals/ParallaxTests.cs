/*
 * Checks how pairs of tiles take turns to cover an endless background, both in the map that
 * follows a camera and in scrollers that move by themselves. The map tests place the camera, step
 * frames and look at which tile is current and where its partner went, since a layer moves its
 * tiles by leapfrogging one past the other. The scroller tests set width and speed, then check
 * that the two tiles stay exactly one width apart through a wrap.
 */
using System.Numerics;
using Engine.Scene;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Tests.Visuals;

/// <summary>The battle map's parallax layers and the three self-running scrollers, a frame at a time.</summary>
public sealed class ParallaxTests : IDisposable
{
    private const float W = MapTemplates.TileWidth;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    private void Frames(int n = 1, float dt = 0.25f)
    {
        for (int i = 0; i < n; i++)
        {
            _world.Host.Step(dt);
        }
    }

    // A map of ours under a root, bound to a camera transform as the map manager does.
    private (ParallaxMap Map, Transform Cam) Map(bool middle = true, bool clouds = true)
    {
        var root = new SceneObject(_world.World, "map");
        var map = MapTemplates.Build(root, new MapTemplates.MapLook("map_test", middle, clouds));
        var cam = new SceneObject(_world.World, "cam").Transform;
        map.t_cam = cam;
        map.ResetMap();
        // A frame of zero seconds lets the map run once with its camera before the test moves it.
        // The clouds take their fixed step even here, so cloud positions must count this frame.
        Frames(1, 0f);
        return (map, cam);
    }

    private static float X(Transform? t) => t!.Position.X;

    [Fact]
    public void A_camera_jump_over_two_ground_widths_moves_the_ground_one_leapfrog_a_frame()
    {
        var (map, cam) = Map(middle: false, clouds: false);
        // The tiles start at 0 and W. The first frame sends ground_1 to 2W, the second sends
        // ground_2 to 3W, and then the camera at 2.5W stands between them, so three more frames
        // change nothing.
        cam.Position = new Vector3(2.5f * W, 0f, 0f);

        Frames();
        Assert.Same(map.ground_2, map.cur_ground);
        Assert.Equal(2f * W, X(map.ground_1));
        Frames();
        Assert.Same(map.ground_1, map.cur_ground);
        Assert.Equal(3f * W, X(map.ground_2));
        Frames(3);
        Assert.Equal((2f * W, 3f * W), (X(map.cur_ground), X(map.next_ground))); // caught up: the camera stands on the left tile
        Assert.Equal(cam.Position.X, X(map.sky));
    }

    [Fact]
    public void A_camera_moving_left_past_the_left_tile_puts_the_right_tile_before_it()
    {
        var (map, cam) = Map(middle: false, clouds: false);
        // Just left of the tile at 0, so the tile at W has to jump two widths, to -W, within one
        // frame.
        cam.Position = new Vector3(-0.5f, 0f, 0f);

        Frames();

        Assert.Same(map.ground_2, map.cur_ground);
        Assert.Equal((-W, 0f), (X(map.ground_2), X(map.ground_1)));
    }

    [Fact]
    public void The_middle_layer_follows_a_share_of_the_camera_and_leapfrogs_with_its_offset()
    {
        var (map, cam) = Map(clouds: false);
        cam.Position = new Vector3(10f, 0f, 0f);
        Frames();
        Assert.Equal((7f, 7f + W), (X(map.cur_middle), X(map.next_middle)));

        cam.Position = new Vector3(80f, 0f, 0f); // 80 - 56 > 20: one leapfrog
        Frames();
        // ax_middle gathers the widths the layer has leapt. The layer's share is 0.7 x 80 = 56, so
        // middle_2 now leads at 56 + W and middle_1 lands one width further on.
        Assert.Equal(W, map.ax_middle);
        Assert.Same(map.middle_2, map.cur_middle);
        Assert.Equal(56f + W + W, X(map.middle_1), 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_map_without_middle_tiles_or_clouds_still_scrolls_its_ground_and_sky(bool middle, bool clouds)
    {
        // With a layer left out, the frame must still get through to the ground and the sky; one
        // unit past the first tile is enough for a leapfrog.
        var (map, cam) = Map(middle, clouds);
        cam.Position = new Vector3(W + 1f, 0f, 0f);
        Frames();
        Assert.Same(map.ground_2, map.cur_ground);
        Assert.Equal(W + 1f, X(map.sky));
    }

    [Fact]
    public void Clouds_drift_a_hundredth_a_frame_whatever_the_frame_time_and_wrap_only_forward()
    {
        var (map, cam) = Map(middle: false);
        Frames(3, 0.01f);
        Frames(2, 0.25f);
        Assert.Equal(-0.06f, X(map.cloud_1), 4); // five frames and the one that bound the map
        Assert.Equal(W - 0.06f, X(map.cloud_2), 4);

        // A jump this far left would make the ground leapfrog, but the clouds must keep the same
        // leading tile.
        cam.Position = new Vector3(-3f * W, 0f, 0f);
        Frames();
        Assert.Same(map.cloud_1, map.cur_cloud);
    }

    [Fact]
    public void Reset_puts_the_camera_at_0_and_the_tiles_back_in_order()
    {
        var (map, cam) = Map();
        // Moves far enough for the tiles to change places, so the reset has something to undo. The
        // depth of -10 shows that resetting x leaves z alone.
        cam.Position = new Vector3(3f * W, 0f, -10f);
        Frames(4);

        map.ResetMap();

        Assert.Equal(new Vector3(0f, 0f, -10f), cam.Position);
        Assert.Equal((0f, W), (X(map.ground_1), X(map.ground_2)));
        Assert.Equal((map.ground_1, map.middle_1, map.cloud_1), (map.cur_ground, map.cur_middle, map.cur_cloud));
        Assert.Equal(0f, map.ax_middle);
    }

    [Theory]
    [InlineData(7.75f, 0.25f, -8f)] // reaching x = width wraps in that frame, a width behind the other
    [InlineData(7.5f, 0.25f, 7.75f)]
    public void Map_scroll_tiles_wrap_when_they_reach_their_width(float first, float dt, float firstAfter)
    {
        var obj = new SceneObject(_world.World, "scroll");
        var ui = obj.AddComponent<MapScrollUI>();
        ui.ground_1 = new SceneObject(_world.World, "a", obj.Transform).Transform;
        ui.ground_2 = new SceneObject(_world.World, "b", obj.Transform).Transform;
        ui.ground_1.LocalPosition = new Vector3(first, 1f, 2f);
        ui.ground_2.LocalPosition = new Vector3(first - 8f, 1f, 2f);

        // The tiles move 0.25 in this frame. From 7.75 the first reaches 8 and is put at -8 while
        // the other arrives at 0; from 7.5 it only gets to 7.75 and stays in front.
        Frames(1, dt);

        Assert.Equal(new Vector3(firstAfter, 1f, 2f), ui.ground_1.LocalPosition);
        Assert.Equal(first - 8f + dt, ui.ground_2.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parallax_objects_stay_one_width_apart_for_ever(bool right)
    {
        var obj = new SceneObject(_world.World, "objects");
        obj.SetActive(false);
        var p = obj.AddComponent<ParallaxObjects>();
        p.obj1 = new SceneObject(_world.World, "1", obj.Transform).Transform;
        p.obj2 = new SceneObject(_world.World, "2", obj.Transform).Transform;
        (p.speed, p.objWidth, p.isRightDirection) = (0.5f, 2f, right);
        obj.SetActive(true);

        // Many frames, because an error made at each wrap would add up and push the distance away
        // from objWidth. The leading object must also stay within one width of 0.
        for (int i = 0; i < 60; i++)
        {
            Frames();
            Assert.Equal(2f, MathF.Abs(p.obj1.LocalPosition.X - p.obj2.LocalPosition.X), 3);
            Assert.InRange(MathF.Abs(p.cur_obj!.LocalPosition.X), 0f, 2f);
        }

        p.Disable();
        float x = p.obj1.LocalPosition.X;
        Frames();
        Assert.Equal(x, p.obj1.LocalPosition.X);
    }

    [Fact]
    public void Parallax_tiles_move_at_their_speed_a_second_and_the_leader_goes_behind()
    {
        var obj = new SceneObject(_world.World, "parallax");
        obj.SetActive(false);
        var p = obj.AddComponent<Parallax>();
        p.t_a = new SceneObject(_world.World, "a", obj.Transform).Transform;
        p.t_b = new SceneObject(_world.World, "b", obj.Transform).Transform;
        p.t_b.LocalPosition = new Vector3(4f, 0f, 0f);
        (p.width, p.speed) = (4f, 2f);
        obj.SetActive(true);

        // Each frame moves both tiles 2 x 0.25 = 0.5 to the left. After nine frames b is at 4 -
        // 4.5 = -0.5 and a, moved behind it, at 3.5.
        Frames(2);
        Assert.Equal((-1f, 3f), (p.t_a.LocalPosition.X, p.t_b.LocalPosition.X));
        Frames(7); // a passes -4 and goes behind b
        Assert.Same(p.t_b, p.cur_t);
        Assert.Equal(p.t_b.LocalPosition.X + 4f, p.t_a.LocalPosition.X, 4);
    }
}
