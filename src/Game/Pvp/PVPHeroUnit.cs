using Engine.Audio;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Resources;
using Game.Account;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;
using Game.Data.Rules;
using Game.Data.Tables;
using Game.Visuals;

namespace Game.Pvp;

/// <summary>
/// The hero of either side of a PVP fight: built from the side's stored party, never from the
/// signed-in account; it always plays by itself, answers to the fight manager, keeps off the enemy's
/// front unit with its own step collision and draws with its side's own material set, so the two
/// heroes from one template keep their own looks.
/// </summary>
public sealed class PVPHeroUnit : HeroUnit
{
    public const string MaterialSetFolder = "Prefabs/Unit/PVP/PVPHero";
    public const int StartCooldownRow = 207;

    /// <summary>Seconds of game time from the fall to the death, added to the knock-down's time.</summary>
    public const float DieDelay = 0.5f;

    public static readonly IReadOnlyList<(string Part, int Index)> MaterialParts =
    [
        ("/MatOrg/weapon", 0), ("/MatOrg/sub", 1), ("/MatOrg/helm", 2), ("/MatOrg/armor", 3), ("/MatOrg/hero_body", 4), ("/MatOrg/wing", 5),
        ("/MatOrg/muffler", 6), ("/MatOrg/guard", 7), ("/MatOrg/eye", 8), ("/MatOrg/head_tail", 9), ("/MatOrg/back_deco", 10), ("/MatOrg/head_longhair", 11),
    ];

    /// <summary>0 for the player's hero, 1 for the opponent's.</summary>
    public int prefabNum = 1;

    public OtherStatInfo? pvpStatInfo;

    public HeroSkillIconManager? cSkillIconManager;

    protected override void Awake()
    {
        statData.SetOwner(this);
        cSkillMgr = new UnitSkillManager(this);
        cGuard = Transform.Find(ChildGuard)?.SceneObject.GetComponent<BoneGuard>();
        if (GX.gd.GetPVPGameManagerComponent() is { } manager)
        {
            pvpgm = manager;
        }

        pvpType = E_PVPType.PVP;
        unitType = E_UnitType.HERO;
        Init();
        InitAnimator();
    }

    protected override void Start() => groundPosY = Transform.Position.Y;

    private PVPGameManager? Manager => pvpgm as PVPGameManager;

    /// <summary>Builds the hero from the stored party: materials, rush, stats, looks, skills, knock immunity, clips, cool-downs.</summary>
    public void SetUserInfo(OtherStatInfo info, int idx, HeroSkillIconManager? iconManager)
    {
        pvpStatInfo = info;
        prefabNum = idx;
        selectClassType = info.pairType;
        LoadBoneMaterial(idx);
        OnRushIfYouUseMeleeWeapon();
        AttachRush();
        CopyStatData(info.heroData, statData.unitData);
        SetEquip();
        SetSkill();
        resistKnocked = info.GetStatOption_Value(E_StatOption.KNOCK_IMMUNE) > 0;
        SetIdleClipName();
        cSkillIconManager = iconManager;
        CalcSkillCooldown(true);
        StartPvpSettingCoolDown();
    }

    /// <summary>The side's material set swapped in for the template's built-in materials, all parts but the guard.</summary>
    public void LoadBoneMaterial(int value)
    {
        string set = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", MaterialSetFolder, value);
        var loaded = new Material?[MaterialParts.Count];
        foreach (var (part, index) in MaterialParts)
        {
            loaded[index] = Assets.Load<Material>(set + part);
            if (index == 7 || loaded[index] is not { } own || Assets.Load<Material>(MaterialFolder + MaterialNames[index]) is not { } builtIn)
            {
                continue;
            }

            bone_animation?.SwapMaterial(builtIn, own);
        }

        (mat_weapon, mat_sub, mat_helm, mat_armor, mat_body, mat_wing) = (loaded[0], loaded[1], loaded[2], loaded[3], loaded[4], loaded[5]);
        (mat_muffler, mat_shield, mat_eye, mat_headTail, mat_backDeco, mat_longHair) = (loaded[6], loaded[7], loaded[8], loaded[9], loaded[10], loaded[11]);
    }

