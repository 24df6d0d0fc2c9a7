/*
 * Covers companions: the warp back to the hero, timed skills, the attack gauge, the necromancer
 * skill and the change of side. Skills are put on the list only after the first step, since a
 * companion's start builds that list afresh. From then on they count time, and at each attack turn
 * the companion uses at most one that is due, or else its normal attack. The timing tests log into
 * one shared list of names and game times, so both the order and the moment can be compared
 * exactly.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Battle.Units;

public sealed class FriendUnitTests : IDisposable
{
    private readonly PartyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A timed skill that records the game time it fired at.</summary>
    private sealed class Recording : FriendTimerSKill
    {
        private readonly List<(string Name, double At)> _fired;

        /// <summary>
        /// The due time and the time already counted are set directly, so a test can place a skill
        /// anywhere in its cycle. Recordings of one companion share the list, which keeps their
        /// order.
        /// </summary>
        public Recording(string name, float due, float since, List<(string Name, double At)> fired)
        {
            skillName = name;
            activeTime = due;
            currTime = since;
            _fired = fired;
        }

        public override void Active(BaseUnit unit) => _fired.Add((skillName!, PartyRig.Now));
    }

    [Theory]
    [InlineData(11f, false)]
    [InlineData(11.01f, true)]
    public void A_companion_warps_only_when_more_than_11_from_the_hero(float behind, bool warps)
    {
        var hero = _rig.Hero(20f);
        var friend = _rig.Friend(20f - behind);

        // The distance is passed with its sign, so a companion behind the hero gives a negative
        // one. At 11 exactly it stays; at 11.01 it lands within 1 of the hero.
        friend.CheckWarpToHero(friend.Transform.Position.X - hero.Transform.Position.X);

        float x = friend.Transform.Position.X;
        // A companion that stays keeps the very value it was created with, so an exact float
        // comparison is enough.
        Assert.Equal(warps, x != 20f - behind);
        if (warps)
        {
            Assert.InRange(x, 19f, 21f);
        }
    }

    // A companion with delay 0.5 standing from the first frame, its skills given after its start
    // (which builds them afresh) and counting from then: its turns come at 0.5625, 1.0625, 1.5625 ...,
    // when a skill given with no time of its own has counted 0.5, 1, 1.5 ...
    private (FriendUnit Friend, List<(string Name, double At)> Fired) StandingFriend(params (string Name, float ActiveTime, float Since)[] skills)
    {
        var fired = new List<(string, double)>();
        var friend = _rig.Friend(0f);
        _rig.Dummy(0.9f);
        _rig.Step();
        foreach (var (name, time, since) in skills)
        {
            friend.friendTimerSkillList.Add(new Recording(name, time, since, fired));
        }

        return (friend, fired);
    }

    [Fact]
    public void A_timed_skill_at_exactly_its_active_time_waits_for_the_next_turn()
    {
        var (_, fired) = StandingFriend(("exact", 0.5f, 0f));

        // At the turn at 0.5625 the skill has counted exactly 0.5, which isn't yet more than its
        // active time. It fires at 1.0625, and the run ends before another turn.
        _rig.Run(1.1875);

        Assert.Equal([("exact", 1.0625)], fired);
    }

    [Fact]
    public void One_timed_skill_fires_per_turn_in_list_order()
    {
        // At 0.5625 the first has counted 0.7 of 0.6 and the second 0.5 of 0.3, so both are due,
        // but only the first in the list fires. At 1.0625 the first has counted just 0.5 since
        // then, and the second gets its turn.
        var (_, fired) = StandingFriend(("first", 0.6f, 0.2f), ("second", 0.3f, 0f));

        _rig.Run(1.1875);

        Assert.Equal([("first", 0.5625), ("second", 1.0625)], fired);
    }

    [Fact]
    public void A_skill_that_never_comes_due_never_fires()
    {
        var (_, fired) = StandingFriend(("never", float.PositiveInfinity, 0f));
        _rig.Run(3);
        Assert.Empty(fired);
    }

    [Fact]
    public void The_attack_gauge_fills_to_1_and_no_further_because_the_attack_time_stops_at_the_delay()
    {
        var friend = _rig.Friend();
        var bar = new SceneObject(_rig.World.World, FriendUnit.HpSpBarName, friend.Transform);
        friend.hpspBar = bar;
        friend.spr_sp_fg = new SceneObject(_rig.World.World, "spr_sp_fg", bar.Transform).AddComponent<SpriteRenderer2D>();
        friend.attackDelayTime = 0.5f;
        // Keeps the companion from attacking, which would start the attack time over. The gauge is
        // that time divided by the delay: 0.25 of 0.5 fills half, and after another second both
        // have stopped at their limits.
        friend.forceStop = true;

        _rig.Run(0.25);
        Assert.Equal(0.5f, friend.spr_sp_fg.FillAmount, 4);
        _rig.Run(1);
        Assert.Equal((0.5f, 1f), (friend.attackElapsedTime, friend.spr_sp_fg.FillAmount));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Only_a_companion_of_the_party_builds_its_timed_skills(bool summoned, int skills)
    {
        _rig.gd.dicUnitFriendDB["F_1"] = new FriendDB { unit_id = "F_1", skill_id = ["shield"] };
        // The companion's row names this skill, so both tables need their entry before the first
        // step, when the list is built.
        _rig.gd.skillEffectDBDic["shield"] = new SkillEffectDB { skilleffect_id = "shield", apply_type = "shot_option", skill_code = "shield", buff_type = GameData.TableNone, cooldown = 4 };
        var friend = _rig.Friend(template: f =>
        {
            f.unitId = "F_1";
            f.isSummonUnit = summoned;
        });

        // The start builds the list. A summoned companion with the same unit id ends up with none.
        _rig.Step();

        Assert.Equal(skills, friend.friendTimerSkillList.Count);
    }

    private sealed class CountingSkill : EquipSetSpecialSkill
    {
        public readonly List<string?> heard = new();

        /// <summary>
        /// Keeps the name of the unit the skill is fired with, which shows that it receives the
        /// hero and not the dying companion.
        /// </summary>
        public override void Active(BaseUnit? unit) => heard.Add(unit?.Name);
    }

    [Theory]
    // summoned, object name, fires
    [InlineData(false, "friend", true)]
    [InlineData(true, "friend", false)]
    [InlineData(true, FriendUnit.NecromancerSummon, true)]
    public void The_necromancer_skill_fires_once_per_companion_with_the_hero(bool summoned, string name, bool fires)
    {
        var skill = new CountingSkill();
        _rig.Camp.AddSpecialSkill(GameData.CampSkillNecromancerPower, skill);
        // The result isn't used here, but the hero has to exist, as the skill is fired with it.
        _rig.Hero();
        var friend = _rig.Friend(name: name, template: f => f.isSummonUnit = summoned);
        _rig.Step();

        // This kills the companion; the two direct calls after it must not fire the skill again.
        // Of the summoned companions in the rows, only the one with the necromancer's name fires
        // it.
        friend.SetHealthPoint(-1000);
        friend.OnDeath();
        friend.OnDeath();

        Assert.True(friend.isDead);
        Assert.Equal(fires ? ["hero"] : [], skill.heard);
    }

    [Fact]
    public void Without_the_set_skill_a_death_fires_nothing_and_marks_nothing()
    {
        var friend = _rig.Friend();
        _rig.Step();
        friend.SetHealthPoint(-1000);
        // The mark would stand under the skill's own key. It must be missing when the camp has no
        // such skill.
        Assert.DoesNotContain(GameData.CampSkillNecromancerPower, friend.list_action_check);
    }

    [Fact]
    public void A_companion_on_the_left_side_fights_the_hero_side()
    {
        var friend = _rig.Friend();

        // Direction -1 swaps the layers but not the type: the unit stays a FRIEND, while it now
        // lies on the monster layer and aims at the unit layer. The target is a bit mask, the
        // object's own layer an index.
        friend.SetUnit(-1, 0);

        Assert.Equal((-1, E_UnitType.FRIEND), (friend.direction, friend.unitType));
        Assert.Equal(LayerMask.GetMask(UnitTemplates.UnitLayer), friend.targetLayer);
        Assert.Equal(Layers.NameToLayer(UnitTemplates.MonsterLayer), friend.SceneObject.Layer);
    }

    [Fact]
    public void A_due_attack_skill_plays_its_step_instead_of_the_normal_attack()
    {
        var shot = _rig.Units.ShotTemplate();
        var friend = _rig.Friend(template: f => f.prefab_shot = shot);
        _rig.Dummy(0.9f);
        _rig.Step();
        var skillShot = new CShotData { shot_base = shot.GetComponent<ShotBase>(), clip_name = "attack_c", shot_range = 0.5f };
        // Due at the first turn, when it has counted 0.5 against 0.45. Its step then takes the
        // place of the normal one, clip name included.
        friend.friendTimerSkillList.Add(new FriendSkillAttackShot { shotData = skillShot, activeTime = 0.45f });

        _rig.Run(0.5);

        Assert.Same(skillShot, friend.curCshot);
        Assert.Equal("attack_c", friend.clip_name_attack);
        friend.friendTimerSkillList[0].activeTime = 1f; // not due at the next turn
        _rig.Run(0.5);
        // The next turn finds no due skill, so the normal step and its clip name must both come
        // back.
        Assert.Same(friend.s3_shot_attack, friend.curCshot);
        Assert.Equal("attack", friend.clip_name_attack);
    }
}
