namespace Game.Battle.Flow.Status;

/// <summary>
/// One stat delta on a unit: a buff (or, negated, a debuff), permanent or timed, stackable. Its 18
/// stat fields (<see cref="MaxHealthPoint"/> to <see cref="HealthRecoveryAtt"/>) are summed into the
/// manager's total; the identity, stack and timer fields say how. Builders return the record so calls
/// chain.
/// </summary>
public sealed class BuffStat
{
    /// <summary>Run once when the buff ends or is removed, then cleared.</summary>
    public Action? OnCompleteBuff;

    /// <summary>Identity for find, stack change and removal; may be empty.</summary>
    public string? uid = string.Empty;

    /// <summary>The buff counts exactly <see cref="stack"/> times, so a stack of 0 adds nothing.</summary>
    public bool isUseZeroStack;

    public int stack = 1;

    /// <summary>The buff counts down <see cref="time"/> and ends.</summary>
    public bool isTimer;

    /// <summary>Seconds left of a timed buff.</summary>
    public float time;

    public long MaxHealthPoint;

    /// <summary>Health added at each one-second tick (negative: lost).</summary>
    public long HealthRegen;

    public long AttackPoint;
    public long DefensePoint;
    public float AttackSpeed;
    public float MoveSpeed;

    /// <summary>Delay REMOVED from the base attack delay.</summary>
    public float AttackDelay;

    public float CriticalRate;
    public float CriticalPoint;
    public float AvoidRate;
    public int PiercePoint;
    public float BlockRate;
    public float BlockDamageBaseRate;
    public float NomalAttackPoint;
    public float SkillPoint;

    /// <summary>Summed into the total; no getter reads it (the boss bonus reads the base only).</summary>
    public float EliteBossAttackPoint;

    /// <summary>Resist bonus; the total's value is the unit's super resist.</summary>
    public int SuperResist;

    /// <summary>Delta of the health regained per normal hit.</summary>
    public float HealthRecoveryAtt;

    /// <summary>Zeroes the 18 stat fields; identity, stack and timer fields stay.</summary>
    public void Reset()
    {
        MaxHealthPoint = 0;
        HealthRegen = 0;
        AttackPoint = 0;
        DefensePoint = 0;
        AttackSpeed = 0f;
        MoveSpeed = 0f;
        AttackDelay = 0f;
        CriticalRate = 0f;
        CriticalPoint = 0f;
        AvoidRate = 0f;
        PiercePoint = 0;
        BlockRate = 0f;
        BlockDamageBaseRate = 0f;
        NomalAttackPoint = 0f;
        SkillPoint = 0f;
        EliteBossAttackPoint = 0f;
        SuperResist = 0;
        HealthRecoveryAtt = 0f;
    }

    /// <summary>Adds each stat field of <paramref name="add"/> once.</summary>
    public BuffStat AddAllStat(BuffStat add)
    {
        MaxHealthPoint += add.MaxHealthPoint;
        HealthRegen += add.HealthRegen;
        AttackPoint += add.AttackPoint;
        DefensePoint += add.DefensePoint;
        AttackSpeed += add.AttackSpeed;
        MoveSpeed += add.MoveSpeed;
        AttackDelay += add.AttackDelay;
        CriticalRate += add.CriticalRate;
        CriticalPoint += add.CriticalPoint;
        AvoidRate += add.AvoidRate;
        PiercePoint += add.PiercePoint;
        BlockRate += add.BlockRate;
        BlockDamageBaseRate += add.BlockDamageBaseRate;
        NomalAttackPoint += add.NomalAttackPoint;
        SkillPoint += add.SkillPoint;
        EliteBossAttackPoint += add.EliteBossAttackPoint;
        SuperResist += add.SuperResist;
        HealthRecoveryAtt += add.HealthRecoveryAtt;
        return this;
    }

