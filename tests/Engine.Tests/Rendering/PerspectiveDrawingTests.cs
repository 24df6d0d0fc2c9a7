/*
 * Draws world sprites and skeleton rigs into a RecordingRenderer and checks the screen shapes that
 * come out. The camera sits at the origin looking along +z, so a place's z is its depth and
 * expected pixels can be worked out by hand. World sprites are drawn through WorldSpriteList,
 * widgets through a UIRoot when the host steps, and 2D renderers through RenderList. The two rig
 * cases also check that a rig taken over by a widget or a world sprite is gone from the
 * RenderList, or it would be drawn twice.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.Rendering;

/// <summary>Sprites placed in the world seen through a perspective camera, and a rig drawn among the widgets.</summary>
public sealed class PerspectiveDrawingTests : IDisposable
{
    /// <summary>
    /// Objects made below without naming a world land in this host's world, which is where the
    /// lists find them.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With a 90 degree view on a screen 720 high, one unit at depth z covers 360 / z pixels: 180
    /// at depth 2 and 90 at depth 4. The screen's centre is (640, 360), so the horizon lies on row
    /// 360.
    /// </summary>
    private static PerspectiveCamera Camera()
    {
        var cam = new SceneObject("view").AddComponent<PerspectiveCamera>();
        cam.FieldOfView = 90f;
        cam.ScreenSize = new Vector2(1280, 720);
        return cam;
    }

    private static WorldSprite Sprite(string name, Vector3 at, Vector2 size, int order = 0, bool flat = false)
    {
        var s = new SceneObject(name).AddComponent<WorldSprite>();
        s.Transform.Position = at;
        (s.Size, s.Order, s.Flat) = (size, order, flat);
        return s;
    }

    [Fact]
    public void A_standing_sprite_shrinks_with_distance_and_stands_on_its_point()
    {
        var cam = Camera();
        var near = Sprite("near", new Vector3(0, 0, 2), new Vector2(1, 1));
        var far = Sprite("far", new Vector3(0, 0, 4), new Vector2(1, 1));
        var rec = new RecordingRenderer();
        WorldSpriteList.Of(_host.World).Draw(rec, cam);
        var rects = rec.Commands.Where(c => c.Kind == DrawKind.FillRect).Select(c => c.Rect).ToList();

        // Far to near: the far one first, half as large; both stand on the horizon's row.
        Assert.Equal(2, rects.Count);
        Assert.Equal(rects[1].Height / 2f, rects[0].Height, 3);
        Assert.Equal(360f, rects[0].Bottom, 3);
        Assert.Equal(180f, rects[1].Height, 3); // one unit at depth 2 with a 90 degree view: a quarter of the height
        // Only the draw order matters here, so the two sprites are discarded explicitly to keep
        // the named locals in use.
        _ = (near, far);
    }

    [Fact]
    public void Order_comes_before_distance_and_sprites_behind_the_camera_or_clear_draw_nothing()
    {
        var cam = Camera();
        // At depth 3 the ground is nearer than the tree at depth 9 and would be drawn over it by
        // distance alone; order -5 puts it first.
        Sprite("ground", new Vector3(0, -1, 3), new Vector2(4, 4), order: -5, flat: true);
        Sprite("tree", new Vector3(0, -1, 9), new Vector2(1, 2));
        Sprite("behind", new Vector3(0, 0, -3), new Vector2(1, 1));
        Sprite("clear", new Vector3(0, 0, 5), new Vector2(1, 1)).Alpha = 0f;
        var rec = new RecordingRenderer();
        WorldSpriteList.Of(_host.World).Draw(rec, cam);
        var kinds = rec.Commands.Select(c => c.Kind).ToList();
        // A flat sprite arrives as a TriangleFan and a standing one as a FillRect, so the kinds
        // alone show both the order and that the other two sprites are missing.
        Assert.Equal([DrawKind.TriangleFan, DrawKind.FillRect], kinds);
        var fan = rec.Commands[0].Points!;
        Assert.Equal(4, fan.Length);
        // Screen y grows downwards, and the fan starts with a near corner, so the first point has
        // the larger y.
        Assert.True(fan[0].Y > fan[2].Y, "the near edge of the ground lies lower on the screen");
    }

    [Fact]
    public void A_lying_outline_draws_its_own_corners_and_the_part_behind_the_camera_is_cut_at_the_near_plane()
    {
        var cam = Camera();
        var ahead = Sprite("pond", new Vector3(0, -1, 5), Vector2.One, flat: true);
        // An outline's second coordinate runs along world z for a lying sprite: the first point
        // (0, -1) lies at depth 5 - 1 = 4 with x 0, which projects to column 640.
        ahead.Outline = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];
        var across = Sprite("shore", new Vector3(0, -1, 0), Vector2.One, order: 1, flat: true);
        across.Outline = [new(-2, -3), new(2, -3), new(2, 3), new(-2, 3)]; // from 3 behind the camera to 3 ahead
        var rec = new RecordingRenderer();
        WorldSpriteList.Of(_host.World).Draw(rec, cam);

        var fans = rec.Commands.Where(c => c.Kind == DrawKind.TriangleFan).Select(c => c.Points!).ToList();
        Assert.Equal(2, fans.Count);
        Assert.Equal(4, fans[0].Length);
        Assert.Equal(640f, fans[0][0].X, 2); // the diamond's near tip straight ahead
        Assert.Equal(4, fans[1].Length); // two corners ahead, two where the sides cross the near plane
        // A corner at depth zero would divide by zero when projected, so finite points show that
        // the cut comes before the projection.
        Assert.All(fans[1], p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        // A point one unit below the camera lands on row 360 + 360 / depth, which passes 720 as
        // soon as the depth is under 1.
        Assert.True(fans[1].Max(p => p.Y) > 720f, "the cut edge lies below the screen, near the camera's feet");
    }

    [Fact]
    public void A_rig_on_a_skeleton_widget_draws_in_the_widget_pass_at_its_depth_and_not_in_the_world_pass()
    {
        var rootObj = new SceneObject("root");
        var root = rootObj.AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        var figure = new SceneObject("figure", rootObj.Transform);
        // Interface positions start at the screen's centre with y up, so (100, -50) is pixel (740,
        // 410).
        figure.Transform.LocalPosition = new Vector3(100, -50, 0);
        var rig = figure.AddComponent<SkeletonAnimation>();
        rig.Data = new SkeletonData("rig", [new SkeletonClip("idle", 1f)], [new SlotData("body", "body", ["body"], new Vector2(0, 0.5f), new Vector2(1, 1))], []);
        var widget = figure.AddComponent<SkeletonWidget>();
        widget.SetDimensions(100, 100);
        var rec = new RecordingRenderer();
        // The renderer must be in place before the step, because the widget pass draws during it.
        root.Renderer = rec;
        _host.Step();

        var sprite = Assert.Single(rec.Commands, c => c.Kind == DrawKind.Sprite).Sprite!.Value;
        // One rig unit is 100 interface units: the body is 100 wide, its centre 50 above the figure's point.
        Assert.Equal(100f, sprite.Destination.Width, 2);
        // The figure's point is 50 below the centre row and the slot's offset of half a unit lifts
        // the body by 50, so the two cancel out.
        Assert.Equal(new Vector2(640 + 100, 360 + 50 - 50), sprite.Destination.Center, new Vector2Comparer(0.5f));
        Assert.True(rig.DrawnInInterface);
        var cam = new SceneObject("cam").AddComponent<OrthographicCamera>();
        Assert.DoesNotContain(rig, RenderList.Of(_host.World).Sorted(cam));
    }

    [Fact]
    public void A_rig_on_a_world_sprite_stands_on_its_point_shrinks_with_distance_and_leaves_the_2d_pass()
    {
        var cam = Camera();
        var rigs = new List<SkeletonAnimation>();
        foreach (float z in new[] { 2f, 4f })
        {
            var sprite = Sprite("body_" + z, new Vector3(0, 0, z), Vector2.One);
            var rig = sprite.SceneObject.AddComponent<SkeletonAnimation>();
            rig.Data = new SkeletonData("rig", [new SkeletonClip("idle", 1f)], [new SlotData("body", "body", ["body"], new Vector2(0, 0.5f), new Vector2(1, 1))], []);
            // Once a rig is assigned, the sprite draws the rig at its point in place of its own
            // filled rectangle.
            sprite.Rig = rig;
            rigs.Add(rig);
        }

        var rec = new RecordingRenderer();
        WorldSpriteList.Of(_host.World).Draw(rec, cam);
        var drawn = rec.Commands.Where(c => c.Kind == DrawKind.Sprite).Select(c => c.Sprite!.Value.Destination).ToList();

        // Far to near, no plain shape; one unit at depth 2 is 180 pixels, its centre half a unit above the horizon's row.
        Assert.DoesNotContain(rec.Commands, c => c.Kind == DrawKind.FillRect);
        Assert.Equal(2, drawn.Count);
        // The far rig comes first: one unit at depth 4 is 360 / 4 = 90 pixels.
        Assert.Equal(90f, drawn[0].Height, 2);
        Assert.Equal(new Vector2(640, 360 - 90), drawn[1].Center, new Vector2Comparer(0.5f));
        var flat = new SceneObject("cam2d").AddComponent<OrthographicCamera>();
        // Having Rig set is enough to keep a rig out of the 2D list, whichever camera asks for it.
        Assert.All(rigs, r => Assert.DoesNotContain(r, RenderList.Of(_host.World).Sorted(flat)));
    }

    /// <summary>
    /// Treats two points as equal when they lie within the tolerance, in pixels, of each other.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points that count as equal can have different coordinates, so one constant is the only
        /// hash that agrees with Equals for all of them.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
