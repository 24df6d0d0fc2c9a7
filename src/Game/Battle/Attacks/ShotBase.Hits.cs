using System.Numerics;
using Engine.Scene;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Game.Battle.Attacks;

// The victim's side of a hit, in the order every unit's intake follows: the avoid roll, the record
// pass over the firing records, then the components, the attacker's nine procs and the damage last.
public partial class ShotBase
{
    public const string UnitSkillRamune = "ramune";

    // The components and procs run one record at a time on a working list of their own, so the
    // records added at firing stay on the shot and reach every victim of a shot that hits several.
    private readonly List<HitOptionData> _working = new(1);
    private List<HitOptionData>? _pass;

    // Records the working list has held, kept so a repeat of the same kind, level and effect makes
    // no new one (records are never changed once built, so one may serve many hits).
    private readonly List<HitOptionData> _madeRecords = new();

    // The shot's hit-option components in order, and its damage component, taken at its first hit:
    // a shot's components are those of its template and do not change while it flies.
    private List<HitOption>? _components;
    private HitOptionDamage? _damage;

    private List<HitOption> Components
    {
        get
        {
            if (_components is null)
            {
                _components = new List<HitOption>();
                SceneObject.GetComponents(_components);
                _damage = SceneObject.GetComponent<HitOptionDamage>();
            }

            return _components;
        }
    }

    /// <summary>Appends a new record to the shot's records (the attacker's timed options at firing).</summary>
    public void AddHitOptionData(E_HitOption e_hitOption, int option_level, Action<BaseUnit?, int>? action, SceneObject? obj_effect) =>
        list_hitOptionDatas.Add(new HitOptionData(e_hitOption) { option_level = option_level, action = action, obj_effect = obj_effect });

    /// <summary>Makes one record the only one of the record pass until the hit's component pass ends; the firing records stay.</summary>
    public void SetHitOptionData(E_HitOption e_hitOption, int option_level, Action<BaseUnit?, int>? action, SceneObject? obj_effect)
    {
        _working.Clear();
        _working.Add(Record(e_hitOption, option_level, action, obj_effect));
        _pass = _working;
    }

    private HitOptionData Record(E_HitOption kind, int level, Action<BaseUnit?, int>? action, SceneObject? effect)
    {
        foreach (var made in _madeRecords)
        {
            if (made.e_hitOption == kind && made.option_level == level && made.action == action && made.obj_effect == effect)
            {
                return made;
            }
        }

        var record = new HitOptionData(kind) { option_level = level, action = action, obj_effect = effect };
        _madeRecords.Add(record);
        return record;
    }

    /// <summary>The avoid roll; only a shot that deals damage can be avoided, and only it tells the attacker's bus.</summary>
    public virtual bool IsAvoidShot(BaseUnit? unit)
    {
        if (unit is null)
        {
            return false;
        }

        _ = Components;
        if (_damage is null)
        {
            return false;
        }

        shotDefender = unit;
        shotAttacker = owner;
        var sD = unit.statData;
        float chance = GameData.GetCalcAddMaxAndReducePercent(sD.AvoidRate, sD.MaxAvoidRate, owner?.statData.ReduceAvoidRate ?? 0f);
        bool avoided = gd.IsOnRate(chance);
        if (avoided)
        {
            unit.CreateLabel(LabelType.LabelMiss, 0, false);
        }

        owner?.cSkillMgr.ActiveSkill(E_UnitSkillActiveType.ATTACK_ALL_IGNORE_AVOID, unit, shotCount);
        return avoided;
    }

    /// <summary>The record pass: each record's handler in list order, a proc's rate added to the row's.</summary>
    public virtual void ActionHited(BaseUnit? unit, float add_rate)
    {
        if (unit is null)
        {
            return;
        }

        shotDefender = unit;
        shotAttacker = owner;
        var list = _pass ?? list_hitOptionDatas;
        for (int i = 0; i < list.Count; i++) // a handler may run more of the hit: read the count each time
        {
            var record = list[i];
            switch (record.e_hitOption)
            {
                case E_HitOption.STUN: ActionHitOption_Stun(record, add_rate); break;
                case E_HitOption.FREEZING: ActionHitOption_Freezing(record, add_rate); break;
                case E_HitOption.BURN: ActionHitOption_Burn(record, add_rate); break;
                case E_HitOption.ELECTRIC_SHOCK: ActionHitOption_ElectricShock(record, add_rate); break;
                case E_HitOption.POISONING: ActionHitOption_Poisoning(record, add_rate); break;
                case E_HitOption.BLEEDING: ActionHitOption_Bleeding(record, add_rate); break;
                case E_HitOption.KNOCK_BACK: ActionHitOption_Knockback(record, add_rate); break;
                case E_HitOption.KNOCK_DOWN: ActionHitOption_Knockdown(record, add_rate); break;
                case E_HitOption.BLOOD: ActionHitOption_BloodSucking(record, add_rate); break;
                case E_HitOption.SLOW: ActionHitOption_Slow(record, add_rate); break;
                case E_HitOption.SUPER_KNOCK_DOWN: ActionHitOption_SuperKnockdown(record, add_rate); break;
                case E_HitOption.ACTION_ATTACKER: ActionHitOption_ActionAttacker(record, 0); break;
            }
        }
    }

