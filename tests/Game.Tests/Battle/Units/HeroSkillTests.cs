/*
 * Checks how a hero's skill slots load, cool down, fire by hand or automatically, and chain their
 * steps. Slot adds a table row and a matching pack and loads it into one of the hero's slots; the
 * tests then fire through Skill or let the rig run frames. The arrays skill_cool_time,
 * elapsed_skill_cool_time and bOpened_skill are indexed by slot, and elapsed time counts up
 * towards the cool-down, so a slot is ready once it gets there. The last tests load skills from
 * the account and from the special-skill list instead.
 */
using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Data.Tables;

namespace Game.Tests.Battle.Units;

public sealed class HeroSkillTests : IDisposable
{
    /// <summary>
    /// A power of two, so adding up frames gives exact times; it is fine enough to tell when one
    /// step of a chain follows another.
    /// </summary>
    private const float Fine = 1f / 1024f;
    private readonly PartyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // A slot loaded from a pack named like a hero-skill row of that cool-down.
    private SkillPack Slot(HeroUnit hero, int slot, float cooltime, bool noneClip = false, CShotFireType fireType = CShotFireType.SEQ_AUTO, params (ClipAttackType, float)[] steps)
    {
        // Row and pack share this id, because loading finds the cool-down through the pack's name.
        // The row therefore has to exist before the load below.
        string id = "HS_T" + slot;
        _rig.SkillRow(id, cooltime);
        var pack = _rig.Pack(id, fireType, steps.Length > 0 ? steps : [(ClipAttackType.attack_b, 0f)]);
        pack.none_clip = noneClip;
        // Slots outside these four load nothing, though the pack is still returned.
        switch (slot)
        {
            case HeroUnit.SlotActive: hero.LoadSkill_Active(pack); break;
            case HeroUnit.SlotActive2: hero.LoadSkill_Active2(pack); break;
            case HeroUnit.SlotSpecial: hero.LoadSkill_Special(pack); break;
            case HeroUnit.SlotBuff: hero.LoadSkill_Buff(pack); break;
        }

        return pack;
    }

    [Fact]
    public void The_skill_cool_down_stat_shortens_a_cool_down_up_to_its_cap_and_a_reset_makes_open_slots_ready()
    {
        var hero = _rig.Hero();
        Slot(hero, HeroUnit.SlotActive, 10f);
        hero.statData.unitData.SkillCoolDown = 30f;
        // The cap becomes 50 - 30 = 20, so of the 30 % asked for only 20 % counts: 10 s becomes 8
        // s.
        hero.statData.unitData.SkillCooldownAddMax = -30f; // the cap 50 of the rig's tuning less 30

        hero.CalcSkillCooldown(false);
        Assert.Equal(8f, hero.skill_cool_time[0], 4);
        Assert.Equal(0f, hero.elapsed_skill_cool_time[0]);
        Assert.Equal(0f, hero.skill_cool_time[1]); // closed slots keep their values

        // Passing true fills the elapsed time up to the new 8 s, making the open slot ready, where
        // false left it at 0.
        hero.CalcSkillCooldown(true);
        Assert.Equal(8f, hero.elapsed_skill_cool_time[0], 4);
        Assert.Equal(1, hero.GetCountSkillActionOn());
    }

    [Fact]
    public void Half_of_a_10_s_cool_down_fired_2_s_ago_leaves_it_at_7_s()
    {
        var hero = _rig.Hero();
        Slot(hero, HeroUnit.SlotActive, 10f);
        hero.CalcSkillCooldown(false);
        hero.elapsed_skill_cool_time[0] = 2f;

        // The percentage is of the whole cool-down, not of what remains: 50 % of 10 s adds 5 s to
        // the 2 s elapsed, giving 7 s. Halving the remaining 8 s would give 6 s.
        hero.SetSkillCooltimeDecPercent(50f);

        Assert.Equal(7f, hero.elapsed_skill_cool_time[0], 4);
    }

    [Fact]
    public void Shortening_a_random_cooling_slot_finds_none_when_nothing_cools_and_the_one_that_does_otherwise()
    {
        var hero = _rig.Hero();
        Slot(hero, HeroUnit.SlotActive, 10f);
        Slot(hero, HeroUnit.SlotSpecial, 10f);
        hero.CalcSkillCooldown(true);

        // The two open slots are full and the closed ones, though at 0, do not count as cooling,
        // so there is nothing to pick and no time changes.
        Assert.Equal(-1, hero.SetSkillCooltimeDecPickRandomOne(3f));
        Assert.Equal([10f, 0f, 10f, 0f, 0f], hero.elapsed_skill_cool_time);

        // Slot 2 is now the sole candidate, which makes the random pick certain; its time goes
        // from 1 s to 4 s.
        hero.elapsed_skill_cool_time[2] = 1f;
        Assert.Equal(2, hero.SetSkillCooltimeDecPickRandomOne(3f));
        Assert.Equal(4f, hero.elapsed_skill_cool_time[2]);
    }

