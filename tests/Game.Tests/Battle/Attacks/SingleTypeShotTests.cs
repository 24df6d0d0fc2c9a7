using System.Numerics;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Attacks;

/// <summary>The one-kind shot classes: pad and beat cadences, the fall's start and tilt, the pass by unit, the curve's straight flight, splash and the summons.</summary>
public sealed class SingleTypeShotTests : IDisposable
{
    private readonly SupportRig _rig = new();
    private readonly SceneObject _field;
    private readonly FriendUnit _owner;

    public SingleTypeShotTests()
    {
        (_field, _owner) = _rig.OwnerOnField(1000, 300, 40);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>An enemy that keeps the times of the hits it takes and otherwise stands still.</summary>
    private sealed class Target : BaseUnit
    {
        public readonly List<double> hits = new();

        public override void Hited(SceneObject? shot) => hits.Add(Time.Seconds);
    }

    private Target Enemy(float x, string name = "enemy")
    {
        var enemy = _rig.Party.Units.Unit<Target>(x, E_UnitType.MONSTER, Look.None, 1_000_000, 0f, name: name);
        enemy.unable = true;
        return enemy;
    }

    private T Fire<T>(BaseUnit? target, Action<T>? set = null)
        where T : ShotBase, new()
    {
        var template = _rig.Template<T>(typeof(T).Name, s => set?.Invoke(s));
        var shot = _rig.Shot(_owner, template);
        shot.Transform.Position = _owner.GetShotPos();
        shot.Fire(_owner, target?.SceneObject);
        return shot;
    }

    [Fact]
    public void A_pad_with_the_defaults_hits_ten_times_each_first_frame_past_a_half_second_and_ends_in_the_frame_past_five()
    {
        var enemy = Enemy(2f);
        double start = Time.Seconds;
        var pad = Fire<Attack_PadShot>(null, s => (s.shotRange, s.hitRange) = (2f, 1f));

        _rig.Run(5.0);
        Assert.True(pad.IsAlive);
        _rig.Step();

        Assert.False(pad.IsAlive);
        var expected = Enumerable.Range(1, 10).Select(i => (0.5 * i) + PartyRig.Frame).ToList();
        Assert.Equal(expected, enemy.hits.Select(t => t - start));
    }

    [Theory]
    [InlineData(0.05f, 16)]
    [InlineData(0.1f, 8)]
    [InlineData(0.125f, 5)]
    public void A_beat_comes_on_the_first_frame_past_its_interval_and_drops_the_time_left_over(float beatSpeed, int beats)
    {
        var enemy = Enemy(1.2f);
        Fire<Attack_BeatShot>(null, s => (s.beatSpeed, s.hitRange, s.shotRange, s.shotSpeed) = (beatSpeed, 2f, 10f, 0.1f));

        _rig.Run(1);

        Assert.Equal(beats, enemy.hits.Count);
    }

    [Fact]
    public void A_fall_from_a_drawn_angle_keeps_the_tilt_of_its_angle_field()
    {
        var enemy = Enemy(2f);
        var shot = Fire<Attack_FallShot>(enemy, s => (s.isRandomAngle, s.angle, s.radius, s.shotSpeed) = (true, 135f, 6f, 1f));

        var aim = shot.targetUnitPos;
        var start = shot.Transform.Position;
        Assert.Equal(6f, Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(aim.X, aim.Y)), 2);
        float drawn = MathF.Atan2(start.Y - aim.Y, start.X - aim.X) * 57.29578f;
        Assert.InRange(drawn, 9.9f, 170f);
        Assert.Equal(315f, shot.Transform.LocalEulerAngles.Z, 2); // 135 - 180, whatever was drawn
    }