    /// <summary>
    /// The non-damage components in component order (the knocks passed over for fixed units and the
    /// boss king), the attacker's debuff procs in debuff order, then the damage; a victim that dies
    /// part-way gets nothing further.
    /// </summary>
    public virtual void ActionHitOption(BaseUnit? unit, bool isPassKnock)
    {
        if (unit is null)
        {
            return;
        }

        shotDefender = unit;
        shotAttacker = owner;
        try
        {
            RunComponentPass(unit, isPassKnock);
        }
        finally
        {
            _pass = null; // the next victim's record pass walks the firing records again
        }
    }

    private void RunComponentPass(BaseUnit unit, bool isPassKnock)
    {
        var components = Components;
        HitOption? damage = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (unit.isDead)
            {
                return;
            }

            var option = components[i];
            var kind = option.e_hitOption;
            if (isPassKnock && kind is E_HitOption.KNOCK_BACK or E_HitOption.KNOCK_DOWN)
            {
                continue;
            }

            if (kind == E_HitOption.DAMAGE)
            {
                damage = option;
                continue;
            }

            option.Hited(unit, this);
        }

        if (owner is { } attacker)
        {
            var rates = attacker.statData.unitData.Debuff_AttackRate;
            for (int d = 0; d < (int)E_Debuff.ENUMMAX; d++)
            {
                if (unit.isDead)
                {
                    return;
                }

                float rate = rates[d];
                if (rate > 0)
                {
                    SetHitOptionData(GameData.GetChangeEnumDebuffToHitOption(d), 0, null, null);
                    ActionHited(unit, rate);
                }
            }
        }