    [Fact]
    public void A_fired_slot_cools_again_a_refused_one_keeps_its_time_and_an_index_outside_the_five_fires_nothing()
    {
        var hero = _rig.Hero();
        Slot(hero, HeroUnit.SlotActive, 10f);
        hero.CalcSkillCooldown(true);
        int heard = 0;
        hero.callbackActiveSkill += () => heard++;
        _rig.Step();

        Assert.False(hero.Skill(5));
        Assert.False(hero.Skill(-1));
        Assert.False(hero.Skill(HeroUnit.SlotActive2)); // closed
        // No frame runs between this reading and the check, so any difference would come from the
        // refused attempt itself.
        float elapsed = hero.elapsed_skill_cool_time[0];
        hero.SetGuard();
        Assert.False(hero.Skill(HeroUnit.SlotActive));
        Assert.Equal(elapsed, hero.elapsed_skill_cool_time[0]);
        hero.StopGuard();

        Assert.True(hero.Skill(HeroUnit.SlotActive));
        Assert.Equal((0f, 1, true), (hero.elapsed_skill_cool_time[0], heard, hero.isSkillActive));
        Assert.False(hero.Skill(HeroUnit.SlotActive)); // cooling
    }

    [Fact]
    public void A_skill_without_a_clip_fires_during_a_dash_but_not_while_guarding()
    {
        var hero = _rig.Hero();
        // Both slots have no cool-down, so a refusal can only come from what the hero is doing at
        // the time.
        Slot(hero, HeroUnit.SlotActive, 0f, noneClip: true);
        Slot(hero, HeroUnit.SlotSpecial, 0f);
        _rig.Step();

        Assert.True(hero.Dash());
        Assert.False(hero.Skill(HeroUnit.SlotSpecial));
        Assert.True(hero.Skill(HeroUnit.SlotActive));
        Assert.Equal(E_AttackStyle.ATTACK_ACTIVE, hero.attackStyle);
        // Without a clip there is nothing to play out, so the attack style changes but the hero is
        // not marked as busy with a skill.
        Assert.False(hero.isSkillActive);
        // Lets the dash finish, so that the guard alone is left to refuse the skill.
        _rig.Run(1);

        Assert.True(hero.SetGuard());
        Assert.False(hero.Skill(HeroUnit.SlotActive));
    }

    [Fact]
    public void A_manual_skill_chains_its_steps_and_ends_after_the_last_clip()
    {
        var hero = _rig.Hero();
        // Each step's number is the wait before the next one, so the steps start at 0, 0.2 and 0.2
        // + 0.3 = 0.5 s. The last wait of 0.4 s does not set the end: that is 0.5 + 0.5 + 0.1 =
        // 1.1 s.
        Slot(hero, HeroUnit.SlotActive, 0f, fireType: CShotFireType.SEQ_MANUAL, steps: [(ClipAttackType.attack_a, 0.2f), (ClipAttackType.attack_b, 0.3f), (ClipAttackType.attack_c, 0.4f)]);
        hero.forceStop = true;
        _rig.Step();
        double t0 = PartyRig.Now;

        Assert.True(hero.Skill(HeroUnit.SlotActive));
        // The limit of 3 s ends the run even if the skill never finishes; the time check below
        // then fails.
        _rig.RunUntil(() => !hero.isSkillActive, limit: 3, frame: Fine);

        var attacks = hero.Attacks();
        Assert.Equal(["attack_a", "attack_b", "attack_c"], attacks.Select(a => a.Clip));
        double[] expected = [0, 0.2, 0.5];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(attacks[i].At - t0, expected[i] - (4 * Fine), expected[i] + (4 * Fine));
        }

