using System.Collections;
using Engine.Scheduling;
using Game.Battle.Units;
using Game.Data;

namespace Game.Battle.Flow.Status;

/// <summary>
/// A unit's stat block: its base record (<see cref="unitData"/>, referenced, not copied) and its
/// buffs, summed once into <see cref="totalStat"/> whenever the list changes and at each tick, never
/// per read. Every stat the battle reads goes through the effective getters below (base plus total,
/// with the caps some apply); every setter writes the base field only, unclamped. Timed buffs count
/// down on one routine per manager run on its owner unit, once a second of scaled game time; the same
/// tick pays out health regeneration. Storable: a unit's template keeps one (see
/// <see cref="CopyForTemplate"/>). Main thread only.
/// </summary>
public sealed partial class StatManager
{
    /// <summary>Active buffs in insertion order.</summary>
    public List<BuffStat> buffList = new();

    /// <summary>The sum of every buff, rebuilt by <see cref="CalcTotalStat"/>.</summary>
    public BuffStat totalStat = new();

    /// <summary>The base record; camps and spawners fill or replace it.</summary>
    public UnitData unitData = new();

    /// <summary>The unit the timer routine runs on.</summary>
    public BaseUnit? owner;

    /// <summary>The running timer routine, or none.</summary>
    public Routine? statTimerCor;

    /// <summary>The tick interval: one second of scaled game time, made once.</summary>
    public readonly WaitForSeconds wait = new(1f);

    // The caps of the world's tables, kept once the tables are loaded (they never change then), so
    // a capped getter is a plain read; before that they are asked for at each read.
    private ReadOnly? _caps;

    private ReadOnly Caps => _caps ?? FindCaps();

    private ReadOnly FindCaps()
    {
        var caps = ReadOnly.Get;
        if (GX.gd.isLoaded)
        {
            _caps = caps;
        }

        return caps;
    }

    public void SetOwner(BaseUnit? unit) => owner = unit;

    public BaseUnit? GetOwner() => owner;

    /// <summary>
    /// A manager for a copy of a unit template: the template's base record copied into a record of its
    /// own, no buffs, no owner, no routine.
    /// </summary>
    public StatManager CopyForTemplate()
    {
        var copy = new StatManager();
        copy.unitData.Copy(unitData);
        return copy;
    }

    public string? UnitId
    {
        get => unitData.UnitId;
        set => unitData.UnitId = value;
    }

    public string? Name
    {
        get => unitData.Name;
        set => unitData.Name = value;
    }

    /// <summary>Current health: the base only, buffs never add.</summary>
    public long HealthPoint
    {
        get => unitData.HealthPoint;
        set => unitData.HealthPoint = value;
    }

    public long MaxHealthPoint
    {
        get => unitData.MaxHealthPoint + totalStat.MaxHealthPoint;
        set => unitData.MaxHealthPoint = value;
    }

    public long AttackPoint
    {
        get => unitData.AttackPoint + totalStat.AttackPoint;
        set => unitData.AttackPoint = value;
    }

    public long DefensePoint
    {
        get => unitData.DefensePoint + totalStat.DefensePoint;
        set => unitData.DefensePoint = value;
    }

    /// <summary>Base plus buffs, at most the global attack-speed cap.</summary>
    public float AttackSpeed
    {
        get => MathF.Min(unitData.AttackSpeed + totalStat.AttackSpeed, Caps.fMaxAttackSpeed);
        set => unitData.AttackSpeed = value;
    }

    public float MoveSpeed
    {
        get => unitData.MoveSpeed + totalStat.MoveSpeed;
        set => unitData.MoveSpeed = value;
    }

    /// <summary>The base delay MINUS the buffs' delay.</summary>
    public float AttackDelay
    {
        get => unitData.AttackDelay - totalStat.AttackDelay;
        set => unitData.AttackDelay = value;
    }

    /// <summary>Base plus buffs, never below 0; the cap is compared by the damage rules.</summary>
    public float CriticalRate
    {
        get => MathF.Max(0f, unitData.CriticalRate + totalStat.CriticalRate);
        set => unitData.CriticalRate = value;
    }

    /// <summary>The global cap plus the unit's add-max: falls below the cap when the add-max is negative.</summary>
    public float MaxCriticalRate => Caps.fMaxCriticalRate + unitData.CriticalRateAddMax;

    public float ReduceCriticalRate => MathF.Max(0f, unitData.ReduceCriticalRate);

