using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Attacks;

// The arithmetic of battle damage. Every multiplier is applied in double precision and truncated
// toward zero at once, before the next step: the order and the truncations are the rule, so keep them.
public partial class ShotBase
{
    /// <summary>
    /// The damage hit, the last step of a hit: the defence curve on the attack percentage, the
    /// debuff, style and boss bonuses, the critical, the defender's guard, block and divine guard, at
    /// least 1, then the intake, the hit triggers and the health-on-attack heal.
    /// </summary>
    public void HitOptionDamage(BaseUnit cDefender, BaseUnit cAttacker, float attack_percent)
    {
        var sA = cAttacker.statData;
        var sD = cDefender.statData;
        float percent = addAttackRate + attack_percent + addHitAttackRate;
        long dmg = (long)(percent * 0.01 * DefenceCurve(sA.AttackPoint, GetCalcPiercePoint_DefensePoint(sA, sD)));

        var addDmg = sA.unitData.Debuff_AddDmg;
        for (int i = 0; i < (int)E_Debuff.ENUMMAX; i++)
        {
            if (addDmg[i] > 0 && cDefender.IsHaveDebuff((E_Debuff)i))
            {
                dmg = CalcDamageRate_Plus(dmg, addDmg[i]);
            }
        }

        if (GameData.IsNomalAttack(attackStyle))
        {
            if (sA.NomalAttackPoint > 0)
            {
                dmg = CalcDamageRate_Plus(dmg, sA.NomalAttackPoint);
            }
        }
        else if (GameData.IsSkillAttack(attackStyle) && sA.SkillPoint > 0)
        {
            dmg = CalcDamageRate_Plus(dmg, sA.SkillPoint);
        }

        if (cDefender.bTrueBoss && sA.unitData.BossAttackPoint > 0)
        {
            dmg = CalcDamageRate_Plus(dmg, sA.unitData.BossAttackPoint);
        }

        float critChance = GameData.GetCalcAddMaxAndReducePercent(sA.CriticalRate + addCriticalRate, sA.MaxCriticalRate, sD.ReduceCriticalRate);
        bool critical = gd.IsOnRate(critChance);
        if (critical)
        {
            dmg = CalcDamageRate_Plus(dmg, sA.CriticalPoint);
        }

        dmg = DefenderSide(cDefender, cAttacker, dmg);
        if (blocked_damage >= 1)
        {
            dmg -= blocked_damage;
            cDefender.CreateBlockLabel();
        }

        if (cDefender.cDivineGuard is { } divine)
        {
            dmg = cDefender.GetDivineGuardDamage(dmg);
            divine.PlayHit();
            cDefender.CreateBlockLabel();
        }

        InitAfterHited();
        dmg = Math.Max(1, dmg);
        cDefender.SetDamage(dmg, cAttacker, critical);

        int count = shotCount;
        cDefender.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.HITED, cAttacker, count);
        cAttacker.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL, cDefender, count);
        bool normal = GameData.IsNomalAttack(attackStyle);
        if (normal)
        {
            cAttacker.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_NORMAL, cDefender, count);
        }

        if (sA.HealthRecoveryAttValue != 0 && normal)
        {
            cAttacker.RecoveryHited((long)((sA.MaxHealthPoint * (sA.HealthRecoveryAttValue * 0.01)) / CountDivisor(count)));
        }

        EchoElectricShock(cDefender, dmg, cAttacker);
    }

    /// <summary>The electric shock on the defender echoes the final damage; the debuff kind fills this in.</summary>
    partial void EchoElectricShock(BaseUnit cDefender, long damage, BaseUnit cAttacker);

    // Guard, push-back, hit clip and the block roll, by the defender's side.
    private long DefenderSide(BaseUnit d, BaseUnit a, long dmg)
    {
        switch (d.unitType)
        {
            case E_UnitType.HERO when d is HeroUnit hero:
                if (hero.isGuard)
                {
                    if (a.attackType == E_AttackType.ATTACK_UNABLE_GUARD)
                    {
                        hero.GuardBroken();
                    }
                    else
                    {
                        float rate;
                        if (hero.isEquipedShield)
                        {
                            rate = d.statData.BlockDamageBaseRate;
                            pd.PlaySound(hero.snd_block);
                            hero.cGuard?.PlayHit();
                        }
                        else
                        {
                            rate = ReadOnly.Get.fGuardReduceRate;
                        }

                        dmg = CalcDamageRate_Minus(dmg, rate);
                    }
                }
                else
                {
                    d.DamagedStep(shotCount);
                }

                if (d.isBlock)
                {
                    BlockRoll(d, dmg);
                }

                break;
            case E_UnitType.FRIEND:
                BlockRoll(d, dmg);
                d.DamagedStep(shotCount);
                break;
            case E_UnitType.MONSTER:
                BlockRoll(d, dmg);
                d.HitedAni();
                d.DamagedStep(shotCount);
                break;
        }

        return dmg;
    }

    private void BlockRoll(BaseUnit d, long dmg)
    {
        if (gd.IsOnRate(d.statData.BlockRate))
        {
            blocked_damage = (long)(dmg * (d.statData.BlockDamageBaseRate * 0.01));
        }
    }

    /// <summary>
    /// The reduced form for damage over time and skills: the defence curve on <paramref name="damage_base"/>,
    /// the bonus of an attacker that is itself a true boss, and the critical; at least 1, or 0 without stats.
    /// </summary>
    public static long GetCalcSimpleDamage(StatManager? sAttacker, StatManager? sDefender, out bool isCritical, long damage_base)
    {
        isCritical = false;
        if (sAttacker is null || sDefender is null)
        {
            return 0;
        }

        long v = DefenceCurve(damage_base, GetCalcPiercePoint_DefensePoint(sAttacker, sDefender));
        if (sAttacker.owner is { bTrueBoss: true } && sAttacker.unitData.BossAttackPoint > 0)
        {
            v = CalcDamageRate_Plus(v, sAttacker.unitData.BossAttackPoint);
        }

        float chance = GameData.GetCalcAddMaxAndReducePercent(sAttacker.CriticalRate, sAttacker.MaxCriticalRate, sDefender.ReduceCriticalRate);
        if (GX.gd.IsOnRate(chance))
        {
            isCritical = true;
            v = CalcDamageRate_Plus(v, sAttacker.CriticalPoint);
        }

        return Math.Max(1, v);
    }

    /// <summary>
    /// The defence left after the attacker's pierce (at most its cap, less the defender's reduction).
    /// Never below 0: a cap above 100 % would otherwise turn the defence negative and the curve would
    /// divide by zero or grow the damage.
    /// </summary>
    public static long GetCalcPiercePoint_DefensePoint(StatManager sAttacker, StatManager sDefender)
    {
        float p = GameData.GetCalcAddMaxAndReducePercent(sAttacker.PiercePoint, sAttacker.MaxPiercePoint, sDefender.ReducePiercePoint);
        return Math.Max(0L, (long)(((p * -0.01) + 1.0) * sDefender.DefensePoint));
    }

    /// <summary>The defence curve alone: attack x attack / (attack + defence), an attack of 0 counting as 1, in single precision.</summary>
    public static long DamageCalc(long damage, long def) => DefenceCurve(damage, def);

    private static long DefenceCurve(long attack, long def)
    {
        float a = attack == 0 ? 1f : attack;
        float d = def;
        return (long)(a * (a / (a + d)));
    }

    /// <summary>Damage more <paramref name="damage_rate"/> percent, truncated toward zero.</summary>
    public static long CalcDamageRate_Plus(long damage_base, double damage_rate) => (long)(damage_base * ((damage_rate + 100.0) * 0.01));

    /// <summary>Damage less <paramref name="damage_rate"/> percent, truncated toward zero.</summary>
    public static long CalcDamageRate_Minus(long damage_base, double damage_rate) => (long)(damage_base * ((100.0 - damage_rate) * 0.01));

    /// <summary>Clears the extras of one damage hit.</summary>
    public void InitAfterHited()
    {
        addCriticalRate = 0;
        addHitAttackRate = 0;
        blocked_damage = 0;
    }

    /// <summary>A shot count below 1 counts as 1 wherever it divides, so a template without a count never divides by zero.</summary>
    protected static int CountDivisor(int count) => count < 1 ? 1 : count;
}
