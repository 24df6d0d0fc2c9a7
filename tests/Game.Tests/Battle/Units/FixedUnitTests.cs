/*
 * Covers units that hold their place, a fixed object that counts hits, a dummy that reports its
 * damage, and two option components that act on a unit's movement and on its death. Each test
 * builds its unit through the rig, with a template action to set fields or add an option before
 * the start, then steps the clock and reads the result from the unit. Timing is counted in whole
 * frames, so the checks allow for when within the frame sequence a change can first be seen.
 */
using System.Numerics;
using Engine.Scene;
using Game.Battle.Flow.Drops;
using Game.Battle.Units;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Startup;

namespace Game.Tests.Battle.Units;

public sealed class FixedUnitTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void In_cool_down_mode_with_periods_5_8_12_each_attack_waits_its_period_and_attacks_are_a_second_apart()
    {
        var names = new[] { "a", "b", "c" };
        var unit = _rig.Unit<FixedUnit>(2f, template: u =>
        {
            u.eTypeBattle = E_TypeBattle.CoolDown;
            // In this mode the rate fields are periods in seconds, not the weights that
            // ChooseByRate makes of them.
            u.attack_set.shot_rate_attack_a = 5;
            u.attack_set.shot_rate_attack_b = 8;
            u.attack_set.shot_rate_attack_c = 12;
            var shots = names.Select(n =>
            {
                var t = _rig.ShotTemplate();
                t.Name = n;
                return t;
            }).ToArray();
            u.attack_set.prefab_attack_a = shots[0];
            u.attack_set.prefab_attack_b = shots[1];
            u.attack_set.prefab_attack_c = shots[2];
        });
        _rig.Target(1.15f);
        var attacks = new List<(float Time, string Shot)>();
        bool was = false;
        // Counts from 1 because the time is taken after the step, when i frames have passed.
        for (int i = 1; i <= 26 * 16; i++)
        {
            _rig.Step();
            bool now = unit.IsAniPlaying(unit.clip_name_attack) && unit.clip_name_attack == "attack";
            // Records only the first frame of an attack clip; without the check on the previous
            // frame and the elapsed time, one clip would count many times.
            if (now && !was && unit.attackElapsedTime < UnitRig.Frame)
            {
                attacks.Add((i * UnitRig.Frame, unit.prefab_shot!.Name));
            }

            was = now;
        }

        Assert.True(attacks.Count >= 5);
        Assert.Equal(("a"), attacks[0].Shot);
        // The periods start at zero, so even the shortest must run its full 5 seconds before the
        // first attack.
        Assert.True(attacks[0].Time >= 5f);
        for (int i = 1; i < attacks.Count; i++)
        {
            // Holds across different shots too. Periods of 8 and 12 both reach 24 s, for example,
            // and two attacks due together still have to start a second apart.
            Assert.True(attacks[i].Time - attacks[i - 1].Time >= 1f);
        }

        var periods = new Dictionary<string, float> { ["a"] = 5, ["b"] = 8, ["c"] = 12 };
        foreach (var name in names)
        {
            // The leading 0 makes the wait before a shot's first attack count as a period as well.
            // The small allowance below covers float rounding in the times.
            var times = attacks.Where(x => x.Shot == name).Select(x => x.Time).Prepend(0f).ToList();
            for (int i = 1; i < times.Count; i++)
            {
                Assert.True(times[i] - times[i - 1] >= periods[name] - 0.001f, $"{name} at {times[i]}");
            }
        }
    }

    [Fact]
    public void A_fixed_unit_never_walks()
    {
        var unit = _rig.Unit<FixedUnit>(3f);
        // There is no enemy to stop at, so a unit able to walk would have left 3 within these two
        // seconds.
        _rig.Run(2);
        Assert.Equal(3f, unit.Transform.Position.X);
        Assert.Equal(E_UnitType2.FIXED_UNIT, unit.unitType2);
    }

    [Fact]
    public void A_boss_fixed_units_delay_varies_within_the_last_half_second_below_its_stat_delay()
    {
        var unit = _rig.Unit<FixedUnit>(2f, attackDelay: 3f, template: u => u.monType = E_MonType.BOSS);
        _rig.Target(1.15f);
        var delays = new HashSet<float>();
        for (int i = 0; i < 30; i++)
        {
            _rig.Step();
            // The delay is sampled only outside the attack clip. More than five different values
            // show that it is drawn again and again, not once at the start.
            if (!unit.IsAniPlaying(unit.clip_name_attack))
            {
                Assert.InRange(unit.attackDelayTime, 2.5f, 3f);
                delays.Add(unit.attackDelayTime);
            }
        }

        Assert.True(delays.Count > 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fixed_object_dies_on_its_third_hit_whatever_the_hit(bool avoided)
    {
        var obj = _rig.Unit<FixedObject>(2f, template: u => u.obj_hp = 3);
        var camp = new SceneObject(_rig.World.World, "camp").AddComponent<UnitRig.CountingCamp>();
        obj.camp = camp;
        // The first step turns obj_hp into the unit's maximum health, so it has to come before the
        // check and the hits.
        _rig.Step();
        Assert.Equal(3, obj.MaxHealthPoint);
        var shot = _rig.ShotTemplate();
        if (avoided)
        {
            // Any other unit would dodge every one of these.
            shot.AddComponent<Game.Battle.Attacks.HitOptionDamage>();
            (obj.statData.unitData.AvoidRate, obj.statData.unitData.AvoidRateAddMax) = (200, 200);
        }

        obj.Hited(shot);
        obj.Hited(shot);
        Assert.False(obj.isDead);
        // Every hit costs exactly one point, 3 to 2 to 1, even with a shot that other units would
        // dodge.
        Assert.Equal(1, obj.HealthPoint);
        obj.Hited(shot);
        Assert.True(obj.isDead);
        Assert.Equal(["monster"], camp.dead);
        // The camp hears of the death, but the ActionDie mark that a monster's death leaves in
        // this list is absent here.
        Assert.DoesNotContain(BaseUnit.ActionDie, obj.list_action_check);
    }

    [Fact]
    public void The_dummy_tells_its_listeners_the_change_after_its_bar_and_the_gauge()
    {
        var dummy = _rig.Unit<DummyUnit>(2f, health: 1000);
        var gm = _rig.Gm(null, dummy);
        _rig.Step();
        var heard = new List<(long Point, int GaugeCalls)>();
        // Stores how many gauge updates the interface had received at the moment of the call. A
        // count of 1 proves that the gauge was updated before the listener ran.
        dummy.onHitCallBack += p => heard.Add((p, gm.hud!.record.Calls.Count(c => c.StartsWith(nameof(UIManager.CalcMonHpGage), StringComparison.Ordinal))));
        dummy.SetHealthPoint(-250);
        Assert.Equal([(-250L, 1)], heard);
        Assert.Equal(750, dummy.HealthPoint);
    }

    [Theory]
    // seconds after the start at which the watched unit falls to half, latest release
    [InlineData(0.5, 1.0)]
    [InlineData(2.25, 3.0)]
    public void A_move_option_releases_its_unit_at_the_first_check_after_half_health(double halfAt, double releasedBy)
    {
        var watched = _rig.Target(5f, 100);
        var unit = _rig.Monster(3f, template: u =>
        {
            var option = u.SceneObject.AddComponent<UnitMoveOption>();
            option.targetunit = watched;
            option.moveHp = 0.5f;
        });
        _rig.Step();
        Assert.Equal(0f, unit.statData.MoveSpeed);
        // One frame is taken off because the step above has already used it, so the fall to half
        // health lands exactly at halfAt.
        _rig.Run(halfAt - UnitRig.Frame);
        watched.statData.HealthPoint = 50;
        // Stops one frame before the expected check, where the unit must still be held although
        // the watched one is already at half. The two frames after that step over the check: a
        // fall at 2.25 s releases the unit at about 3 s.
        _rig.Run(releasedBy - halfAt - UnitRig.Frame);
        Assert.Equal(0f, unit.statData.MoveSpeed);
        _rig.Run(UnitRig.Frame * 2);
        Assert.Equal(2f, unit.statData.MoveSpeed);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)] // dying knocked down makes none
    public void Body_pieces_of_a_numbered_kind_come_from_the_pool_of_that_name(bool knockedDown, int pieces)
    {
        var root = new SceneObject(_rig.World.World, "templates");
        // The parent is inactive, so the template itself takes no part in the scene; it is only
        // the entry the pool finds under this name.
        root.SetActive(false);
        var piece = new SceneObject(_rig.World.World, "DROP_PIECE_4", root.Transform);
        piece.AddComponent<Engine.Rendering.SpriteRenderer2D>();
        piece.AddComponent<DropPiece>();
        ObjectPool.Instance.dic_cachBase["DROP_PIECE_4"] = piece;
        var unit = _rig.Monster(2f, template: u =>
        {
            var option = u.SceneObject.AddComponent<UnitDieCreateOption>();
            option.isShowDrop = true;
            option.dropCount = 3;
            option.e_dropType = UnitDieCreateOption.E_CreateDropType.DROP_PIECE_4;
        });
        var layer = new SceneObject(_rig.World.World, "acting").Transform;
        var gm = _rig.Gm(null, unit);
        gm.acting = layer;
        _rig.Step();
        if (knockedDown)
        {
            // Must come before DieCreateOption, which then makes no pieces.
            TestDebuff.On(unit, Game.Battle.Flow.E_Debuff.KNOCK_DOWN);
        }

        unit.DieCreateOption();
        // Pieces appear under the manager's acting layer. Name and component are both checked, so
        // other children of the layer aren't counted.
        Assert.Equal(pieces, Enumerable.Range(0, layer.ChildCount).Count(i => layer.GetChild(i).SceneObject.Name == "DROP_PIECE_4" && layer.GetChild(i).SceneObject.GetComponent<DropPiece>() is not null));
        // Kinds without a number have a pool name of their own, while DROP_PIECE_4 is looked up
        // under its enum name.
        Assert.Equal("MeatPiece", UnitDieCreateOption.PieceName(UnitDieCreateOption.E_CreateDropType.MEAT_PIECE));
        Assert.Equal("MachinePiece", UnitDieCreateOption.PieceName(UnitDieCreateOption.E_CreateDropType.MACHINE_PIECE));
    }
}
