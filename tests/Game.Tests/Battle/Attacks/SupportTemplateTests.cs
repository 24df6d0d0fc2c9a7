/*
 * Fires support and summon shots loaded from assets in a rig built on the sample tables, then
 * checks the buffs, debuffs and summoned units that result. Companion builds a friend from its
 * template and loads its skills. Tests then either cast through the unit's BuffShot and run game
 * time before reading stats, or create a shot, call Fire on it and read the summons at once. xUnit
 * makes a new instance for each case, so each one gets its own rig from the constructor and
 * disposes it afterwards.
 */
using System.Numerics;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data;

namespace Game.Tests.Battle.Attacks;

/// <summary>The sample's support and summon templates as the sample's companions and monsters use them.</summary>
public sealed class SupportTemplateTests : IDisposable
{
    private readonly SupportRig _rig = new(sampleTables: true);

    public SupportTemplateTests()
    {
        _rig.gd.curScene = E_SceneType.GAME_PLAY;
        // The pool is reached through a static Instance and not through the rig, so it is
        // initialised for each test, once the rig's world exists.
        Game.ObjectPool.Instance.Init();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The order matters: id, manager and stats are set before SetFriendSkills, which runs last,
    /// and the tests then pick their skill out of friendTimerSkillList.
    /// </summary>
    private FriendUnit Companion(string id, float x)
    {
        var friend = Assets.Instantiate(PartyTemplates.FriendPath(id))!.GetComponent<FriendUnit>()!;
        friend.Transform.Position = new Vector3(x, 0, 0);
        friend.unitId = id;
        friend.SetUnit(1, 0); // the hero camp's set-up of a companion: facing, layers, normal attack
        friend.gm = _rig.Gm;
        friend.unable = true;
        var data = friend.statData.unitData;
        data.HealthPoint = data.MaxHealthPoint = 1000; // as the camp gives them: timed buffs live only on a unit alive
        // The war cry's expected gain rests on this base: 10 % of 200 is 20.
        data.AttackPoint = 200;
        _rig.gd.SetFriendSkills(friend);
        return friend;
    }

    [Theory]
    [InlineData("FR_007", SupportTemplates.BuffShot, E_ShotType.BUFF_STAT)]
    [InlineData("FR_004", SupportTemplates.HealShot, E_ShotType.RECOVERY_INSTANT)]
    public void The_sample_companions_support_skills_find_their_shot_templates(string id, string path, E_ShotType kind)
    {
        var skill = Assert.Single(Companion(id, 0f).friendTimerSkillList.OfType<FriendSkillBuffShot>());

        // Compares references, so the skill must hold the loaded template itself and not a copy of
        // it.
        Assert.Same(Assets.Load<SceneObject>(path), skill.shotPrefab);
        Assert.Equal(kind, skill.shotType);
        Assert.NotNull(skill.shotPrefab!.GetComponent<BuffShot>());
    }

    [Fact]
    public void The_war_cry_of_the_sample_buffer_raises_the_companions_attack_after_its_delay()
    {
        var buffer = Companion("FR_007", 0f);
        var fighter = Companion("FR_001", 1.5f);
        long before = fighter.statData.AttackPoint;
        var skill = buffer.friendTimerSkillList.OfType<FriendSkillBuffShot>().Single();

        buffer.BuffShot(skill);
        _rig.Run(0.25);

        var entry = Assert.Single(fighter.statData.buffList, b => b.uid == skill.buff_uid);
        // The sum is checked against the reading taken before the cast, so it holds whatever else
        // adds to the attack; the next assertion pins the amount.
        Assert.Equal(before + entry.AttackPoint, fighter.statData.AttackPoint);
        Assert.Equal(20, entry.AttackPoint); // 10 % of the base
        Assert.NotNull(fighter.Transform.Find("fx_buff_aura"));
    }

    [Fact]
    public void The_sample_debuff_shot_lowers_the_enemy_it_finds()
    {
        var caster = Companion("FR_009", 0f);
        var monster = _rig.Monster(2f, attack: 1000);
        // The skill is built by hand, so the expected value depends on the figures here: 20 % of
        // 1000 is 200, which leaves 800. It lasts 3 s and is read after 0.25 s, while it still
        // runs.
        var skill = new FriendSkillBuffShot
        {
            shotType = E_ShotType.DEBUFF_STAT,
            shotPrefab = Assets.Load<SceneObject>(SupportTemplates.DebuffShot),
            supportType = E_SupportHitType.ALL,
            buff_uid = "curse",
            buffStatPercent = new Game.Battle.Flow.Status.BuffStatPercentage { time = 3f, AttackPoint = 0.2f },
        };

        caster.BuffShot(skill);
        _rig.Run(0.25);

        Assert.Equal(800, monster.statData.AttackPoint);
    }

    [Fact]
    public void The_sample_monster_summon_calls_up_its_two_monsters_ahead_of_the_caller()
    {
        var field = new SceneObject(_rig.World.World, "field");
        var caller = _rig.Monster(5f);
        // The summons are looked for among the caller's siblings, so the caller needs a parent;
        // keeping the world position leaves it at x 5.
        caller.Transform.SetParent(field.Transform, worldPositionStays: true);
        var template = Assets.Load<SceneObject>(SupportTemplates.SummonMonsterShot)!;
        var shot = caller.CreateShot(template)!;
        shot.Transform.Position = caller.Transform.Position;

        shot.GetComponent<AttackShot>()!.Fire(caller, null);

        var names = Enumerable.Range(0, field.Transform.ChildCount).Select(i => field.Transform.GetChild(i).SceneObject).Where(o => o != caller.SceneObject).ToList();
        Assert.Equal(["mon_0010", "mon_0041"], names.Select(o => o.Name));
        // 5 less 1.2 is 3.8, and the range allows 0.5 to either side.
        Assert.All(names, o => Assert.InRange(o.Transform.Position.X, 3.3f, 4.3f)); // 1.2 ahead of a caller facing left
        Assert.Equal(2, _rig.Gm.summonMonCount);
    }

    [Fact]
    public void The_sample_companion_summon_calls_up_an_undead_companion_of_the_caller()
    {
        var field = new SceneObject(_rig.World.World, "field");
        var caller = Companion("FR_012", 0f);
        caller.Transform.SetParent(field.Transform, worldPositionStays: true);
        var shot = caller.CreateShot(Assets.Load<SceneObject>(SupportTemplates.SummonFriendShot))!;

        shot.GetComponent<AttackShot>()!.Fire(caller, null);

        // The record is keyed by unit id, and the indexer throws if nothing was summoned under
        // that id.
        var summon = Assert.Single(_rig.Gm.summons[SupportTemplates.SummonedFriendId]).GetComponent<FriendUnit>()!;
        Assert.True(summon.isSummonUnit);
        Assert.Equal(SupportTemplates.SummonedFriendId, summon.statData.UnitId);
    }
}
