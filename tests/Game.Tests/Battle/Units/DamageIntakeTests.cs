/*
 * Covers what happens to a unit when its health changes: damage, heals, labels, death, the suicide
 * blast, the divine guard and the push back. Most tests take a monster and its battle manager from
 * the Monster helper, call one entry point such as SetDamage, SetHealthPoint or Hited, then read
 * the unit's health and flags and the labels kept by the manager. What a unit prepares at its
 * start, such as the suicide bar and blast, exists only after the first step, so those tests step
 * the rig before they hurt the unit.
 */
using Engine.Scene;
using Game.Account;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;

namespace Game.Tests.Battle.Units;

public sealed class DamageIntakeTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The monster stands at 0 with no look, and its manager has no hero. The template action sets
    /// fields before the unit's first step, which matters for values read at the start, such as
    /// hasSuicide.
    /// </summary>
    private (BaseUnit Unit, UnitRig.Manager Gm) Monster(long health = 100, Action<BaseUnit>? template = null)
    {
        var monster = _rig.Monster(0f, Look.None, health, template: template);
        return (monster, _rig.Gm(null, monster));
    }

    [Theory]
    // damage given, health after (of 10000), label
    [InlineData(0L, 9999L, "LabelHit:1")]
    [InlineData(-5L, 9999L, "LabelHit:1")]
    [InlineData(1234L, 8766L, "LabelHit:1,234")]
    public void Damage_of_0_or_less_still_takes_1_and_shows_a_label_of_1(long damage, long after, string label)
    {
        // With 10000 health the loss of a single point is visible, and the last row can use a
        // number large enough to show the thousands separator in the label.
        var (monster, gm) = Monster(10000);
        monster.SetDamage(damage, null, false);
        Assert.Equal(after, monster.HealthPoint);
        Assert.Equal([label], UnitRig.Labels(gm));
    }

    [Fact]
    public void A_critical_hit_uses_the_critical_label_and_a_hero_or_companion_shows_the_hited_label()
    {
        var (monster, gm) = Monster(1000);
        var friend = _rig.Unit<BaseUnit>(-5f, E_UnitType.FRIEND, Look.None, 1000);
        // The manager was built for the monster only, so the companion is given it by hand. Both
        // labels then land in one list, in the order of the hits.
        friend.gm = gm;
        monster.SetDamage(7, null, true);
        friend.SetDamage(8, null, false);
        Assert.Equal(["LabelCritical:7", "LabelHited:8"], UnitRig.Labels(gm));
    }

    [Theory]
    // label setting, attacker (none, HERO, FRIEND, MONSTER), shown
    [InlineData(E_DamageLabelOption.ONLY_HERO, "HERO", true)]
    [InlineData(E_DamageLabelOption.ONLY_HERO, "FRIEND", false)]
    [InlineData(E_DamageLabelOption.ONLY_HERO, "MONSTER", false)]
    [InlineData(E_DamageLabelOption.ONLY_HERO, "none", true)]
    [InlineData(E_DamageLabelOption.ALL, "FRIEND", true)]
    [InlineData(E_DamageLabelOption.DONT_SEE, "HERO", false)]
    public void The_label_setting_filters_damage_labels_by_attacker(E_DamageLabelOption option, string attacker, bool shown)
    {
        var (monster, gm) = Monster(1000);
        _rig.World.pd.SetDamageLabelOption(option);
        // A hit without an attacker is still labelled under ONLY_HERO, as if the hero had dealt
        // it. The setting affects only the label: the health falls to 995 in every row.
        BaseUnit? by = attacker == "none" ? null : _rig.Unit<BaseUnit>(-9f, Enum.Parse<E_UnitType>(attacker), Look.None);
        monster.SetDamage(5, by, false);
        Assert.Equal(995, monster.HealthPoint);
        Assert.Equal(shown ? 1 : 0, UnitRig.Labels(gm).Count);
    }

    [Theory]
    // heal, health after (90 of 100), labels, triggers fired
    [InlineData(0L, 90L, "", 1)]
    [InlineData(5L, 95L, "LabelHeal:5", 1)]
    [InlineData(50L, 100L, "LabelHeal:50", 1)]
    [InlineData(-5L, 85L, "LabelHit:5", 1)]
    public void A_heal_of_0_shows_nothing_a_negative_heal_is_damage_and_no_heal_passes_the_maximum(long heal, long after, string label, int fired)
    {
        var (monster, gm) = Monster(100);
        // From 90 a heal of 50 stops at the maximum of 100, yet its label shows the full 50. The
        // change trigger fires once in each row, even for a heal of 0.
        monster.HealthPoint = 90;
        int triggers = 0;
        monster.cSkillMgr.SetActiveSkill(E_UnitSkillActiveType.CHANGE_HEALTH, (_, _) => triggers++);
        monster.RecoveryHited(heal);
        Assert.Equal(after, monster.HealthPoint);
        Assert.Equal(label.Length == 0 ? [] : [label], UnitRig.Labels(gm));
        Assert.Equal(fired, triggers);
    }

    [Fact]
    public void Labels_within_a_second_stack_upwards_and_a_new_stack_starts_after_a_second()
    {
        var (monster, _) = Monster(1000);
        monster.SetDamage(1, null, false);
        monster.SetDamage(1, null, false);
        // Each label in a stack adds 0.3, so two give 0.6. After a second without labels the next
        // one starts at 0.3 again instead of reaching 0.9.
        Assert.Equal(0.6f, monster.labelPos, 4);
        _rig.Run(1);
        monster.SetDamage(1, null, false);
        Assert.Equal(0.3f, monster.labelPos, 4);
    }

    [Fact]
    public void The_health_change_trigger_sees_the_new_health_before_the_death_and_the_death_runs_once_with_the_summon_count()
    {
        var camp = new SceneObject(_rig.World.World, "MonCamp").AddComponent<UnitRig.CountingCamp>();
        var (monster, gm) = Monster(100, u => u.isSummonUnit = true);
        monster.camp = camp;
        gm.summoned = 3;
        // Starts at a value that the hit can't produce, so the check below fails if the trigger
        // never runs.
        long seen = 1;
        monster.cSkillMgr.SetActiveSkill(E_UnitSkillActiveType.CHANGE_HEALTH, (u, _) => seen = u!.HealthPoint);

        // 100 - 130 gives -30, which the trigger sees as it is. The death comes afterwards and
        // leaves the health at 0, so a trigger may meet a negative value.
        monster.SetHealthPoint(-130);
        Assert.Equal(-30, seen);
        Assert.True(monster.isDead);
        Assert.True(monster.isDieKnockdown);
        Assert.True(monster.isDeadNoti);
        Assert.Equal(0, monster.HealthPoint);
        Assert.False(monster.coll2d!.Enabled);

        // Later calls (a suicide blast after the death) change nothing.
        monster.Die();
        monster.CoDie();
        monster.SetHealthPoint(-10);
        // One entry in each list and a summon count of 2, down from 3, show that the repeated
        // calls above ran no second death.
        Assert.Equal(["monster"], camp.dead);
        Assert.Equal(2, gm.summoned);
        Assert.Equal(["monster"], gm.trueBossChecks.Select(c => c.Unit));
        Assert.Equal([BaseUnit.ActionDie], monster.list_action_check);
        _rig.Step();
        Assert.False(monster.SceneObject.IsAlive);
    }

    [Theory]
    // health left of 100, armed, dead (duration 0 blasts in the same frame)
    [InlineData(10L, false, false)]
    [InlineData(9L, true, true)]
    [InlineData(50L, false, false)]
    public void A_suicide_arms_just_below_its_fraction_and_with_no_countdown_blasts_at_once(long left, bool armed, bool dead)
    {
        // No record is given, so the unit gets the default one with a fraction of 0.1 and no
        // countdown. Out of 100 health, 10 is not below the fraction and 9 is.
        var (monster, _) = Monster(100, u => u.hasSuicide = true);
        _rig.Step(); // starts: the record gets its blast, the bar is borrowed
        Assert.NotNull(monster.suicideBar);
        // SetHealthPoint takes a change and not a new value: 10 - 100 is a loss of 90, which
        // leaves 10.
        monster.SetHealthPoint(left - 100);
        Assert.Equal(armed, monster.list_action_check.Contains(BaseUnit.ActionSuicide));
        Assert.Equal(dead, monster.isDead);
        Assert.Equal(armed, monster.suicideBar!.ActiveSelf);
    }

    [Fact]
    public void A_suicide_countdown_empties_its_bar_over_its_duration_then_blasts()
    {
        var (monster, _) = Monster(100, u =>
        {
            u.hasSuicide = true;
            // The values are the attack rate in percent, the health fraction, the countdown in
            // seconds and the blast. A null blast is filled in at the start with the default one.
            u.suicideData = new SuicideAttackData(120f, 0.5f, 1f, null);
        });
        _rig.Step();
        // The loss of 60 leaves 40, below half of 100, so the countdown of one second begins. The
        // bar is half full after 0.5 s and the unit still lives, as the blast waits for the whole
        // second.
        monster.SetHealthPoint(-60);
        Assert.True(monster.suicideBar!.ActiveSelf);
        _rig.Run(0.5);
        Assert.Equal(0.5f, monster.suicideBar_spr!.FillAmount, 2);
        Assert.False(monster.isDead);
        _rig.Run(0.5);
        Assert.True(monster.isDead);
    }

    [Theory]
    // the record's attack rate, health left of 1000 on the unit in range (attack 100, no defence; the blast's own rate is 100)
    [InlineData(250f, 750L)]
    [InlineData(40f, 960L)]
    public void The_default_suicide_blast_fires_with_the_records_attack_rate_and_hits_a_unit_in_range(float rate, long left)
    {
        var (monster, gm) = Monster(100, u =>
        {
            u.hasSuicide = true;
            u.suicideData = new SuicideAttackData(rate, 0.1f, 0f, null);
        });
        monster.statData.unitData.AttackPoint = 100;
        gm.shots = new SceneObject(_rig.World.World, "Shots").Transform;
        // The two targets stand on the same side at distances 1 and 6, so only the blast's reach
        // decides that the first is hit and the second keeps its 1000.
        var near = _rig.Target(-1f);
        var far = _rig.Target(-6f);
        _rig.Step();
        Assert.Equal(BaseUnit.DefaultSuicideShot.Split('/')[^1], monster.suicideData!.suicideShot?.Name);

        // Leaves 5 of 100, below the fraction of 0.1. The damage is then 100 attack times the
        // record's rate: 250 percent takes 250 and leaves 750, 40 percent takes 40 and leaves 960.
        monster.SetHealthPoint(-95);
        _rig.Run(1);

        Assert.True(monster.isDead);
        Assert.Equal(left, near.HealthPoint);
        Assert.Equal(1000, far.HealthPoint);
    }

    [Fact]
    public void Mend_attaching_the_suicide_keeps_a_stored_records_values_and_only_supplies_the_missing_blast()
    {
        var (monster, _) = Monster(100, u =>
        {
            u.hasSuicide = true;
            u.suicideData = new SuicideAttackData(150f, 0.3f, 2f, null);
        });
        // Called directly, without a step. The stored record keeps its three values, while the
        // second monster, which has no record, receives 100, 0.1 and 0.
        monster.AttachSuicide();
        var data = monster.suicideData!;
        Assert.Equal((150f, 0.3f, 2f), (data.attackRate, data.suicideHp, data.duration));

        var bare = _rig.Monster(3f, Look.None, template: u => u.suicideData = null);
        bare.AttachSuicide();
        Assert.Equal((100f, 0.1f, 0f), (bare.suicideData!.attackRate, bare.suicideData.suicideHp, bare.suicideData.duration));
    }

    [Theory]
    // first grant, second grant while up, percent after
    [InlineData(30, 50, 50)]
    [InlineData(30, 20, 30)]
    public void A_second_divine_guard_while_one_is_up_only_raises_the_percent_for_the_first_ones_time(int first, int second, int expected)
    {
        var (monster, _) = Monster(100);
        monster.SetDivine(5f, first, noEffect: false, scale: 1.2f);
        Assert.NotNull(monster.cDivineGuard);
        Assert.Same(monster.Transform, monster.cDivineGuard!.Transform.Parent);
        _rig.Run(2);
        // The second grant comes at 2 s and can change only the percent. The guard is still up at
        // 4.5 s and gone by 5.25 s; a renewed time would have kept it until 7 s.
        monster.SetDivine(5f, second, noEffect: false, scale: 1.2f);
        Assert.Equal(expected, monster.divineGuardAttackerPer);
        _rig.Run(2.5);
        Assert.NotNull(monster.cDivineGuard);
        _rig.Run(0.75);
        Assert.Null(monster.cDivineGuard);
        Assert.Equal(10, monster.GetDivineGuardDamage(10));
    }

    [Theory]
    // guard percent, damage, damage left
    [InlineData(50, 3L, 2L)]
    [InlineData(30, 10L, 7L)]
    [InlineData(100, 7L, 0L)]
    [InlineData(0, 5L, 5L)]
    public void The_divine_guard_takes_the_whole_part_of_its_percent_off(int percent, long damage, long left)
    {
        var (monster, _) = Monster(100);
        monster.SetDivine(5f, percent, noEffect: true, scale: 1f);
        // Only the whole part of the share is removed, so the remainder rounds in the damage's
        // favour: 50 percent of 3 is 1.5, 1 is taken off and 2 gets through.
        Assert.Equal(left, monster.GetDivineGuardDamage(damage));
    }

    [Fact]
    public void In_sleep_mode_no_guard_object_is_made_so_nothing_is_taken_off()
    {
        var (monster, _) = Monster(100);
        // The mode must be set before the grant, because that is when the guard object is made.
        // With a guard of 50 percent the 10 would have become 5.
        _rig.World.pd.aloneMode = 2;
        monster.SetDivine(5f, 50, noEffect: false, scale: 1f);
        Assert.Null(monster.cDivineGuard);
        Assert.Equal(10, monster.GetDivineGuardDamage(10));
    }

    [Theory]
    // local x, map blocked, x after (a hero facing right, push 0.1)
    [InlineData(-0.95f, false, -0.95f)]
    [InlineData(-0.85f, false, -0.95f)]
    [InlineData(-0.95f, true, -1.05f)]
    public void A_hero_at_the_left_end_is_not_pushed_back_further_unless_the_map_is_blocked(float x, bool blocked, float after)
    {
        var hero = _rig.Unit<HeroUnit>(x, E_UnitType.HERO, Look.None);
        var gm = _rig.Gm(hero);
        gm.mapBlocked = blocked;
        _rig.World.gd.curScene = E_SceneType.GAME_PLAY;
        // The position is tested before the push and isn't clamped after it: -0.85 still moves the
        // full 0.1 to -0.95, and from there the next push is refused unless the map is blocked.
        hero.DamagedStep(1);
        Assert.Equal(after, hero.Transform.LocalPosition.X, 4);
    }

    [Theory]
    // shots, push of a monster facing left (0.1 in all)
    [InlineData(1, 0.1f)]
    [InlineData(0, 0.1f)]
    [InlineData(4, 0.025f)]
    public void A_push_back_splits_the_step_over_the_attacks_hits(int shots, float push)
    {
        var (monster, _) = Monster(100);
        _rig.World.gd.curScene = E_SceneType.GAME_PLAY;
        // The 0.1 is divided by the number of shots, so four give 0.025 each. Zero shots count as
        // one, which keeps the division valid.
        monster.DamagedStep(shots);
        Assert.Equal(push, monster.Transform.LocalPosition.X, 4);
        monster.monType = E_MonType.BOSS;
        // The same call on a boss adds nothing, so the position stays where the first push left
        // it.
        monster.DamagedStep(shots);
        Assert.Equal(push, monster.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void A_hit_clip_does_not_start_while_the_attack_clip_plays_or_on_a_boss()
    {
        // This monster keeps the rig's default look, as it needs clips to play. The refusals are
        // tested one at a time: the attack clip is stopped before the type becomes boss, so the
        // second refusal can come only from the type.
        var monster = _rig.Monster(0f);
        monster.AniPlay(monster.clip_name_attack);
        monster.HitedAni();
        Assert.False(monster.bHitedAni);
        monster.AniStop();
        monster.monType = E_MonType.BOSS;
        monster.HitedAni();
        Assert.False(monster.bHitedAni);
        monster.monType = E_MonType.NORMAL;
        monster.HitedAni();
        Assert.True(monster.IsAniPlaying("hit"));
    }

    [Fact]
    public void An_ignored_unit_and_a_shot_without_its_part_change_nothing()
    {
        var (monster, gm) = Monster(100);
        monster.Hited(new SceneObject(_rig.World.World, "not a shot"));
        monster.isIgnore = true;
        var shot = new SceneObject(_rig.World.World, "shot");
        var part = shot.AddComponent<Game.Tests.Battle.Attacks.TestShot>();
        // The colour flag makes an accepted hit visible on the unit. The same shot leaves no trace
        // while the unit is ignored and colours it afterwards, which shows that the ignore flag
        // made the difference.
        part.isDamageColor = true;
        monster.Hited(shot);
        Assert.False(monster.bDamageColored);
        monster.isIgnore = false;
        monster.Hited(shot);
        Assert.True(monster.bDamageColored);
        Assert.Empty(UnitRig.Labels(gm));
    }
}
