/*
 * Fires each kind of attack shot in a small scene and checks its path, the hits it lands and when
 * it ends. Fire builds a template, lets the test set its fields, makes a copy through the owner
 * and launches it. The rig then advances the scene in frames of 1/16 second, so times and hit
 * counts can be worked out exactly. Enemies stand still, have far more health than the shots take,
 * and count their hits, while the battle manager counts camera shakes. xUnit makes a new instance
 * for each case, so no scene or counter is shared.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>The attack kinds in flight: aim, travel, impact, the pass and its return, beats, pads, splash and pulls.</summary>
public sealed class AttackShotTests : IDisposable
{
    private readonly UnitRig _rig = new();
    private readonly Battle _gm;
    private readonly BaseUnit _owner;
    /// <summary>
    /// Numbers the template paths of shots and bodies alike, so no two templates of a test share a
    /// path.
    /// </summary>
    private int _templates;

    public AttackShotTests()
    {
        _gm = new SceneObject(_rig.World.World, "GameManager").AddComponent<Battle>();
        _owner = _rig.Unit<BaseUnit>(0f, E_UnitType.FRIEND, Look.None, moveSpeed: 0f);
        // Keeps the owner from acting by itself, so the only shots in the scene are those the test
        // fires.
        _owner.unable = true;
        // With 100 attack points, a hit at the full rate takes 100 health and percentages can be
        // read off directly.
        _owner.statData.unitData.AttackPoint = 100;
        _owner.gm = _gm;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>An enemy that counts the hits it takes and otherwise stands still.</summary>
    private sealed class Target : BaseUnit
    {
        public int hits;

        public override void Hited(SceneObject? shot)
        {
            // Counts before passing the hit on, so the base class still resolves the damage that
            // the splash test reads from the health.
            hits++;
            base.Hited(shot);
        }
    }

    /// <summary>A battle manager that counts camera shakes.</summary>
    private sealed class Battle : Component, IGameManager
    {
        /// <summary>
        /// Quake options reach this through the owner's gm, which the constructor sets.
        /// </summary>
        public int shakes;

        public void ShakeCamera(int count, float delay) => shakes++;
    }

    private Target Enemy(float x, string name = "monster", float y = 0f)
    {
        var enemy = _rig.Unit<Target>(x, E_UnitType.MONSTER, Look.None, health: 1_000_000, moveSpeed: 0f, name: name);
        enemy.unable = true;
        // The rig places a unit by x only, so the height is set here for the tests that need a
        // target level with the shot point.
        enemy.Transform.Position = new Vector3(x, y, 0);
        return enemy;
    }

    /// <summary>A shot template of the kind with a damage component, set up by the test, fired from the owner's shot point.</summary>
    private AttackShot Fire(E_ShotType kind, BaseUnit? target, Action<AttackShot>? set = null, Vector3? from = null, Action<AttackShot>? beforeFire = null)
    {
        string path = $"Test/shot_{_templates++}";
        // The set action works on the template, so its values are in place before the copy exists.
        // The beforeFire action gets the copy itself, the last moment to reach it before the
        // launch.
        ResourceStore.Of(_rig.World.World).RegisterTemplate(path, root =>
        {
            var shot = root.AddComponent<AttackShot>();
            root.AddComponent<HitOptionDamage>();
            shot.shotType = kind;
            set?.Invoke(shot);
        });
        // The copy must come from the owner's CreateShot and be positioned before Fire, because
        // the flight starts from where the shot then stands.
        var obj = _owner.CreateShot(Assets.Load<SceneObject>(path))!;
        obj.Transform.Position = from ?? _owner.GetShotPos();
        var fired = obj.GetComponent<AttackShot>()!;
        beforeFire?.Invoke(fired);
        fired.Fire(_owner, target?.SceneObject);
        return fired;
    }

    private SceneObject BodyTemplate(Color color)
    {
        string path = $"Test/body_{_templates++}";
        ResourceStore.Of(_rig.World.World).RegisterTemplate(path, root =>
        {
            // The sprite sits on a child of the root, and its colour is what the pad test expects
            // to get back after the fade.
            var sprite = new SceneObject(root.World, "sprite", root.Transform).AddComponent<SpriteRenderer2D>();
            sprite.Color = color;
        });
        return Assets.Load<SceneObject>(path)!;
    }

    private void RunUntilGone(AttackShot shot, int frames = 400)
    {
        // The limit of 400 frames is 25 seconds. It turns a shot that never ends into a failed
        // assertion instead of an endless loop.
        for (int i = 0; i < frames && SceneObject.Exists(shot.SceneObject); i++)
        {
            _rig.Step();
        }

        Assert.False(SceneObject.Exists(shot.SceneObject));
    }

    [Fact]
    public void A_pass_shot_of_two_hits_crossing_three_enemies_hits_the_first_two_in_cast_order()
    {
        var enemies = new[] { Enemy(1f), Enemy(2f), Enemy(3f) };
        // All three enemies lie within the range of 5, so it is the limit of two hits that spares
        // the third.
        var shot = Fire(E_ShotType.ATTACK_PASS, null, s => (s.maxHitCount, s.shotRange, s.shotSpeed) = (2, 5f, 10f));
        RunUntilGone(shot);
        Assert.Equal([1, 1, 0], enemies.Select(e => e.hits));
    }

    [Fact]
    public void Of_two_enemies_of_one_name_a_pass_shot_hits_both()
    {
        var first = Enemy(1f, name: "twin");
        // The two stand only 0.2 apart and share a name, so the shot must tell them apart by
        // something other than the name.
        var second = Enemy(1.2f, name: "twin");
        var shot = Fire(E_ShotType.ATTACK_PASS, null, s => (s.shotRange, s.shotSpeed) = (3f, 10f));
        RunUntilGone(shot);
        Assert.Equal((1, 1), (first.hits, second.hits)); // mend: the already-hit list holds the units, not their names
    }

    [Theory]
    // a body (the way back needs one), hits each
    [InlineData(true, 2)]
    [InlineData(false, 1)] // without a body (the idle overlay) the boomerang ends at its turn
    public void A_boomerang_with_hits_left_hits_the_same_enemies_again_on_its_way_back(bool withBody, int hits)
    {
        var enemies = new[] { Enemy(1.5f), Enemy(2.5f) };
        var body = withBody ? BodyTemplate(Color.White) : null;
        // The range of 3 reaches past both enemies, at 1.5 and 2.5, so the shot crosses each of
        // them before it turns.
        var shot = Fire(E_ShotType.ATTACK_PASS, null, s => (s.isBoomerang, s.shotRange, s.shotSpeed, s.prefab_body) = (true, 3f, 6f, body));
        Assert.Equal(withBody, shot.body is not null);
        RunUntilGone(shot);
        Assert.All(enemies, e => Assert.Equal(hits, e.hits));
    }

    /// <summary>
    /// Frames last 0.0625 s. An interval of 0.1 is first passed after two frames, at 0.125, and the
    /// extra 0.025 is not carried over, so 16 frames give 8 beats. At 0.01 each frame passes the
    /// interval but beats only once, which gives 16.
    /// </summary>
    [Theory]
    // seconds between beats, beats in one second of 1/16 s frames
    [InlineData(0.1f, 8)]   // a beat every second frame: the time over 0.1 is dropped, so not 10
    [InlineData(0.01f, 16)] // at most one beat a frame
    public void A_beat_comes_on_the_first_frame_after_its_interval_and_the_time_left_over_is_dropped(float beatSpeed, int beats)
    {
        var enemy = Enemy(1f);
        // Range 1 at speed 1 makes the flight last one second, and the hit range of 6 keeps the
        // enemy within reach throughout.
        var shot = Fire(E_ShotType.ATTACK_BEAT, null, s => (s.beatSpeed, s.shotRange, s.shotSpeed, s.hitRange, s.isHorizontal) = (beatSpeed, 1f, 1f, 6f, true));
        RunUntilGone(shot);
        Assert.Equal(beats, enemy.hits);
    }

    [Fact]
    public void A_pad_ticks_from_half_a_second_fades_after_five_ends_after_six_and_gives_its_pads_their_colour_back()
    {
        var enemy = Enemy(2f);
        var padColour = new Color(0.2f, 0.9f, 0.3f, 0.8f);
        var shot = Fire(E_ShotType.ATTACK_PAD, null, s => (s.shotRange, s.hitRange, s.prefab_body) = (2f, 1f, BodyTemplate(padColour)));
        var pad = Assert.Single(shot.pads!);
        Assert.Equal(new Vector3(shot.Transform.Position.X + 2f, 0f, shot.targetUnitPos.Z), shot.body!.Transform.Position); // on the line y = 0 at the reach
        // Eight frames make exactly 0.5 s, which is not yet past the first tick; the ninth frame
        // brings it.
        _rig.Run(0.5);
        Assert.Equal(0, enemy.hits);
        _rig.Step();
        Assert.Equal(1, enemy.hits);
        // The frame just stepped ended at 0.5625 s, so this stops at exactly 5 s, where the pad
        // still has its full colour.
        _rig.Run(5.0 - 0.5625);
        Assert.Equal(padColour, pad.Color);
        _rig.Step();
        Assert.True(pad.Color.A < padColour.A); // fading
        int ticks = enemy.hits;
        // One frame of fading has passed, at 5.0625 s, so this run stops at exactly 6 s. Only the
        // tick due at 5.5 falls within it.
        _rig.Run(1 - UnitRig.Frame);
        Assert.True(SceneObject.Exists(shot.SceneObject)); // 6 s, not past them
        Assert.Equal(ticks + 1, enemy.hits); // it ticks on while it fades
        // The first frame past 6 s brings the twelfth tick, restores the pad's colour and frees
        // the shot, all in one step.
        _rig.Step();
        Assert.Equal(12, enemy.hits); // every half second from 0.5 to 6
        Assert.Equal(padColour, pad.Color);
        Assert.False(SceneObject.Exists(shot.SceneObject));
    }

    [Fact]
    public void A_splash_hits_the_target_in_full_and_the_others_at_the_splash_rate_which_the_shot_keeps()
    {
        var target = Enemy(1f);
        var other = Enemy(1.2f);
        HitOptionDamage? damage = null;
        // An instant shot resolves within Fire, so the damage component is picked up beforehand
        // and the health can be checked without a step. The target loses the full 100 and its
        // neighbour 50% of that.
        Fire(E_ShotType.ATTACK_INSTANT, target, s => (s.hitType, s.splashRate, s.hitRange) = (E_HitType.SPLASH, 50, 2f), beforeFire: s => damage = s.GetComponent<HitOptionDamage>());
        Assert.Equal(1_000_000 - 100, target.HealthPoint);
        Assert.Equal(1_000_000 - 50, other.HealthPoint);
        // The splash rate is written to the component's attackRate and is not put back after the
        // hit.
        Assert.Equal(50f, damage!.attackRate);
        Assert.Equal(1, target.hits);
    }

    [Theory]
    // distance to the target, flies straight
    [InlineData(0.6f, true)]
    [InlineData(0.5f, true)]
    [InlineData(3f, false)] // a jump
    public void A_curve_shot_at_its_least_distance_or_nearer_flies_straight_and_every_curve_shakes_only_at_launch(float distance, bool straight)
    {
        var from = _owner.GetShotPos();
        // The target stands at the shot point's height and is aimed at its bottom, so a straight
        // flight stays level and any rise means a jump.
        var target = Enemy(from.X + distance, y: from.Y);
        var shot = Fire(E_ShotType.ATTACK_CURVE, target, s =>
        {
            (s.shotSpeed, s.hitEffectTargetPoint) = (1f, E_HitPosition.BOTTOM);
            s.SceneObject.AddComponent<ShotOptionQuake>();
        });
        Assert.Equal(1, _gm.shakes);
        // At 1 unit a second over 16 frames a second, 3 units take 48 frames; stepping 3 * 8 = 24
        // looks at the shot about halfway, while it is well off the line.
        _rig.Step(Math.Max(2, (int)(distance * 8)));
        float rise = shot.Transform.Position.Y - from.Y;
        Assert.Equal(straight, MathF.Abs(rise) < 1e-4f);
        RunUntilGone(shot);
        Assert.Equal(1, target.hits);
        Assert.Equal(1, _gm.shakes);
    }

    [Fact]
    public void A_bezier_flight_ends_on_the_first_frame_past_t_1_at_the_curves_point_for_that_t()
    {
        var from = _owner.GetShotPos();
        var target = Enemy(from.X + 3f, y: from.Y);
        var shot = Fire(E_ShotType.ATTACK_CURVE, target, s =>
        {
            (s.isBezierCurve, s.curvePoint, s.shotSpeed, s.hitDelay, s.hitEffectTargetPoint) = (true, new Vector2(1f, 2f), 2f, 5f, E_HitPosition.BOTTOM);
        });
        var p0 = shot.startPoint;
        var p1 = p0 + shot.dirCurvePoint;
        var p2 = shot.endPoint;
        // The flight time is the length of the two legs, start to control point to end, divided by
        // the speed of 2. It is not the length of the curve itself.
        float total = (Vector2.Distance(new(p0.X, p0.Y), new(p1.X, p1.Y)) + Vector2.Distance(new(p1.X, p1.Y), new(p2.X, p2.Y))) / 2f;
        int frames = 0;
        while (shot.isShotOn && frames < 200)
        {
            _rig.Step();
            frames++;
        }

        float t = frames * UnitRig.Frame / total;
        // The frame before must still be at or below 1, which proves that the flight stopped on
        // the very first frame past it.
        Assert.True(t > 1f && t - UnitRig.Frame / total <= 1f, $"t {t} is the first past 1");
        // The expected point uses t as it is, slightly above 1, so the shot comes to rest a little
        // beyond the end point and is not snapped onto it.
        var expected = AttackShot.CalcQuadraticBezierPoint(t, p0, p1, p2);
        Assert.True(Vector3.Distance(expected, shot.Transform.Position) < 1e-4f, $"{shot.Transform.Position} vs {expected}");
        Assert.Equal(0, target.hits); // the impact waits its delay
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_fall_never_takes_the_angle_170_and_never_lands_behind_its_owner(int facing)
    {
        _owner.SetDirection(facing);
        var angles = new HashSet<int>();
        for (int i = 0; i < 600; i++)
        {
            var shot = Fire(E_ShotType.ATTACK_FALL, null, s => (s.isRandomAngle, s.randX, s.shotSpeed) = (true, 5f, 1000f));
            // Undoes the turn that the shot's rotation gets for its facing, so both directions are
            // measured on the same scale of angles.
            float theta = facing == 1 ? shot.Transform.LocalEulerAngles.Z + 180f : 180f - shot.Transform.LocalEulerAngles.Z;
            angles.Add((int)MathF.Round(Wrap(theta)));
            // Multiplying by the facing flips the sign for a left-facing owner, so one comparison
            // covers both sides.
            Assert.True((shot.targetUnitPos.X - _owner.Transform.Position.X) * facing >= 0f, $"lands at {shot.targetUnitPos.X}");
            // Each shot is removed before the next is fired, so 600 of them do not pile up in the
            // scene.
            SceneObject.Destroy(shot.SceneObject);
        }

        Assert.InRange(angles.Min(), 10, 12);
        // The highest angle is 169, as the upper bound of 170 is left out of the draw.
        Assert.Equal(169, angles.Max());
    }

    /// <summary>
    /// The remainder keeps the sign of a negative number in C#, so -10 stays -10; adding 360 and
    /// taking the remainder again gives 350.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void A_black_hole_pulls_enemies_in_front_of_its_owner_but_not_fixed_units_nor_units_resisting_a_knock_back()
    {
        var pulled = Enemy(1.6f);
        var fixedUnit = Enemy(1.9f);
        // This unit is exempt by its type, and the next one by a knock-back resistance of 100.
        // Both must keep their exact x.
        fixedUnit.unitType2 = E_UnitType2.FIXED_UNIT;
        var resisting = Enemy(2.2f);
        resisting.statData.unitData.Debuff_Resist[(int)E_Debuff.KNOCK_BACK] = 100;
        Fire(E_ShotType.ATTACK_INSTANT, pulled, s => (s.isBlackHole, s.holeDistance, s.holePower) = (true, 2f, 4f));
        // One second at a hole power of 4 is ample for the 0.4 from 1.6 to 1.2, so the check is on
        // where the pull stops, not on its speed.
        _rig.Run(1);
        // The owner's x, its width and half the pulled unit's width: 0 + 0.8 + 0.4.
        Assert.Equal(1.2f, pulled.Transform.Position.X, 3);
        Assert.Equal(1.9f, fixedUnit.Transform.Position.X);
        Assert.Equal(2.2f, resisting.Transform.Position.X);
    }

    [Fact]
    public void A_line_shot_flies_to_its_target_and_hits_it_on_arrival()
    {
        var target = Enemy(3f);
        var shot = Fire(E_ShotType.ATTACK_LINE, target, s => s.shotSpeed = 4f);
        // Four frames at speed 4 cover one unit, well short of the enemy at 3, so a hit by now
        // would mean it landed before arrival.
        _rig.Step(4);
        Assert.Equal(0, target.hits);
        RunUntilGone(shot);
        Assert.Equal(1, target.hits);
    }

    [Theory]
    [InlineData(E_ShotType.DASH)]
    [InlineData(E_ShotType.RECOVERY_INSTANT)]
    [InlineData(E_ShotType.ATTACK_SUMMON)] // summons are not made yet; the shot ends at once
    public void A_kind_the_attack_does_not_fly_ends_the_shot_at_once(E_ShotType kind)
    {
        Enemy(1f);
        var shot = Fire(kind, null);
        // One step is enough for the shot to be gone, although an enemy stands near and no target
        // was given.
        _rig.Step();
        Assert.False(SceneObject.Exists(shot.SceneObject)); // mend for kinds outside 0 to 8: freed, not left in the scene
    }
}
