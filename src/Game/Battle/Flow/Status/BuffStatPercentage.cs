namespace Game.Battle.Flow.Status;

/// <summary>
/// A buff's stat changes as fractions of the unit's BASE stats (0.1 is 10 %), and how long it lasts.
/// <see cref="HealthRegen"/> is a fraction of the maximum health regained per one-second tick;
/// <see cref="SuperResist"/> is not relative: the buff gets f x 100. All zero when made.
/// </summary>
public sealed class BuffStatPercentage
{
    public float time;
    public float MaxHealthPoint;
    public float HealthRegen;
    public float AttackPoint;
    public float DefensePoint;
    public float AttackSpeed;
    public float MoveSpeed;
    public float AttackDelay;
    public float CriticalRate;
    public float CriticalPoint;
    public float AvoidRate;
    public float PiercePoint;
    public float BlockRate;
    public float BlockDamageBaseRate;
    public float NomalAttackPoint;
    public float SkillPoint;
    public float EliteBossAttackPoint;
    public float SuperResist;

    /// <summary>A copy of the record, time included.</summary>
    public BuffStatPercentage Copy() => (BuffStatPercentage)MemberwiseClone();

    /// <summary>Negates the 17 fractions in place except <see cref="HealthRegen"/> (as the rule gives it); <see cref="time"/> stays.</summary>
    public void ReverseAllStat()
    {
        MaxHealthPoint = -MaxHealthPoint;
        AttackPoint = -AttackPoint;
        DefensePoint = -DefensePoint;
        AttackSpeed = -AttackSpeed;
        MoveSpeed = -MoveSpeed;
        AttackDelay = -AttackDelay;
        CriticalRate = -CriticalRate;
        CriticalPoint = -CriticalPoint;
        AvoidRate = -AvoidRate;
        PiercePoint = -PiercePoint;
        BlockRate = -BlockRate;
        BlockDamageBaseRate = -BlockDamageBaseRate;
        NomalAttackPoint = -NomalAttackPoint;
        SkillPoint = -SkillPoint;
        EliteBossAttackPoint = -EliteBossAttackPoint;
        SuperResist = -SuperResist;
    }
}