    /// <summary>Adds each stat field of <paramref name="add"/> times <paramref name="stack"/>: integers as integers, floats as floats.</summary>
    public BuffStat AddAllStat(BuffStat add, int stack)
    {
        float f = stack;
        MaxHealthPoint += add.MaxHealthPoint * stack;
        HealthRegen += add.HealthRegen * stack;
        AttackPoint += add.AttackPoint * stack;
        DefensePoint += add.DefensePoint * stack;
        AttackSpeed += add.AttackSpeed * f;
        MoveSpeed += add.MoveSpeed * f;
        AttackDelay += add.AttackDelay * f;
        CriticalRate += add.CriticalRate * f;
        CriticalPoint += add.CriticalPoint * f;
        AvoidRate += add.AvoidRate * f;
        PiercePoint += add.PiercePoint * stack;
        BlockRate += add.BlockRate * f;
        BlockDamageBaseRate += add.BlockDamageBaseRate * f;
        NomalAttackPoint += add.NomalAttackPoint * f;
        SkillPoint += add.SkillPoint * f;
        EliteBossAttackPoint += add.EliteBossAttackPoint * f;
        SuperResist += add.SuperResist * stack;
        HealthRecoveryAtt += add.HealthRecoveryAtt * f;
        return this;
    }

    /// <summary>
    /// Negates the record in place, a buff becoming a debuff; twice restores it.
    /// <see cref="NomalAttackPoint"/> and <see cref="HealthRecoveryAtt"/> keep their sign, as the
    /// rule gives it; identity, stack and timer fields are untouched.
    /// </summary>
    public void ReverseAllStat()
    {
        MaxHealthPoint = -MaxHealthPoint;
        HealthRegen = -HealthRegen;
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
        SkillPoint = -SkillPoint;
        EliteBossAttackPoint = -EliteBossAttackPoint;
        SuperResist = -SuperResist;
    }

    public BuffStat AddMaxHealthPoint(long value)
    {
        MaxHealthPoint += value;
        return this;
    }

    public BuffStat AddHealthRegen(long value)
    {
        HealthRegen += value;
        return this;
    }

    public BuffStat AddAttackPoint(long value)
    {
        AttackPoint += value;
        return this;
    }

    public BuffStat AddDefensePoint(long value)
    {
        DefensePoint += value;
        return this;
    }

    public BuffStat AddAttackSpeed(float value)
    {
        AttackSpeed += value;
        return this;
    }

    public BuffStat AddMoveSpeed(float value)
    {
        MoveSpeed += value;
        return this;
    }

    public BuffStat AddAttackDelay(float value)
    {
        AttackDelay += value;
        return this;
    }

    public BuffStat AddCriticalRate(float value)
    {
        CriticalRate += value;
        return this;
    }

    public BuffStat AddCriticalPoint(float value)
    {
        CriticalPoint += value;
        return this;
    }

    public BuffStat AddAvoidRate(float value)
    {
        AvoidRate += value;
        return this;
    }

    public BuffStat AddPiercePoint(int value)
    {
        PiercePoint += value;
        return this;
    }

    /// <summary>A whole number, though the field is a float: callers truncate a fraction first.</summary>
    public BuffStat AddBlockRate(int value)
    {
        BlockRate += value;
        return this;
    }

    /// <summary>A whole number, though the field is a float.</summary>
    public BuffStat AddBlockDamageBaseRate(int value)
    {
        BlockDamageBaseRate += value;
        return this;
    }

    /// <summary>A whole number, though the field is a float.</summary>
    public BuffStat AddNomalAttackPoint(int value)
    {
        NomalAttackPoint += value;
        return this;
    }

    /// <summary>A whole number, though the field is a float.</summary>
    public BuffStat AddSkillPoint(int value)
    {
        SkillPoint += value;
        return this;
    }

    /// <summary>A whole number, though the field is a float.</summary>
    public BuffStat AddEliteBossAttackPoint(int value)
    {
        EliteBossAttackPoint += value;
        return this;
    }

    public BuffStat AddHealthRecoveryAtt(float value)
    {
        HealthRecoveryAtt += value;
        return this;
    }

    public BuffStat AddSuperResist(int value)
    {
        SuperResist += value;
        return this;
    }

    public BuffStat SetBuffTime(float buffTime)
    {
        time = buffTime;
        return this;
    }

    public BuffStat SetUid(string? buffUid)
    {
        uid = buffUid;
        return this;
    }

    /// <summary>Appends a completion callback; every attached callback runs together.</summary>
    public BuffStat OnComplete(Action? callBack)
    {
        OnCompleteBuff += callBack;
        return this;
    }

    /// <summary>Runs the completion callbacks once and clears them.</summary>
    internal void Complete()
    {
        var callbacks = OnCompleteBuff;
        OnCompleteBuff = null;
        callbacks?.Invoke();
    }
}
