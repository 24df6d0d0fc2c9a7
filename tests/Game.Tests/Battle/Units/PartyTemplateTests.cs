/*
 * Checks the hero and companion templates against the sample tables, by instantiating them from
 * their asset paths and stepping the world. Knight writes the account's class and equipped skills
 * first and makes the hero after that, since the hero reads them while it is being made. The tests
 * then look at the loaded skills, effects and clips, and let the hero fight a monster template,
 * use a skill and show its speed-up effect.
 */
using Engine.Animation;
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data;

namespace Game.Tests.Battle.Units;

public sealed class PartyTemplateTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world and its tables exist by the
    /// time the scene is set and the object pool is initialised.
    /// </summary>
    private readonly PartyRig _rig = new(sampleTables: true);

    public PartyTemplateTests()
    {
        _rig.gd.curScene = E_SceneType.GAME_PLAY;
        Game.ObjectPool.Instance.Init();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Makes the hero for a class numbered from 1. The class's row in the equipped skills is
    /// classType - 1, and its five columns get ids such as HS_201 to HS_205 for class 2.
    /// </summary>
    private HeroUnit Knight(int classType = 1)
    {
        var pd = _rig.World.pd;
        pd.selectClassType = classType;
        for (int column = 0; column < 5; column++)
        {
            pd.equippedHeroSkills[classType - 1, column] = $"HS_{classType}0{column + 1}";
        }

        var hero = Assets.Instantiate(PartyTemplates.KnightPath)!.GetComponent<HeroUnit>()!;
        hero.Transform.Position = System.Numerics.Vector3.Zero;
        _rig.Gm.hero = hero;
        return hero;
    }

    [Theory]
    [InlineData(1, "HS_101")]
    [InlineData(2, "HS_201")]
    [InlineData(3, "HS_301")]
    public void The_knight_loads_the_account_skills_of_its_class_and_carries_its_effects(int classType, string combo)
    {
        var hero = Knight(classType);

        // No frame has been stepped yet, so the skills must be loaded by instantiation alone. The
        // first equipped column becomes the normal attack.
        Assert.Equal(combo, hero.cSkillPack_normalAttack?.Name);
        Assert.Equal(classType, hero.selectClassType);
        Assert.Equal([true, true, true, true, false], hero.bOpened_skill);
        Assert.Equal([8f, 12f, 30f, 45f, 0f], hero.array_orgSkillCooldown);
        Assert.NotNull(hero.prefab_dash_shot?.GetComponent<ShotBase>());
        Assert.NotNull(hero.cGuard);
        Assert.NotNull(hero.cSpeedUp);
        Assert.NotNull(hero.cLevelUp);
        Assert.Same(hero.mat_armor, hero.bone_animation!.Materials[0]);
        // A clip name set on the template is only text, so each one is looked up in the skeleton,
        // together with the three combo clips.
        foreach (var clip in new[] { hero.clip_name_idle, hero.clip_name_move, hero.clip_name_guard, hero.clip_name_back, hero.clip_name_dash, hero.clip_name_shield, "attack_a", "attack_b", "attack_c" })
        {
            Assert.True(hero.bone_animation.HasAnimation(clip), clip);
        }
    }

    [Fact]
    public void The_knight_strikes_a_monster_in_front_with_its_combo_and_fires_a_skill_on_demand()
    {
        var hero = Knight();
        var data = hero.statData.unitData;
        data.AttackPoint = 50;
        data.AttackSpeed = 1f;
        data.AttackDelay = 0.5f;
        data.HealthPoint = data.MaxHealthPoint = 1000;
        var monster = Assets.Instantiate(UnitTemplates.MonsterPath("mon_001"))!.GetComponent<BaseUnit>()!;
        monster.Transform.Position = new System.Numerics.Vector3(0.85f, 0, 0); // its left edge 0.05 beyond the hero's front edge
        monster.targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
        monster.SetDirection(-1);
        // Enough health to outlast 3 s of blows of 50 attack points, so the monster stays in front
        // as a target; being unable, it doesn't act.
        monster.statData.unitData.HealthPoint = monster.statData.unitData.MaxHealthPoint = 100000;
        monster.unable = true;

        int targets = 0;
        hero.ActionPVEAttackSetSkill += _ => targets++;
        _rig.Run(3);

        Assert.True(targets > 0);
        Assert.True(monster.HealthPoint < 100000);
        Assert.Equal(0f, hero.Transform.Position.X, 3); // it stood
        // Comes before the skill is asked for. Skill must then accept the slot at once and hold
        // isSkillActive until some time within the next 3 s.
        hero.CalcSkillCooldown(true);
        Assert.True(hero.Skill(HeroUnit.SlotActive));
        Assert.True(hero.isSkillActive);
        _rig.Run(3);
        Assert.False(hero.isSkillActive);
    }

    [Fact]
    public void A_sample_companion_fires_its_kind_of_shot_with_its_bar_and_speed_up()
    {
        var friend = Assets.Instantiate(PartyTemplates.FriendPath("FR_002"))!.GetComponent<FriendUnit>()!;
        // The manager and the id must be set before the first step, which is when the companion
        // takes its shot and hit options from the row of that id.
        friend.gm = _rig.Gm;
        friend.unitId = "FR_002";
        _rig.Step();

        Assert.Equal(("attack_a", 6f), (friend.s3_shot_attack?.clip_name, friend.s3_shot_attack?.shot_range));
        Assert.Equal(E_ShotType.ATTACK_LINE, friend.s3_shot_attack!.shot_base!.GetShotType());
        Assert.Contains(friend.s3_shot_attack.list_hitOptions, o => o.e_hitOption == E_HitOption.BURN); // its row's hit option joins the normal attack
        Assert.NotNull(friend.hpspBar);
        Assert.NotNull(friend.spr_sp_fg);
        Assert.NotNull(friend.cSpeedUp);
        Assert.False(friend.cSpeedUp!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_speed_up_plays_once_when_shown_and_hides_at_its_end()
    {
        var hero = Knight();
        _rig.Step();

        hero.SpeedUp();
        var animator = hero.cSpeedUp!.animatior!;
        Assert.True(animator.IsPlaying("speedup"));
        // Half a second must be enough for the effect to play to its end and switch its own object
        // off; nothing in the test hides it.
        _rig.Run(0.5);

        Assert.False(hero.cSpeedUp.SceneObject.ActiveSelf);
    }
}
