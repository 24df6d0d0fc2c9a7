namespace Game.Battle.Flow.Status;

/// <summary>Frozen: the unit's own step does nothing else, and its defence loses the row's percent of its base defence.</summary>
public sealed class Debuff_Freezing : Debuff
{
    public Debuff_Freezing() => e_debuff = E_Debuff.FREEZING;

    public override string? IconName => "freezing";

    public override void SetData()
    {
        cUnit!.SetDebuffScale(this);
        long defence = cUnit.statData.unitData.DefensePoint;
        float power = cHitOptionDB!.power_value;
        SetStatDebuff(buff => buff.DefensePoint = -(long)(defence * power * 0.01f));
    }

    public override void CallbackOnCompletedDebuff() => RemoveStatDebuff();
}
