using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Attacks;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Game.Battle.Flow.Status;

/// <summary>
/// A timed harmful status on one unit, on its own pooled object under the unit. A unit holds at most
/// one of each kind, in the slot of its kind; a second hit of the kind restarts the one there. The
/// unit's frame step ticks it: the kind's action comes on the first frame after a (re)start and then
/// on the first frame after more than a second of frame time since the last one. Its end empties the
/// slot, takes its icon off and returns the object to its pool.
/// </summary>
public abstract class Debuff : Component
{
    /// <summary>The table's "none", an icon name that shows no icon.</summary>
    public const string NoIcon = "~";

    /// <summary>The debuff's own animated look; a unit sizes it to its body.</summary>
    public SpriteAnimator? animator;

    /// <summary>The afflicted unit.</summary>
    public BaseUnit? cUnit;

    /// <summary>The hit-option record that started it: kind, level and effect template.</summary>
    public HitOptionData? cHitOptionData;

    /// <summary>The table row of that hit option and level.</summary>
    public HitOptionDB? cHitOptionDB;

    /// <summary>The stats of the unit that caused it; their owner is the attacker.</summary>
    public StatManager? cAttackerStat;

    /// <summary>Seconds left; the debuff runs while this is above 0.</summary>
    public float remain_time;

    /// <summary><see cref="remain_time"/> at the last once-a-second action.</summary>
    public float cor_time;

    /// <summary>The kind, set by each kind when its object is made.</summary>
    public E_Debuff e_debuff = E_Debuff.ENUMMAX;

    /// <summary>The kind's set-up, at every (re)start.</summary>
    public virtual void SetData()
    {
    }

    /// <summary>The kind's action, once a second while it lasts.</summary>
    public virtual void CorDebuff()
    {
    }

    /// <summary>The kind's clean-up at the end.</summary>
    public virtual void CallbackOnCompletedDebuff()
    {
    }

    /// <summary>The icon sprite the strips show; the knocks show the row's, the other kinds their own.</summary>
    public virtual string? IconName => cHitOptionDB?.icon_id;

    /// <summary>
    /// (Re)starts the debuff on the unit from the record's row. A unit, row or attacker missing, or a
    /// row of another kind, starts nothing: a running debuff goes on as it was, and an idle object
    /// taken for this start goes back to its pool rather than staying under the unit.
    /// </summary>
    public virtual void SetDebuff(BaseUnit unit, HitOptionData optionData, StatManager sAttacker)
    {
        var row = optionData is null ? null : GX.gd.GetHitOptionDB(optionData.e_hitOption, optionData.option_level);
        if (!Begin(unit, optionData, row, sAttacker, resetScale: true))
        {
            ReturnIfIdle();
        }
    }

    /// <summary>The same start from a row itself: the record stays unset and the scale as it is.</summary>
    public void SetDebuff(BaseUnit unit, HitOptionDB hitOption_DB, StatManager sAttacker)
    {
        if (!Begin(unit, null, hitOption_DB, sAttacker, resetScale: false))
        {
            ReturnIfIdle();
        }
    }

    private bool Begin(BaseUnit? unit, HitOptionData? record, HitOptionDB? row, StatManager? attacker, bool resetScale)
    {
        if (unit is null || row is null || attacker is null || !string.Equals(row.hitOption_type, e_debuff.ToString(), StringComparison.Ordinal))
        {
            return false;
        }

        cUnit = unit;
        cHitOptionData = record;
        cHitOptionDB = row;
        cAttackerStat = attacker;
        remain_time = MathF.Max(0.1f, row.duration);
        cor_time = remain_time + 1f;
        if (resetScale)
        {
            Transform.LocalScale = Vector3.One;
        }

        SetData();
        if (remain_time <= 0f)
        {
            return true; // the set-up ended it (a knock-back that cannot move): no icon, no slot
        }

        SetUI_Debuff();
        unit.SetDebuff(e_debuff, this);
        return true;
    }

    // An object that holds no slot (fresh from the pool, or ended) goes back rather than stay under the unit.
    private void ReturnIfIdle()
    {
        if (remain_time > 0f && cUnit is not null && cUnit.GetDebuff(e_debuff) == this)
        {
            return;
        }

        ReturnToPool();
    }

