/*
 * Counts how often one tap calls a click handler, for buttons bound to a handler on their own
 * object. The main test loads four scenes and then walks the templates, picks buttons with
 * BindsItsOwnClick and hands each to TapOnce. TapOnce copies the button under a new root, taps it
 * and returns a message unless the count is one. A second test shows with a small counter
 * component that a disabled button blocks the tap.
 */
using Engine.Resources;
using Engine.Scene;
using Engine.UI;
using Game.Startup;
using Game.Tests.Battle.Run;

namespace Game.Tests.UI;

/// <summary>
/// A tap reaches its handler once. A component on its own button's object, the button bound to its
/// <c>OnClick</c> by name, hears of a tap both from the button and from the root's click message;
/// every such binding of every scene and template is tapped through a UI root and its calls counted.
/// </summary>
public sealed class TapOnceTests
{
    /// <summary>
    /// Faults are collected over all scenes and templates and reported together at the end, each
    /// with its place, object path and handler type.
    /// </summary>
    [Fact]
    public void A_tap_on_every_button_bound_to_a_click_handler_of_its_own_object_calls_it_once()
    {
        using var world = new TestWorld(sampleTables: true);
        GameScenes.Register(world.World);
        ObjectPool.Instance.Init();
        var bindings = new List<(Button Button, string Where)>();
        var faults = new List<string>();
        foreach (var scene in new[] { GameScenes.Logo, GameScenes.Main, GameScenes.Game, GameScenes.PVP })
        {
            if (scene == GameScenes.Game)
            {
                // The battle is entered before its scene is loaded; the other scenes load without
                // this step.
                BattleSceneRig.Enter("ZN_001");
            }

            world.World.Scenes.LoadScene(scene);
            world.Host.Step();
            world.Host.Step();
            // Inactive objects are included, so buttons on closed windows are tested too.
            bindings.AddRange(world.World.Scenes.FindObjectsOfType<Button>(includeInactive: true).Where(BindsItsOwnClick).Select(b => (b, scene)));
            // The list also holds buttons of scenes loaded earlier, so it is narrowed to the
            // current one before tapping.
            foreach (var (button, where) in bindings.Where(b => b.Where == scene).ToList())
            {
                faults.AddRange(TapOnce(world, button, where));
            }
        }

        var store = ResourceStore.Of(world.World);
        foreach (var path in store.PathsUnder("Prefabs"))
        {
            if (store.LoadTemplate(path) is not { } template)
            {
                continue;
            }

            foreach (var button in template.GetComponentsInChildren<Button>(includeInactive: true).Where(BindsItsOwnClick))
            {
                bindings.Add((button, path));
                faults.AddRange(TapOnce(world, button, path));
            }
        }

        var kinds = bindings.Select(b => Handler(b.Button).GetType().Name).ToHashSet();
        // The found handler types must include all of these names; further types are allowed.
        // Without this check the test would also pass if the search found no buttons at all.
        Assert.Superset(
            new HashSet<string>
            {
                "MacroSlot", "ZoneResultButton", "NationSlot", "SlotHeroSkill", "SlotAccountInfo", "GradeEquipFilter", "PVPSlot_Equipped_Friend",
                "PopCollectionAvatarRankSlot", "PopCollectionAvatarTypeSlot", "PopCollectionEquipGradeSlot", "PopCollectionEquipLeftSlot",
                "PopCollectionEquipPartSlot", "PopCollectionFriendGradeSlot",
            },
            kinds);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The first tap must count once although both the binding and the root's message could reach
    /// the handler. After disabling, the count must stay 1, so neither way may get through.
    /// </summary>
    [Fact]
    public void A_disabled_button_keeps_the_tap_from_its_own_objects_handler()
    {
        using var world = new TestWorld();
        var root = new SceneObject("UI Root").AddComponent<UIRoot>();
        var face = new SceneObject("Key", root.Transform).AddComponent<SpriteWidget>();
        face.SetDimensions(100, 100);
        var counter = face.SceneObject.AddComponent<TapCounter>();
        var button = face.SceneObject.AddComponent<Button>();
        button.Clicked.Set(counter, nameof(TapCounter.OnClick));
        world.Host.Step();
        Tap(root, face);
        Assert.Equal(1, counter.Taps);
        button.IsEnabled = false;
        Tap(root, face);
        Assert.Equal(1, counter.Taps);
    }

    private static bool BindsItsOwnClick(Button button) =>
        button.Clicked.Any(d => d.Target is { } t && t.SceneObject == button.SceneObject && d.MethodName == UIMessage.Click);

    /// <summary>
    /// Uses the same condition as BindsItsOwnClick, so change both together. First throws when
    /// nothing matches, so call it only for buttons that passed that test.
    /// </summary>
    private static Component Handler(Button button) =>
        button.Clicked.First(d => d.Target is { } t && t.SceneObject == button.SceneObject && d.MethodName == UIMessage.Click).Target!;

    /// <summary>A copy of the button's object alone on a root of its own, tapped at its middle.</summary>
    private static IEnumerable<string> TapOnce(TestWorld world, Button original, string where)
    {
        var root = new SceneObject("Tap Root").AddComponent<UIRoot>();
        var copy = SceneObject.Instantiate(original.SceneObject, root.Transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // The original may sit on a hidden object or be disabled, and then the tap would never
        // arrive; the copy is switched on in both respects.
        copy.SetActive(true);
        var button = copy.GetComponent<Button>()!;
        button.IsEnabled = true;
        // Taken from the copy, since the watch below compares by reference and the original's
        // handler is not the one tapped.
        var handler = Handler(button);
        world.Host.Step();
        int calls = 0;
        // Set only after the step, so calls made while the copy starts up are not counted, and
        // cleared right after the tap.
        world.World.ByNameCallWatch = (c, method) => calls += c == handler && method == UIMessage.Click ? 1 : 0;
        Tap(root, copy.GetComponent<Widget>()!);
        world.World.ByNameCallWatch = null;
        SceneObject.Destroy(root.SceneObject);
        // A frame passes after the destroy, so the old root is gone before the next copy is tapped
        // at the same spot.
        world.Host.Step();
        // Zero calls is a fault just as two are: the first means a dead button, the second a
        // double action.
        return calls == 1 ? [] : [$"{where}: {original.SceneObject.Path} ({handler.GetType().Name}) was called {calls} times by one tap"];
    }

    /// <summary>
    /// Press and release land on the same point, the middle of the widget on screen, so they form a
    /// click and not a drag.
    /// </summary>
    private static void Tap(UIRoot root, Widget face)
    {
        var at = face.ScreenRect.Center;
        root.HandlePointer(PointerEvent.Down(at, 0));
        root.HandlePointer(PointerEvent.Up(at, 0));
    }

    private sealed class TapCounter : Component
    {
        public int Taps { get; private set; }

        public void OnClick() => Taps++;
    }
}
