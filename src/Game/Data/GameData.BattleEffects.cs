using Engine.Resources;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Data.Tables;

namespace Game.Data;

// Skill-effect rows turned into battle objects: a companion's rush, timed skills and on-hit options,
// the maps between debuffs and hit options, attack styles, and the hero skills' effect templates.
// Missing rows, templates and keys build nothing and raise nothing.
public sealed partial class GameData
{
    public const string RushEffectFolder = "Prefabs/S3/Rush/";
    public const string FriendSkillShotFolder = "Prefabs/S3/FriendSkills/AllShots/";
    public const string HeroSkillFolder = "Prefabs/S3/Skill/";

    public static E_UnitAttackType GetUnitAttackTypeEnum(string? attType) => GetUnitAttackType(attType);

    /// <summary>Whether the unit's companion row has the attack type; any companion matches NONE.</summary>
    public bool CheckUnitAttType(BaseUnit? unit, E_UnitAttackType targetAttackType)
    {
        if (unit is null || GetUnitFriendDB(unit.unitId) is not { } row)
        {
            return false;
        }

        return targetAttackType == E_UnitAttackType.NONE || targetAttackType == GetUnitAttackType(row.attack_type);
    }

    /// <summary>
    /// A companion's skill set-up: its timed skills are rebuilt from its row's skill ids in order. A hit
    /// option attaches to the skill shot built before it, or to the normal attack when none was.
    /// </summary>
    public void SetFriendSkills(FriendUnit unit)
    {
        unit.friendTimerSkillList.Clear();
        if (GetUnitFriendDB(unit.unitId) is not { } friend)
        {
            return;
        }

        CShotData? current = null;
        foreach (string id in friend.skill_id)
        {
            if (GetSkillEffectDB(id) is not { } row)
            {
                continue;
            }

            switch (row.apply_type)
            {
                case "unit_option":
                    SetUnitOption_SkillEffect(row, unit, 0f);
                    break;
                case "shot_option":
                    current = SetShotOption_FriendSkillEffect(row, unit, current, row.cooldown, -1f);
                    break;
                case "hit_option":
                    // Before any attack skill the normal attack takes it, but it does not become the record skills fill.
                    SetHitOption_SkillEffect(row, current ?? unit.s3_shot_attack);
                    break;
            }
        }
    }

    /// <summary>Applies a unit option; only the rush exists. The value is not used.</summary>
    public void SetUnitOption_SkillEffect(SkillEffectDB? db, BaseUnit? unit, float value)
    {
        if (db is { apply_type: "unit_option", skill_code: "rush" } && unit is not null)
        {
            UnitOptionRush(db, unit);
        }
    }

    /// <summary>Two rushes keep the larger speed and range, and the later cooldown.</summary>
    public static void UnitOptionRush(SkillEffectDB db, BaseUnit unit)
    {
        unit.hasRush = true;
        unit.rushSpeed = Math.Max(unit.rushSpeed, db.option_value_1);
        unit.rushRange = Math.Max(unit.rushRange, db.option_value_2);
        unit.rushCoolTime = db.cooldown;
        if (unit.cRushEffect is null)
        {
            unit.AttachRush(RushEffectFolder + db.add_effect);
        }
    }

    /// <summary>Builds a companion's timed skill; answers the shot data the companion's later effects use.</summary>
    public CShotData? SetShotOption_FriendSkillEffect(SkillEffectDB db, FriendUnit unit, CShotData? skillShotData, float coolTime, float value)
    {
        float v = value > 0f ? value : db.option_value_1;
        if (db.buff_type is "buff" or "debuff" or "heal")
        {
            SetShotOption_BuffShot(db, unit, coolTime, value);
            return skillShotData;
        }

        FriendTimerSKill skill;
        switch (db.skill_code)
        {
            case "shield":
                skill = new FriendShieldSkill
                {
                    skillName = db.skilleffect_name,
                    activeTime = coolTime,
                    duration = db.duration,
                    shieldRate = (int)v,
                    targetType = db.target_2 switch
                    {
                        "self" => E_SupportHitType.SELF,
                        "hero" => E_SupportHitType.HERO,
                        "friend" => E_SupportHitType.FRIENDS,
                        _ => E_SupportHitType.ALL,
                    },
                    attackType = CheckedAttackType(db),
                };
                break;
            case "revival":
                skill = new FriendRevivalSkill
                {
                    skillName = db.skilleffect_name,
                    activeTime = coolTime,
                    targetAttackType = CheckedAttackType(db),
                    revivalHp = v / 100f,
                };
                break;
            default:
                if (db.add_effect == TableNone)
                {
                    return skillShotData;
                }

                // One record for every attack-shot skill of the companion: each later row overwrites it. It is made
                // before the template loads, so when the template is missing the skill's later hit options go to
                // this record, never fired, rather than onto the normal attack or an earlier skill shot.
                skillShotData ??= new CShotData();
                if (Assets.Load<SceneObject>(FriendSkillShotFolder + db.add_effect) is not { } template ||
                    template.GetComponent<ShotBase>() is not { } shot)
                {
                    return skillShotData;
                }

                skillShotData.shot_base = shot;
                skillShotData.clip_name = unit.prefab_shot2_clipname.ToString();
                skillShotData.shot_range = shot.shotRange;
                if (db.skill_code == "ego")
                {
                    skillShotData.adv_option = E_AdvanceOption.E_DUPLICATE_EGO;
                    skillShotData.adv_value1 = v;
                    skillShotData.adv_value2 = db.duration;
                }
                else if (db.skill_code == "defense_wall")
                {
                    skillShotData.adv_option = E_AdvanceOption.E_DEFENSE_WALL;
                    skillShotData.adv_value1 = db.duration;
                }

                skill = new FriendSkillAttackShot
                {
                    skillName = db.skilleffect_name,
                    shotData = skillShotData,
                    activeTime = ActiveTime(coolTime),
                };
                break;
        }

        unit.friendTimerSkillList.Add(skill);
        return skillShotData;
    }

