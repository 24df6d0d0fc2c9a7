/*
 * Checks ButtonEffectManager, which lends sparkles from standby stacks to a list of those in use
 * and takes them back, together with the ButtonEffect and MovableEffect components that ask for
 * them. Manager registers a small effect set and calls Init; the tests then request effects,
 * advance the host with Step and compare the used lists with the stacks. One-shots return by
 * elapsed time, path effects when their list scrolls or their item is switched off. The last test
 * takes the built-in set and follows its particles into recorded draw commands.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;
using TestKit;
using static Game.Visuals.ButtonEffectManager;

namespace Game.Tests.Visuals;

/// <summary>The interface sparkles on a stepped clock: fixed stacks, the 0.5 s return, path effects and their drawing.</summary>
public sealed class ButtonEffectTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A set of two effects of every one-shot kind and one path effect.
    private ButtonEffectManager Manager(int perKind = 2, bool builtIn = false)
    {
        // The template is registered before the manager is fetched and initialised, so that the
        // stacks are filled from it. With builtIn nothing is registered, and the counts come from
        // ButtonEffectSet.
        if (!builtIn)
        {
            ResourceStore.Of(_world.World).RegisterTemplate(ButtonEffectManager.path, top =>
            {
                var oneShot = new SceneObject("OneShot", top.Transform);
                // Groups are made in enum order, one for each value below LEN; the same values
                // index stackStandBy_OneShot.
                for (int k = 0; k < (int)EffectType.LEN; k++)
                {
                    var group = new SceneObject("k" + k, oneShot.Transform);
                    for (int i = 0; i < perKind; i++)
                    {
                        var e = new SceneObject("e" + i, group.Transform).AddComponent<ParticleEmitter>();
                        // Nothing plays by itself, so an emitter found playing in a test was
                        // started by the manager.
                        e.PlayOnEnable = false;
                        // Yellow marks the set's own look, which tells an untouched emitter from
                        // one that a request has painted white.
                        e.StartColor = Color.Yellow;
                        new SceneObject("child", e.Transform).AddComponent<ParticleEmitter>().PlayOnEnable = false;
                    }
                }

                var movable = new SceneObject("Movable", top.Transform);
                var paths = new SceneObject("Bling", movable.Transform);
                new SceneObject("p0", paths.Transform).AddComponent<ParticleEmitter>().PlayOnEnable = false;
            });
        }

        var manager = ButtonEffectManager.Instance;
        manager.Init();
        return manager;
    }

    private void Step(int frames = 1, float dt = 0.1f)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Host.Step(dt);
        }
    }

    /// <summary>
    /// The used list is the limit: with both Rect effects lent out, the third request is dropped.
    /// It neither takes back a running effect nor borrows from another kind, as the full Bling
    /// stack shows.
    /// </summary>
    [Fact]
    public void A_third_request_of_a_kind_with_two_effects_shows_nothing()
    {
        var m = Manager();
        m.ShowEffect(Vector3.Zero, Vector2.One, EffectType.Rect);
        m.ShowEffect(Vector3.UnitX, Vector2.One, EffectType.Rect);
        m.ShowEffect(Vector3.UnitY, Vector2.One, EffectType.Rect);
        Assert.Equal(2, m.listUsing_OneShot.Count);
        Assert.Empty(m.stackStandBy_OneShot[(int)EffectType.Rect]);
        Assert.All(m.listUsing_OneShot, d => Assert.True(d.tr.SceneObject.ActiveSelf));
        Assert.Equal(2, m.stackStandBy_OneShot[(int)EffectType.Bling].Count);
    }

    [Fact]
    public void One_shots_come_back_in_the_first_frame_past_half_a_second()
    {
        var m = Manager();
        m.ShowEffect(Vector3.Zero, EffectType.Circle);
        var shown = m.listUsing_OneShot.Single();
        Assert.True(shown.ps[0].IsPlaying);
        // Five frames of 0.1 s reach 0.5 s, and the return needs more than that; the sixth frame
        // brings 0.6 s.
        Step(5); // 0.5 s: not yet past
        Assert.Single(m.listUsing_OneShot);
        Step();
        Assert.Empty(m.listUsing_OneShot);
        Assert.False(shown.tr.SceneObject.ActiveSelf);
        Assert.Equal(2, m.stackStandBy_OneShot[(int)EffectType.Circle].Count);
    }

    [Fact]
    public void At_time_scale_zero_nothing_comes_back_and_paths_stand_still()
    {
        var m = Manager();
        m.ShowEffect(Vector3.Zero, EffectType.Bling);
        var path = m.ShowMovableEffect([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 10, 0)], 1f, EffectMoverType.Bling)!;
        Step();
        var at = path.tr.Position;
        _world.World.Clock.TimeScale = 0f;
        // Twenty frames would be far past the return time, but scaled time stays at the 0.1 s
        // counted before.
        Step(20);
        Assert.Single(m.listUsing_OneShot);
        Assert.Equal(at, path.tr.Position);
        _world.World.Clock.TimeScale = 1f;
        // Six more frames make 0.7 s of scaled time: the one-shot goes back and the path moves on.
        Step(6);
        Assert.Empty(m.listUsing_OneShot);
        Assert.NotEqual(at, path.tr.Position);
    }

    [Fact]
    public void The_position_only_form_keeps_the_last_scale_and_colour()
    {
        // With one effect per kind the second request has to reuse the same object, so whatever
        // the first one left on it can be seen.
        var m = Manager(perKind: 1);
        m.ShowEffect(new Vector3(1, 2, 0), new Vector2(125, 40), EffectType.RectBling_Fast);
        var data = m.listUsing_OneShot.Single();
        // The size goes to X and Z with Y at 1, and the form without a colour argument paints
        // white.
        Assert.Equal(new Vector3(125, 1, 40), data.tr.LocalScale);
        Assert.All(data.ps, p => Assert.Equal(Color.White, p.StartColor));
        Step(6);
        m.ShowEffect(new Vector3(5, 5, 0), EffectType.RectBling_Fast);
        Assert.Same(data, m.listUsing_OneShot.Single());
        Assert.Equal(new Vector3(5, 5, 0), data.tr.Position);
        Assert.Equal(new Vector3(125, 1, 40), data.tr.LocalScale);
        Assert.All(data.ps, p => Assert.Equal(Color.White, p.StartColor));

        m.ShowEffect(Vector3.Zero, EffectType.Rect); // never shown with a scale: the set's own look
        var fresh = m.listUsing_OneShot.Last();
        Assert.Equal(Vector3.One, fresh.tr.LocalScale);
        Assert.Equal(Color.Yellow, fresh.ps[0].StartColor);
    }

    /// <summary>
    /// C# lets any integer be cast to an enum, so the manager has to check the range itself before
    /// it picks a stack. A refused one-shot leaves the used list empty, and a refused path gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    [InlineData(99)]
    public void Every_form_refuses_a_kind_past_the_table(int kind)
    {
        var m = Manager();
        m.ShowEffect(Vector3.Zero, Vector2.One, Color.Red, (EffectType)kind);
        m.ShowEffect(Vector3.Zero, Vector2.One, (EffectType)kind);
        m.ShowEffect(Vector3.Zero, (EffectType)kind);
        Assert.Null(m.ShowMovableEffect([Vector3.Zero], 1f, (EffectMoverType)kind));
        Assert.Empty(m.listUsing_OneShot);
    }

    [Fact]
    public void An_offset_of_320_interface_pixels_is_one_world_unit()
    {
        var m = Manager();
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        // The root carries the pixel scale on X and Y, so the button's offset of 320 has to be
        // converted to world space, where it adds 1 to X. An unconverted offset would put the
        // effect 320 units away.
        root.Transform.LocalScale = new Vector3(InterfaceUnits.DefaultPixel, InterfaceUnits.DefaultPixel, 1f);
        var button = UiKit.Button(root.Transform, "Buy", "btn", 100f, 50f, 125f, 40f, 1, root, "None");
        var effect = button.SceneObject.AddComponent<ButtonEffect>();
        effect.offset = new Vector2(320f, 0f);
        effect.type = EffectType.Rect;
        effect.OnClick();
        var shown = m.listUsing_OneShot.Single();
        Assert.Equal(button.Transform.Position.X + 1f, shown.tr.Position.X, 5);
        Assert.Equal(button.Transform.Position.Y, shown.tr.Position.Y, 5);
    }

    [Fact]
    public void A_click_on_a_button_with_an_effect_shows_it()
    {
        var m = Manager();
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        root.SetScreenSize(1280, 720);
        var button = UiKit.Button(root.Transform, "Buy", "btn", 0f, 0f, 125f, 40f, 1, root, "Update");
        button.SceneObject.AddComponent<ButtonEffect>().type = EffectType.SharpRect;
        Step();
        // Press and release at the button's centre make a real click, so this covers the way from
        // the pointer to ButtonEffect that the offset test skips by calling OnClick itself.
        var at = button.GetComponent<Widget>()!.ScreenRect.Center;
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
        Assert.Equal(EffectType.SharpRect, (EffectType)m.listUsing_OneShot.Single().effectType);
    }

    [Fact]
    public void A_path_stops_while_its_list_scrolls_and_restarts_at_the_first_corner()
    {
        var m = Manager();
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        var list = new SceneObject("list", root.Transform);
        var item = new SceneObject("item", list.Transform);
        var effect = item.AddComponent<MovableEffect>();
        // Inactive while the corners are set, so that enabling already finds them. Enabling also
        // repeats the first corner at the end: three corners give four points and a closed loop.
        item.SetActive(false);
        effect.pos = [new Vector3(-50, -50, 0), new Vector3(50, -50, 0), new Vector3(50, 50, 0)];
        item.SetActive(true);
        Assert.Equal(4, effect.toPos!.Length);
        Assert.Equal(effect.toPos[0], effect.toPos[3]);
        Assert.NotNull(effect.movableData);
        Step(3);

        // The parent moves and the item's local position does not, so the effect has to notice the
        // change in world space. It gives its path effect back in that frame and takes none while
        // the movement lasts.
        list.Transform.LocalPosition += new Vector3(0, 30, 0); // the list scrolls
        Step();
        Assert.True(effect.isTransformMoving);
        Assert.Null(effect.movableData);
        Assert.Empty(m.listUsing_Movable);
        list.Transform.LocalPosition += new Vector3(0, 30, 0);
        Step();
        Assert.Null(effect.movableData);

        // One frame without movement is enough to start again. The set holds a single path effect,
        // so this also depends on the earlier one having been returned.
        Step(); // still: the path starts again at the first corner
        Assert.False(effect.isTransformMoving);
        var again = Assert.Single(m.listUsing_Movable);
        Assert.Same(again, effect.movableData);
        Assert.Equal(item.Transform.Position + new Vector3(-50, -50, 0), again.tr.Position);

        // Switching the item off returns the path effect at once, without a frame in between.
        item.SetActive(false);
        Assert.Empty(m.listUsing_Movable);
        Assert.Null(effect.movableData);
    }

    [Fact]
    public void Interface_sparkles_draw_in_the_widget_pass_not_in_the_world_pass()
    {
        var m = Manager(builtIn: true);
        Assert.Equal(ButtonEffectSet.OneShotsPerKind, m.stackStandBy_OneShot[0].Count);
        Assert.Equal(ButtonEffectSet.PathEffects, m.stackStandBy_Movable[0].Count);
        var overlay = m.Overlay!;
        overlay.SetScreenSize(1280, 720);
        m.ShowEffect(new Vector3(100, 0, 0), new Vector2(125, 40), EffectType.Rect);
        // 0.05 s lets the emitter produce particles and stays well short of the 0.5 s return.
        Step(dt: 0.05f);
        var emitter = m.listUsing_OneShot.Single().ps[0];
        Assert.True(emitter.ParticleCount > 0);
        Assert.True(emitter.DrawnInInterface);
        var camera = new SceneObject("cam").AddComponent<Engine.Cameras.OrthographicCamera>();
        // The emitter must be missing from the camera's sorted list, or it would be drawn in both
        // passes.
        Assert.DoesNotContain(emitter, RenderList.Of(_world.World).Sorted(camera));

        var renderer = new RecordingRenderer();
        renderer.BeginFrame(1280, 720, Color.Black);
        overlay.Render(renderer);
        renderer.EndFrame();
        var circles = renderer.Commands.Where(c => c.Kind == DrawKind.Circle).ToList();
        // One circle per live particle, so the overlay draws this emitter once and no other
        // circles.
        Assert.Equal(emitter.ParticleCount, circles.Count);
        // A rectangle of light round (100, 0): 640 + 100 across, about 62 units to either side.
        Assert.All(circles, c => Assert.InRange(c.From.X, 740f - 80f, 740f + 80f));
    }
}