    /// <summary>Each frame of the unit's step while the debuff fills its slot.</summary>
    public virtual void UpdateDebuff()
    {
        if (!Exists(cUnit) || remain_time <= 0f)
        {
            return;
        }

        remain_time -= Time.DeltaTime;
        if (cor_time - remain_time > 1f)
        {
            cor_time = remain_time;
            CorDebuff();
        }

        // Run out exactly to 0 ends it too: a debuff at 0 is never ticked again and would hold its slot for good.
        if (remain_time <= 0f)
        {
            OnCompleteDebuff();
        }
    }

    /// <summary>Ends the debuff at once: the kind's clean-up, the slot emptied, the icon off, the object pooled.</summary>
    public virtual void OnCompleteDebuff()
    {
        CallbackOnCompletedDebuff();
        remain_time = 0f;
        if (Exists(cUnit) && cUnit!.GetDebuff(e_debuff) == this)
        {
            cUnit.SetDebuff(e_debuff, null);
        }

        RemoveUI_Debuff();
        ReturnToPool();
    }

    private void ReturnToPool()
    {
        ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.CACHDATA, SceneObject);
        Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The icon: a monster or companion shows it untimed on its own strip; the hero shows it counting
    /// down the row's duration on the battle screen's strip. Nothing without a unit, a row or an icon name.
    /// </summary>
    public void SetUI_Debuff()
    {
        string? icon = IconName;
        if (cUnit is null || cHitOptionDB is null || string.IsNullOrEmpty(icon) || icon == NoIcon)
        {
            return;
        }

        string id = cHitOptionDB.hitOption_type;
        if (cUnit.unitType != E_UnitType.HERO)
        {
            cUnit.buffMgr?.AddBuffIcon(id, icon, string.Empty);
        }
        else
        {
            cUnit.gm?.um?.bufMgr_hero?.AddBuffIcon(id, icon, cHitOptionDB.duration, icon, string.Empty);
        }
    }

    public void RemoveUI_Debuff()
    {
        if (cUnit is null || cHitOptionDB is null)
        {
            return;
        }

        var strip = cUnit.unitType != E_UnitType.HERO ? cUnit.buffMgr : cUnit.gm?.um?.bufMgr_hero;
        strip?.RemoveBuffIcon(cHitOptionDB.hitOption_type);
    }

    /// <summary>
    /// A timed stat entry named by the row's kind: one already held is overwritten (its value and time;
    /// the totals follow at the stat timer's next tick), else a new one is added. Nothing stacks.
    /// </summary>
    protected void SetStatDebuff(Action<BuffStat> value)
    {
        if (cUnit is null || cHitOptionDB is null)
        {
            return;
        }

        var stats = cUnit.statData;
        string uid = cHitOptionDB.hitOption_type;
        if (stats.FindStat(uid) is { } held)
        {
            value(held);
            held.time = cHitOptionDB.duration;
            return;
        }

        var buff = new BuffStat { uid = uid, time = cHitOptionDB.duration };
        value(buff);
        stats.AddTimeStat(buff, cUnit);
    }

    /// <summary>Takes the stat entry of <see cref="SetStatDebuff"/> off the unit.</summary>
    protected void RemoveStatDebuff()
    {
        if (Exists(cUnit) && cHitOptionDB is not null)
        {
            cUnit!.statData.RemoveStat(cHitOptionDB.hitOption_type);
        }
    }

    /// <summary>
    /// Bleeding and burning: the row's percent of the attacker's attack (in double precision) through
    /// the reduced damage formula, which rolls the critical hit into <paramref name="isCritical"/>; the
    /// unit takes it with the attacker and that flag.
    /// </summary>
    protected void DamageOverTime(ref bool isCritical)
    {
        if (cUnit is null || cAttackerStat is null || cHitOptionDB is null)
        {
            return;
        }

        long damageBase = (long)(cAttackerStat.AttackPoint * (double)cHitOptionDB.damage_rate * 0.01);
        long damage = ShotBase.GetCalcSimpleDamage(cAttackerStat, cUnit.statData, out isCritical, damageBase);
        cUnit.SetDamage(damage, Attacker, isCritical);
    }

    /// <summary>The attacker: the owner of the stats that caused the debuff.</summary>
    protected BaseUnit? Attacker => cAttackerStat?.GetOwner();
}