    /// <summary>Every stat of the stored record but the experience; the hero starts with the stored health.</summary>
    public static void CopyStatData(UnitData? data, UnitData? copy_data)
    {
        if (data is null || copy_data is null)
        {
            return;
        }

        long exp = copy_data.Exp;
        copy_data.Copy(data);
        copy_data.Exp = exp;
    }

    /// <summary>The stored party's weapon, sub, helm, armour, wing and shoes.</summary>
    public void SetEquip()
    {
        var info = pvpStatInfo;
        var gd = GX.gd;
        string? weaponId = info?.GetEquippedEquip((int)E_EquipType.WEAPON)?.EquipId;
        var weaponRow = gd.GetEquipDB(weaponId);
        LoadPrefabWeaponAndSetWeaponType(weaponId, false, false);
        SetClipNameFromPrefabWeapon(weaponId, null, null);
        SetWeaponMainTexture(GetEquipAvatarDB(E_EquipType.WEAPON), weaponRow);
        string? subId = info?.GetEquippedEquip((int)E_EquipType.SUB)?.EquipId;
        LoadPrefabShieldAndSetShield(subId);
        SetShieldAndShieldMainTexture(prefab_shield);
        SetSubMainTexture(GetEquipAvatarDB(E_EquipType.SUB), subId is not null, weaponRow);
        SetHelmMainTexture(GetEquipAvatarDB(E_EquipType.HELM), info?.user_sex);
        SetArmorMainTexture(GetEquipAvatarDB(E_EquipType.ARMOR), info?.user_sex);
        SetWingMainTexture(GetEquipAvatarDB(E_EquipType.WING));
        LoadPrefabDashShotAndSetDash(gd.GetEquipDB(info?.GetEquippedEquip((int)E_EquipType.SHOES)?.EquipId));
    }

    /// <summary>The avatar row a slot shows: its changed shape, else its own; none for an empty slot.</summary>
    public AvatarDB? GetEquipAvatarDB(E_EquipType e_type)
    {
        if (pvpStatInfo?.GetEquippedAvatar((int)e_type) is not { } avatar)
        {
            return null;
        }

        return GX.gd.GetAvatarDB(GameData.IsStringNullOrEmptyOrTableNone(avatar.S_AvatarId) ? avatar.AvatarId : avatar.S_AvatarId);
    }

    /// <summary>The combo and four skills of the weapon class's row of the stored grid; no vehicle skill.</summary>
    public void SetSkill()
    {
        if (pvpStatInfo is not { } info)
        {
            return;
        }

        int row = info.pairType - 1;
        string? Column(int c) => row >= 0 && row < OtherStatInfo.SkillRows ? info.equipped_skill[row, c] : null;
        LoadSkill_NormalAttack(Column(0), info.pairType);
        LoadSkill_Active(Column(1));
        LoadSkill_Active2(Column(2));
        LoadSkill_Special(Column(3));
        LoadSkill_Buff(Column(4));
    }

    /// <summary>A weapon costume's first combo clip and idle clip, else the weapon's custom clips.</summary>
    public void SetIdleClipName()
    {
        if (GetEquipAvatarDB(E_EquipType.WEAPON) is { } row)
        {
            if (shot_normalAttackList.Count > 0)
            {
                if (!GameData.IsStringNullOrEmptyOrTableNone(row.clip_name))
                {
                    shot_normalAttackList[0].clip_name = row.clip_name;
                }

                if (!GameData.IsStringNullOrEmptyOrTableNone(row.idle_clip_name))
                {
                    clip_name_idle = row.idle_clip_name;
                }
            }

            return;
        }

        if (GX.gd.GetEquipDB(pvpStatInfo?.GetEquippedEquip((int)E_EquipType.WEAPON)?.EquipId) is { } weapon
            && !GameData.IsStringNullOrEmptyOrTableNone(weapon.clip_name_attack_custom))
        {
            if (shot_normalAttackList.Count > 0)
            {
                shot_normalAttackList[0].clip_name = weapon.clip_name_attack_custom;
            }

            clip_name_idle = weapon.clip_name_idle;
        }
    }

