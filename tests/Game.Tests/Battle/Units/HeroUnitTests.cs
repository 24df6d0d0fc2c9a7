/*
 * Drives a HeroUnit through PartyRig and checks its attack timing, its guard, dash and back step,
 * its experience, its fall and its colour effects. A test makes a hero, sets its data or the
 * manager's state, steps the world by hand and then reads the clips and calls that the rig
 * recorded. Recorded times are game time while steps are real time, so a fall that sets the scale
 * to 0.2 needs five times as many frames. Frames last 1/16 s, and limits such as 0.9375 s stop one
 * frame short of the moment tested.
 */
using Engine.Rendering;
using Engine.Resources;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Tests.Battle.Units;

public sealed class HeroUnitTests : IDisposable
{
    private const float Fine = 1f / 1024f; // exact in binary and fine enough for delays of tenths
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the world, the clock and the
    /// recorded calls start afresh and Dispose ends them.
    /// </summary>
    private readonly PartyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives a hero that attacks by itself as soon as the world is stepped: the pack is its normal
    /// attack, and the dummy in reach is its target. Its move speed stays at the rig's default of
    /// 0, so distance plays no part in the timings.
    /// </summary>
    private PartyRig.RecordingHero StandingHero(SkillPack pack, float attackDelay = 1f, float attackSpeed = 1f)
    {
        var hero = _rig.Hero(0f, attackDelay, attackSpeed);
        hero.LoadSkill_NormalAttack(pack);
        _rig.Dummy(0.9f); // its left edge 0.5, within the hero's probe of 0.2 from its front edge 0.4
        return hero;
    }

