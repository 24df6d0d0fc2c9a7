using Engine.Diagnostics;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Battle.Units;

// The hero's repertoire: the combo and the five skill slots loaded from skill packs, their
// cool-downs and shortenings, firing a slot from the HUD or the automatic attempt, a skill's steps,
// and the special skills of the equipment.
public partial class HeroUnit
{
    /// <summary>The template kinds of the hero-skill folders: the combo, then the slots in index order.</summary>
    public const int KindAttack = 1;

    public const string NoSkillRowError = "스킬 DB에 해당 스킬이 없어요! (쿨타임 0임, 반드시 추가 바람)";

    private static readonly int[] s_slotKinds = [2, 3, 4, 5, 9];

    private static readonly E_AttackStyle[] s_slotStyles =
        [E_AttackStyle.ATTACK_ACTIVE, E_AttackStyle.ATTACK_ACTIVE2, E_AttackStyle.ATTACK_SPECIAL, E_AttackStyle.ATTACK_BUFF, E_AttackStyle.ATTACK_VEHICLE];

    private static readonly string[] s_slotRoutines =
        [nameof(CoSkillActive), nameof(CoSkillActive2), nameof(CoSkillSpecial), nameof(CoSkillBuff), nameof(CoSkillVehicle)];

    /// <summary>The combo and the five slots from the account: the equipped grid's row of the class, and the vehicle's skill.</summary>
    public void LoadSkill()
    {
        var pd = GX.pd;
        int classType = pd.selectClassType;
        string? Column(int column)
        {
            var grid = pd.equippedHeroSkills;
            int row = classType - 1;
            return row >= 0 && row < grid.GetLength(0) && column < grid.GetLength(1) ? grid[row, column] : null;
        }

        LoadSkill_NormalAttack(Column(0), classType);
        LoadSkill_Active(Column(1));
        LoadSkill_Active2(Column(2));
        LoadSkill_Special(Column(3));
        LoadSkill_Buff(Column(4));
        if (pd.IsEquipedVehicle() && GX.gd.GetVehicleDB(pd.VehicleEquipSlot) is { } vehicle)
        {
            LoadSkill_Vehicle(vehicle.active_skill_id);
        }

        if (gm is not null)
        {
            gm.um?.skillMgr?.InitHeroSkill(this);
        }
    }

    /// <summary>
    /// The combo by name; "~" (none chosen) or a missing template falls back to the class default, and
    /// without that the combo stays. "~" names no template, so it is not asked for.
    /// </summary>
    public void LoadSkill_NormalAttack(string? skillName, int classType)
    {
        if (skillName is null)
        {
            return;
        }

        SkillPack? pack;
        if (skillName != GameData.TableNone && GameData.GetHeroSkillPrefab(skillName, classType, KindAttack) is { } template)
        {
            pack = template.GetComponent<SkillPack>();
        }
        else
        {
            var (defaultName, defaultClass) = classType switch
            {
                2 => ("R_001", 2),
                1 => ("W_001", 1),
                _ => ("M_001", 3),
            };
            pack = GameData.GetHeroSkillPrefab(defaultName, defaultClass, KindAttack)?.GetComponent<SkillPack>();
        }

        LoadSkill_NormalAttack(pack);
    }

    /// <summary>The combo from a pack: its steps, reach, stop range, least time between attacks and shot point.</summary>
    public void LoadSkill_NormalAttack(SkillPack? pack)
    {
        if (pack is null)
        {
            return;
        }

        curAttackIdx = curActiveIdx = 0;
        cSkillPack_normalAttack = pack;
        fAttackCoolTime = pack.attackCoolTime;
        BuildSteps(pack, shot_normalAttackList);
        if (shot_normalAttackList.Count > 0)
        {
            shotRange = shot_normalAttackList[0].shot_range;
        }

        stopRange = orgStopRange = pack.stopRange;
        if (pos_shot is not null)
        {
            var at = pack.pos_shot;
            if (heroType == E_HeroType.VEHICLE)
            {
                at += pos_shot_vehicle;
            }

            pos_shot.LocalPosition = new System.Numerics.Vector3(at.X, at.Y, 0);
        }
    }

    public void LoadSkill_Active(string? skillName) => LoadSlot(SlotActive, skillName);

    public void LoadSkill_Active2(string? skillName) => LoadSlot(SlotActive2, skillName);