        // The last clip's 0.5 s plus 0.1 s after it.
        Assert.InRange(PartyRig.Now - t0, 1.1 - (4 * Fine), 1.1 + (4 * Fine));
        Assert.Equal(0, hero.curActiveIdx);
    }

    [Fact]
    public void Automatic_skills_try_at_most_once_per_interval_and_a_refused_attempt_waits_too()
    {
        _rig.gd.SetSkillAuto(true);
        var hero = _rig.Hero();
        _rig.Dummy(0.9f);
        var fired = new List<double>();
        hero.callbackActiveSkill += () => fired.Add(PartyRig.Now);
        _rig.Run(0.625); // the first attempt, at 0.5625, finds no open slot

        Slot(hero, HeroUnit.SlotActive, 0f, noneClip: true);
        Slot(hero, HeroUnit.SlotBuff, 0f, noneClip: true);
        _rig.Run(2.5);

        // Attempts come 0.5625 s apart, which is 9 frames. The slots open at 0.625 s, yet the
        // first shot waits until 1.125 s because the empty attempt also used up its interval. With
        // two ready slots there is still just one shot per attempt.
        Assert.Equal([1.125, 1.6875, 2.25, 2.8125], fired);
    }

    [Fact]
    public void Automatic_skills_wait_while_the_setting_is_off()
    {
        _rig.gd.SetSkillAuto(false);
        var hero = _rig.Hero();
        // A target and a ready slot are both present, as in the test before, so the silence can
        // only come from the setting.
        _rig.Dummy(0.9f);
        Slot(hero, HeroUnit.SlotActive, 0f, noneClip: true);
        int heard = 0;
        hero.callbackActiveSkill += () => heard++;

        _rig.Run(2);

        Assert.Equal(0, heard);
    }

    [Fact]
    public void The_account_grid_loads_the_combo_and_slots_and_a_column_of_none_closes_its_slot()
    {
        _rig.World.pd.selectClassType = 1;
        // Column 0 is the combo and columns 1 to 4 fill slots 0 to 3. HS_B gets no template below,
        // so its slot stays closed like the one whose column is none.
        var grid = _rig.World.pd.equippedHeroSkills;
        (grid[0, 0], grid[0, 1], grid[0, 2], grid[0, 3], grid[0, 4]) = ("W_X", "HS_A", GameData.TableNone, "HS_S", "HS_B");
        var store = ResourceStore.Of(_rig.World.World);
        Register(store, GameData.GetHeroSkillPrefabPath("W_001", 1, 1));
        Register(store, GameData.GetHeroSkillPrefabPath("HS_A", 1, 2));
        Register(store, GameData.GetHeroSkillPrefabPath("HS_S", 0, 4)); // no row: the class folder "All"
        _rig.SkillRow("HS_A", 12f);
        var buttons = new HeroSkillUIManager();
        _rig.Gm.hud!.skillMgr = buttons;
        var hero = _rig.Hero();
        // Opened beforehand to show that loading a column of none closes the slot, rather than
        // finding it closed already.
        hero.bOpened_skill[1] = true;
        using var logs = new TestKit.LogCapture();

        hero.LoadSkill();

        Assert.Equal("W_001", hero.cSkillPack_normalAttack?.Name); // the class default for a missing combo
        Assert.Equal([true, false, true, false, false], hero.bOpened_skill);
        Assert.Equal([12f, 0f, 0f, 0f, 0f], hero.array_orgSkillCooldown);
        // HS_S has a template but no row: its slot opens with a cool-down of 0, and the missing
        // row is logged once.
        Assert.Equal(1, logs.Count(Engine.Diagnostics.LogLevel.Error, HeroUnit.NoSkillRowError));
        Assert.Same(hero, buttons.cHero);
        Assert.Equal(hero.bOpened_skill, buttons.bOpened_skill);
    }

    [Theory]
    [InlineData(GameData.TableNone, 0)] // none chosen: the default, and nothing asked for
    [InlineData("W_X", 1)] // a name without a template: the default, its miss written once
    public void A_combo_of_none_or_without_a_template_is_the_class_default(string column, int misses)
    {
        _rig.World.pd.selectClassType = 1;
        Register(ResourceStore.Of(_rig.World.World), GameData.GetHeroSkillPrefabPath("W_001", 1, 1));
        var hero = _rig.Hero();
        // Capturing starts after the hero is built, so the count covers this load alone.
        using var logs = new TestKit.LogCapture();

        hero.LoadSkill_NormalAttack(column, 1);

        Assert.Equal("W_001", hero.cSkillPack_normalAttack?.Name);
        Assert.Equal(misses, logs.Count(Engine.Diagnostics.LogLevel.Warning, "was not found"));
    }

    /// <summary>
    /// Registers a pack with a single attack step, so that a loaded combo or skill has something to
    /// fire.
    /// </summary>
    private static void Register(ResourceStore store, string path) =>
        store.RegisterTemplate(path, root =>
        {
            var pack = root.AddComponent<SkillPack>();
            pack.shot_base = [new CShotSet { clip_name = ClipAttackType.attack_a }];
        });

    [Fact]
    public void Special_skills_join_the_bus_and_the_set_skills_are_made_afresh()
    {
        var hero = _rig.Hero();
        _rig.gd.skillEffectDBDic["SS_1"] = new SkillEffectDB { skilleffect_id = "SS_1", skill_type = UnitSkillManager.UnitSkillType, skill_code = "nothing" };
        _rig.gd.skillEffectDBDic["SS_2"] = new SkillEffectDB { skilleffect_id = "SS_2", skill_type = GameData.CampSkillType, skill_code = GameData.CampSkillDemonBoneCloth };
        _rig.gd.listSpecialSkill.AddRange(["SS_1", "SS_2"]);
        // An entry from an earlier dressing. Afterwards the camp must hold the SS_2 skill alone,
        // which shows that old entries are cleared and that the unit skill SS_1 is not put there.
        _rig.Camp.AddSpecialSkill("old", new ESSS_Dummy());

        hero.SetSpecialSkill();

        Assert.Equal([GameData.CampSkillDemonBoneCloth], _rig.Camp.dicEquipSetSpecialSkill.Keys);
    }
}