    /// <summary>Builds a companion's buff, debuff or heal shot; nothing for a unit that is not a companion.</summary>
    public void SetShotOption_BuffShot(SkillEffectDB db, BaseUnit unit, float coolTime, float _ex_value)
    {
        if (unit is not FriendUnit { unitType: E_UnitType.FRIEND } friend)
        {
            return;
        }

        var shot = new FriendSkillBuffShot { skillName = db.skilleffect_name };
        switch (db.buff_type)
        {
            case "buff":
            case "heal":
                shot.shotType = db.buff_type == "buff" ? E_ShotType.BUFF_STAT : E_ShotType.RECOVERY_INSTANT;
                shot.supportType = db.target_2 switch
                {
                    "hero" => E_SupportHitType.HERO,
                    "friend" => E_SupportHitType.FRIENDS,
                    "all" => E_SupportHitType.ALL,
                    _ => E_SupportHitType.SELF,
                };
                break;
            case "debuff":
                shot.shotType = E_ShotType.DEBUFF_STAT;
                shot.supportType = E_SupportHitType.ALL;
                break;
            default:
                return;
        }

        shot.shotPrefab = Assets.Load<SceneObject>(FriendSkillShotFolder + db.add_effect);
        shot.buff_uid = db.skill_code;
        shot.buff_icon = db.buff_icon;
        shot.maxStackLimit = db.stack;
        shot.activeTime = ActiveTime(coolTime);
        var block = new BuffStatPercentage { time = db.duration };
        ApplyBuffOption(block, shot, db.option_type_1, _ex_value > 0f ? _ex_value : db.option_value_1, db.duration);
        if (db.option_type_2 != TableNone)
        {
            ApplyBuffOption(block, shot, db.option_type_2, db.option_value_2, db.duration);
        }

        shot.buffStatPercent = block;
        friend.friendTimerSkillList.Add(shot);
    }

    /// <summary>Adds the row's on-hit option to the shot; an unknown code adds nothing.</summary>
    public static void SetHitOption_SkillEffect(SkillEffectDB? seDB, CShotData? cShot)
    {
        if (seDB?.skill_code is null || cShot is null)
        {
            return;
        }

        E_HitOption kind = seDB.skill_code switch
        {
            "POISONING" => E_HitOption.POISONING,
            "BURN" => E_HitOption.BURN,
            "FREEZING" => E_HitOption.FREEZING,
            "ELECTRIC_SHOCK" => E_HitOption.ELECTRIC_SHOCK,
            "BLEEDING" => E_HitOption.BLEEDING,
            "SLOW" => E_HitOption.SLOW,
            "KNOCK_DOWN" => E_HitOption.KNOCK_DOWN,
            "KNOCK_BACK" => E_HitOption.KNOCK_BACK,
            "STUN" => E_HitOption.STUN,
            "BLOOD" => E_HitOption.BLOOD,
            _ => E_HitOption.NONE,
        };
        if (kind == E_HitOption.NONE)
        {
            return;
        }

        cShot.hasEffect = true;
        cShot.list_hitOptions.Add(new HitOptionData(kind) { option_level = seDB.stack });
    }

    /// <summary>The row of a hit-option kind and level; a found row is kept by kind and level, so hits look it up without making the key.</summary>
    public HitOptionDB? GetHitOptionDB(E_HitOption e_hitOption, int option_level)
    {
        if (!ReferenceEquals(_hitOptionRowsOf, dicHitOptionDB))
        {
            _hitOptionRows.Clear(); // the table was replaced by a new load
            _hitOptionRowsOf = dicHitOptionDB;
        }

        long key = ((long)e_hitOption << 32) | (uint)option_level;
        if (_hitOptionRows.TryGetValue(key, out var row))
        {
            return row;
        }

        row = GetHitOptionDB(e_hitOption.ToString(), option_level);
        if (row is not null)
        {
            _hitOptionRows[key] = row;
        }

        return row;
    }