    public float CriticalPoint
    {
        get => unitData.CriticalPoint + totalStat.CriticalPoint;
        set => unitData.CriticalPoint = value;
    }

    /// <summary>Base plus buffs, never below 0.</summary>
    public float AvoidRate
    {
        get => MathF.Max(0f, unitData.AvoidRate + totalStat.AvoidRate);
        set => unitData.AvoidRate = value;
    }

    /// <summary>Never below the global cap, unlike the critical and pierce caps.</summary>
    public float MaxAvoidRate => MathF.Max(Caps.fMaxAvoidRate, Caps.fMaxAvoidRate + unitData.AvoidRateAddMax);

    public float ReduceAvoidRate => MathF.Max(0f, unitData.ReduceAvoidRate);

    public int Level
    {
        get => unitData.Level;
        set => unitData.Level = value;
    }

    public long Exp
    {
        get => unitData.Exp;
        set => unitData.Exp = value;
    }

    public int PiercePoint
    {
        get => unitData.PiercePoint + totalStat.PiercePoint;
        set => unitData.PiercePoint = value;
    }

    public float MaxPiercePoint => Caps.fMaxPiercePoint + unitData.PiercePointAddMax;

    public float ReducePiercePoint => MathF.Max(0f, unitData.ReducePiercePoint);

    public float BlockRate
    {
        get => unitData.BlockRate + totalStat.BlockRate;
        set => unitData.BlockRate = value;
    }

    public float BlockDamageBaseRate
    {
        get => unitData.BlockDamageBaseRate + totalStat.BlockDamageBaseRate;
        set => unitData.BlockDamageBaseRate = value;
    }

    public float NomalAttackPoint
    {
        get => unitData.NomalAttackPoint + totalStat.NomalAttackPoint;
        set => unitData.NomalAttackPoint = value;
    }

    public float SkillPoint
    {
        get => unitData.SkillPoint + totalStat.SkillPoint;
        set => unitData.SkillPoint = value;
    }

    public float SkillCoolDown
    {
        get => unitData.SkillCoolDown;
        set => unitData.SkillCoolDown = value;
    }

    public float MaxSkillCooldown => Caps.fMaxSkillCoolDown + unitData.SkillCooldownAddMax;

    /// <summary>The base only: the buffs' elite-boss bonus is summed but not read, as the rule gives it.</summary>
    public float BossAttackPoint
    {
        get => unitData.BossAttackPoint;
        set => unitData.BossAttackPoint = value;
    }

    /// <summary>The buffs' total only.</summary>
    public int SuperResist => totalStat.SuperResist;

    public float HealthRecoveryAttValue
    {
        get => unitData.HealthRecoveryAttValue + totalStat.HealthRecoveryAtt;
        set => unitData.HealthRecoveryAttValue = value;
    }

    /// <summary>The base, clamped to 0..100.</summary>
    public float DamageReduction
    {
        get => Math.Clamp(unitData.DamageReduction, 0f, 100f);
        set => unitData.DamageReduction = value;
    }

    /// <summary>Appends a buff (permanent unless its timer flag is already set) and recomputes the total.</summary>
    public void AddStat(BuffStat buffStat)
    {
        buffList.Add(buffStat);
        CalcTotalStat();
    }

    /// <summary>The first buff in list order with that uid, or none.</summary>
    public BuffStat? FindStat(string? uid)
    {
        foreach (var buff in buffList)
        {
            if (string.Equals(buff.uid, uid, StringComparison.Ordinal))
            {
                return buff;
            }
        }

        return null;
    }

    /// <summary>Sets the stack of the first buff with that uid when it differs, and recomputes the total.</summary>
    public void ChangeBuffStack(string? uid, int stack)
    {
        var buff = FindStat(uid);
        if (buff is not null && buff.stack != stack)
        {
            buff.stack = stack;
            CalcTotalStat();
        }
    }

    /// <summary>Removes every buff with that uid, running each one's completion callbacks once; the total is recomputed in any case.</summary>
    public void RemoveStat(string? uid)
    {
        for (int i = 0; i < buffList.Count;)
        {
            var buff = buffList[i];
            if (string.Equals(buff.uid, uid, StringComparison.Ordinal))
            {
                buff.Complete();
                // A callback may have changed the list; remove this buff wherever it now stands.
                if (i < buffList.Count && ReferenceEquals(buffList[i], buff))
                {
                    buffList.RemoveAt(i);
                }
                else
                {
                    buffList.Remove(buff);
                }

                continue;
            }

            i++;
        }

        CalcTotalStat();
    }

