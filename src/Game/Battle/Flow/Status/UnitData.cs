namespace Game.Battle.Flow.Status;

/// <summary>
/// The stat record of a unit: what the stat rules compute for the hero, what a companion record
/// carries into battle and the base record a unit's <see cref="StatManager"/> sums its buffs onto.
/// Every value starts at zero and every text empty; the three debuff arrays have one entry per
/// debuff kind (indexed by <see cref="E_Debuff"/>). Storable: a unit's object template keeps one.
/// </summary>
public class UnitData
{
    public const int DebuffKinds = 9;

    /// <summary>Table key of the unit; for companions and monsters also the name of its object template.</summary>
    public string? UnitId = string.Empty;

    /// <summary>Display name, already resolved to the current language.</summary>
    public string? Name { get; set; } = string.Empty;

    /// <summary>Star grade (companions, summons).</summary>
    public int Grade { get; set; }

    public int Level;

    public long Exp { get; set; }

    /// <summary>The hero's weapon pair type, a monster's attack kind, a summoned companion's attack attribute.</summary>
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

    /// <summary>
    /// Copies every field of <paramref name="uData"/> into this record, in declared order; the debuff
    /// arrays are copied entry by entry into this record's own arrays. Nothing for none.
    /// </summary>
    public void Copy(UnitData? uData)
    {
        if (uData is null)
        {
            return;
        }

        UnitId = uData.UnitId;
        Name = uData.Name;
        Grade = uData.Grade;
        Level = uData.Level;
        Exp = uData.Exp;
        AttackType = uData.AttackType;
        HealthPoint = uData.HealthPoint;
        MaxHealthPoint = uData.MaxHealthPoint;
        AttackPoint = uData.AttackPoint;
        DefensePoint = uData.DefensePoint;
        AttackSpeed = uData.AttackSpeed;
        AttackDelay = uData.AttackDelay;
        MoveSpeed = uData.MoveSpeed;
        AvoidRate = uData.AvoidRate;
        CriticalRate = uData.CriticalRate;
        CriticalPoint = uData.CriticalPoint;
        PiercePoint = uData.PiercePoint;
        CopyEntries(uData.Debuff_Resist, Debuff_Resist);
        CopyEntries(uData.Debuff_AddDmg, Debuff_AddDmg);
        CopyEntries(uData.Debuff_AttackRate, Debuff_AttackRate);
        BlockRate = uData.BlockRate;
        BlockDamageBaseRate = uData.BlockDamageBaseRate;
        NomalAttackPoint = uData.NomalAttackPoint;
        SkillPoint = uData.SkillPoint;
        BossAttackPoint = uData.BossAttackPoint;
        SkillCoolDown = uData.SkillCoolDown;
        HealthRecoveryAttValue = uData.HealthRecoveryAttValue;
        DamageReduction = uData.DamageReduction;
        ReducePiercePoint = uData.ReducePiercePoint;
        ReduceCriticalRate = uData.ReduceCriticalRate;
        ReduceAvoidRate = uData.ReduceAvoidRate;
        PiercePointAddMax = uData.PiercePointAddMax;
        CriticalRateAddMax = uData.CriticalRateAddMax;
        AvoidRateAddMax = uData.AvoidRateAddMax;
        SkillCooldownAddMax = uData.SkillCooldownAddMax;
    }

    // A source array of another length (a hand-built record) copies what both hold.
    private static void CopyEntries<T>(T[] from, T[] to) => Array.Copy(from, to, Math.Min(from.Length, to.Length));
}
