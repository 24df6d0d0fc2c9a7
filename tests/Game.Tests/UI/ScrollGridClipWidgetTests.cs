/*
 * Tests three UI parts on a live UI bed: the endless tile scroll, the packing grid with the
 * fixed-edge scroll view, and the clipper that confines particle effects to a panel. Each test
 * builds scene objects under the bed's root, adds the component under test, steps frames and then
 * reads positions, bounds, materials or draw commands. Tiles and ClipPanel set up the scroll and
 * clip scenes whose numbers the assertions rely on, so a change to their sizes or offsets changes
 * the expected values too.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Tests.UI;

public sealed class ScrollGridClipWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no scene object passes from
    /// one case to the next; Dispose then ends the bed.
    /// </summary>
    private readonly UIBed _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds three tiles at Y 0, -100 and -200 under a hard-clipped scroll view. The returned
    /// array stays in creation order A, B, C while the component reorders its own list, so a test
    /// can follow one tile by index and the list order by name.
    /// </summary>
    private (InfiniteScrollViewObject Tiles, ScrollView View, Transform[] Order) Tiles()
    {
        var viewObj = new SceneObject(_ui.Host.World, "View", _ui.Root.Transform);
        viewObj.AddComponent<Panel>().Clipping = PanelClipping.HardClip;
        var view = viewObj.AddComponent<ScrollView>();
        var tiles = new[] { "A", "B", "C" }.Select((n, i) =>
        {
            var t = new SceneObject(_ui.Host.World, n, viewObj.Transform).Transform;
            t.LocalPosition = new Vector3(0, -100 * i, 0);
            return t;
        }).ToArray();
        var back = viewObj.AddComponent<InfiniteScrollViewObject>();
        back.scrollView = view;
        back.objectYSize = 100;
        // The spread copies the tiles into a separate collection; sharing the array would let a
        // reorder by the component change what index 0 means to the test.
        back.tr_objects = [.. tiles];
        _ui.Step();
        return (back, view, tiles);
    }

    /// <summary>
    /// The move count is the scroll distance divided by the tile height and rounded down: 350 gives
    /// 3, 100 gives 1 and -50 gives -1. One large scroll must make several leaps in a single step,
    /// and the list must stay sorted from top to bottom.
    /// </summary>
    [Fact]
    public void Tiles_leapfrog_once_for_each_tile_height_passed_in_one_frame_either_way()
    {
        var (back, view, tiles) = Tiles();
        float Y(int i) => tiles[i].LocalPosition.Y;

        // Three leaps move each tile once, three heights down: A from 0 to -300, B from -100 to
        // -400, C from -200 to -500. The order is therefore A, B, C again.
        view.MoveRelative(new Vector2(0, 350));
        _ui.Step();
        Assert.Equal(3, back.CurrMovePos);
        Assert.Equal([-300f, -400f, -500f], new[] { Y(0), Y(1), Y(2) });
        Assert.Equal(["A", "B", "C"], back.tr_objects.Select(t => t!.SceneObject.Name));

        // The total is now 100, so two leaps are undone from the bottom: C goes from -500 to -200
        // and B from -400 to -100, while A stays at -300.
        view.MoveRelative(new Vector2(0, -250));
        _ui.Step();
        Assert.Equal(1, back.CurrMovePos);
        Assert.Equal([-300f, -100f, -200f], new[] { Y(0), Y(1), Y(2) });
        Assert.Equal(["B", "C", "A"], back.tr_objects.Select(t => t!.SceneObject.Name));

        view.MoveRelative(new Vector2(0, -150)); // above the start: the bottom tile goes on top
        _ui.Step();
        Assert.Equal(-1, back.CurrMovePos);
        Assert.Equal(["C", "A", "B"], back.tr_objects.Select(t => t!.SceneObject.Name));
        Assert.Equal([0f, -100f, 100f], new[] { Y(0), Y(1), Y(2) });
    }

    /// <summary>
    /// Places are the children's own starting positions, X 0, 60 and 120, and active children fill
    /// them in order. A hidden child uses up no place and is not moved.
    /// </summary>
    [Fact]
    public void A_packed_grid_puts_the_third_child_on_the_second_place_when_the_second_is_hidden()
    {
        var obj = new SceneObject(_ui.Host.World, "Buttons", _ui.Root.Transform);
        // The object is inactive while children and grid are set up, so the activation further
        // down is what triggers the first layout, with the middle child already hidden.
        obj.SetActive(false);
        var children = Enumerable.Range(0, 3).Select(i =>
        {
            var t = new SceneObject(_ui.Host.World, "b" + i, obj.Transform).Transform;
            t.LocalPosition = new Vector3(60 * i, 0, 0);
            return t;
        }).ToArray();
        var grid = obj.AddComponent<GridCustom>();
        children[1].SceneObject.SetActive(false);

        obj.SetActive(true);
        // The third child moves from 120 to 60, and the hidden second one still stands at its own
        // 60, hence two equal positions.
        Assert.Equal([new(0, 0, 0), new(60, 0, 0), new(60, 0, 0)], children.Select(c => c.LocalPosition));

        children[1].SceneObject.SetActive(true);
        children[0].SceneObject.SetActive(false);
        grid.RePosition();
        Assert.Equal([new(0, 0, 0), new(0, 0, 0), new(60, 0, 0)], children.Select(c => c.LocalPosition));

        // A child added after the places were recorded has none and stays where it is.
        var late = new SceneObject(_ui.Host.World, "b3", obj.Transform).Transform;
        late.LocalPosition = new Vector3(500, 5, 0);
        children[0].SceneObject.SetActive(true);
        // The third child returns to 120 although it stood at 60 before this call, so the grid
        // works from the recorded places and not from current positions.
        grid.Excute();
        Assert.Equal(3, grid.posList!.Count);
        Assert.Equal([new(0, 0, 0), new(60, 0, 0), new(120, 0, 0), new(500, 5, 0)], children.Append(late).Select(c => c.LocalPosition));
    }

    /// <summary>
    /// A centred 100 x 100 widget measures -50 to 50 on both axes. On the scroll axis the minimum
    /// becomes -610, and the maximum becomes 900 only when bMaximumPos is set; the other axis keeps
    /// the measured edges.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Vertical, false, -610f, -50f, 50f, 50f)]
    [InlineData(ScrollMovement.Vertical, true, -610f, -50f, 50f, 900f)]
    [InlineData(ScrollMovement.Horizontal, false, -610f, -50f, 50f, 50f)]
    [InlineData(ScrollMovement.Horizontal, true, -610f, -50f, 900f, 50f)]
    public void A_fixed_edge_view_reports_its_box_with_the_set_edges_however_little_it_holds(ScrollMovement movement, bool maximum, float fixedEdge, float minOther, float maxX, float maxY)
    {
        var obj = new SceneObject(_ui.Host.World, "View", _ui.Root.Transform);
        var view = obj.AddComponent<CustomUIScrollView>();
        view.Movement = movement;
        view.bMaximumPos = maximum;
        // Set in all four cases, so the rows with the flag off show that this number alone changes
        // nothing: their maximum stays 50.
        view.scrollViewMaximumPos = 900;
        _ui.Add<Widget>("only", width: 100, height: 100, parent: obj.Transform);

        var box = view.Bounds;

        var min = movement == ScrollMovement.Horizontal ? new Vector2(fixedEdge, minOther) : new Vector2(minOther, fixedEdge);
        Assert.Equal(new UIBounds(min, new Vector2(maxX, maxY)), box);
    }

    [Fact]
    public void A_fixed_edge_view_keeps_its_measured_box_until_asked_to_measure_again()
    {
        var obj = new SceneObject(_ui.Host.World, "View", _ui.Root.Transform);
        var view = obj.AddComponent<CustomUIScrollView>();
        _ui.Add<Widget>("first", width: 100, height: 100, parent: obj.Transform);
        // This first read measures and stores the box; the widget added next must not show in it
        // until UpdateScrollbars(true) is called.
        var before = view.Bounds;

        _ui.Add<Widget>("wide", width: 400, height: 100, parent: obj.Transform);
        Assert.Equal(before, view.Bounds);

        view.UpdateScrollbars(true);
        // The 400-wide widget gives X from -200 to 200. Movement is left at its default, and the
        // -610 shows up on Y.
        Assert.Equal(new UIBounds(new Vector2(-200, -610), new Vector2(200, 50)), view.Bounds);
    }

    /// <summary>
    /// Creates an object at (100, 50), with a panel unless clipping is null. Region centre and
    /// offset add up to (10, -20), so with size 200 x 100 the local area runs from (-90, -70) to
    /// (110, 30).
    /// </summary>
    private SceneObject ClipPanel(PanelClipping? clipping)
    {
        var obj = new SceneObject(_ui.Host.World, "List", _ui.Root.Transform);
        obj.Transform.LocalPosition = new Vector3(100, 50, 0);
        if (clipping is { } mode)
        {
            var panel = obj.AddComponent<Panel>();
            panel.Clipping = mode;
            panel.ClipRegion = new Vector4(10, 0, 200, 100);
            panel.ClipOffset = new Vector2(0, -20);
        }

        return obj;
    }

    /// <summary>
    /// On a refusal the clipper logs one error and leaves the effects as they were: no material and
    /// sorting order 0.
    /// </summary>
    [Theory]
    [InlineData(null, "Cann't find the right UIPanel")]
    [InlineData(PanelClipping.HardClip, "Don't need to clip")]
    [InlineData(PanelClipping.ConstrainButDontClip, "Don't need to clip")]
    public void The_clipper_refuses_a_missing_panel_and_one_that_does_not_clip_softly(PanelClipping? clipping, string error)
    {
        using var log = new LogCapture();
        var obj = ClipPanel(clipping);
        var effect = new SceneObject(_ui.Host.World, "Sparkle", obj.Transform).AddComponent<ParticleEmitter>();
        obj.AddComponent<CustomUIClipper>();

        _ui.Step();

        Assert.Equal(1, log.Count(LogLevel.Error, error));
        Assert.Null(effect.Material);
        Assert.Equal(0, effect.SortingOrder);
    }

    /// <summary>
    /// The scale of 2 applies to the region but not to the object's own position, which gives the
    /// area (-80, -90, 320, 110) as left, bottom, right, top.
    /// </summary>
    [Fact]
    public void The_clipper_gives_every_effect_below_it_its_own_area_clip_material_and_the_panel_rectangle()
    {
        var obj = ClipPanel(PanelClipping.SoftClip);
        obj.Transform.LocalScale = new Vector3(2, 2, 1);
        var shared = new Material("glow", "Particles/Additive");
        var glow = new SceneObject(_ui.Host.World, "Glow", obj.Transform).AddComponent<ParticleEmitter>();
        glow.Material = shared;
        var hidden = new SceneObject(_ui.Host.World, "Hidden", obj.Transform);
        // An inactive child must be prepared as well, or it would be drawn unclipped when shown
        // later.
        hidden.SetActive(false);
        var dot = hidden.AddComponent<SpriteRenderer2D>();
        var clipper = obj.AddComponent<CustomUIClipper>();

        _ui.Step();

        // Region centre (10, -20) of 200 x 100, at (100, 50) scaled by 2.
        var area = new Vector4(100 + (2 * -90), 50 + (2 * -70), 100 + (2 * 110), 50 + (2 * 30));
        Assert.Equal(area, clipper.CalcClipArea());
        foreach (var r in new Renderer2D[] { glow, dot })
        {
            Assert.Equal(5, r.SortingOrder);
            Assert.Equal(CustomUIClipper.ShaderName, r.Material!.Shader);
            Assert.Equal(area, r.Material.GetVector("_Area"));
        }

        // The clipper gives the effect another material instead of changing the assigned one,
        // which may be used by other renderers; that one keeps its shader.
        Assert.NotSame(shared, glow.Material);
        Assert.Equal("Particles/Additive", shared.Shader);
    }

    [Fact]
    public void Particles_of_a_clipped_effect_are_drawn_inside_the_panel_area_only()
    {
        var obj = ClipPanel(PanelClipping.SoftClip);
        var holder = _ui.Add<ParticleWidget>("Effects", width: 400, height: 400, parent: obj.Transform);
        var effect = new SceneObject(_ui.Host.World, "Sparkle", holder.Transform).AddComponent<ParticleEmitter>();
        // A fixed seed makes the particle paths repeatable, so the final check does not depend on
        // chance.
        effect.Seed = 7;
        effect.Rate = 50;
        effect.Speed = 150;
        effect.StartSize = 10;
        effect.Spread = 180;
        effect.Lifetime = 2;
        holder.Refresh();
        obj.AddComponent<CustomUIClipper>();
        _ui.Run(1);

        var commands = _ui.Draw();

        // Region centre (10, -20) of 200 x 100 at (100, 50): x 10..210, y -20..80 in the world (the root's units).
        var topLeft = _ui.Screen(10, 80);
        var bottomRight = _ui.Screen(210, -20);
        var area = Rect.FromMinMax(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        // Exactly one clip with this rectangle is pushed, with hard edges although the panel
        // itself clips softly.
        Assert.Single(commands, c => c.Kind == DrawKind.PushClip && c.Softness == Vector2.Zero && c.Rect == area);
        var dots = commands.Where(c => c.Kind == DrawKind.Circle).ToList();
        Assert.NotEmpty(dots);
        Assert.All(dots, d => Assert.True(d.Clip.X >= area.X - 0.01f && d.Clip.Right <= area.Right + 0.01f && d.Clip.Y >= area.Y - 0.01f && d.Clip.Bottom <= area.Bottom + 0.01f));
        // At least one particle must have left the area, otherwise the clip checks would hold even
        // without clipping. The emitter is at (100, 50), only 30 below the top edge at 80.
        Assert.Contains(effect.Particles, p => !new UIBounds(new Vector2(10, -20), new Vector2(210, 80)).Contains(new Vector2(p.Position.X, p.Position.Y)));
    }
}