    /// <summary>With row 207 at v, every skill still waits the fraction v of its cool-down; an unreadable row leaves them.</summary>
    public void StartPvpSettingCoolDown()
    {
        if (GX.gd.TryGetGlobalFloat(StartCooldownRow, out float v))
        {
            for (int i = 0; i < SkillSlotCount; i++)
            {
                elapsed_skill_cool_time[i] = skill_cool_time[i] * (1f - v);
            }
        }

        Update_CooldownIcon();
    }

    /// <summary>The side's special options and its equipment-set camp skills, once the companions stand.</summary>
    public void SetEquipSpecialOption()
    {
        if (pvpStatInfo is not { } info)
        {
            return;
        }

        foreach (string key in info.listSpecialSkill)
        {
            cSkillMgr.AddUnitSkill(key);
        }

        GX.gd.SetCampSkill(this, info.listSpecialSkill);
    }

    public void Update_CooldownIcon() => cSkillIconManager?.UpdateHeroSkillIcon();

    /// <summary>A melee weapon of the stored party blocks and rushes; the dash cool-down stays.</summary>
    public override void OnRushIfYouUseMeleeWeapon()
    {
        if (pvpStatInfo?.GetEquippedEquip((int)E_EquipType.WEAPON)?.PairType != 1)
        {
            return;
        }

        isBlock = true;
        hasRush = true;
    }

    protected override void Update()
    {
        if (Update_CheckFirstState())
        {
            return;
        }

        bStop = IsStop();
        if (forceStop)
        {
            Update_IdleAnimation();
            return;
        }

        clip_move = clip_name_move;
        if (bStop)
        {
            if (tweenSlide is { IsActive: true } slide && isDash && dashCollsionType == E_CollisionType.STOP)
            {
                slide.Kill();
                tweenSlide = null;
            }

            if (isDash || Update_HeroSkillAuto())
            {
                return;
            }

            Update_HeroAttackAuto();
            Update_MovePosition();
        }
        else if (!isDash)
        {
            Update_CheckRush(true);
            Update_MoveAnimation();
            Update_MovePosition();
        }
    }

    /// <summary>Outside the fight while paused the hero idles; paused or unable it stands; then its timers, debuffs and step collision.</summary>
    public override bool Update_CheckFirstState()
    {
        var manager = Manager;
        bool paused = pvpgm?.IsPause() ?? false;
        if (paused && manager?.e_pvp_type_battle != PVPGameManager.E_Pvp_Battle_Type.BATTLE)
        {
            Update_IdleAnimation();
            SetDefaultColor();
            return true;
        }

        if (currUnitColorTime > unitColorTime)
        {
            SetDefaultColor();
        }

        if (paused || isDead || unable)
        {
            return true;
        }

        Update_ElapseTime();
        Update_CooldownIcon();
        UpdateDebuff();
        cSkillMgr.UpdateCooldown();
        if (CheckUnabled())
        {
            return true;
        }

        PVPStepCollsion();
        return false;
    }

