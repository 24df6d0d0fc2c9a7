namespace Game.Battle.Flow.Status;

/// <summary>Burning: each second the attacker's burn damage lands.</summary>
public sealed class Debuff_Burn : Debuff
{
    /// <summary>Whether the last tick was critical.</summary>
    public bool isCritical;

    public Debuff_Burn() => e_debuff = E_Debuff.BURN;

    public override string? IconName => "burning";

    public override void SetData() => cUnit!.SetDebuffScale(this);

    public override void CorDebuff() => DamageOverTime(ref isCritical);
}
