using Engine.Scene;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// A companion: one of the party's units that walk with the hero. It stops at enemies and on each
/// attack turn fires the first of its timed skills that has come due, or else its one normal attack;
/// it warps to the hero when it falls too far behind, shows its attack gauge on its bar, and its death
/// may fire the hero's necromancer set skill.
/// </summary>
public class FriendUnit : BaseUnit
{
    public const string HpSpBarName = "HpSpBar";
    public const string SpeedUpName = "SpeedUp";

    /// <summary>The summoned companion that still fires the necromancer skill.</summary>
    public const string NecromancerSummon = "F_4_SkeletonKnight_Evo";

    /// <summary>Farther than this behind or ahead of the hero, the companion warps to it.</summary>
    public const float WarpDistance = 11f;

    /// <summary>A guard effect handle; not used by the companion.</summary>
    public BoneGuard? cGuard;

    /// <summary>The companion's slot on the PVP screen; none outside PVP.</summary>
    public Game.Pvp.Scene.PVPSlot_Friend_HpBar? pvp_friend_hpBar;

    /// <summary>The speed-up effect borrowed from the object pool.</summary>
    public SpeedUpEffect? cSpeedUp;

    /// <summary>The party slot (0 to 5) the companion fills.</summary>
    public int partyIndex { get; set; }

    /// <summary>The companion's one normal attack step.</summary>
    public CShotData? s3_shot_attack;

    /// <summary>The timed skills, in the order they were built.</summary>
    public List<FriendTimerSKill> friendTimerSkillList = new();

    public bool IsDead => isDead;

    protected override void Awake()
    {
        statData.SetOwner(this);
        cSkillMgr = new UnitSkillManager(this);
        Init();
        InitAnimator();
        LoadShot();
    }

    protected override void Start()
    {
        if (!isSummonUnit)
        {
            SetNewSkill();
        }

        var gd = GX.gd;
        if (gd.curScene == E_SceneType.INTRO || !gd.isLoaded)
        {
            unitType = E_UnitType.FRIEND;
            if (direction == 0)
            {
                direction = 1;
            }

            targetLayer = Engine.Scene.LayerMask.GetMask(UnitTemplates.MonsterLayer);
        }

        if (gd.curScene == E_SceneType.GAME_PLAY)
        {
            if (gm is not null)
            {
                AttachHpSpBar(HpSpBarName);
            }

            AttachSpeedUp();
        }

        AttachRush();
        AttachSuicide();
        SetAggressive();
    }

    /// <summary>The normal attack step from the unit's shot template.</summary>
    public void LoadShot()
    {
        s3_shot_attack = null;
        if (prefab_shot?.GetComponent<ShotBase>() is not { } shot)
        {
            return;
        }

        s3_shot_attack = new CShotData { shot_base = shot, clip_name = prefab_shot_clipname.ToString(), shot_range = shot.shotRange };
        shotRange = shot.shotRange;
    }

    /// <summary>The normal attack as at creation; the attribute is not used.</summary>
    public void PVPLoadShot(int attrIdx) => LoadShot();

    /// <summary>The timed skills afresh from the companion's row.</summary>
    public void SetNewSkill() => GX.gd.SetFriendSkills(this);

    protected override void Update()
    {
        if (Update_CheckFirstState())
        {
            return;
        }

        Update_ElapseTime();
        SetUIAttackGauge();
        if (IsStop())
        {
            if (forceStop)
            {
                Update_Held();
            }
            else
            {
                Update_BattleNormal();
            }

            return;
        }

        if (pvpType == E_PVPType.PVE && gm?.cHero is { } hero)
        {
            CheckWarpToHero(Transform.Position.X - hero.Transform.Position.X);
        }

        Update_CheckRush(true);
        Update_MoveAnimation();
        if (IsAniPlaying(clip_name_move))
        {
            Move(statData.MoveSpeed);
        }
    }