    /// <summary>Moves the hero back off the enemy's front unit by the overlap and a tenth, out of a knock-down.</summary>
    public void PVPStepCollsion()
    {
        if (isDieKnockdown || pvpgm is not PVPGameManager manager || manager.GetTheLastUnit(direction) is not { } enemy)
        {
            return;
        }

        float gap = direction == IPVPGameManager.PlayerDirection
            ? enemy.Transform.Position.X - (OffsetX(enemy) - (Width(enemy) / 2f)) - (Transform.Position.X + OffsetX(this) + (Width(this) / 2f))
            : Transform.Position.X - (OffsetX(this) - (Width(this) / 2f)) - (enemy.Transform.Position.X + OffsetX(enemy) + (Width(enemy) / 2f));
        if (gap >= 0f)
        {
            return;
        }

        float step = MathF.Abs(gap) + 0.1f;
        var p = Transform.Position;
        Transform.Position = p with { X = direction == IPVPGameManager.PlayerDirection ? p.X - step : p.X + step };
        RemoveDebuff(E_Debuff.KNOCK_DOWN);
    }

    private static float OffsetX(BaseUnit unit) => unit.coll2d?.Offset.X ?? 0f;

    private static float Width(BaseUnit unit) => unit.coll2d?.Bounds.Size.X ?? 0f;

    /// <summary>Always automatic, whatever the player's setting: a skill from a random start slot once the interval passed.</summary>
    public override bool Update_HeroSkillAuto()
    {
        if (!(currAutoSkillCoolTime > autoSkillCoolTime))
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

    /// <summary>The combo's next step; a manual pack chains its steps, then the attack delay runs without the step's own delay.</summary>
    public override void CoAttackAuto()
    {
        if (shot_normalAttackList.Count == 0 || isDead || cSkillPack_normalAttack is not { } pack)
        {
            return;
        }

        var steps = pack.shot_base;
        int a = AttackSequence();
        if (pack.fireType == CShotFireType.SEQ_MANUAL && a < steps.Length - 1)
        {
            Invoke(nameof(CoAttackAuto), steps[a].delay);
            return;
        }

        Invoke(nameof(AttackDelayedComplete), CalcAttackDelayTime(statData.AttackDelay));
    }

    public override bool IsNotAbleToAct(bool isForce)
    {
        if ((pvpgm?.IsPause() ?? false) || isDead || unable || IsHaveDebuff(E_Debuff.STUN) || IsHaveDebuff(E_Debuff.FREEZING))
        {
            return true;
        }

        if (IsHaveDebuff(E_Debuff.KNOCK_DOWN) || isForce)
        {
            return IsHaveDebuff(E_Debuff.KNOCK_DOWN);
        }

        return isGuard || isDash || isSkillActive;
    }

    /// <summary>The signed change; below 1 the hero shows 0 at once, lies knocked down and dies 0.7 s of game time later.</summary>
    public override void SetHealthPoint(long point)
    {
        if (isDead || isIgnore)
        {
            return;
        }

        HealthPoint = Math.Min(HealthPoint + point, MaxHealthPoint);
        cSkillMgr.ActiveSkill(E_UnitSkillActiveType.CHANGE_HEALTH, this, 0);
        pvpgm?.cUIManager?.cBattleUI?.SetHeroHpBar(Math.Max(HealthPoint, 0), MaxHealthPoint, direction);
        if (HealthPoint < 1)
        {
            HealthPoint = 0;
            isDead = true;
            SetDieKnockdown(0.5f, 1f, 0.2f);
        }
    }

    public override void SetDieKnockdown(float height, float dist, float time)
    {
        if (snd_die_knockdown is not null)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_die_knockdown, GX.pd.sfxVolume);
        }

        isDieKnockdown = true;
        Invoke(nameof(CoDie_PVP), time + DieDelay);
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = false;
        }

        if (!IsHaveDebuff(E_Debuff.KNOCK_DOWN) && ShotBase.CreateDebuff(E_Debuff.KNOCK_DOWN, this) is { } knockDown)
        {
            knockDown.SetDebuff(this, new HitOptionData(E_HitOption.KNOCK_DOWN) { option_level = FallKnockDownLevel }, statData);
        }
    }

    /// <summary>The death once, told to the fight manager.</summary>
    public void CoDie_PVP() => Die();
}
