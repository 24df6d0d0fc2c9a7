namespace Game.Battle.Flow.Status;

/// <summary>Bleeding: the attack loses the row's percent of the unit's base attack, and each second the attacker's bleed damage lands.</summary>
public sealed class Debuff_Bleeding : Debuff
{
    /// <summary>Whether the last tick was critical.</summary>
    public bool isCritical;

    public Debuff_Bleeding() => e_debuff = E_Debuff.BLEEDING;

    public override string? IconName => "bleeding";

    public override void SetData()
    {
        cUnit!.SetDebuffScale(this);
        long attack = cUnit.statData.unitData.AttackPoint;
        float power = cHitOptionDB!.power_value;
        SetStatDebuff(buff => buff.AttackPoint = -(long)(attack * power * 0.01f));
    }

    public override void CorDebuff() => DamageOverTime(ref isCritical);

    public override void CallbackOnCompletedDebuff() => RemoveStatDebuff();
}