    /// <summary>The companion's gate; on a boss stage a slide stops at the boss instead of passing it.</summary>
    public override bool Update_CheckFirstState()
    {
        if (CheckPause())
        {
            return true;
        }

        UpdateDebuff();
        cSkillMgr.UpdateCooldown();
        if (CheckUnitPause())
        {
            return true;
        }

        if (pvpType == E_PVPType.PVE && gm is { monCamp: not null, bBossStage: true } && tweenSlide is { IsActive: true } slide && IsCollision() is not null)
        {
            slide.Kill();
            tweenSlide = null;
        }

        return CheckUnabled() || GX.gd.isDefeat;
    }

    /// <summary>The timers, the timed skills' too; the attack timer never runs past the delay.</summary>
    public override void Update_ElapseTime()
    {
        float dt = Engine.Timing.Time.DeltaTime;
        attackElapsedTime += dt;
        currRushTime += dt;
        elapseTime += dt;
        foreach (var skill in friendTimerSkillList)
        {
            skill.currTime += dt;
        }

        if (attackElapsedTime > attackDelayTime)
        {
            attackElapsedTime = attackDelayTime;
        }
    }

    /// <summary>
    /// The attack timing of a standing companion: on each turn the first timed skill that is due
    /// (strictly past its active time) fires instead of the normal attack; at most one per turn.
    /// </summary>
    public void Update_BattleNormal()
    {
        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        attackDelayTime = CalcAttackDelayTime(statData.AttackDelay);
        if (attackDelayTime <= attackElapsedTime)
        {
            attackElapsedTime = 0;
            foreach (var skill in friendTimerSkillList)
            {
                if (skill.currTime > skill.activeTime)
                {
                    skill.Active(this);
                    skill.currTime = 0;
                    return;
                }
            }

            AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
        }
        else if (!IsAniPlaying(clip_name_idle) && !bHitedAni)
        {
            AniPlay(clip_name_idle);
        }
    }

    /// <summary>The companion's one normal attack; without one it never attacks.</summary>
    public override void AttackPlayStyle(E_AttackStyle style)
    {
        if (s3_shot_attack is not null)
        {
            SkillPlay(s3_shot_attack, style);
        }
    }

    /// <summary>Plays one attack step in the style.</summary>
    public void SkillPlay(CShotData cShot, E_AttackStyle style)
    {
        attackStyle = style;
        clip_name_attack = cShot.clip_name ?? string.Empty;
        AttackPlay(cShot);
    }

    public CShotData? GetAttack() => s3_shot_attack;

    /// <summary>Only the attack clip's event fires; a companion pauses no hero.</summary>
    public override void AnimationTrigger(string clipName)
    {
        if (clipName != clip_name_attack)
        {
            return;
        }

        if (unitType != E_UnitType.MONSTER && curCshot is not null)
        {
            StartRoutine(AttackShot(curCshot));
        }
        else if (prefab_curShot is not null)
        {
            StartRoutine(AttackShot(prefab_curShot));
        }
    }

    /// <summary>More than 11 from the hero, the companion is put within 1 of it, keeping its height.</summary>
    public void CheckWarpToHero(float dist)
    {
        if (!(MathF.Abs(dist) > WarpDistance) || gm?.cHero is not { } hero)
        {
            return;
        }

        var p = Transform.Position;
        Transform.Position = p with { X = hero.Transform.Position.X + BattleRandom.Current.Range(-1f, 1f) };
    }

    /// <summary>The attack gauge on the bar: the part of the delay passed.</summary>
    public void SetUIAttackGauge()
    {
        if (hpspBar is null)
        {
            return;
        }

        float fraction = attackElapsedTime / attackDelayTime;
        SetFill(spr_sp_fg, float.IsNaN(fraction) || fraction < 0 ? 0f : fraction);
    }

    /// <summary>Binds the companion to its slot of the PVP screen's row (none leaves it without one).</summary>
    public void Attach_PVP_HpBar(Game.Pvp.Scene.PVPSlot_Friend_HpBar? slot)
    {
        pvp_friend_hpBar = slot;
        slot?.SetData(this);
    }

