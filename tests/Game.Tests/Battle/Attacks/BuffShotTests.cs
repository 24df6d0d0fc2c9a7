/*
 * Drives buff shots through a small simulated battle and checks what they leave on the units:
 * entries, health, scale, icons and effects. A test places units around the owner at x 0, prepares
 * a template, releases the shot and, where time matters, runs the rig before it reads the results.
 * Two tests go through the owner's BuffShot with a FriendSkillBuffShot instead, whose values win
 * over those of the shot it names. The rig and the owner are shared by the helpers within one test
 * only, since xUnit builds a new instance for each.
 */
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;

namespace Game.Tests.Battle.Attacks;

/// <summary>Buff shots: targets on the line, stacking and icons, debuffs on a copy, heals, the giant buff, revivals and the companion's firing.</summary>
public sealed class BuffShotTests : IDisposable
{
    private readonly SupportRig _rig = new();
    private readonly FriendUnit _owner;

    public BuffShotTests()
    {
        _owner = _rig.Friend(0f, "owner", "buffer");
        // Heals are a share of this attack: a rate of 50 gives 500 and 150 gives 1500 in the tests
        // below, so another value here shifts their expected health.
        _owner.statData.unitData.AttackPoint = 1000;
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The caller's set-up runs last, so it can override any of these defaults. The range of 3
    /// covers every unit the tests place, and the 5 s are what the timing checks count down from.
    /// </summary>
    private BuffShot Template(E_ShotType kind, Action<BuffShot>? set = null) => _rig.Template<BuffShot>("buff", s =>
    {
        s.shotType = kind;
        s.shotRange = 3f;
        s.buff_uid = "might";
        s.buff_icon = "icon_might";
        s.buffStat = new BuffStat { AttackPoint = 10, time = 5f };
        set?.Invoke(s);
    });

    private void Fire(BuffShot template, BaseUnit? target = null) => _rig.Shot(_owner, template).Fire(_owner, target?.SceneObject);

    /// <summary>
    /// Filters by uid so that other buffs do not count, and copies the result, so a list taken
    /// earlier does not change as time runs.
    /// </summary>
    private static List<BuffStat> Entries(BaseUnit unit, string uid = "might") => unit.statData.buffList.Where(b => b.uid == uid).ToList();

    /// <summary>
    /// Each cast takes 10 % of the base 1000, so two leave 1000 - 100 - 100 = 800; compounding
    /// would leave 810. The shot itself is a BUFF_STAT with the uid "might", so the result also
    /// shows that the skill's own kind and uid are the ones applied.
    /// </summary>
    [Fact]
    public void A_companion_debuff_cast_twice_lowers_twice_and_its_skill_keeps_its_sign()
    {
        var monster = _rig.Monster(1.5f, attack: 1000);
        var data = new FriendSkillBuffShot
        {
            shotType = E_ShotType.DEBUFF_STAT,
            shotPrefab = Template(E_ShotType.BUFF_STAT).SceneObject,
            buff_uid = "weak",
            supportType = E_SupportHitType.ALL,
            buffStatPercent = new BuffStatPercentage { time = 5f, AttackPoint = 0.1f },
        };

        _owner.BuffShot(data);
        _owner.BuffShot(data);

        Assert.Equal(2, Entries(monster, "weak").Count);
        Assert.Equal(800, monster.statData.AttackPoint);
        // The skill's data must stay positive: if the sign were turned in place, the second cast
        // would turn it back and raise the attack.
        Assert.Equal(0.1f, data.buffStatPercent.AttackPoint);
        Assert.Equal(1000, _owner.statData.AttackPoint); // a debuff reaches the enemies only
    }

    /// <summary>
    /// Four applications against a limit of 3 stop at stack 3, and against a limit of 1 the stack
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3, "3")]
    [InlineData(1, 4, 1, "")]
    public void A_stacked_buff_keeps_one_entry_restarted_by_each_application(int limit, int applications, int stack, string icon)
    {
        var hero = _rig.Hero(-1f);
        var template = Template(E_ShotType.BUFF_STAT, s =>
        {
            s.supportType = E_SupportHitType.HERO;
            s.maxStackLimit = limit;
        });

        for (int i = 0; i < applications; i++)
        {
            Fire(template);
            // A second passes after each application, so without the restart the first 5 s would
            // be down to 1 after the fourth.
            _rig.Run(1);
        }

        var entry = Assert.Single(Entries(hero));
        Assert.Equal(stack, entry.stack);
        Assert.Equal(4f, entry.time); // restarted to 5 by the last application, one tick ago
        Assert.Equal(icon, _rig.Gm.hud!.bufMgr_hero!.Find("might")!.Stack());
        Assert.Empty(Entries(_owner)); // a hero buff passes the companions by
    }

    /// <summary>
    /// The first entry, cast at 0 s, ends at the 6 s tick that takes its time below 0; the second,
    /// cast at 2 s, ends at 8 s. The checks at 6.5 s and 8.5 s fall between ticks, so each finds
    /// one more entry gone.
    /// </summary>
    [Fact]
    public void Without_a_stack_limit_each_application_is_an_entry_that_ends_on_its_own()
    {
        var hero = _rig.Hero(-1f);
        var template = Template(E_ShotType.BUFF_STAT, s => s.supportType = E_SupportHitType.HERO);

        Fire(template);
        _rig.Run(2);
        Fire(template);
        Assert.Equal(2, Entries(hero).Count);
        // Both entries have the same uid and so share one icon slot.
        Assert.Single(_rig.Gm.hud!.bufMgr_hero!.ShownSlots());

        _rig.Run(4.5);
        Assert.Single(Entries(hero));
        _rig.Run(2);
        Assert.Empty(Entries(hero));
    }

    /// <summary>
    /// The units stand at -1, 0 and 1, all within the range of 3 of an owner facing right, so the
    /// flag alone decides whether the one at -1 is reached.
    /// </summary>
    [Theory]
    [InlineData(true, "left,owner,right")]
    [InlineData(false, "owner,right")]
    public void The_line_reaches_behind_the_aim_only_when_asked(bool includeBehindRange, string buffed)
    {
        var left = _rig.Friend(-1f, "left");
        var right = _rig.Friend(1f, "right");
        var template = Template(E_ShotType.BUFF_STAT, s => s.includeBehindRange = includeBehindRange);

        Fire(template);

        // Asking for exactly one entry also catches a unit hit twice by the same shot, and the
        // array fixes the order of the names.
        var names = new[] { left, _owner, right }.Where(u => Entries(u).Count == 1).Select(u => u.Name);
        Assert.Equal(buffed, string.Join(",", names));
    }

    /// <summary>
    /// Half of the owner's attack of 1000 is 500, so the healer goes from 1 to 501. The maximum of
    /// 10,000 leaves room for it, and the hero and the fighter start just as low so that a stray
    /// heal would show.
    /// </summary>
    [Fact]
    public void A_heal_for_healers_skips_the_hero_and_the_other_companions()
    {
        var hero = _rig.Hero(-1f);
        var healer = _rig.Friend(1f, "healer", "healer");
        var fighter = _rig.Friend(-0.5f, "fighter", "fighter");
        foreach (var unit in new BaseUnit[] { hero, healer, fighter })
        {
            unit.statData.unitData.MaxHealthPoint = 10_000;
            unit.statData.unitData.HealthPoint = 1;
        }

        Fire(Template(E_ShotType.RECOVERY_INSTANT, s =>
        {
            s.supportType = E_SupportHitType.FRIENDS;
            s.targetAttackType = Game.Data.E_UnitAttackType.HEALER;
            s.healRate = 50f;
        }));

        Assert.Equal(501, healer.HealthPoint);
        Assert.Equal(1, fighter.HealthPoint);
        Assert.Equal(1, hero.HealthPoint);
    }

    /// <summary>
    /// Facing is kept in the sign of the X scale, so the left-facing unit must go from -1 to -1.3
    /// and back to -1; a plain 1.3 would turn it round.
    /// </summary>
    [Fact]
    public void A_giant_buff_grows_a_left_facing_unit_and_shrinks_it_back_keeping_its_facing()
    {
        var friend = _rig.Friend(1f, "giant");
        friend.SetDirection(-1);
        var template = Template(E_ShotType.BUFF_STAT, s =>
        {
            s.giantBuff = true;
            s.buffStat = new BuffStat { AttackPoint = 10, time = 2f };
        });

        Fire(template);
        _rig.Run(0.5);
        // The growth is gradual: still short of 1.3 after half a second, complete after one.
        Assert.True(friend.Transform.LocalScale.Y < 1.3f);
        _rig.Run(0.5);
        AssertScale(-1.3f, 1.3f, friend);
        AssertScale(1.3f, 1.3f, _owner); // the owner, facing right, grew too

        _rig.Run(3); // the entry ends at the tick that takes its time below 0, at 3 s
        AssertScale(-1f, 1f, friend);
        AssertScale(1f, 1f, _owner);
    }

    private static void AssertScale(float x, float yz, BaseUnit unit)
    {
        var s = unit.Transform.LocalScale;
        Assert.Equal(x, s.X, 3);
        Assert.Equal(yz, s.Y, 3);
        Assert.Equal(yz, s.Z, 3);
    }

    /// <summary>
    /// The first checks come before any time has run, so the stat, the effect and the icon must all
    /// be in place when Fire returns. The 2 s buff ends at the 3 s tick, so 3.5 s is past it.
    /// </summary>
    [Fact]
    public void A_buff_effect_shows_on_the_unit_while_the_buff_lasts_and_goes_with_its_icon()
    {
        var hero = _rig.Hero(-1f);
        var look = _rig.Template<ObjectEffectBase>("buff_look");
        var template = Template(E_ShotType.BUFF_STAT, s =>
        {
            s.supportType = E_SupportHitType.HERO;
            s.prefab_buffEffect = look.SceneObject;
            s.buffStat = new BuffStat { AttackPoint = 10, time = 2f };
        });

        Fire(template);
        Assert.Equal(hero.statData.unitData.AttackPoint + 10, hero.statData.AttackPoint);
        Assert.True(hero.Transform.Find("buff_look") is { SceneObject.ActiveInHierarchy: true });
        Assert.NotNull(_rig.Gm.hud!.bufMgr_hero!.Find("might"));

        _rig.Run(3.5);
        // The pattern accepts an effect that was removed as well as one that is only inactive.
        Assert.True(hero.Transform.Find("buff_look") is not { SceneObject.ActiveInHierarchy: true });
        Assert.Null(_rig.Gm.hud.bufMgr_hero.Find("might"));
        Assert.Empty(Entries(hero));
    }

    /// <summary>
    /// The option sets no time of its own; the 5 s come from the buffStat of the template.
    /// </summary>
    [Fact]
    public void A_buff_with_a_hit_option_gives_it_for_the_buff_time()
    {
        var template = Template(E_ShotType.BUFF_STAT, s =>
        {
            s.supportType = E_SupportHitType.SELF;
            s.isBuffHitOption = true;
            s.buffHitOption = new BuffHitOption { e_hitOption = E_HitOption.BURN, option_level = 2 };
        });

        Fire(template);

        var option = Assert.Single(_owner.buffHitOption.buffHitOptionList);
        Assert.Equal((E_HitOption.BURN, 2, 5f), (option.e_hitOption, option.option_level, option.activation_time));
    }

    /// <summary>
    /// With an impact due at 0.5 s, the checks at 0.25 s and 0.75 s stand clearly on either side of
    /// it.
    /// </summary>
    [Fact]
    public void The_hit_delay_holds_the_impact_and_the_shot_is_freed_after_it()
    {
        var template = Template(E_ShotType.BUFF_STAT, s =>
        {
            s.supportType = E_SupportHitType.SELF;
            s.hitDelay = 0.5f;
        });
        // Made here and not through the Fire helper, because the reference is needed to see the
        // shot freed.
        var shot = _rig.Shot(_owner, template);

        shot.Fire(_owner, null);
        _rig.Run(0.25);
        Assert.Empty(Entries(_owner));
        Assert.True(shot.IsAlive);

        _rig.Run(0.5);
        Assert.Single(Entries(_owner));
        Assert.False(shot.IsAlive);
    }

    /// <summary>
    /// The fight's manager records the call: the owner's direction of -1 arrives as the side and
    /// the heal rate unchanged. The fight type and the manager must both be set before the shot is
    /// fired.
    /// </summary>
    [Fact]
    public void A_revival_in_a_PVP_fight_goes_to_the_fight_for_the_owners_side()
    {
        var pvp = new SceneObject(_rig.World.World, "PVP").AddComponent<SupportRig.PvpManager>();
        _owner.pvpType = Game.Battle.Units.E_PVPType.PVP;
        _owner.pvpgm = pvp;
        _owner.SetDirection(-1);

        Fire(Template(E_ShotType.REVIVAL_FRIEND, s => s.healRate = 0.3f));

        Assert.Equal([(-1, 0.3f)], pvp.revivals);
    }

    /// <summary>
    /// The monster at 1.5 is a rival target that a search for enemies could pick. The heal is 150 %
    /// of the owner's attack of 1000, so the hero goes from 1 to 1501.
    /// </summary>
    [Fact]
    public void A_companion_heal_skill_aims_at_the_companion_itself_even_with_enemies_ahead()
    {
        var hero = _rig.Hero(-1f);
        _rig.Monster(1.5f);
        hero.statData.unitData.MaxHealthPoint = 10_000;
        hero.statData.unitData.HealthPoint = 1;
        var data = new FriendSkillBuffShot
        {
            shotType = E_ShotType.RECOVERY_INSTANT,
            shotPrefab = _rig.Template<BuffShot>("heal", s =>
            {
                s.shotType = E_ShotType.RECOVERY_INSTANT;
                s.shotRange = 3f;
            }).SceneObject,
            supportType = E_SupportHitType.HERO,
            healRate = 150f,
        };

        _owner.BuffShot(data);

        Assert.Equal(1501, hero.HealthPoint);
    }
}
