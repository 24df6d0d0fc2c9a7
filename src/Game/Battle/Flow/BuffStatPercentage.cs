/*
 * Carries one buff's numbers as plain mutable fields, with no checks or conversion; each starts at
 * 0 until set.
 */
namespace Game.Battle.Flow;

/// <summary>A buff's stat changes as fractions, and how long it lasts.</summary>
public sealed class BuffStatPercentage
{
    /// <summary>
    /// The duration, unlike the fields below, which are fractions: 0.1 there means 10 percent.
    /// </summary>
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
}