    public void LoadSkill_Special(string? skillName) => LoadSlot(SlotSpecial, skillName);

    public void LoadSkill_Buff(string? skillName) => LoadSlot(SlotBuff, skillName);

    public void LoadSkill_Vehicle(string? skillName) => LoadSlot(SlotVehicle, skillName);

    public void LoadSkill_Active(SkillPack? pack) => LoadSlot(SlotActive, pack);

    public void LoadSkill_Active2(SkillPack? pack) => LoadSlot(SlotActive2, pack);

    public void LoadSkill_Special(SkillPack? pack) => LoadSlot(SlotSpecial, pack);

    public void LoadSkill_Buff(SkillPack? pack) => LoadSlot(SlotBuff, pack);

    public void LoadSkill_Vehicle(SkillPack? pack) => LoadSlot(SlotVehicle, pack);

    // "~" closes the slot; a skill's class is its row's, the vehicle skill has none.
    private void LoadSlot(int slot, string? skillName)
    {
        if (skillName == GameData.TableNone)
        {
            bOpened_skill[slot] = false;
            return;
        }

        int classType = slot == SlotVehicle ? -1 : GX.gd.GetHeroSkillDB(skillName)?.equip_type ?? 0;
        LoadSlot(slot, GameData.GetHeroSkillPrefab(skillName, classType, s_slotKinds[slot])?.GetComponent<SkillPack>());
    }

    // No pack closes the slot. The base cool-down is the row named like the pack's object (the vehicle
    // skill: the pack's own cool time); loading changes no effective cool-down and no elapsed time.
    private void LoadSlot(int slot, SkillPack? pack)
    {
        if (pack is null)
        {
            bOpened_skill[slot] = false;
            return;
        }

        SetSkillPack(slot, pack);
        if (slot == SlotVehicle)
        {
            array_orgSkillCooldown[slot] = pack.attackCoolTime;
        }
        else if (GX.gd.GetHeroSkillDB(pack.Name) is { } row)
        {
            array_orgSkillCooldown[slot] = row.cooltime;
        }
        else
        {
            array_orgSkillCooldown[slot] = 0f;
            Log.Error(NoSkillRowError);
        }

        bOpened_skill[slot] = true;
        BuildSteps(pack, SkillList(slot));
    }

    // One record per step: the step template's shot, the clip by name and the shot's reach.
    private static void BuildSteps(SkillPack pack, List<CShotData> list)
    {
        list.Clear();
        foreach (var step in pack.shot_base)
        {
            var shot = step.prefab_shot?.GetComponent<ShotBase>();
            list.Add(new CShotData { shot_base = shot, clip_name = step.clip_name.ToString(), shot_range = shot?.shotRange ?? 0f });
        }
    }

    /// <summary>The pack loaded in a slot, none for a slot outside the five.</summary>
    public SkillPack? SkillPackOf(int slot) => slot switch
    {
        SlotActive => cSkillPack_active,
        SlotActive2 => cSkillPack_active2,
        SlotSpecial => cSkillPack_special,
        SlotBuff => cSkillPack_buff,
        SlotVehicle => cSkillPack_vehicle,
        _ => null,
    };

    private void SetSkillPack(int slot, SkillPack pack)
    {
        switch (slot)
        {
            case SlotActive: cSkillPack_active = pack; break;
            case SlotActive2: cSkillPack_active2 = pack; break;
            case SlotSpecial: cSkillPack_special = pack; break;
            case SlotBuff: cSkillPack_buff = pack; break;
            case SlotVehicle: cSkillPack_vehicle = pack; break;
        }
    }

    /// <summary>The step list of a slot.</summary>
    public List<CShotData> SkillList(int slot) => slot switch
    {
        SlotActive => shot_activeList,
        SlotActive2 => shot_active2List,
        SlotSpecial => shot_specialList,
        SlotBuff => shot_buffList,
        _ => shot_vehicleList,
    };

    private static int SlotOfStyle(E_AttackStyle style) => Array.IndexOf(s_slotStyles, style);

    /// <summary>Effective cool-down of each open slot from the skill cool-down stat; with a reset every open slot is ready.</summary>
    public void CalcSkillCooldown(bool isResetCooldown)
    {
        for (int i = 0; i < SkillSlotCount; i++)
        {
            if (!bOpened_skill[i])
            {
                continue;
            }

            skill_cool_time[i] = GameData.GetCalcStatOption_SkillCooldown(array_orgSkillCooldown[i], statData.SkillCoolDown, statData.MaxSkillCooldown);
            if (isResetCooldown)
            {
                elapsed_skill_cool_time[i] = skill_cool_time[i];
            }
        }
    }