        if (damage is not null && !unit.isDead)
        {
            damage.Hited(unit, this);
        }
    }

    /// <summary>The debuff roll against the victim under way: the chance, then its resist.</summary>
    public bool IsOnRate_Debuff(float rate, E_Debuff e_debuff) => IsOnRate_Debuff(gd, rate, e_debuff, shotDefender);

    /// <summary>The plain chance test of the debuff roll.</summary>
    public bool IsOnRate_DebuffAction(float rate) => gd.IsOnRate(rate);

    /// <summary>The resist test of the debuff roll against the victim under way.</summary>
    public bool IsOnRate_DebuffResist(E_Debuff e_debuff) => shotDefender is not null && IsOnRate_DebuffResist(gd, e_debuff, shotDefender);

    public static bool IsOnRate_Debuff(float rate, E_Debuff e_debuff, BaseUnit? defender) => IsOnRate_Debuff(GX.gd, rate, e_debuff, defender);

    /// <summary>The defender's resist to the kind, raised while a hero guards; a companion that resists debuffs always does.</summary>
    public static bool IsOnRate_DebuffResist(E_Debuff e_debuff, BaseUnit defender) => IsOnRate_DebuffResist(GX.gd, e_debuff, defender);

    private static bool IsOnRate_Debuff(GameData gd, float rate, E_Debuff e_debuff, BaseUnit? defender) =>
        defender is not null && gd.IsOnRate(rate) && !IsOnRate_DebuffResist(gd, e_debuff, defender);

    private static bool IsOnRate_DebuffResist(GameData gd, E_Debuff e_debuff, BaseUnit defender)
    {
        int resist = e_debuff is >= 0 and < E_Debuff.ENUMMAX ? defender.statData.unitData.Debuff_Resist[(int)e_debuff] : 0;
        if (defender.unitType == E_UnitType.HERO && defender is HeroUnit { isGuard: true })
        {
            resist += ReadOnly.Get.nGuardResistAdd;
        }

        if (defender.unitType == E_UnitType.FRIEND && defender is FriendUnit { isResistDebuf: true })
        {
            return true;
        }

        return gd.IsOnRate(resist + defender.statData.SuperResist);
    }

    /// <summary>The pull's resist roll: a guarding hero and a debuff-resisting companion always resist; else an integer draw below the value.</summary>
    public bool IsResist(BaseUnit cUnit, int resist_val)
    {
        if (cUnit is HeroUnit { isGuard: true } || (cUnit.unitType == E_UnitType.FRIEND && cUnit.isResistDebuf))
        {
            return true;
        }

        return BattleRandom.DrawPercent() < resist_val;
    }

    // The table row of the record, and the per-hit chance: a shot that repeats spreads the row's over its repeats.
    private HitOptionDB? Row(HitOptionData record) => gd.GetHitOptionDB(record.e_hitOption, record.option_level);

    private float Chance(HitOptionDB row, float add_rate) => (row.rate + add_rate) / CountDivisor(shotCount);

    private bool Rolled(HitOptionData? record, float add_rate, E_Debuff kind, out BaseUnit defender)
    {
        defender = shotDefender!;
        return record is not null && shotDefender is not null && Row(record) is { } row && IsOnRate_Debuff(Chance(row, add_rate), kind);
    }

    // Takes the victim's running debuff of the kind, or a new one, and (re)starts it; false when none can be had.
    private bool StartDebuff(BaseUnit defender, E_Debuff kind, HitOptionData record, bool fresh = false) =>
        shotAttacker is not null && StartDebuff(defender, kind, record, shotAttacker.statData, fresh);

    /// <summary>Takes the unit's running debuff of the kind (unless a fresh one is asked for), or a new one, and (re)starts it with the attacker's stats; false when none can be had.</summary>
    public static bool StartDebuff(BaseUnit defender, E_Debuff kind, HitOptionData record, StatManager sAttacker, bool fresh = false)
    {
        var debuff = (fresh ? null : defender.GetDebuff(kind)) ?? CreateDebuff(kind, defender);
        if (debuff is null)
        {
            return false;
        }

        debuff.SetDebuff(defender, record, sAttacker);
        return true;
    }

    // A proc (a rate added to a level-0 record) shows the kind's look on the victim.
    private void ProcLook(BaseUnit defender, E_Debuff kind, HitOptionData record, float add_rate)
    {
        if (add_rate > 0 && record.option_level == 0 && defender.pos_center is { } centre)
        {
            ShowDebuffEffect(kind, centre);
        }
    }

    public void ActionHitOption_Stun(HitOptionData? optionData, float add_rate)
    {
        if (!Rolled(optionData, add_rate, E_Debuff.STUN, out var d) || d.IsHaveDebuff(E_Debuff.KNOCK_DOWN))
        {
            return;
        }

        d.RemoveDebuff(E_Debuff.KNOCK_BACK);
        StartDebuff(d, E_Debuff.STUN, optionData!);
    }

    public void ActionHitOption_Freezing(HitOptionData? optionData, float add_rate)
    {
        if (!Rolled(optionData, add_rate, E_Debuff.FREEZING, out var d) || d.IsHaveDebuff(E_Debuff.STUN) || d.IsHaveDebuff(E_Debuff.KNOCK_DOWN))
        {
            return;
        }

        d.RemoveDebuff(E_Debuff.KNOCK_BACK);
        if (StartDebuff(d, E_Debuff.FREEZING, optionData!))
        {
            ProcLook(d, E_Debuff.FREEZING, optionData!, add_rate);
        }
    }

    public void ActionHitOption_Burn(HitOptionData? optionData, float add_rate) => PlainDebuff(optionData, add_rate, E_Debuff.BURN, look: true);

    public void ActionHitOption_Poisoning(HitOptionData? optionData, float add_rate) => PlainDebuff(optionData, add_rate, E_Debuff.POISONING, look: true);

    public void ActionHitOption_Bleeding(HitOptionData? optionData, float add_rate) => PlainDebuff(optionData, add_rate, E_Debuff.BLEEDING, look: false);

    public void ActionHitOption_Slow(HitOptionData? optionData, float add_rate) => PlainDebuff(optionData, add_rate, E_Debuff.SLOW, look: false);

    public void ActionHitOption_ElectricShock(HitOptionData? optionData, float add_rate)
    {
        if (!PlainDebuff(optionData, add_rate, E_Debuff.ELECTRIC_SHOCK, look: true))
        {
            return;
        }

        shotAttacker?.cSkillMgr.GetUnitSkill(UnitSkillRamune)?.ActiveSkill(shotDefender, shotCount);
    }

    // The kinds no state of the victim refuses.
    private bool PlainDebuff(HitOptionData? optionData, float add_rate, E_Debuff kind, bool look)
    {
        if (!Rolled(optionData, add_rate, kind, out var d) || !StartDebuff(d, kind, optionData!))
        {
            return false;
        }

        if (look)
        {
            ProcLook(d, kind, optionData!, add_rate);
        }

        return true;
    }

    public void ActionHitOption_Knockback(HitOptionData? optionData, float add_rate)
    {
        if (!Rolled(optionData, add_rate, E_Debuff.KNOCK_BACK, out var d)
            || d.resistKnocked || IsSliding(d) || d.bTrueBoss || IsHeroBusy(d)
            || (d.unitType == E_UnitType.MONSTER && d.monType != E_MonType.NORMAL)
            || d.IsHaveDebuff(E_Debuff.KNOCK_DOWN) || d.IsHaveDebuff(E_Debuff.FREEZING))
        {
            return;
        }

        d.RemoveDebuff(E_Debuff.KNOCK_BACK); // a knock-back always starts afresh
        StartDebuff(d, E_Debuff.KNOCK_BACK, optionData!);
    }

    public void ActionHitOption_Knockdown(HitOptionData? optionData, float add_rate)
    {
        if (!Rolled(optionData, add_rate, E_Debuff.KNOCK_DOWN, out var d) || d.resistKnocked || IsSliding(d) || IsHeroBusy(d) || CannotFall(d))
        {
            return;
        }

        PrepareFall(d);
        StartDebuff(d, E_Debuff.KNOCK_DOWN, optionData!);
    }

    /// <summary>
    /// The knock-down that ignores knock resistance and guarding, rolled on the knock-down row of its
    /// level; it always starts a new knock-down. The debuff reads its row by the record's kind, so it
    /// gets a knock-down copy of the record: the record itself may be shared with an attack step.
    /// </summary>
    public void ActionHitOption_SuperKnockdown(HitOptionData? optionData, float add_rate)
    {
        if (optionData is null || shotDefender is not { } d || gd.GetHitOptionDB(E_HitOption.KNOCK_DOWN, optionData.option_level) is not { } row
            || !IsOnRate_Debuff(Chance(row, add_rate), E_Debuff.KNOCK_DOWN) || IsSliding(d) || CannotFall(d))
        {
            return;
        }

        PrepareFall(d);
        var record = Record(E_HitOption.KNOCK_DOWN, optionData.option_level, optionData.action, optionData.obj_effect);
        StartDebuff(d, E_Debuff.KNOCK_DOWN, record, fresh: true);
    }

    private static bool IsSliding(BaseUnit d) => d.tweenSlide is { IsActive: true };

    private static bool IsHeroBusy(BaseUnit d) => d is HeroUnit hero && (hero.isGuard || hero.isSkillActive || hero.isDash);

    private static bool CannotFall(BaseUnit d) =>
        d.IsAniPlaying(d.clip_name_fall) || d.isAir || d.isApear
        || d.IsHaveDebuff(E_Debuff.FREEZING) || d.IsHaveDebuff(E_Debuff.STUN) || d.IsHaveDebuff(E_Debuff.KNOCK_DOWN);

    private static void PrepareFall(BaseUnit d)
    {
        d.RemoveDebuff(E_Debuff.KNOCK_BACK);
        d.CancelSlide(0);
    }

    /// <summary>Life steal: the row's chance undivided and unresisted; the heal, split over the shot's repeats, heals the attacker.</summary>
    public void ActionHitOption_BloodSucking(HitOptionData? optionData, float add_rate)
    {
        if (optionData is null || shotAttacker is not { } attacker || Row(optionData) is not { } row
            || !gd.IsOnRate(row.rate + add_rate) || shotCount == 0)
        {
            return;
        }

        long heal = (long)((attacker.statData.MaxHealthPoint * (row.power_value * 0.01)) / CountDivisor(shotCount));
        if (heal >= 1)
        {
            attacker.RecoveryHited(heal);
        }
    }

    /// <summary>Runs the record's callback with the attacker and the shot's count.</summary>
    public void ActionHitOption_ActionAttacker(HitOptionData? optionData, float add_rate) => optionData?.action?.Invoke(shotAttacker, shotCount);

    /// <summary>A debuff object of the kind from the cached objects, under the unit at its air anchor; not yet started.</summary>
    public static Debuff? CreateDebuff(E_Debuff e_debuff, BaseUnit? unit)
    {
        if (unit is null || ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, GameData.GetDebuffToString((int)e_debuff)) is not { } obj)
        {
            return null;
        }

        obj.Transform.SetParent(unit.Transform, worldPositionStays: false);
        var air = unit.pos_air?.LocalPosition ?? Vector3.Zero;
        obj.Transform.LocalPosition = new Vector3(air.X, air.Y, -0.001f);
        return obj.GetComponent<Debuff>();
    }

    /// <summary>Shows the debuff's look on the node, except in the idle overlay.</summary>
    public void ShowDebuffEffect(E_Debuff e_debuff, Transform trf)
    {
        if (!pd.IsSleepMode())
        {
            ShowPooledDebuffLook(e_debuff, trf);
        }
    }

    /// <summary>The pooled debuff look ("Effect_Debuff") shows the kind on the node; the debuff looks fill this in.</summary>
    partial void ShowPooledDebuffLook(E_Debuff e_debuff, Transform trf);
}