    [Theory]
    [InlineData(1, 315f)]
    [InlineData(-1, 45f)]
    public void A_fall_on_the_ground_lands_two_ahead_of_the_attacker_tilted_by_its_facing(int facing, float tilt)
    {
        _owner.SetDirection(facing);
        var enemy = Enemy(facing * 3.5f);
        var shot = Fire<Attack_FallShot>(enemy, s => s.isGroundHit = true);

        Assert.Equal(facing * 2f, shot.targetUnitPos.X, 3);
        Assert.Equal(tilt, shot.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_pass_shot_hits_each_unit_once_even_two_of_one_name()
    {
        var a = Enemy(1.5f, "twin");
        var b = Enemy(2.5f, "twin");
        Fire<Attack_PassShot>(null, s => (s.shotRange, s.shotSpeed, s.hitRange) = (4f, 2f, 0.5f));

        _rig.Run(3);

        Assert.Equal((1, 1), (a.hits.Count, b.hits.Count));
    }

    [Fact]
    public void A_curve_shot_within_its_least_distance_flies_straight_without_tilting_and_never_shakes()
    {
        var enemy = Enemy(1.3f);
        _owner.pos_shot!.LocalPosition = new Vector3(0.9f, 0f, 0f);
        var shot = Fire<Attack_CurveShot>(enemy, s =>
        {
            s.shotSpeed = 1f;
            s.quake = s.SceneObject.AddComponent<ShotOptionQuake>();
        });

        _rig.Step(2);
        Assert.Equal(0f, shot.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(0f, shot.Transform.Position.Y, 3); // no arc: it stays level while it flies
        _rig.Run(1);

        Assert.Single(enemy.hits);
        Assert.Equal(0, _rig.Gm.shakes);
    }

    [Fact]
    public void A_line_shot_turns_its_body_toward_the_aim_flies_there_and_shakes_at_the_impact()
    {
        var enemy = Enemy(3f);
        var body = _rig.Template<Game.Battle.View.ObjectEffectBase>("bolt").SceneObject;
        var shot = Fire<Attack_LineShot>(enemy, s =>
        {
            (s.prefab_body, s.shotSpeed) = (body, 3f);
            s.quake = s.SceneObject.AddComponent<ShotOptionQuake>();
        });

        float expected = MathF.Atan(-0.6f / 2.1f) * 57.29578f;
        Assert.Equal(360f + expected, shot.body!.Transform.LocalEulerAngles.Z, 1);
        Assert.Empty(enemy.hits);
        _rig.Run(1);

        Assert.Single(enemy.hits);
        Assert.Equal(1, _rig.Gm.shakes);
        Assert.False(shot.IsAlive);
    }

    [Fact]
    public void A_splash_hits_the_target_and_then_the_others_on_the_impact_line()
    {
        var target = Enemy(2f, "target");
        var other = Enemy(2.1f, "other");
        var far = Enemy(4f, "far");
        Fire<Attack_InstantShot>(target, s => (s.hitType, s.hitRange) = (Game.Battle.Attacks.E_HitType.SPLASH, 1f));

        Assert.Equal((1, 1, 0), (target.hits.Count, other.hits.Count, far.hits.Count));
        Assert.True(target.hits[0] <= other.hits[0]);
    }

    [Fact]
    public void Three_monster_templates_over_a_count_of_9_below_a_cap_of_10_are_all_summoned()
    {
        _rig.Gm.summonMonCount = 9;
        SceneObject?[] list = [.. new[] { "imp", "orc", "bat" }.Select(n => _rig.Template<BaseUnit>(n).SceneObject)];
        Fire<Attack_Summon>(null, s => (s.prefab_summonList, s.shotRange) = (list, 1.5f));

        Assert.Equal(12, _rig.Gm.summonMonCount);
        var names = Enumerable.Range(0, _field.Transform.ChildCount).Select(i => _field.Transform.GetChild(i).SceneObject.Name).Where(n => n != "owner");
        Assert.Equal(["imp0", "orc1", "bat2"], names);
    }

    [Fact]
    public void A_monster_summon_without_a_battle_summons_nothing_and_frees_the_shot()
    {
        _owner.gm = null;
        var imp = _rig.Template<BaseUnit>("imp").SceneObject;
        var shot = Fire<Attack_Summon>(null, s => s.prefab_summonList = [imp]);

        Assert.False(shot.IsAlive);
        Assert.Equal(1, _field.Transform.ChildCount);
    }

    [Fact]
    public void A_companion_summon_with_the_default_rates_has_half_the_owners_stats_and_goes_after_its_time()
    {
        var skeleton = _rig.Template<FriendUnit>("skeleton");
        Fire<Attack_SummonFriend>(null, s => s.prefab_summon = skeleton.SceneObject);

        var summon = _field.Transform.Find("skeleton")!.SceneObject.GetComponent<FriendUnit>()!;
        var data = summon.statData.unitData;
        Assert.Equal((500L, 500L, 150L, 20L), (summon.HealthPoint, summon.MaxHealthPoint, data.AttackPoint, data.DefensePoint));
        Assert.Equal(1f, data.MoveSpeed); // the shot's own speed, not halved
        Assert.True(summon.isSummonUnit);

        _rig.Run(10.25);
        Assert.False(summon.IsAlive);
    }
}