    /// <summary>Every slot ready.</summary>
    public void ResetSkillCoolTime()
    {
        for (int i = 0; i < SkillSlotCount; i++)
        {
            elapsed_skill_cool_time[i] = skill_cool_time[i];
        }
    }

    /// <summary>Every slot's elapsed time grows by t, open or not, without a cap.</summary>
    public void SetSkillCooltimeDec(float t)
    {
        for (int i = 0; i < SkillSlotCount; i++)
        {
            elapsed_skill_cool_time[i] += t;
        }
    }

    /// <summary>Every slot's elapsed time grows by the percent of its effective cool-down.</summary>
    public void SetSkillCooltimeDecPercent(float percent)
    {
        for (int i = 0; i < SkillSlotCount; i++)
        {
            elapsed_skill_cool_time[i] += percent / 100f * skill_cool_time[i];
        }
    }

    /// <summary>Shortens the first open, cooling slot from a random start by t; its index, or -1 when none cools.</summary>
    public int SetSkillCooltimeDecPickRandomOne(float t)
    {
        int start = BattleRandom.Current.Range(0, SkillSlotCount);
        for (int k = 0; k < SkillSlotCount; k++)
        {
            int i = (start + k) % SkillSlotCount;
            if (bOpened_skill[i] && elapsed_skill_cool_time[i] < skill_cool_time[i])
            {
                elapsed_skill_cool_time[i] += t;
                return i;
            }
        }

        return -1;
    }

    /// <summary>Shortens every effective cool-down by the percent of itself, unless the side revived in this run.</summary>
    public void SetAllSkillCooltimeDecPercentInit(float percent)
    {
        if (IsRevivedRun())
        {
            return;
        }

        for (int i = 0; i < SkillSlotCount; i++)
        {
            skill_cool_time[i] -= percent / 100f * skill_cool_time[i];
        }
    }

    /// <summary>Shortens one effective cool-down by a time, unless the side revived in this run.</summary>
    public void SetSkillCooltimeDecInit(int index, float time)
    {
        if (!IsRevivedRun() && index is >= 0 and < SkillSlotCount)
        {
            skill_cool_time[index] -= time;
        }
    }

    private bool IsRevivedRun() => gm?.unitCamp?.isRevived ?? false;

