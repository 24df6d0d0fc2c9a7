/*
 * Pins down the frame-by-frame behaviour of battle units: standing and walking, attack timing,
 * forced stops, waiting, rushes, pushing and debuffs. UnitRig builds units with a collider 0.8
 * wide, so an edge lies 0.4 from the unit's position; monsters face left and walk at 2 units a
 * second unless a test says otherwise. Tests place units, step the world in frames of 0.0625 s,
 * then read positions and flags. In these checks a false bStopRangeCheck marks a unit that stands,
 * and true one that is free to walk.
 */
using System.Numerics;
using Game.Battle.Flow;
using Game.Battle.Units;


namespace Game.Tests.Battle.Units;

public sealed class UnitCoreTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static float X(BaseUnit unit) => unit.Transform.Position.X;

    /// <summary>
    /// Changes x alone and keeps y and z, so the target stays at the height where probes meet its
    /// collider.
    /// </summary>
    private static void PlaceX(BaseUnit unit, float x) => unit.Transform.Position = unit.Transform.Position with { X = x };

    [Theory]
    // look, the frame on which the first attack clip starts (delay 1 s, frames of 1/16 s)
    [InlineData(Look.Sprite, 1)]
    [InlineData(Look.Bone, 16)]
    public void A_sprite_unit_attacks_on_its_first_standing_frame_and_a_bone_unit_first_waits_a_whole_delay(Look look, int attackFrame)
    {
        var monster = _rig.Monster(2f, look, template: m => m.prefab_shot = _rig.ShotTemplate());
        _rig.Target(1.15f); // its right edge 0.05 before the monster's front edge
        int frame = 0;
        // The limit of 40 frames turns an attack that does not start into a failed assertion
        // instead of an endless loop. The bone unit's 16 is the 1 s delay divided by 0.0625.
        while (!monster.IsAniPlaying(monster.clip_name_attack) && frame < 40)
        {
            _rig.Step();
            frame++;
        }

        Assert.Equal(attackFrame, frame);
        Assert.False(monster.bStopRangeCheck);
        // The elapsed time is back at 0 on the frame the attack starts, so the next delay counts
        // from there.
        Assert.Equal(0f, monster.attackElapsedTime);
    }

    /// <summary>
    /// The result is held between 0.3 and 20: 0.1 / 1 is raised to 0.3, 50 / 1 is cut to 20, and 1
    /// / 2 = 0.5 passes unchanged.
    /// </summary>
    [Theory]
    // stat delay, attack speed, delay
    [InlineData(1f, 0f, 20f)] // 1 / 0.01 = 100, clamped
    [InlineData(0.1f, 1f, 0.3f)]
    [InlineData(1f, 2f, 0.5f)]
    [InlineData(50f, 1f, 20f)]
    [InlineData(0.3f, 1f, 0.3f)]
    public void The_attack_delay_is_the_stat_delay_over_the_speed_within_the_clamps(float statDelay, float speed, float expected)
    {
        var monster = _rig.Monster(0f, Look.None);
        monster.statData.unitData.AttackSpeed = speed;
        Assert.Equal(expected, monster.CalcAttackDelayTime(statDelay), 4);
    }

    [Fact]
    public void A_walking_unit_stops_at_contact_stays_while_an_enemy_is_within_reach_and_walks_again_when_none_is()
    {
        var monster = _rig.Monster(3f);
        var target = _rig.Target(0f);
        _rig.Run(2);
        float stood = X(monster);
        // Steps of 2 × 0.0625 = 0.125 from 3 reach 0.875, which puts the front edge at 0.475,
        // 0.075 from the target.
        Assert.InRange(stood, 0.775f, 0.9f); // front edge within 0.1 of the target's right edge 0.4
        Assert.False(monster.bStopRangeCheck);

        // Further off, but within the shot point's 0.9: still standing.
        PlaceX(target, -0.3f);
        _rig.Run(1);
        Assert.Equal(stood, X(monster));
        Assert.False(monster.bStopRangeCheck);

        // The target's right edge is now at -0.6, while the reach of a monster at 0.875 ends near
        // -0.03, so one step is enough to free it.
        PlaceX(target, -1f);
        _rig.Step();
        Assert.True(monster.bStopRangeCheck);
        _rig.Run(1);
        Assert.True(X(monster) < stood);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_with_the_backward_attack_does_an_enemy_behind_stop_the_unit(bool backward, bool stops)
    {
        var monster = _rig.Monster(0f, template: u => u.useBackwardAttack = backward);
        _rig.Target(1f); // behind a unit facing left, within the reach of 0.9
        // Starts the unit as already standing, the state in which the wider reach counts and not
        // just contact. The target's near edge at 0.6 is beyond contact but inside 0.9.
        monster.bStopRangeCheck = false;
        Assert.Equal(stops, monster.IsStop());
    }

    [Theory]
    // shot range, target x, stands: without "pos_shot" the reach is probed from the unit's own position
    [InlineData(1f, -1.2f, true)]
    [InlineData(1f, -1.6f, false)]
    [InlineData(0f, -1.2f, false)]
    public void Mend_a_unit_without_a_shot_point_probes_its_reach_from_its_own_position(float shotRange, float targetX, bool stands)
    {
        var monster = _rig.Unit<BaseUnit>(0f, shotPoint: false);
        // Facing left from 0, a range of 1 reaches to -1. A target at -1.2 has its right edge at
        // -0.8 and is met; at -1.6 the edge is at -1.2 and is missed.
        monster.shotRange = shotRange;
        _rig.Target(targetX);
        monster.bStopRangeCheck = false;
        Assert.Null(monster.pos_shot);
        Assert.Equal(stands, monster.IsStop());
    }

    [Fact]
    public void A_forced_stop_holds_until_released_a_timed_one_lets_go_by_itself_and_a_waiting_unit_is_never_released_by_the_timer()
    {
        var monster = _rig.Monster(5f);
        // A time of 0 sets no timer, so the stop lasts until it is released by an explicit call.
        monster.ForceStop(true, 0);
        _rig.Run(1);
        Assert.Equal(5f, X(monster));
        monster.ForceStop(false, 0);
        _rig.Run(0.5);
        Assert.True(X(monster) < 5f);

        float at = X(monster);
        monster.ForceStop(true, 0.5f);
        _rig.Run(0.25);
        Assert.Equal(at, X(monster));
        // The 0.5 s stop runs out inside this stretch, which leaves about 0.25 s of walking to
        // see.
        _rig.Run(0.5);
        Assert.True(X(monster) < at);

        // No enemy exists here, so nothing but the 0.25 s timer could release the unit, and it
        // must not.
        monster.SetWaiting(10f);
        monster.ForceStop(true, 0.25f);
        _rig.Run(1);
        Assert.True(monster.forceStop);
        Assert.True(monster.bWaitingState);
    }

    [Theory]
    // frames before the enemy comes within reach, the frame the unit wakes on
    [InlineData(0, 5)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 10)]
    public void A_waiting_unit_wakes_on_the_first_fifth_frame_check_with_an_enemy_in_reach(int arrivesAfter, int wakesOn)
    {
        var monster = _rig.Monster(0f);
        monster.SetWaiting(10f);
        var target = _rig.Target(-30f);
        int frame = 0;
        while (monster.forceStop && frame < 20)
        {
            // The enemy moves before the step is counted. With 4 it is in place for the fifth
            // frame's check; with 5 it has just missed that check and is seen on the tenth. At -30
            // it is outside the waiting reach of 10, at -8 inside.
            if (frame == arrivesAfter)
            {
                PlaceX(target, -8f);
            }

            _rig.Step();
            frame++;
        }

        Assert.Equal(wakesOn, frame);
        Assert.False(monster.bWaitingState);
    }

    [Fact]
    public void A_rush_ends_at_contact_and_comes_again_only_after_the_enemy_left_its_reach_and_the_cooldown_passed()
    {
        var monster = _rig.Monster(6f, template: u => u.hasRush = true);
        var target = _rig.Target(0f);
        bool Rushing() => monster.statData.FindStat(BaseUnit.RushBuffId) is not null;

        int frames = 0;
        while (!Rushing() && frames++ < 30)
        {
            _rig.Step();
        }

        Assert.True(Rushing());
        // 3.5 + 0.9 ahead of the unit plus the target's right edge at 0.4 gives 4.8; the extra
        // 0.25 allows for two walking steps.
        Assert.True(X(monster) <= 4.8f + 0.25f); // the rush reach 3.5 from the shot point 0.9 ahead
        Assert.Equal(3f, monster.statData.MoveSpeed);

        _rig.Run(2);
        // Two seconds are enough to reach the enemy; contact must remove the buff and bring the
        // speed back from 3 to 2.
        Assert.False(monster.bStopRangeCheck);
        Assert.False(Rushing());
        Assert.Equal(2f, monster.statData.MoveSpeed);

        // The enemy leaves the rush reach for one check, and comes back before the cool-down passed.
        PlaceX(target, -20f);
        _rig.Step(3);
        Assert.False(monster.rushOn);
        PlaceX(target, X(monster) - 3f);
        _rig.Step(3);
        Assert.False(Rushing());

        // Fifteen seconds after the rush began it may rush again.
        monster.ForceStop(true, 0);
        // Held in place, so the cooldown passes without the monster walking up to the enemy.
        _rig.Run(15);
        PlaceX(target, X(monster) - 4f);
        // Cleared by hand, as happens when the enemy leaves the reach, so that the cooldown alone
        // decides whether a rush starts.
        monster.rushOn = false;
        monster.ForceStop(false, 0);
        _rig.Step(3);
        Assert.True(Rushing());
    }

    [Theory]
    // secondary kind, resists knocks, the monster's x after, the hero's x after (overlap 0.1 at the start)
    [InlineData(E_UnitType2.NONE, false, 1.1f, 0f)]
    [InlineData(E_UnitType2.FIXED_UNIT, false, 0.7f, -0.4f)]
    [InlineData(E_UnitType2.FIXED_OBJECT, false, 0.7f, -0.4f)]
    [InlineData(E_UnitType2.NONE, true, 0.7f, -0.4f)]
    public void A_monster_overlapping_the_hero_steps_right_by_the_overlap_and_0_3_and_a_fixed_one_pushes_the_hero(E_UnitType2 kind, bool resist, float monsterX, float heroX)
    {
        // Speed 0 and the unable flag keep the hero from moving himself, so a change of his x
        // comes from the push.
        var hero = _rig.Unit<HeroUnit>(0f, E_UnitType.HERO, Look.None, moveSpeed: 0f);
        hero.unable = true;
        var monster = _rig.Unit<BaseUnit>(0.7f, look: Look.None, template: u =>
        {
            u.unitType2 = kind;
            u.resistKnocked = resist;
        });
        _rig.Gm(hero, monster);
        var knockDown = TestDebuff.On(monster, E_Debuff.KNOCK_DOWN);

        _rig.Step();

        // The hero's right edge at 0.4 and the monster's left edge at 0.3 overlap by 0.1, so
        // whichever unit gives way moves 0.1 + 0.3 = 0.4.
        Assert.Equal(monsterX, X(monster), 4);
        Assert.Equal(heroX, X(hero), 4);
        Assert.False(hero.bStopRangeCheck);
        // A knock-down ends early when the monster itself is moved; one that pushes the hero
        // instead keeps it.
        Assert.Equal(kind == E_UnitType2.NONE && !resist ? 1 : 0, knockDown.completions);
    }

    [Fact]
    public void While_the_hit_clip_plays_the_unit_does_not_walk()
    {
        var monster = _rig.Monster(5f);
        _rig.Step(2);
        float at = X(monster);
        monster.HitedAni();
        _rig.Step(3);
        Assert.Equal(at, X(monster));
        // The flag must last 3 frames and be gone after 6; the exact frame is left open.
        Assert.True(monster.bHitedAni);
        _rig.Step(3);
        Assert.False(monster.bHitedAni);
        Assert.True(X(monster) < at);
    }

    [Fact]
    public void While_the_defeat_flag_is_set_monsters_stop_completely()
    {
        var hero = _rig.Unit<HeroUnit>(0f, E_UnitType.HERO, Look.None);
        hero.unable = true;
        // Overlaps the hero just as in the push test, so an unchanged x also shows that pushing is
        // suspended.
        var monster = _rig.Monster(0.7f);
        _rig.Gm(hero, monster);
        var slow = TestDebuff.On(monster, E_Debuff.SLOW);
        _rig.World.gd.isDefeat = true;

        _rig.Run(1);

        Assert.Equal(0.7f, X(monster));
        Assert.Equal(0, slow.ticks);
        Assert.Equal(0f, X(hero));
        _rig.World.gd.isDefeat = false;
        _rig.Step();
        // One tick for one frame: those missed during the defeat are not made up.
        Assert.Equal(1, slow.ticks);
    }

    [Fact]
    public void Debuff_slots_refuse_the_none_kind_and_a_removal_ends_the_debuff_through_its_completion()
    {
        var monster = _rig.Monster(0f, Look.None);
        var stun = TestDebuff.On(monster, E_Debuff.STUN);
        monster.SetDebuff(E_Debuff.ENUMMAX, stun);
        Assert.Null(monster.GetDebuff(E_Debuff.ENUMMAX));
        Assert.False(monster.IsHaveDebuff(E_Debuff.ENUMMAX));
        monster.RemoveDebuff(E_Debuff.ENUMMAX);
        // Removing the none kind must leave the stun in its slot, so the unit is still disabled.
        Assert.True(monster.CheckUnabled());

        monster.RemoveDebuff(E_Debuff.STUN);
        // The slot is emptied by the debuff's own OnCompleteDebuff, so a debuff that does not
        // clear it there would stay.
        Assert.Equal(1, stun.completions);
        Assert.False(monster.IsHaveDebuff(E_Debuff.STUN));
        Assert.False(monster.CheckUnabled());
    }

    [Fact]
    public void Moving_follows_the_scaled_frame_time_the_facing_and_the_move_speed_with_buffs()
    {
        var monster = _rig.Monster(0f, Look.None);
        _rig.World.World.Clock.TimeScale = 0.5f;
        _rig.Step();
        monster.Move(4f);
        // The step gives the clock a half-speed frame, then a single Move gives -4 × 0.5 × 0.0625
        // = -0.125. The step itself must leave the unit at 0.
        Assert.Equal(-4f * 0.5f * UnitRig.Frame, X(monster), 5);
        Assert.Equal(new Vector3(-1, 1, 1), monster.Transform.LocalScale);
    }
}
