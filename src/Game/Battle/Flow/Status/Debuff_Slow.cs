namespace Game.Battle.Flow.Status;

/// <summary>Slowed: the move speed loses the row's percent of the unit's base speed.</summary>
public sealed class Debuff_Slow : Debuff
{
    public Debuff_Slow() => e_debuff = E_Debuff.SLOW;

    public override string? IconName => "slow";

    public override void SetData()
    {
        float speed = cUnit!.statData.unitData.MoveSpeed;
        float power = cHitOptionDB!.power_value;
        SetStatDebuff(buff => buff.MoveSpeed = -(speed * power * 0.01f));
    }

    public override void CallbackOnCompletedDebuff() => RemoveStatDebuff();
}