    /// <summary>How many open slots are ready.</summary>
    public int GetCountSkillActionOn()
    {
        int count = 0;
        for (int i = 0; i < SkillSlotCount; i++)
        {
            if (IsSkillReady(i))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The slot of the skill fired last, for those who hear of it.</summary>
    public int lastSkillSlot = -1;

    private bool IsSkillReady(int idx) => bOpened_skill[idx] && !(elapsed_skill_cool_time[idx] < skill_cool_time[idx]);

    /// <summary>Fires a ready slot; a refused start keeps its cool-down. On success the slot cools again and the subscribers hear of it.</summary>
    public bool Skill(int idx)
    {
        if (isDead || idx is < 0 or >= SkillSlotCount || !IsSkillReady(idx))
        {
            return false;
        }

        bool started = idx switch
        {
            SlotActive => AttackActiveSkill(),
            SlotActive2 => AttackActive2Skill(),
            SlotSpecial => AttackSpecialSkill(),
            SlotBuff => AttackBuffSkill(),
            _ => AttackVehicleSkill(),
        };
        if (!started)
        {
            return false;
        }

        elapsed_skill_cool_time[idx] = 0;
        lastSkillSlot = idx;
        callbackActiveSkill?.Invoke();
        return true;
    }

    /// <summary>At most one automatic skill per interval, tried from a random slot; a refused attempt waits the interval too.</summary>
    public virtual bool Update_HeroSkillAuto()
    {
        if (!GX.gd.IsSkillAuto() || !(currAutoSkillCoolTime > autoSkillCoolTime))
        {
            return false;
        }

        int start = BattleRandom.Current.Range(0, SkillSlotCount);
        bool fired = false;
        for (int k = 0; k < SkillSlotCount && !fired; k++)
        {
            fired = Skill((start + k) % SkillSlotCount);
        }

        currAutoSkillCoolTime = 0;
        return fired;
    }

    public bool AttackActiveSkill() => StartSlotSkill(SlotActive);

    public bool AttackActive2Skill() => StartSlotSkill(SlotActive2);

    public bool AttackSpecialSkill() => StartSlotSkill(SlotSpecial);

    public bool AttackBuffSkill() => StartSlotSkill(SlotBuff);

    public bool AttackVehicleSkill() => StartSlotSkill(SlotVehicle);

    // A pack without a clip fires its first step at once and may do so during a dash or another
    // skill, never while guarding or unable; any other pack runs the slot's routine. A pack without
    // steps does not start, so it can never hold the hero in a skill.
    private bool StartSlotSkill(int slot)
    {
        var list = SkillList(slot);
        if (SkillPackOf(slot) is not { } pack || list.Count == 0)
        {
            return false;
        }

        bool isForce = pack.none_clip && !isGuard;
        if (IsNotAbleToAct(isForce))
        {
            return false;
        }

        if (pack.none_clip)
        {
            attackStyle = s_slotStyles[slot];
            if (list[0].shot_base is { } shotBase)
            {
                SetStartMotionEffect(shotBase);
            }

            StartRoutine(AttackShot(list[0]));
            return true;
        }

        curActiveIdx = 0;
        isSkillActive = true;
        CoSkillSlot(slot);
        return true;
    }

    public void CoSkillActive() => CoSkillSlot(SlotActive);

    public void CoSkillActive2() => CoSkillSlot(SlotActive2);

    public void CoSkillSpecial() => CoSkillSlot(SlotSpecial);

    public void CoSkillBuff() => CoSkillSlot(SlotBuff);

    public void CoSkillVehicle() => CoSkillSlot(SlotVehicle);

    // A manual pack chains its steps by the routine's delayed call; the clip's end after the last step
    // (or the one step of an automatic pack) finishes the skill.
    private void CoSkillSlot(int slot)
    {
        if (isDead || SkillPackOf(slot) is not { } pack || SkillList(slot).Count == 0)
        {
            return;
        }

        var steps = pack.shot_base;
        int a = SlotSequence(slot);
        if (pack.fireType == CShotFireType.SEQ_MANUAL)
        {
            if (a < steps.Length - 1)
            {
                Invoke(s_slotRoutines[slot], steps[a].delay);
                return;
            }

            isSkillActive = true;
            curActiveIdx = 0;
        }

        Invoke(nameof(CoSkillAniFinished), GetClipTime(clip_name_attack));
    }

    public int AttackSequenceActive() => SlotSequence(SlotActive);

    public int AttackSequenceActive2() => SlotSequence(SlotActive2);

    public int AttackSequenceSpecial() => SlotSequence(SlotSpecial);

    public int AttackSequenceBuff() => SlotSequence(SlotBuff);

    public int AttackSequenceVehicle() => SlotSequence(SlotVehicle);

    // Plays the running step of the slot and answers its index.
    private int SlotSequence(int slot)
    {
        var pack = SkillPackOf(slot)!;
        var list = SkillList(slot);
        int index = curActiveIdx;
        var record = list[index];
        shotRange = record.shot_range;
        stopRange = pack.stopRange;
        clip_name_attack = record.clip_name ?? string.Empty;
        SetClipSpeed(pack.shot_base, index);
        curAttackClipTime = GetClipTime(clip_name_attack);
        AttackPlayStyle(s_slotStyles[slot]);
        curActiveIdx = (curActiveIdx + 1) % list.Count;
        return index;
    }

    /// <summary>The skill has played: the hero takes its normal reach again.</summary>
    public void CoSkillAniFinished()
    {
        isSkillActive = false;
        if (curAttackIdx < shot_normalAttackList.Count)
        {
            shotRange = shot_normalAttackList[curAttackIdx].shot_range;
        }

        if (cSkillPack_normalAttack is not null)
        {
            stopRange = cSkillPack_normalAttack.stopRange;
        }
    }

    /// <summary>The equipment's special skills: unit skills on the hero's bus, then the set skills of the camp afresh.</summary>
    public void SetSpecialSkill()
    {
        var gd = GX.gd;
        foreach (string id in gd.listSpecialSkill)
        {
            cSkillMgr.AddUnitSkill(id);
        }

        gm?.ClearEquipSpecialSkill();
        gd.SetCampSkill(this, gd.listSpecialSkill);
    }
}