    private readonly Dictionary<long, HitOptionDB> _hitOptionRows = new();
    private object? _hitOptionRowsOf;

    public static E_HitOption GetChangeEnumDebuffToHitOption(int debuff_index) => (E_Debuff)debuff_index switch
    {
        E_Debuff.KNOCK_DOWN => E_HitOption.KNOCK_DOWN,
        E_Debuff.KNOCK_BACK => E_HitOption.KNOCK_BACK,
        E_Debuff.STUN => E_HitOption.STUN,
        E_Debuff.BLEEDING => E_HitOption.BLEEDING,
        E_Debuff.POISONING => E_HitOption.POISONING,
        E_Debuff.BURN => E_HitOption.BURN,
        E_Debuff.SLOW => E_HitOption.SLOW,
        E_Debuff.FREEZING => E_HitOption.FREEZING,
        E_Debuff.ELECTRIC_SHOCK => E_HitOption.ELECTRIC_SHOCK,
        _ => E_HitOption.NONE,
    };

    /// <summary>Which debuff a landed hit drives: every knock drives the knock-down debuff; ENUMMAX is none.</summary>
    public static E_Debuff GetChangeEnumHitOptionToDebuff(E_HitOption e_hitOption) => e_hitOption switch
    {
        E_HitOption.STUN => E_Debuff.STUN,
        E_HitOption.FREEZING => E_Debuff.FREEZING,
        E_HitOption.BURN => E_Debuff.BURN,
        E_HitOption.ELECTRIC_SHOCK => E_Debuff.ELECTRIC_SHOCK,
        E_HitOption.POISONING => E_Debuff.POISONING,
        E_HitOption.BLEEDING => E_Debuff.BLEEDING,
        E_HitOption.KNOCK_BACK or E_HitOption.KNOCK_DOWN or E_HitOption.SUPER_KNOCK_DOWN => E_Debuff.KNOCK_DOWN,
        E_HitOption.SLOW => E_Debuff.SLOW,
        _ => E_Debuff.ENUMMAX,
    };

    public static bool IsNomalAttack(E_AttackStyle e_attackType) => e_attackType == E_AttackStyle.ATTACK_NORMAL;

    public static bool IsSkillAttack(E_AttackStyle e_attackType) => e_attackType is
        E_AttackStyle.ATTACK_ACTIVE or E_AttackStyle.ATTACK_ACTIVE2 or E_AttackStyle.ATTACK_SPECIAL or
        E_AttackStyle.ATTACK_VEHICLE or E_AttackStyle.ATTACK_EQUIP_SKILL;

    /// <summary>The path of a hero skill's effect template: class folder, kind, then the id twice.</summary>
    public static string GetHeroSkillPrefabPath(string? skillID, int heroClass, int skillType)
    {
        string folder = HeroSkillFolder + heroClass switch
        {
            0 => "All/",
            1 => "Warrior/",
            2 => "Ranger/",
            3 => "Magician/",
            _ => string.Empty,
        } + skillType switch
        {
            1 => "Attack",
            2 or 3 => "Active",
            4 => "Special",
            5 => "Buff",
            9 => "Vehicle",
            _ => string.Empty,
        };
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}/{1}", folder, skillID);
    }

    /// <summary>A hero skill's effect template; none when it is missing. The resource store refuses paths that leave its root.</summary>
    public static SceneObject? GetHeroSkillPrefab(string? skillID, int heroClass, int skillType) =>
        Assets.Load<SceneObject>(GetHeroSkillPrefabPath(skillID, heroClass, skillType));

    private E_UnitAttackType CheckedAttackType(SkillEffectDB db) =>
        db.check == "attack_type" ? GetUnitAttackType(db.check_value_str) : E_UnitAttackType.NONE;

    // A skill without cooldown fires once, at the start.
    private static float ActiveTime(float coolTime) => coolTime == 0f ? float.PositiveInfinity : coolTime;

    private static void ApplyBuffOption(BuffStatPercentage block, FriendSkillBuffShot shot, string? key, float x, float duration)
    {
        float rate = x / 100f;
        switch (key)
        {
            case "max_health_rate": block.MaxHealthPoint = rate; break;
            case "attack_rate": block.AttackPoint = rate; break;
            case "defense_rate": block.DefensePoint = rate; break;
            case "attack_speed_rate": block.AttackSpeed = rate; break;
            case "move_speed_rate": block.MoveSpeed = rate; break;
            case "critical_rate": block.CriticalRate = rate; break;
            case "critical_point": block.CriticalPoint = rate; break;
            case "avoid_rate": block.AvoidRate = rate; break;
            case "pierce_rate": block.PiercePoint = rate; break;
            case "health_rate": shot.healRate = x; break;
            case "total_rate":
                block.DefensePoint = block.AttackSpeed = block.MoveSpeed = rate;
                block.CriticalRate = block.CriticalPoint = block.AvoidRate = rate;
                break;
            case "health_regen_rate": block.HealthRegen = rate / duration; break;
        }
    }
}
