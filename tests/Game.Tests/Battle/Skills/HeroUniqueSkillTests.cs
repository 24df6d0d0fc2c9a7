/*
 * Tests unique skills whose effect depends on the hero: options put on normal attacks, shortened
 * cool-downs, an extra shot after a skill use and the revive message. A skill row is written with
 * Row before AddUnitSkill is called, since the skill takes its values from that table. Effects are
 * then triggered by a normal hit, the hero's skill callback, a shot's hit option or lethal damage,
 * and read from the hero, the HUD or the test shot's record.
 */
using Game.Battle.Attacks;
using Game.Battle.Skills.Unique;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data.Tables;
using Game.Tests.Battle.Attacks;
using Game.Tests.Battle.Units;

namespace Game.Tests.Battle.Skills;

/// <summary>The unique skills that need the hero: the normal attacks' hit options, the cool-down shortening and the shot after a skill use.</summary>
public sealed class HeroUniqueSkillTests : IDisposable
{
    private readonly PartyRig _rig = new();
    private readonly HeroUnit _hero;

    /// <summary>
    /// Gives the hero two normal attacks, so a skill that marks just one of them is noticed, and
    /// fills each skill button slot with a particle emitter.
    /// </summary>
    public HeroUniqueSkillTests()
    {
        _hero = _rig.Hero();
        _hero.shot_normalAttackList = [new CShotData(), new CShotData()];
        var sparkles = new Engine.Scene.SceneObject(_rig.World.World, "skills");
        _rig.Gm.hud!.skillMgr = new HeroSkillUIManager();
        for (int i = 0; i < HeroSkillUIManager.ButtonCount; i++)
        {
            // Play on enable is turned off below, so an emitter that is playing must have been
            // started by a skill.
            var sparkle = new Engine.Scene.SceneObject(_rig.World.World, "sparkle", sparkles.Transform).AddComponent<Engine.Animation.ParticleEmitter>();
            (sparkle.PlayOnEnable, sparkle.Looping) = (false, false);
            _rig.Gm.hud.skillMgr.array_particle[i] = sparkle;
        }
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    // code, hero class, kind of the record it keeps on each normal attack (NONE: none)
    [InlineData("uranus", 2, E_HitOption.ACTION_ATTACKER)]
    [InlineData("voidforce_1", 1, E_HitOption.BLOOD)]
    [InlineData("voidforce_1", 2, E_HitOption.NONE)]
    public void A_normal_attack_option_is_on_each_normal_attack_once_however_often_the_skill_is_added(string code, int heroClass, E_HitOption kind)
    {
        _hero.selectClassType = heroClass;
        Row(code, r => r.stack = 2);
        // Three rounds of reset and add would pile up three records per shot if the old ones were
        // not removed.
        for (int setUp = 0; setUp < 3; setUp++)
        {
            _hero.cSkillMgr.ResetSkill();
            _hero.cSkillMgr.AddUnitSkill(code);
        }

        foreach (var shot in _hero.shot_normalAttackList)
        {
            var records = shot.list_hitOptions.Where(h => h.e_hitOption == kind).ToList();
            // In the NONE case no record is expected and hasEffect must stay false: voidforce_1
            // marks the attacks for hero class 1 but not for class 2.
            Assert.Equal(kind == E_HitOption.NONE ? 0 : 1, records.Count);
            Assert.Equal(kind != E_HitOption.NONE, shot.hasEffect);
            if (kind == E_HitOption.ACTION_ATTACKER)
            {
                // The record must call the skill instance that is registered now. One left from an
                // earlier round would point to a discarded instance.
                Assert.Same(_hero.cSkillMgr.GetUnitSkill(code), records[0].action!.Target);
            }
        }
    }

    [Theory]
    // the slot-0 cool-down still running, the particle shown
    [InlineData(true, "ShowSkillIconParticle(0)")]
    [InlineData(false, null)]
    public void Uranus_shortens_a_cooling_skill_and_plays_its_slots_particle(bool cooling, string? shown)
    {
        // All slots but the first are closed, so no other cool-down can be affected. An elapsed
        // time of 2 out of 10 is still cooling, while 10 out of 10 is finished.
        Array.Fill(_hero.bOpened_skill, false);
        (_hero.bOpened_skill[0], _hero.skill_cool_time[0], _hero.elapsed_skill_cool_time[0]) = (true, 10f, cooling ? 2f : 10f);
        Row("uranus", r => (r.option_value_1, r.option_value_2) = (100, 3));
        _hero.cSkillMgr.AddUnitSkill("uranus");
        var shot = Shot(_hero);

        // The normal attack's record, as its hit resolution runs it.
        shot.ActionHitOption_ActionAttacker(_hero.shot_normalAttackList[0].list_hitOptions.Single(), 0);

        // The 3 in option_value_2 is added to the elapsed time, taking 2 to 5. A finished
        // cool-down stays at 10.
        Assert.Equal(cooling ? 5f : 10f, _hero.elapsed_skill_cool_time[0]);
        // Turns each playing emitter into a text with its slot number, so an empty list means that
        // no particle was started.
        var played = _rig.Gm.hud!.skillMgr!.array_particle.Select((p, i) => p!.IsPlaying ? "ShowSkillIconParticle(" + i + ")" : null).Where(p => p is not null);
        Assert.Equal(shown is null ? [] : [shown], played);
    }

    [Fact]
    public void Destiny_hunter_fires_once_per_skill_use_and_not_again_while_it_cools()
    {
        Row("destiny_hunter", r => r.cooldown = 4);
        _hero.cSkillMgr.AddUnitSkill("destiny_hunter");
        var skill = (US_destiny_hunter)_hero.cSkillMgr.GetUnitSkill("destiny_hunter")!;
        var template = _rig.Units.ShotTemplate(s => s.shotType = E_ShotType.ATTACK_LINE);
        skill.obj_shot = template;
        var fired = template.GetComponent<TestShot>()!.fired;

        // A normal hit alone does not fire, as no skill has been used yet.
        NormalHit();
        Assert.Empty(fired);

        // The skill use arms one shot. The first hit spends it and starts the cool-down, so the
        // second adds nothing.
        _hero.callbackActiveSkill!();
        NormalHit();
        NormalHit();
        Assert.Single(fired);

        _hero.callbackActiveSkill!();
        NormalHit();
        Assert.Single(fired);

        // The use made while cooling was kept: once the 4 seconds are over, the next hit fires
        // without another skill use.
        _hero.cSkillMgr.UpdateCooldown(4f);
        NormalHit();
        Assert.Equal(2, fired.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Yggdrasil_shows_the_revive_line_for_the_hero_only(bool onHero)
    {
        var line = new Engine.Scene.SceneObject(_rig.World.World, "line").AddComponent<Game.UI.LineMsg>();
        _rig.Gm.hud!.cLineMsg = line;
        BaseUnit owner = onHero ? _hero : _rig.Friend();
        Row("yggdrasil", r => (r.option_value_1, r.option_value_2) = (1, 50));
        owner.cSkillMgr.AddUnitSkill("yggdrasil");

        // The argument is a change in health, not a new value. With 100 points it would be -110,
        // which is 10 more than needed to kill, so staying alive proves the revive.
        owner.SetHealthPoint(-owner.HealthPoint - 10);

        Assert.False(owner.isDead);
        Assert.Equal(onHero, line.bStart);
    }

    [Fact]
    public void The_hero_only_skills_do_nothing_on_a_companion()
    {
        var friend = _rig.Friend();
        Row("destiny_hunter");
        Row("uranus");
        friend.cSkillMgr.AddUnitSkill("destiny_hunter");
        friend.cSkillMgr.AddUnitSkill("uranus");

        // The companion does get the skills, but neither finds a hero: no normal attack callback
        // is registered and cHero stays null.
        Assert.Null(friend.cSkillMgr.action_attackNomal);
        Assert.Null(((US_uranus)friend.cSkillMgr.GetUnitSkill("uranus")!).cHero);
    }

    /// <summary>
    /// Runs the skills that react to a normal attack, without a target, in place of a real hit.
    /// </summary>
    private void NormalHit() => _hero.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_NORMAL, null, 1);

    private TestShot Shot(BaseUnit owner)
    {
        var shot = new Engine.Scene.SceneObject(_rig.World.World, "shot").AddComponent<TestShot>();
        shot.owner = owner;
        return shot;
    }

    /// <summary>
    /// Builds a unit skill row, lets the caller adjust it and stores it under its code, replacing
    /// any row already there. It must run before the skill is added.
    /// </summary>
    private void Row(string code, Action<SkillEffectDB>? set = null)
    {
        var row = new SkillEffectDB { skilleffect_id = code, skill_type = "unit_skill", skill_code = code, option_type_1 = "~", option_type_2 = "~" };
        set?.Invoke(row);
        _rig.gd.skillEffectDBDic[code] = row;
    }
}
