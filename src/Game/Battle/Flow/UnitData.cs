namespace Game.Battle.Flow;

/// <summary>
/// The stat record of a unit: what the stat rules compute for the hero and what a companion
/// record carries into battle. Every value starts at zero; the three debuff arrays have one entry
/// per debuff kind.
/// </summary>
public class UnitData
{
    public const int DebuffKinds = 9;

    public string? UnitId;

    /// <summary>Text key of the unit's name.</summary>
    public string? Name;

    public int Grade;
    public int Level;

    public long Exp { get; set; }

    public int AttackType { get; set; }

    public long HealthPoint;
    public long MaxHealthPoint;
    public long AttackPoint;
    public long DefensePoint;
    public float AttackSpeed;
    public float AttackDelay;
    public float MoveSpeed;
    public float AvoidRate;
    public float CriticalRate;
    public float CriticalPoint;
    public int PiercePoint;
    public int[] Debuff_Resist = new int[DebuffKinds];
    public float[] Debuff_AddDmg = new float[DebuffKinds];
    public float[] Debuff_AttackRate = new float[DebuffKinds];
    public float BlockRate;
    public float BlockDamageBaseRate;
    public float NomalAttackPoint;
    public float SkillPoint;
    public float BossAttackPoint;
    public float SkillCoolDown;
    public float HealthRecoveryAttValue;
    public float DamageReduction;
    public float ReducePiercePoint;
    public float ReduceCriticalRate;
    public float ReduceAvoidRate;
    public float PiercePointAddMax;
    public float CriticalRateAddMax;
    public float AvoidRateAddMax;
    public float SkillCooldownAddMax;
}