    /// <summary>The health fill; a companion without one takes its bar first.</summary>
    public override void CalcHpGage(bool isInit)
    {
        pvp_friend_hpBar?.SetHpBar(HealthPoint, MaxHealthPoint);
        if (spr_hp_fg is null)
        {
            if (pvpType == E_PVPType.PVE)
            {
                AttachHpSpBar(HpSpBarName);
            }

            return;
        }

        float fraction = (float)HealthPoint / MaxHealthPoint;
        SetFill(spr_hp_fg, float.IsNaN(fraction) || fraction < 0 ? 0f : fraction);
    }

    /// <summary>Changes the health; below 1 the companion dies and may fire the necromancer skill.</summary>
    public override void SetHealthPoint(long point)
    {
        if (isDead || isIgnore)
        {
            return;
        }

        if (ApplyHealthChange(point))
        {
            DieAtZero();
        }

        CalcHpGage(false);
        CheckSuicideAttack();
    }

    /// <summary>The suicide check.</summary>
    public void OnSetHealth() => CheckSuicideAttack();

    /// <summary>
    /// The hero's necromancer set skill fires once per companion at its death; a summoned companion
    /// counts only when it is the skeleton knight.
    /// </summary>
    public override void OnDeath()
    {
        // The row shows the death whatever the set skill does below.
        pvp_friend_hpBar?.SetFriendDie();
        const string key = GameData.CampSkillNecromancerPower;
        if ((isSummonUnit && Name != NecromancerSummon) || list_action_check.Contains(key))
        {
            return;
        }

        if (pvpType == E_PVPType.PVE)
        {
            if (gm is { } manager && manager.IsContainSpecialSkills(key))
            {
                manager.ActiveSpecialSkill(key, manager.cHero);
                list_action_check.Add(key);
            }
        }
        else if (pvpgm is { } pvp && pvp.IsContainSpecialSkills(key, direction))
        {
            pvp.ActiveSpecialSkill(key, pvp.GetHeroUnit(direction), direction);
            list_action_check.Add(key);
        }
    }

    /// <summary>A hit on a companion; companions show no hit flash.</summary>
    public override void Hited(SceneObject? shot) => HitedWithoutFlash(shot);

    /// <summary>The borrowed speed-up goes back to the pool with the bars.</summary>
    public override void CheckDiePushObject()
    {
        if (cSpeedUp is not null && cSpeedUp.IsAlive)
        {
            ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.CACHDATA, cSpeedUp.SceneObject);
        }

        cSpeedUp = null;
    }

    /// <summary>Borrows the speed-up effect, hidden under the companion, unless the companion carries one.</summary>
    public void AttachSpeedUp()
    {
        if (Transform.Find(SpeedUpName) is not null || ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, SpeedUpName) is not { } speedUp)
        {
            return;
        }

        speedUp.Transform.SetParent(Transform, worldPositionStays: false);
        speedUp.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        speedUp.SetActive(false);
        cSpeedUp = speedUp.GetComponent<SpeedUpEffect>();
    }

    /// <summary>Sets a companion up for a side: facing, layers, normal attack, type.</summary>
    public void SetUnit(int direction, int attrIdx)
    {
        SetDirection(direction);
        bool left = direction < 1;
        targetLayer = Engine.Scene.LayerMask.GetMask(left ? UnitTemplates.UnitLayer : UnitTemplates.MonsterLayer);
        SceneObject.Layer = Engine.Scene.Layers.NameToLayer(left ? UnitTemplates.MonsterLayer : UnitTemplates.UnitLayer);
        PVPLoadShot(attrIdx);
        unitType = E_UnitType.FRIEND;
    }

    /// <summary>Faces the companion.</summary>
    public void SetDir(int dir) => SetDirection(dir);

    /// <summary>The companion fights in a PVP fight.</summary>
    public void SetPVPUnit(IPVPGameManager manager)
    {
        pvpgm = manager;
        pvpType = E_PVPType.PVP;
    }

    /// <summary>A copy of a template gets its own list of timed skills.</summary>
    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        friendTimerSkillList = new List<FriendTimerSKill>();
    }
}
