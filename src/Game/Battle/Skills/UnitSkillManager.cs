using Engine.Timing;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data;
using Game.Data.Tables;

namespace Game.Battle.Skills;

/// <summary>
/// A unit's skill trigger bus: the battle fires it at fixed points of the attack and damage pipeline
/// (attacks, hits, health changes) and the unit's unique skills subscribe to the triggers they care
/// about when they are added; plus the cool-downs those skills share, counted down in the unit's
/// per-frame step. Every refusal is silent. Main thread only.
/// </summary>
public sealed class UnitSkillManager
{
    public const string UnitSkillType = "unit_skill";
    public const string HeroOnlyTarget = "hero";

    public BaseUnit? cUnit;

    /// <summary>The unit skills added, in the order added.</summary>
    public List<UnitSkill> listUnitSkill = new();

    public Action<BaseUnit?, int>? action_attackNomal;
    public Action<BaseUnit?, int>? action_attackAll;
    public Action<BaseUnit?, int>? action_onHited;
    public Action<BaseUnit?, int>? action_changeHeathPoint;
    public Action<BaseUnit?, int>? action_attackAllIgnoreAvoid;

    /// <summary>The running cool-downs of the unit's skills.</summary>
    public List<CoolDownData> listCooldown = new();

    public UnitSkillManager(BaseUnit? unit)
    {
        cUnit = unit;
    }

    /// <summary>
    /// Adds the unit skill of a skill-effect id: nothing for an empty or "~" id, an id without a row, a
    /// row that is not a "unit_skill", a hero-only row on another unit, a code without a class, or a
    /// code the unit already holds. The skill gets its owner and row, runs its set-up and is listed.
    /// </summary>
    public void AddUnitSkill(string? strSkillEffectId)
    {
        if (GameData.IsStringNullOrEmptyOrTableNone(strSkillEffectId))
        {
            return;
        }

        var row = GX.gd.GetSkillEffectDB(strSkillEffectId);
        if (row is null || !string.Equals(row.skill_type, UnitSkillType, StringComparison.Ordinal) || row.skill_code is null)
        {
            return;
        }

        if (string.Equals(row.target_1, HeroOnlyTarget, StringComparison.Ordinal) && cUnit?.unitType != E_UnitType.HERO)
        {
            return;
        }

        if (cUnit is null || UnitSkillRegistry.Create(UnitSkillRegistry.ClassNameOf(row.skill_code)) is not { } skill)
        {
            return;
        }

        if (GetUnitSkill(row.skill_code) is not null)
        {
            return;
        }

        skill.Init(cUnit, row);
        listUnitSkill.Add(skill);
    }

    /// <summary>The first skill whose code equals the name, or none.</summary>
    public UnitSkill? GetUnitSkill(string? strSkillName)
    {
        foreach (var skill in listUnitSkill)
        {
            if (string.Equals(skill.GetSkillName(), strSkillName, StringComparison.Ordinal))
            {
                return skill;
            }
        }

        return null;
    }

    /// <summary>Adds a subscriber to a trigger's slot; <see cref="E_UnitSkillActiveType.UNIT_DEAD"/> and other values have none.</summary>
    public void SetActiveSkill(E_UnitSkillActiveType e_type, Action<BaseUnit?, int>? action)
    {
        switch (e_type)
        {
            case E_UnitSkillActiveType.ATTACK_NORMAL:
                action_attackNomal += action;
                break;
            case E_UnitSkillActiveType.ATTACK_ALL:
                action_attackAll += action;
                break;
            case E_UnitSkillActiveType.HITED:
                action_onHited += action;
                break;
            case E_UnitSkillActiveType.CHANGE_HEALTH:
                action_changeHeathPoint += action;
                break;
            case E_UnitSkillActiveType.ATTACK_ALL_IGNORE_AVOID:
                action_attackAllIgnoreAvoid += action;
                break;
        }
    }

    /// <summary>Calls a trigger's subscribers, in the order they subscribed, with (target, count).</summary>
    public void ActiveSkill(E_UnitSkillActiveType e_type, BaseUnit? targetUnit, int count)
    {
        var subscribers = e_type switch
        {
            E_UnitSkillActiveType.ATTACK_NORMAL => action_attackNomal,
            E_UnitSkillActiveType.ATTACK_ALL => action_attackAll,
            E_UnitSkillActiveType.HITED => action_onHited,
            E_UnitSkillActiveType.CHANGE_HEALTH => action_changeHeathPoint,
            E_UnitSkillActiveType.ATTACK_ALL_IGNORE_AVOID => action_attackAllIgnoreAvoid,
            _ => null,
        };
        subscribers?.Invoke(targetUnit, count);
    }

    /// <summary>Counts the cool-downs down by this frame's scaled time.</summary>
    public void UpdateCooldown() => UpdateCooldown(Time.DeltaTime);

    /// <summary>Each cool-down loses <paramref name="deltaTime"/>; one at 0 or below leaves the list at once.</summary>
    public void UpdateCooldown(float deltaTime)
    {
        var list = listCooldown;
        if (list is null)
        {
            return;
        }

        for (int i = 0; i < list.Count;)
        {
            var entry = list[i];
            entry.fCooldown -= deltaTime;
            if (entry.fCooldown <= 0f)
            {
                list.RemoveAt(i);
                continue;
            }

            i++;
        }
    }

    /// <summary>Whether a cool-down of that skill code runs.</summary>
    public bool IsCooldown(string? strKey)
    {
        foreach (var entry in listCooldown)
        {
            if (string.Equals(entry.strDataId, strKey, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Starts the row's cool-down when it is above 0; skills test <see cref="IsCooldown"/> first, so no entry is looked for.</summary>
    public void AddCooldown(SkillEffectDB? seDB)
    {
        if (seDB is not null && seDB.cooldown > 0)
        {
            listCooldown.Add(new CoolDownData(seDB.skill_code, seDB.cooldown));
        }
    }

    /// <summary>Empties the five trigger slots, the skill list and the cool-downs; the unit's reset adds its skills again.</summary>
    public void ResetSkill()
    {
        action_attackNomal = null;
        action_attackAll = null;
        action_onHited = null;
        action_changeHeathPoint = null;
        action_attackAllIgnoreAvoid = null;
        listUnitSkill.Clear();
        ResetCooldown();
    }

    public void ResetCooldown() => listCooldown.Clear();
}
