/*
 * Checks how bosses choose among attacks a, b and c, and how elites step through theirs. The
 * choice rules are tested on a bare BossShotSet, the rest on units built by the rig, whose clock
 * moves only when a test steps it. For the timed boss tests, StandingBoss puts a boss before an
 * enemy and RunRecording steps it, adding each attack's start to the list StandingBoss returned.
 * xUnit makes a new instance per test, so the rig is never shared between tests, and Dispose
 * releases it.
 */
using Engine.Scene;
using Game.Battle.Units;
using Game.Visuals;

namespace Game.Tests.Battle.Units;

public sealed class BossUnitTests : IDisposable
{
    private readonly UnitRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    // rates a, b, c, draw, chosen attack (0 a, 1 b, 2 c)
    [InlineData(70, 20, 10, 0, 0)]
    [InlineData(70, 20, 10, 69, 0)]
    [InlineData(70, 20, 10, 70, 1)]
    [InlineData(70, 20, 10, 89, 1)]
    [InlineData(70, 20, 10, 90, 2)]
    [InlineData(70, 20, 10, 99, 2)]
    [InlineData(0, 0, 0, 0, 2)]
    public void The_weighted_choice_splits_the_draw_by_the_running_sums_of_the_rates(int a, int b, int c, int r, int chosen)
    {
        // For 70, 20 and 10 the running sums are 70, 90 and 100, and a draw equal to a sum belongs
        // to the next attack: 69 is a, 70 is b, 90 is c. With all rates zero no draw lies below a
        // sum, so c is what remains.
        var set = new BossShotSet { shot_rate_attack_a = a, shot_rate_attack_b = b, shot_rate_attack_c = c };
        Assert.Equal(chosen, set.ChooseByRate(r));
    }

    [Fact]
    public void With_all_rates_zero_the_draw_is_zero()
    {
        var random = new Engine.Randomness.SeededRandom(7);
        // Three zero rates leave the range 0 to 0, so the result doesn't depend on the seed. It is
        // the draw used in the all-zero row above.
        Assert.Equal(0, random.Range(0, new BossShotSet { shot_rate_attack_a = 0, shot_rate_attack_b = 0, shot_rate_attack_c = 0 }.RateSum));
    }

    /// <summary>
    /// The shot templates get the names a, b and c because RunRecording tells attacks apart only by
    /// the name of the boss's current shot.
    /// </summary>
    private (BossUnit Boss, List<(float Time, string Shot)> Attacks) StandingBoss(Action<BossUnit>? set = null)
    {
        SceneObject? a = null, b = null, c = null;
        var boss = _rig.Unit<BossUnit>(2f, template: u =>
        {
            a = _rig.ShotTemplate();
            a.Name = "a";
            b = _rig.ShotTemplate();
            b.Name = "b";
            c = _rig.ShotTemplate();
            c.Name = "c";
            u.attack_set.prefab_attack_a = a;
            u.attack_set.prefab_attack_b = b;
            u.attack_set.prefab_attack_c = c;
            u.eTypeBattle = E_TypeBattle.CoolDown;
            // Runs after the defaults, so a test can replace any of them, such as the cool-down
            // mode.
            set?.Invoke(u);
        });
        _rig.Target(1.15f);
        var attacks = new List<(float, string)>();
        return (boss, attacks);
    }

    /// <summary>
    /// The start argument is the time already played, so records from several calls lie on one
    /// clock. The step comes before the record, so the first frame of a call counts as start plus
    /// one frame.
    /// </summary>
    private void RunRecording(BossUnit boss, List<(float Time, string Shot)> attacks, double seconds, float start)
    {
        int frames = (int)Math.Round(seconds / UnitRig.Frame);
        string? playing = null;
        for (int i = 0; i < frames; i++)
        {
            _rig.Step();
            bool attacking = boss.IsAniPlaying(boss.clip_name_attack) && boss.attackElapsedTime < UnitRig.Frame;
            // An attack is recorded once, on the first frame of its clip. The playing variable is
            // null again at each call, so a clip still running from the call before is kept out by
            // the elapsed-time test alone.
            if (attacking && boss.prefab_shot is { } shot && playing is null)
            {
                attacks.Add((start + ((i + 1) * UnitRig.Frame), shot.Name));
            }

            playing = boss.IsAniPlaying(boss.clip_name_attack) ? "x" : null;
        }
    }

    [Fact]
    public void In_cool_down_mode_a_goes_at_once_c_after_ten_seconds_and_b_after_twenty()
    {
        var (boss, attacks) = StandingBoss();
        RunRecording(boss, attacks, 25, 0);
        Assert.Equal(["a", "c", "b"], attacks.Select(x => x.Shot).Take(3));
        Assert.InRange(attacks[0].Time, 0f, 0.2f);
        Assert.InRange(attacks[1].Time, 10f, 10.7f);
        Assert.InRange(attacks[2].Time, 20f, 20.7f);
    }

    [Fact]
    public void Cool_downs_count_only_while_the_boss_stands_unforced_at_an_enemy()
    {
        var (boss, attacks) = StandingBoss();
        RunRecording(boss, attacks, 1, 0);
        boss.forceStop = true;
        RunRecording(boss, attacks, 5, 1);
        boss.forceStop = false;
        // The stop lasts from 1 to 6 s and adds nothing to the cool-downs, so c moves from 10 s to
        // about 15 s. This run ends at 18 s, before b could come at about 25 s.
        RunRecording(boss, attacks, 12, 6);
        Assert.Equal(["a", "c"], attacks.Select(x => x.Shot));
        Assert.InRange(attacks[1].Time, 15f, 15.8f);
    }

