/*
 * Runs the ways a monster can enter the battle: drop, jump, rush, timed speed-up and burrow. Each
 * test builds a monster with one appearance component through the rig, places an enemy where the
 * trigger matters, and advances time in fixed frames of a sixteenth of a second. The result is
 * read from the component's started and stopped flags, the unit's state and a counter of completed
 * appearances. Expected times are therefore exact frame counts, and a change of the frame length
 * would shift them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Tests.Battle.Units;

public sealed class AppearTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A monster that counts its completed appearances.</summary>
    private sealed class Entrant : BaseUnit
    {
        /// <summary>
        /// Goes up with each call of ApearComplete, so a value of 1 proves both that the appearance
        /// ended and that it ended just once.
        /// </summary>
        public int completed;

        public override void ApearComplete() => completed++;
    }

    /// <summary>
    /// Places a monster at x with a shadow child and one appearance component. Both are added in
    /// the template step, together with the settings from set, so that the component has its values
    /// before the first frame runs.
    /// </summary>
    private Entrant Monster<TAppear>(float x, Action<TAppear>? set = null, float moveSpeed = 0f)
        where TAppear : Component, new() =>
        _rig.Unit<Entrant>(x, moveSpeed: moveSpeed, template: u =>
        {
            new SceneObject(u.SceneObject.World, "spr_shadow", u.Transform).Transform.LocalPosition = new Vector3(0, 0.02f, 0);
            var appear = u.AddComponent<TAppear>();
            set?.Invoke(appear);
        });

    /// <summary>
    /// Reads the body object's own active flag, so the answer doesn't depend on whether a parent is
    /// hidden.
    /// </summary>
    private static bool BodyShown(BaseUnit unit) => unit.animator!.SceneObject.ActiveSelf;

    /// <summary>
    /// The monster stands at 3, so an enemy at 1.2 is 1.8 away and triggers the drop at once, while
    /// one at -3 is 6 away and leaves it to the timer.
    /// </summary>
    [Theory]
    // where the enemy stands, seconds until the drop starts
    [InlineData(1.2f, 0.0625)] // within 2 in front: the first frame
    [InlineData(-3f, 5.0)]     // never within 2: the safety timer
    public void A_drop_starts_when_an_enemy_comes_within_reach_or_five_seconds_after_creation(float enemyX, double startsAt)
    {
        var unit = Monster<DropApear>(3f, d => d.height = 2f);
        _rig.Target(enemyX);
        var drop = unit.GetComponent<DropApear>()!;
        // 0.0625 s is one frame, so the waiting loop is skipped; 5 s is 80 frames, of which 79 are
        // checked as waiting. Rounding keeps a small division error from costing a frame.
        int frames = (int)Math.Round(startsAt / UnitRig.Frame);
        for (int i = 1; i < frames; i++)
        {
            _rig.Step();
            Assert.False(drop.bStarted);
            Assert.False(BodyShown(unit)); // body, shadow and gauges wait unseen
            Assert.False(unit.shadow!.ActiveSelf);
        }

        _rig.Step();
        Assert.True(drop.bStarted);
        Assert.True(unit.isApear);
        Assert.True(BodyShown(unit));
        Assert.Equal("idle", unit.animator!.CurrentClip!.Name);
        float y = unit.animator.Transform.Position.Y;
        // The fall may already have begun in this frame, so a range is checked instead of the
        // exact height.
        Assert.True(y is > 0f and <= 2f, $"the body starts from the drop height: {y}");

        // The fall takes half a second; the extra frame leaves room for the landing to be handled.
        _rig.Run(0.5 + UnitRig.Frame);
        Assert.Equal(0f, unit.animator.Transform.Position.Y, 4);
        Assert.True(drop.bStoped);
        Assert.False(unit.isApear);
        Assert.Equal(1, unit.completed);
        // Six more seconds carry both cases past the five-second mark.
        _rig.Run(6);
        Assert.Equal(1, unit.completed); // the safety timer does not start it again
    }

    [Fact]
    public void A_jump_that_touches_an_enemy_in_the_air_lands_at_once_on_its_ground_height()
    {
        // Starting at 3 with a distance of 3, an undisturbed jump would end at 0 after one second.
        var unit = Monster<JumpApear>(3f, j => (j.distance, j.time, j.height) = (3f, 1f, 0.5f));
        _rig.Target(1.2f); // right edge 1.6: within reach of the probe, and in the jump's way
        var jump = unit.GetComponent<JumpApear>()!;
        _rig.Step();
        Assert.True(jump.bStarted);
        Assert.True(unit.isAir);
        // The limit of 40 frames is 2.5 s, well past the jump's one second, so a jump that never
        // stops fails the check below instead of hanging the test.
        for (int i = 0; i < 40 && !jump.bStoped; i++)
        {
            _rig.Step();
            Assert.Equal(0.02f, unit.shadow!.Transform.Position.Y, 4); // the shadow stays on the ground while the unit flies
        }

        Assert.True(jump.bStoped);
        float landedX = unit.Transform.Position.X;
        Assert.InRange(landedX, 1.95f, 2.3f); // the front edge at the enemy, far short of the jump's end at 0
        // The contact happens in mid-air, so the height must be set to the ground exactly and not
        // left where the arc was cut.
        Assert.Equal(0f, unit.Transform.Position.Y);
        Assert.False(unit.isAir);
        Assert.False(unit.isApear);
        Assert.Equal(1, unit.completed);
        // One second is the full length of the jump, long enough for a surviving tween to move the
        // unit visibly.
        _rig.Run(1);
        Assert.Equal(landedX, unit.Transform.Position.X); // the jump's tween was killed
        Assert.Equal(1, unit.completed);
    }

    /// <summary>
    /// The enemy stands where it cut the previous jump short, yet with playOnStart the unit flies
    /// the whole way from 3 to 0.
    /// </summary>
    [Fact]
    public void A_jump_started_with_the_unit_neither_pins_the_shadow_nor_lands_early()
    {
        var unit = Monster<JumpApear>(3f, j => (j.distance, j.time, j.playOnStart) = (3f, 1f, true));
        _rig.Target(1.2f);
        // Half of the one-second jump is the middle of the flight, where the shadow would still be
        // at 0.02 if it were pinned.
        _rig.Run(0.5);
        Assert.True(unit.shadow!.Transform.Position.Y > 0.1f); // it flies with the unit
        _rig.Run(0.5 + UnitRig.Frame);
        Assert.Equal(0f, unit.Transform.Position.X, 4);
        Assert.Equal(1, unit.completed);
    }

    [Fact]
    public void A_rush_in_moves_at_four_times_the_speed_for_half_a_second()
    {
        var unit = Monster<MoveApear>(3f, m => m.playOnStart = true, moveSpeed: 2f);
        _rig.Step();
        Assert.Equal(8f, unit.statData.MoveSpeed);
        // A rush doesn't count as appearing, although its speed bonus is active.
        Assert.False(unit.isApear);
        // With the first step this makes eight frames, exactly half a second, and the bonus still
        // holds; the ninth frame removes it and completes the appearance.
        _rig.Run(0.5 - UnitRig.Frame);
        Assert.Equal(8f, unit.statData.MoveSpeed);
        _rig.Step();
        Assert.Equal(2f, unit.statData.MoveSpeed);
        Assert.Null(unit.statData.FindStat(MoveApear.BuffId));
        Assert.Equal(1, unit.completed);
    }

    [Fact]
    public void The_timed_speed_up_is_four_times_the_speed_on_the_stat_timer_and_hides_its_object_when_it_ends()
    {
        // Filled inside the template callback, because the object can't exist before the unit it
        // hangs under.
        SceneObject? shown = null;
        var unit = _rig.Unit<Entrant>(3f, moveSpeed: 2f, template: u =>
        {
            shown = new SceneObject(u.SceneObject.World, "appear", u.Transform);
            // Hidden at first, so that finding it active after one frame proves the component
            // switched it on.
            shown.SetActive(false);
            u.AddComponent<NewMoveAppear>().appearObject = shown;
        });
        _rig.Step();
        Assert.Equal(8f, unit.statData.MoveSpeed);
        var buff = unit.statData.FindStat(NewMoveAppear.BuffId)!;
        // The bonus is a timed stat entry, so the stat data ends it, unlike the rush above.
        Assert.True(buff.isTimer);
        Assert.True(shown!.ActiveSelf);
        _rig.Run(3);
        Assert.Null(unit.statData.FindStat(NewMoveAppear.BuffId));
        Assert.Equal(2f, unit.statData.MoveSpeed);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_burrow_does_nothing_until_its_safety_timer_marks_it_started()
    {
        var unit = Monster<BurrowApear>(3f);
        _rig.Target(1.2f);
        var burrow = unit.GetComponent<BurrowApear>()!;
        // 79 frames, one short of five seconds. The enemy is as near as the one that triggers a
        // drop, but the burrow ignores it and keeps the body visible.
        _rig.Run(4.9375);
        Assert.False(burrow.bStarted);
        Assert.True(BodyShown(unit));
        _rig.Step();
        Assert.True(burrow.bStarted);
        // Started isn't the same as finished: the timer sets the flag without completing the
        // appearance.
        Assert.Equal(0, unit.completed);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)] // the idle overlay: no effect, the appearance still runs
    public void Start_effects_hide_their_looping_children_at_once_and_return_to_the_pool_when_their_clip_ends(bool sleeping, int effects)
    {
        var template = EffectTemplate();
        GX.pd.aloneMode = sleeping ? 2 : 0;
        // An appearance time of 9 s outlasts the test, so the effect's return to the pool can only
        // come from its own clip.
        var unit = Monster<MoveApear>(3f, m => (m.playOnStart, m.prefab_startEffect, m.time) = (true, template, 9f));
        _rig.Step();
        Assert.True(unit.GetComponent<MoveApear>()!.bStarted);
        var shown = Effects(unit);
        Assert.Equal(effects, shown.Count);
        if (effects == 0)
        {
            return;
        }

        var effect = shown[0];
        Assert.Equal(new Vector3(0, 0, -0.01f), effect.Transform.LocalPosition);
        Assert.False(effect.Transform.Find("loop")!.SceneObject.ActiveSelf);
        Assert.True(effect.Transform.Find("once")!.SceneObject.ActiveSelf);
        // Two frames at 10 a second last 0.2 s, so half a second is ample.
        _rig.Run(0.5); // the once-clip's two frames at 10 a second
        Assert.Empty(Effects(unit));
        Assert.False(effect.isShowing);
    }

    /// <summary>
    /// Keeps direct children of the unit, hidden ones included. An effect that went back to the
    /// pool no longer hangs under the unit and drops out of the list.
    /// </summary>
    private static List<ObjectEffectBase> Effects(BaseUnit unit) =>
        unit.SceneObject.GetComponentsInChildren<ObjectEffectBase>(includeInactive: true).Where(e => e.Transform.Parent == unit.Transform).ToList();

    /// <summary>
    /// Registers an effect with two children that differ in name and wrap mode alone, so the wrap
    /// mode is what decides which one gets hidden.
    /// </summary>
    private SceneObject EffectTemplate()
    {
        var store = ResourceStore.Of(_rig.World.World);
        store.RegisterTemplate("Test/appear_fx", root =>
        {
            foreach (var (name, wrap) in new[] { ("once", WrapMode.Once), ("loop", WrapMode.Loop) })
            {
                var child = new SceneObject(root.World, name, root.Transform);
                child.AddComponent<SpriteRenderer2D>();
                var anim = child.AddComponent<SpriteAnimator>();
                // Left stopped, so that any playing clip was started by the effect itself.
                anim.PlayAutomatically = false;
                anim.Clips.Add(new SpriteClip(name, ["f0", "f1"], 10f, wrap));
            }
        });
        return store.LoadTemplate("Test/appear_fx")!;
    }
}
