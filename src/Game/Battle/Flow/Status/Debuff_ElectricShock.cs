using Game.Battle.Units;

namespace Game.Battle.Flow.Status;

/// <summary>
/// Shocked: every damaging hit the unit takes is echoed by the row's percent of it. The row's duration
/// is both the time and the number of echoes after which the shock ends (the echo past it still lands).
/// </summary>
public sealed class Debuff_ElectricShock : Debuff
{
    /// <summary>Echoes since the (re)start.</summary>
    public int add_attack_count;

    public Debuff_ElectricShock() => e_debuff = E_Debuff.ELECTRIC_SHOCK;

    public override string? IconName => "electrickShock";

    public override void SetData()
    {
        cUnit!.SetDebuffScale(this);
        add_attack_count = 0;
    }

    /// <summary>The echo of one damaging hit: the row's percent of the damage, with the same attacker, never critical.</summary>
    public void SetElectricShotDamage(long damage, BaseUnit? cAttacker)
    {
        if (cUnit is null || cHitOptionDB is null)
        {
            return;
        }

        cUnit.SetDamage((long)(damage * (cHitOptionDB.damage_rate * 0.01f)), cAttacker, false);
        SetAddAddAttack();
    }

    /// <summary>Counts one echo; past the row's duration the shock ends.</summary>
    public void SetAddAddAttack()
    {
        add_attack_count++;
        if (cHitOptionDB is not null && add_attack_count > cHitOptionDB.duration)
        {
            OnCompleteDebuff();
        }
    }
}