    [Fact]
    public void A_manual_combo_chains_its_steps_by_their_delays_and_the_attack_delay_follows_the_last_step_alone()
    {
        var pack = _rig.Pack("combo", CShotFireType.SEQ_MANUAL, (ClipAttackType.attack_a, 0.2f), (ClipAttackType.attack_b, 0.3f), (ClipAttackType.attack_c, 0.4f));
        var hero = StandingHero(pack);

        // The fourth attack is the first step again, so waiting for it measures the pause between
        // two rounds as well as the gaps inside one.
        _rig.RunUntil(() => hero.Attacks().Count >= 4, limit: 4, frame: Fine);

        var attacks = hero.Attacks();
        // Times are taken relative to the first attack, which leaves out however long the hero
        // needed to find its target.
        double t0 = attacks[0].At;
        Assert.Equal(["attack_a", "attack_b", "attack_c", "attack_a"], attacks.Select(a => a.Clip));
        // The last step's own 0.4 is not waited: clip 0.5 + 0.1, plus the stat delay 1, after step 2.
        double[] expected = [0, 0.2, 0.5, 0.5 + 1.6];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.InRange(attacks[i].At - t0, expected[i] - (4 * Fine), expected[i] + (4 * Fine)); // a delayed call lands within a frame
        }
    }

    [Theory]
    // attack speed, seconds from one attack to the next: clip 0.5 / speed + 0.1 + (delay 1 + step 0.4) / max(1, speed)
    [InlineData(0.5f, 2.5)]
    [InlineData(1f, 2.0)]
    [InlineData(2f, 1.05)]
    public void An_automatic_combo_adds_the_step_delay_and_a_speed_below_1_never_lengthens_the_stat_part(float speed, double gap)
    {
        var pack = _rig.Pack("combo", CShotFireType.SEQ_AUTO, (ClipAttackType.attack_a, 0.4f), (ClipAttackType.attack_b, 0.4f));
        var hero = StandingHero(pack, attackDelay: 1f, attackSpeed: speed);

        _rig.RunUntil(() => hero.Attacks().Count >= 2, limit: 4, frame: Fine);

        var attacks = hero.Attacks();
        Assert.Equal(["attack_a", "attack_b"], attacks.Select(a => a.Clip));
        Assert.InRange(attacks[1].At - attacks[0].At, gap - (2 * Fine), gap + (2 * Fine));
        // With the clip time at 0 only the delay part is left, which is divided by the speed only
        // above 1: 1.4 at speeds 0.5 and 1, 0.7 at speed 2. Multiplying by max(1, speed) therefore
        // gives 1.4 in each row.
        hero.curAttackClipTime = 0;
        Assert.Equal(1.4f, hero.CalcAttackDelayTime(1.4f) * Math.Max(1f, speed), 4);
    }

    /// <summary>
    /// The pack's attackCoolTime of 2 s outlasts the clip and its delay, so it alone decides here.
    /// AttackAuto and AttackManual must both respect it, counted from the last attack that was
    /// accepted.
    /// </summary>
    [Fact]
    public void The_least_time_between_attacks_refuses_the_automatic_attack_and_the_button_alike()
    {
        var pack = _rig.Pack("combo", CShotFireType.SEQ_AUTO, (ClipAttackType.attack_a, 0f));
        pack.attackCoolTime = 2f;
        var hero = _rig.Hero(0f, attackDelay: 0f);
        hero.LoadSkill_NormalAttack(pack);
        hero.forceStop = true; // only the calls below attack
        _rig.Run(2);

        Assert.True(hero.AttackAuto());
        _rig.Run(1); // clip and delay over, 1 s of the 2 passed
        // The 0.5 s clip and its 0.1 s are over and both delays are 0, so the refusals that follow
        // can't come from the attack delay.
        Assert.False(hero.bAttackDelaying);
        Assert.False(hero.AttackAuto());
        // The button's refusal shows only in the recorded clips: the Single check below would find
        // a second attack had it gone through.
        hero.AttackManual();
        // 15 frames bring the wait to 1.9375 s, and the single step further down makes it exactly
        // 2 s, when the attack is allowed again.
        _rig.Run(0.9375);
        Assert.False(hero.AttackAuto());
        Assert.Single(hero.Attacks());

        _rig.Step();
        Assert.True(hero.AttackAuto());
        Assert.Equal(2, hero.Attacks().Count);
    }

    [Fact]
    public void Guarding_dashing_and_skills_refuse_one_another()
    {
        var hero = _rig.Hero();
        _rig.Step();
        Assert.True(hero.SetGuard());
        Assert.Equal((true, 0.2f), (hero.isGuard, hero.stopRange));
        Assert.False(hero.SetGuard());
        Assert.False(hero.Dash());
        // The speed is changed while the guard is up, so a StopGuard that wrote back an earlier
        // speed would show as something other than 3.
        hero.statData.unitData.MoveSpeed = 3f;
        hero.StopGuard(); // without a shield the move speed stays
        Assert.Equal(3f, hero.statData.MoveSpeed);

        Assert.True(hero.Dash());
        Assert.False(hero.SetGuard());
        // 0.4 + 0.0625 s is 7.4 frames and Run rounds it to 7, or 0.4375 s, which is just past the
        // dash clip's 0.4 s.
        _rig.Run(PartyRig.DashLength + PartyRig.Frame);
        Assert.False(hero.isDash);

        hero.isSkillActive = true;
        Assert.False(hero.SetGuard());
        hero.isSkillActive = false;
        // In the air only the dash is refused; the guard still goes up.
        hero.isAir = true;
        Assert.False(hero.Dash());
        Assert.True(hero.SetGuard());
    }

    /// <summary>
    /// The back step shares isDash with the dash, so a second one is refused while it runs. The
    /// hero starts at 2 and must end at 1 for both facings, which a step relative to the facing
    /// could not do.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_back_step_moves_exactly_one_unit_left_whatever_the_facing(int facing)
    {
        var hero = _rig.Hero(2f);
        hero.SetDirection(facing);
        _rig.Step();

        Assert.True(hero.BackStep());
        Assert.True(hero.isDash);
        Assert.False(hero.BackStep());
        // The back_01 clip lasts 0.3 s: after 4 frames (0.25 s) the step still runs, after 6
        // (0.375 s) it is over.
        _rig.Run(0.25);
        Assert.True(hero.isDash);
        _rig.Run(0.125);

        Assert.False(hero.isDash);
        Assert.Equal(1f, hero.Transform.Position.X, 5);
        Assert.Contains(hero.plays, p => p.Clip == "back_01");
    }

    /// <summary>
    /// SetLevelUp returns false in both rows, since 10 is below the 100 that level 2 needs. What
    /// differs is whether the experience is kept: it is at account level 9999, and at 10000 it
    /// stays 0.
    /// </summary>
    [Theory]
    // account level, experience kept
    [InlineData(9999, 10L)]
    [InlineData(10000, 0L)]
    public void Experience_stops_above_account_level_9999(int accountLevel, long exp)
    {
        LevelRows();
        var hero = _rig.Hero();
        _rig.World.pd.heroData.Level = accountLevel;

        Assert.False(hero.SetLevelUp(10));
        Assert.Equal(exp, hero.statData.Exp);
    }

    /// <summary>
    /// Experience is a running total that a level-up doesn't spend: 150 passes level 2's 100,
    /// misses level 3's 200, and stays 150 afterwards.
    /// </summary>
    [Fact]
    public void A_level_up_reaches_the_account_the_camp_and_the_hud()
    {
        LevelRows();
        var hero = _rig.Hero();
        _rig.World.pd.heroData.Level = 1;

        hero.SetExp(150);

        Assert.Equal((2, 150L), (hero.statData.Level, hero.statData.Exp));
        Assert.Equal((2, 150L), (_rig.World.pd.heroData.Level, _rig.World.pd.heroData.Exp));
        Assert.Equal(1, _rig.Camp.levelUps);
        // The list is compared in order, so the HUD must hear of the level before the health and
        // experience gauges are redrawn.
        Assert.Equal(["SetLevel()", "HeroLevelUp()", "SetUIHeroHpGage(true)", "SetUIHeroExpGage()"], _rig.Gm.hud!.record.Calls);
    }

    /// <summary>
    /// Fills the level table with the total experience at which each level begins. Tests call it
    /// before they give experience, because the hero's level is looked up there.
    /// </summary>
    private void LevelRows()
    {
        foreach (var (level, exp) in new[] { (1, 0L), (2, 100L), (3, 200L) })
        {
            _rig.gd.dicHeroLevelDB[level] = new HeroLevelDB { hero_level = level, hero_exp = exp };
        }
    }

    [Fact]
    public void A_dungeon_fall_offers_the_continue_after_0_6_s_of_game_time_and_the_body_stays()
    {
        _rig.gd.e_currentZoneType = E_ZoneType.NOMAL_DUNGEON;
        var hero = _rig.Hero();
        _rig.Step();
        double fall = PartyRig.Now;

        // Far more than the hero's 1000 health, so the check for 0 below also shows that health
        // doesn't go negative.
        hero.SetHealthPoint(-5000);

        Assert.True(hero.isDead);
        Assert.Equal(0, hero.HealthPoint);
        Assert.Equal(["SetTimeScale(0.2)"], _rig.Gm.Calls());
        _rig.Run(2.875); // 0.575 s of game time at 0.2
        Assert.DoesNotContain("OpenRevive", _rig.Gm.Calls());
        _rig.RunUntil(() => _rig.Gm.Calls().Contains("OpenRevive"), limit: 1, frame: Fine);

        Assert.Equal(["SetTimeScale(0.2)", "ResetTimeScale", "OpenRevive"], _rig.Gm.Calls());
        Assert.InRange(_rig.Gm.At("OpenRevive") - fall, 0.6 - Fine, 0.6 + Fine);
        Assert.False(_rig.World.gd.isDefeat);
        // The time scale is back at 1, so these are 2 s of game time, well past the 0.7 s after
        // which a hero fallen in a zone is reported dead.
        _rig.Run(2);
        Assert.Empty(_rig.Camp.dead);
        Assert.True(hero.IsAlive);
    }

    /// <summary>
    /// DefeatContinue(true) has to do its work inside the call: no frame is stepped before the
    /// checks. It ends with SetDefaultTimeScale and OpenGameOver, where the continue that is
    /// offered uses ResetTimeScale and OpenRevive.
    /// </summary>
    [Fact]
    public void A_dungeon_continue_cut_short_opens_the_defeat_at_once()
    {
        _rig.gd.e_currentZoneType = E_ZoneType.SPECIAL_DUNGEON;
        var hero = _rig.Hero();
        _rig.Step();

        hero.DefeatContinue(true);

        Assert.Equal(["SetTimeScale(0.2)", "SetDefaultTimeScale", "OpenGameOver"], _rig.Gm.Calls());
        Assert.True(_rig.World.gd.isDefeat);
    }

    [Fact]
    public void In_a_zone_the_fallen_hero_dies_0_7_s_of_game_time_after_its_fall_and_the_camp_lets_it_go()
    {
        var hero = _rig.Hero();
        var box = hero.GetComponent<Engine.Physics2D.BoxCollider2D>()!;
        _rig.Step();
        double fall = PartyRig.Now;

        hero.SetHealthPoint(-5000);
        // The collider goes off in the same call as the fall, before any frame has passed.
        Assert.False(box.Enabled);
        // The limit counts real seconds: even at a scale of 0.2 throughout, 0.7 s of game time
        // takes 3.5 s.
        _rig.RunUntil(() => _rig.Camp.dead.Count > 0, limit: 5, frame: Fine);

        Assert.Equal("hero", _rig.Camp.dead.Single().Unit);
        Assert.InRange(_rig.Camp.dead[0].At - fall, 0.7 - Fine, 0.7 + Fine);
        Assert.InRange(_rig.Gm.At("OpenGameOver") - fall, 0.6 - Fine, 0.6 + Fine);
        Assert.True(_rig.World.gd.isDefeat);
        // The rig's UnitDead only records the call, so it isn't what clears the camp's hero.
        Assert.Null(_rig.Camp.cHero);
    }

    /// <summary>
    /// Once IsClear is true, health still drops to 0, but neither the fall nor its calls to the
    /// manager and HUD follow.
    /// </summary>
    [Fact]
    public void A_hero_brought_to_0_after_the_clear_stays_alive_and_redraws_nothing()
    {
        var hero = _rig.Hero();
        _rig.Gm.clear = true;

        hero.SetHealthPoint(-5000);

        Assert.Equal(0, hero.HealthPoint);
        Assert.False(hero.isDead);
        Assert.Empty(_rig.Gm.hud!.record.Calls);
        Assert.Empty(_rig.Gm.Calls());
    }

    [Fact]
    public void Hits_are_ignored_for_a_second_of_invincibility()
    {
        var hero = _rig.Hero();
        hero.SetInvincible();
        // 15 frames leave the flag set, and the sixteenth, at exactly 1 s, clears it.
        _rig.Run(0.9375);
        Assert.True(hero.isInvincible);
        _rig.Step();
        Assert.False(hero.isInvincible);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_colour_without_time_does_nothing(float time)
    {
        var hero = _rig.Hero();
        var armor = hero.mat_armor!;
        hero.SetUnitColor(Color.Red, time);
        Assert.Equal(Color.Clear, armor.GetColor(ConstShader.Ins.AddColor));
        Assert.Equal(0f, hero.unitColorTime);
    }

    [Fact]
    public void A_colour_returns_to_transparent_black_in_the_first_frame_after_its_time()
    {
        var hero = _rig.Hero();
        var armor = hero.mat_armor!; // the hero's own instance: another hero's look stays as it is
        _rig.Step();

        hero.SetUnitColor(new Color(1f, 0.5f, 0.25f, 1f), 0.5f);
        // The colour is written with alpha 0 whatever alpha was passed in; the checks rely on
        // this, as only red, green and blue come through unchanged.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), armor.GetColor(ConstShader.Ins.AddColor));
        // After 8 frames exactly 0.5 s have passed and the colour still holds; the ninth frame
        // clears it.
        _rig.Run(0.5);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), armor.GetColor(ConstShader.Ins.AddColor));
        _rig.Step();
        Assert.Equal(Color.Clear, armor.GetColor(ConstShader.Ins.AddColor));
    }
}