    [Fact]
    public void When_several_are_ready_a_goes_before_b_before_c()
    {
        var set = new BossShotSet();
        // A count of 100 is past the 10 and 20 seconds that c and b need above. Taking a ready
        // attack uses it up, which is why three calls give three different attacks and the fourth
        // gives -1.
        set.coolDownFlew[0] = 100;
        set.coolDownFlew[1] = 100;
        set.coolDownFlew[2] = 100;
        Assert.Equal([0, 1, 2], new[] { set.TakeReady(), set.TakeReady(), set.TakeReady() });
        Assert.Equal(-1, set.TakeReady());
    }

    [Fact]
    public void A_random_base_delay_below_half_a_second_is_still_clamped_to_the_least_delay()
    {
        var (boss, _) = StandingBoss(u => u.eTypeBattle = E_TypeBattle.Random);
        boss.statData.unitData.AttackDelay = 0.2f;
        // The delay is random in this mode, so it is checked on forty frames; a single draw could
        // match by luck.
        for (int i = 0; i < 40; i++)
        {
            _rig.Step();
            Assert.Equal(boss.minAttackDelay, boss.attackDelayTime);
        }
    }

    [Theory]
    [InlineData(-10)]
    [InlineData(10)]
    public void A_boss_takes_no_damage_or_heal_after_the_hero_has_died(long point)
    {
        var hero = _rig.Unit<HeroUnit>(0f, E_UnitType.HERO, Look.None);
        var boss = _rig.Unit<BossUnit>(3f, health: 100);
        // Half health leaves room both ways, so neither the limit at zero nor the maximum could
        // hide a change of 10.
        boss.statData.unitData.HealthPoint = 50;
        boss.statData.HealthPoint = 50;
        _rig.Gm(hero, boss);
        hero.isDead = true;
        boss.SetHealthPoint(point);
        Assert.Equal(50, boss.HealthPoint);
    }

    /// <summary>
    /// Step i gets a shot range of 1 + i, so the elite's shotRange shows which step it has loaded.
    /// Zero steps give an empty array, not a null one.
    /// </summary>
    private EliteUnit LookElite(int steps, float attackDelay = 1f)
    {
        return _rig.Unit<EliteUnit>(2f, look: Look.Bone, attackDelay: attackDelay, template: u =>
        {
            var look = u.SceneObject.AddComponent<BoneEquip>();
            look.clip_name_idle = ClipIdleType.idle_a;
            look.clip_name_move = ClipMoveType.move_a;
            look.shot_attack = Enumerable.Range(0, steps).Select(i => new RefShotSet
            {
                prefab_shot = _rig.ShotTemplate(s => s.shotRange = 1f + i),
                clip_name = ClipAttackType.attack_a,
            }).ToArray();
        });
    }

    [Fact]
    public void A_look_driven_elite_cycles_its_steps_each_after_the_clip_plus_the_stat_delay()
    {
        var elite = LookElite(2);
        Assert.True(elite.useBoneEquip);
        _rig.Target(1.15f);
        _rig.Step();
        Assert.True(elite.bAttackDelaying);
        // The index already points at the step to come, while shotRange is still that of the step
        // being played. With two steps it goes 1, then back to 0.
        Assert.Equal(1, elite.curAttackIdx);
        Assert.Equal(UnitPuppet.AttackLength, elite.curAttackClipTime, 4);
        Assert.Equal(1f, elite.shotRange);

        // 0.6 s of clip + 1 s of delay, whatever the attack speed.
        elite.statData.unitData.AttackSpeed = 4f;
        _rig.Run(1.5);
        Assert.True(elite.bAttackDelaying);
        Assert.Equal(1, elite.curAttackIdx);
        _rig.Run(0.1875); // the delay ends 1.6 s after the first step; the next step starts on the frame after
        Assert.Equal(0, elite.curAttackIdx);
        Assert.Equal(2f, elite.shotRange);
        Assert.Equal(E_AttackType.NORMAL, elite.attackType);
    }

    [Fact]
    public void A_look_without_attack_steps_counts_as_no_look_and_the_elite_idles()
    {
        var elite = LookElite(0);
        // An enemy is in place, so the idling comes from the missing steps and not from the lack
        // of a target.
        _rig.Target(1.15f);
        _rig.Run(2);
        Assert.False(elite.bAttackDelaying);
        Assert.Equal(0, elite.curAttackIdx);
        Assert.True(elite.IsAniPlaying(elite.clip_name_idle));
    }

    [Fact]
    public void A_timer_driven_elite_attacks_strong_and_drops_back_to_normal_at_the_clip_end()
    {
        var elite = _rig.Unit<EliteUnit>(2f, template: u => u.prefab_shot = _rig.ShotTemplate());
        _rig.Target(1.15f);
        _rig.Step();
        Assert.True(elite.IsAniPlaying(elite.clip_name_attack));
        Assert.Equal(E_AttackType.ATTACK_STRONG, elite.attackType);
        // Steps to the clip's end without assuming its length. The type must be back to normal on
        // the very frame the clip stops, since the next step already starts another strong attack.
        while (elite.IsAniPlaying(elite.clip_name_attack))
        {
            _rig.Step();
        }

        Assert.Equal(E_AttackType.NORMAL, elite.attackType);
        _rig.Step();
        Assert.Equal(E_AttackType.ATTACK_STRONG, elite.attackType);
    }
}