    /// <summary>The same result as <see cref="RemoveStat"/>, in one remove-all pass.</summary>
    public void RemoveAllStat(string? uid)
    {
        buffList.RemoveAll(buff =>
        {
            if (!string.Equals(buff.uid, uid, StringComparison.Ordinal))
            {
                return false;
            }

            buff.Complete();
            return true;
        });
        CalcTotalStat();
    }

    /// <summary>Empties the list and zeroes the total; no callbacks run.</summary>
    public void ClearStat()
    {
        buffList.Clear();
        totalStat.Reset();
    }

    /// <summary>
    /// Rebuilds the total: zeroed, then each buff in list order added <c>stack</c> times when it uses
    /// a zero stack or its stack is above 1, else once (a stack of 0 or 1 counts once).
    /// </summary>
    public void CalcTotalStat()
    {
        var total = totalStat;
        total.Reset();
        var list = buffList;
        for (int i = 0; i < list.Count; i++)
        {
            var buff = list[i];
            if (buff.isUseZeroStack || buff.stack > 1)
            {
                total.AddAllStat(buff, buff.stack);
            }
            else
            {
                total.AddAllStat(buff);
            }
        }
    }

    /// <summary>
    /// Adds a timed buff (its time already set) and starts the timer on <paramref name="unit"/> if none
    /// runs; the unit becomes the owner. Nothing without a unit.
    /// </summary>
    public void AddTimeStat(BuffStat buffStat, BaseUnit? unit)
    {
        if (unit is null)
        {
            return;
        }

        buffStat.isTimer = true;
        buffList.Add(buffStat);
        CalcTotalStat();
        StartTimerRoutine(unit);
        owner = unit;
    }

    /// <summary>Starts the timer on <paramref name="unit"/> if none runs (the PVP fight's permanent buffs); nothing without a unit.</summary>
    public void StartTimer(BaseUnit? unit)
    {
        if (unit is null)
        {
            return;
        }

        StartTimerRoutine(unit);
        owner = unit;
    }

    /// <summary>
    /// Stops the running timer and forgets its handle, so the next timed buff starts a new one (the
    /// rule kept the handle, and a stopped timer then never ticked again).
    /// </summary>
    public void RemoveTimer()
    {
        // Stopped even without an owner, so a forgotten handle never leaves a second timer ticking.
        statTimerCor?.Stop();
        statTimerCor = null;
    }

    // "None runs": no handle, or one the engine stopped (the owner was disabled, as a pooled unit is).
    private void StartTimerRoutine(BaseUnit unit)
    {
        if (statTimerCor is { IsRunning: true })
        {
            return;
        }

        statTimerCor = unit.StartRoutine(StatTimerCor());
    }

    // While the base health is above 0: a second of scaled time, then a tick. At 0 or below the buffs
    // are cleared without callbacks and the routine forgets itself and the owner.
    private IEnumerator StatTimerCor()
    {
        while (unitData.HealthPoint > 0)
        {
            yield return wait;
            ElapseTime(1f);
            CalcTotalStat();
            CalcRegenStat();
        }

        ClearStat();
        statTimerCor = null;
        owner = null;
    }

    /// <summary>
    /// One countdown step: each timed buff loses <paramref name="minus"/>; one whose time is then below
    /// 0 (strictly) runs its callbacks once and leaves the list. Untimed buffs never expire.
    /// </summary>
    public void ElapseTime(float minus)
    {
        for (int i = 0; i < buffList.Count;)
        {
            var buff = buffList[i];
            if (buff.isTimer)
            {
                buff.time -= minus;
                if (buff.time < 0f)
                {
                    buff.Complete();
                    if (i < buffList.Count && ReferenceEquals(buffList[i], buff))
                    {
                        buffList.RemoveAt(i);
                    }
                    else
                    {
                        buffList.Remove(buff);
                    }

                    continue;
                }
            }

            i++;
        }
    }

    /// <summary>
    /// The tick's regeneration: with a total regeneration, the base health below the BASE maximum and
    /// an owner, the owner's health changes by it through the unit's health operation. At full base
    /// health nothing happens, a negative regeneration included.
    /// </summary>
    public void CalcRegenStat()
    {
        long regen = totalStat.HealthRegen;
        if (regen != 0 && unitData.HealthPoint < unitData.MaxHealthPoint && owner is not null)
        {
            owner.SetHealthPoint(regen);
        }
    }
}
