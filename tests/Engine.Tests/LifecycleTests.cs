/*
 * Pins down when the engine calls components and what happens to objects as they are switched,
 * moved, copied or destroyed. Small probe components and Recorder append callback names to lists,
 * the host steps whole frames, and the tests compare the lists with the expected order. Creating
 * and activating objects takes effect at once, whereas Start, updates and the final destruction
 * need a step. Some tests share one list between components to see their relative order.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;
using Engine.Scheduling;

namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Start sets a routine and a zero-delay call going, so both can be placed against Update and
    /// LateUpdate in the same list.
    /// </summary>
    private sealed class PipelineProbe : Component
    {
        public List<string> Calls = null!;

        protected override void Start()
        {
            StartRoutine(Body());
            Invoke(nameof(Delayed), 0f);
        }

        protected override void Update() => Calls.Add("Update");

        protected override void LateUpdate() => Calls.Add("LateUpdate");

        private IEnumerator Body()
        {
            while (true)
            {
                // Yields before the first entry, so Routine appears from the second frame on.
                yield return null;
                Calls.Add("Routine");
            }
        }

        private void Delayed() => Calls.Add("Invoke");
    }

    private class LateBase : Component
    {
        public List<string> Calls = null!;

        protected override void LateUpdate() => Calls.Add(Name);
    }

    /// <summary>
    /// Has no LateUpdate of its own; the engine must find the inherited one.
    /// </summary>
    private sealed class LateFromBase : LateBase
    {
    }

    private sealed class UpdateOnly : Component
    {
        public List<string> Calls = null!;

        protected override void Update() => Calls.Add(Name);
    }

    [Fact]
    public void Late_update_reaches_types_that_inherit_it_in_the_order_they_became_live()
    {
        var calls = new List<string>();
        // Never implements LateUpdate and writes to a list of its own, so it must leave no trace
        // in the compared order.
        new SceneObject("plain").AddComponent<UpdateOnly>().Calls = new List<string>();
        var first = new SceneObject("first").AddComponent<LateFromBase>();
        first.Calls = calls;
        new SceneObject("second").AddComponent<LateBase>().Calls = calls;
        _host.Step();
        Assert.Equal(new[] { "first", "second" }, calls);

        // Switched off and on again, it becomes live last.
        first.Enabled = false;
        first.Enabled = true;
        calls.Clear();
        _host.Step();
        Assert.Equal(new[] { "second", "first" }, calls);
    }

    [Fact]
    public void Frame_runs_update_then_routines_then_delayed_calls_then_late_update()
    {
        var calls = new List<string>();
        // Posted once, so Queue appears only in the first frame, while the stage hooks run in
        // both.
        _host.World.MainThread.Post(() => calls.Add("Queue"));
        _host.World.AddStageHook(FrameStage.Input, () => calls.Add("Input"));
        _host.World.AddStageHook(FrameStage.Tweens, () => calls.Add("Tweens"));
        _host.World.AddStageHook(FrameStage.Layout, () => calls.Add("Layout"));
        _host.World.AddStageHook(FrameStage.Draw, () => calls.Add("Draw"));
        new SceneObject("probe").AddComponent<PipelineProbe>().Calls = calls;

        _host.Step();
        _host.Step();

        // The delay of 0 does not run the call inside Start: it waits for its own place after
        // Update, still in the first frame.
        Assert.Equal(
            new[]
            {
                "Queue", "Input", "Update", "Invoke", "LateUpdate", "Tweens", "Layout", "Draw",
                "Input", "Update", "Routine", "LateUpdate", "Tweens", "Layout", "Draw",
            },
            calls);
    }

    [Fact]
    public void Component_lifecycle_runs_in_order_from_creation_to_destroy()
    {
        var obj = new SceneObject("unit");
        var r = obj.AddComponent<Recorder>();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Calls);

        _host.Step();
        // Switching off and on again repeats OnDisable and OnEnable but neither Awake nor Start.
        obj.SetActive(false);
        obj.SetActive(true);
        _host.World.SetApplicationPaused(true);
        SceneObject.Destroy(obj);
        // IsAlive turns false as soon as Destroy is called, although the callbacks are still to
        // come. The step that follows adds no further Update.
        Assert.False(obj.IsAlive);
        Assert.DoesNotContain("r.OnDestroy", r.Calls); // deferred to the end of the frame
        _host.Step();

        Assert.Equal(
            new[]
            {
                "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate",
                "r.OnDisable", "r.OnEnable", "r.Pause(True)", "r.OnDisable", "r.OnDestroy",
            },
            r.Calls);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame_and_destroyed_object_stops_at_once()
    {
        var calls = new List<string>();
        var a = new SceneObject("a").AddComponent<Recorder>();
        a.Label = "a";
        a.Calls = calls;
        var b = new SceneObject("b").AddComponent<Recorder>();
        b.Label = "b";
        b.Calls = calls;
        _host.Step();
        calls.Clear();

        Recorder? c = null;
        a.OnUpdate = self =>
        {
            // Clears itself so that it acts in one frame only; otherwise the second step would add
            // another component and upset the last list.
            self.OnUpdate = null;
            c = self.SceneObject.AddComponent<Recorder>();
            Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, c.Calls); // at once, inside AddComponent
            // Label and list change only after AddComponent returns, so c's Awake and OnEnable
            // stay in its own list under the default label r.
            c.Label = "c";
            c.Calls = calls;
            SceneObject.Destroy(b.SceneObject);
        };
        _host.Step();
        // b was live when the frame began, yet gets no Update after being destroyed in a's. Its
        // OnDisable and OnDestroy follow at the end of the frame, after LateUpdate.
        Assert.Equal(new[] { "a.Update", "a.LateUpdate", "b.OnDisable", "b.OnDestroy" }, calls);

        calls.Clear();
        _host.Step();
        // Start of the new component comes before the updates of the frame, even before that of
        // the older a.
        Assert.Equal(new[] { "c.Start", "a.Update", "c.Update", "a.LateUpdate", "c.LateUpdate" }, calls);
    }

    /// <summary>
    /// A component added below an inactive parent gets no callback at all, not even Awake.
    /// Activating the parent then delivers Awake and OnEnable at once, without a step.
    /// </summary>
    [Fact]
    public void Inactive_object_defers_awake_until_activated_and_children_follow_parent()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var child = new SceneObject("child", parent.Transform);
        var r = child.AddComponent<Recorder>();
        Assert.False(child.ActiveInHierarchy);
        Assert.Empty(r.Calls);

        parent.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Calls);
    }

    /// <summary>
    /// Notes whether its first child already counts as active at the moment its own callback runs.
    /// </summary>
    private sealed class ChildWatcher : Component
    {
        public readonly List<string> Seen = new();

        protected override void OnEnable() => Seen.Add("enable " + Transform.GetChild(0).SceneObject.ActiveInHierarchy);

        protected override void OnDisable() => Seen.Add("disable " + Transform.GetChild(0).SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_parent_hears_of_its_activity_after_its_whole_subtree_changed_and_before_its_children_do()
    {
        var parent = new SceneObject("parent");
        // Off before the watcher is added, because its OnEnable reads child 0, which does not
        // exist yet.
        parent.SetActive(false);
        var watcher = parent.AddComponent<ChildWatcher>();
        var child = new SceneObject("child", parent.Transform).AddComponent<Recorder>();

        parent.SetActive(true);
        parent.SetActive(false);

        // True on enabling and False on disabling mean that the child's state had already changed
        // both times when the parent was told.
        Assert.Equal(["enable True", "disable False"], watcher.Seen);
        Assert.Equal(["r.Awake", "r.OnEnable", "r.OnDisable"], child.Calls);
    }

    /// <summary>
    /// Destroy is repeated once before the object is removed and once after; OnDestroy must still
    /// run a single time on the child.
    /// </summary>
    [Fact]
    public void Destroying_twice_is_harmless_and_children_go_with_the_parent()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child", parent.Transform).AddComponent<Recorder>();
        SceneObject.Destroy(parent);
        SceneObject.Destroy(parent);
        _host.Step();
        SceneObject.Destroy(parent);
        _host.Step();

        Assert.Equal(1, child.Calls.Count(c => c == "r.OnDestroy"));
        // The variable still holds a reference, so a null check would not reveal the destruction;
        // Exists does.
        Assert.False(Component.Exists(child));
        Assert.DoesNotContain(parent, _host.World.Scenes.ActiveScene.Roots);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Throwing_update_is_logged_with_the_object_path_and_the_frame_goes_on()
    {
        using var log = new LogCapture();
        var root = new SceneObject("Root");
        new SceneObject("Broken", root.Transform).AddComponent<Thrower>();
        var after = new SceneObject("After").AddComponent<Recorder>();

        _host.Step();
        _host.Step();

        // Two frames give two errors, so a component that throws stays enabled and is called
        // again. The recorder behind it is updated in both frames.
        Assert.Equal(2, log.Count(LogLevel.Error, "Update of Root/Broken (Thrower) failed: InvalidOperationException: boom"));
        Assert.Equal(2, after.Calls.Count(c => c == "r.Update"));
    }

    /// <summary>
    /// Scale applies first, then rotation, then position: the child's (1, 0) becomes (2, 0), turned
    /// by 90 degrees (0, 2), and moved (10, 2).
    /// </summary>
    [Fact]
    public void Transform_hierarchy_composes_position_rotation_and_scale()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new System.Numerics.Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, 90);
        parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 1);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new System.Numerics.Vector3(1, 0, 0);

        var world = child.Transform.Position;
        Assert.Equal(10f, world.X, 3);
        Assert.Equal(2f, world.Y, 3);
        Assert.Equal(90f, child.Transform.EulerAngles.Z, 2);

        // Keeping the world position rewrites the local values, so without a parent they equal the
        // former world values, including the scale of 2.
        child.Transform.SetParent(null, worldPositionStays: true);
        Assert.Equal(10f, child.Transform.LocalPosition.X, 3);
        Assert.Equal(2f, child.Transform.LocalPosition.Y, 3);
        Assert.Equal(2f, child.Transform.LocalScale.X, 3);
        Assert.Contains(child, _host.World.Scenes.ActiveScene.Roots);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_an_object_between_an_inactive_and_an_active_parent_switches_its_components(bool intoActive)
    {
        var hidden = new SceneObject("hidden");
        hidden.SetActive(false);
        var shown = new SceneObject("shown");
        var obj = new SceneObject("obj", (intoActive ? hidden : shown).Transform);
        var rec = obj.AddComponent<Recorder>();
        // Sets the object's own flag, which does not make it active below the hidden parent.
        obj.SetActive(true);

        obj.Transform.SetParent((intoActive ? shown : hidden).Transform, worldPositionStays: false);

        Assert.Equal(intoActive, obj.ActiveInHierarchy);
        Assert.Equal(intoActive, rec.IsActiveAndEnabled);
        // Moving into the shown parent must give OnEnable without OnDisable. In the other
        // direction OnEnable came at creation and OnDisable with the move, so the expression is
        // false.
        Assert.Equal(intoActive, rec.Calls.Contains("r.OnEnable") && !rec.Calls.Contains("r.OnDisable"));
    }

    /// <summary>
    /// Covers three kinds of field for the copy: a single reference, a list of references and a
    /// plain value.
    /// </summary>
    private sealed class Holder : Component
    {
        public Transform? Part;
        public List<Component> Friends = new();
        public int Value;
    }

    [Fact]
    public void Instantiate_copies_the_tree_and_points_inner_references_at_the_copy()
    {
        var template = new SceneObject("Slot");
        var icon = new SceneObject("Icon", template.Transform);
        var iconRec = icon.AddComponent<Recorder>();
        var holder = template.AddComponent<Holder>();
        holder.Part = icon.Transform;
        holder.Friends.Add(iconRec);
        holder.Value = 7;

        var copy = SceneObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        var copyIcon = copy.Transform.Find("Icon")!;

        Assert.Equal("Slot", copy.Name);
        Assert.NotSame(holder, copyHolder);
        // A reference to something inside the copied tree is redirected to its counterpart; had it
        // stayed on the template, changing the copy would alter the template's icon.
        Assert.Same(copyIcon, copyHolder.Part);
        Assert.Same(copyIcon.SceneObject.GetComponent<Recorder>(), copyHolder.Friends[0]);
        // The list itself is new too, so adding to one does not affect the other.
        Assert.NotSame(holder.Friends, copyHolder.Friends);
        Assert.Equal(7, copyHolder.Value);
        // The recorder's list is copied with its two entries from the template, so the copy's own
        // Awake and OnEnable come after them.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, copyIcon.SceneObject.GetComponent<Recorder>()!.Calls.Skip(2));
    }

    /// <summary>
    /// Both receivers are private and found by name; Hit also shows that the argument is passed on.
    /// </summary>
    private sealed class Listener : Component
    {
        public List<string> Heard = new();

        private void Ping() => Heard.Add("ping");

        private void Hit(int damage) => Heard.Add("hit " + damage);
    }

    [Fact]
    public void Messages_reach_every_component_by_name_and_need_no_receiver()
    {
        var root = new SceneObject("root");
        var own = root.AddComponent<Listener>();
        var child = new SceneObject("child", root.Transform).AddComponent<Listener>();
        var hidden = new SceneObject("hidden", root.Transform);
        var hiddenListener = hidden.AddComponent<Listener>();
        // Switched off after its listener was added, so the listener has been awake, yet messages
        // must not reach it.
        hidden.SetActive(false);

        // SendMessage stays on the object itself, which is why the child hears no ping;
        // BroadcastMessage also goes down to the children. A name without a receiver passes
        // without an exception.
        root.SendMessage("Ping");
        root.BroadcastMessage("Hit", 5);
        root.BroadcastMessage("NoSuchMethod");

        Assert.Equal(new[] { "ping", "hit 5" }, own.Heard);
        Assert.Equal(new[] { "hit 5" }, child.Heard);
        Assert.Empty(hiddenListener.Heard);
    }
}
