using Engine.Animation;
using Engine.Physics2D;
using Engine.Scene;
using Game.Battle.Attacks;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// Elite monsters: strong attacks on the attack timer, or, with a skeleton look on the unit, a
/// sequence of the look's attack steps, each with its own clip, reach and shot.
/// </summary>
public class EliteUnit : BaseUnit
{
    public BoneEquip? boneEquip;

    public bool useBoneEquip;

    public List<SceneObject?> prefab_attackList = new();

    public List<string> attack_clip_nameList = new();

    public List<float> attack_shotRangeList = new();

    public int curAttackIdx;

    /// <summary>Length in seconds of the clip of the step being played.</summary>
    public float curAttackClipTime { get; set; }

    /// <summary>From the start of a sequence step until its delay has run out.</summary>
    public bool bAttackDelaying;

    public override void InitData()
    {
        base.InitData();
        boneEquip = GetComponent<BoneEquip>();
        useBoneEquip = boneEquip is not null;
    }

    protected override void Start()
    {
        StartCommon();
        TakeMonsterSide();
        if (shotRange == 0)
        {
            shotRange = 0.5f;
        }

        groundPosY = Transform.Position.Y;
        if (gm is not null && gm.sceneType is E_SceneType.GAME_PLAY or E_SceneType.INTRO)
        {
            AttachHpBar("HpBar", false);
            AttachSuicide();
        }
        else if (Transform.Find("Mark") is { } mark)
        {
            mark.SceneObject.SetActive(false);
        }

        EndStart();
    }

    /// <summary>A sprite unit's attack timer starts full, and it may rush at once.</summary>
    protected void StartCommon()
    {
        if (animator is not null)
        {
            attackDelayTime = attackElapsedTime = statData.AttackDelay;
            currRushTime = rushCoolTime;
        }
    }

    /// <summary>The monster side the spawner gave it: enemies on the unit layer, facing left.</summary>
    protected void TakeMonsterSide()
    {
        targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
        direction = -1;
        unitType = E_UnitType.MONSTER;
    }

    /// <summary>The last steps: the appear effect's end when there is none, then the look.</summary>
    protected void EndStart()
    {
        if (GetComponent<BaseApear>() is null)
        {
            ApearComplete();
        }

        if (useBoneEquip)
        {
            LoadBoneEquip();
        }
    }

    /// <summary>Clips, attack steps, stop range and shot point from the look.</summary>
    public void LoadBoneEquip()
    {
        if (boneEquip is not { } look)
        {
            return;
        }

        clip_name_move = look.clip_name_move.ToString();
        clip_name_idle = look.clip_name_idle.ToString();
        clip_name_fall = look.clip_name_fall.ToString();
        prefab_attackList.Clear();
        attack_clip_nameList.Clear();
        attack_shotRangeList.Clear();
        foreach (var step in look.shot_attack)
        {
            prefab_attackList.Add(step.prefab_shot);
            attack_clip_nameList.Add(step.clip_name.ToString());
            attack_shotRangeList.Add(step.prefab_shot?.GetComponent<ShotBase>()?.shotRange ?? 0f);
        }

        if (attack_shotRangeList.Count > 0)
        {
            shotRange = attack_shotRangeList[0];
        }

        stopRange = look.stopRange;
        if (look.pos_shot_attack is { } point && pos_shot is not null)
        {
            pos_shot.LocalPosition = point.Position;
        }
    }

    protected override void Update()
    {
        if (Update_CheckFirstState())
        {
            return;
        }

        if (IsStop())
        {
            if (forceStop)
            {
                Update_Held();
                return;
            }

            tweenSlide?.Kill();
            tweenSlide = null;
            if (useBoneEquip)
            {
                Update_BattleSequance();
            }
            else
            {
                Update_ElapseTime();
                Update_Battle();
            }
        }
        else
        {
            Update_CheckRush(true);
            Update_MoveAnimation();
            Update_MovePosition();
        }
    }

    /// <summary>The timer-driven attack of the class: strong attacks for an elite.</summary>
    protected virtual void Update_Battle() => Update_BattleNormal();

    /// <summary>The flash countdown, pauses, debuffs and cool-downs, then the back step and the unable test.</summary>
    public override bool Update_CheckFirstState()
    {
        if (nDamageColorFrameCount > 0)
        {
            Update_SetOriginColor();
        }

        if (CheckPause())
        {
            return true;
        }

        UpdateDebuff();
        cSkillMgr.UpdateCooldown();
        if (CheckUnitPause() || GX.gd.isDefeat)
        {
            return true;
        }

        BackStepCollsion();
        return CheckUnabled();
    }

    public void Update_BattleNormal()
    {
        if (attackType == E_AttackType.NORMAL)
        {
            attackType = E_AttackType.ATTACK_STRONG;
        }

        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        clip_name_attack = base_clip_name_attack;
        attackDelayTime = CalcAttackDelayTime(statData.AttackDelay);
        if (attackDelayTime <= attackElapsedTime)
        {
            attackElapsedTime = 0;
            AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
        }
        else
        {
            IdleUnlessBusy();
        }
    }

    /// <summary>Idle, unless it already plays or the hit clip runs.</summary>
    protected void IdleUnlessBusy()
    {
        if (!IsAniPlaying(clip_name_idle) && !bHitedAni)
        {
            AniPlay(clip_name_idle);
        }
    }

    public void Update_BattleSequance()
    {
        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        if (!AttackAuto() && !IsAniPlaying(clip_name_idle))
        {
            AniPlay(clip_name_idle);
        }
    }

    /// <summary>Starts the next step unless the last one's delay still runs; the delay is the clip plus the stat delay, clamped.</summary>
    public bool AttackAuto()
    {
        // A look without attack steps has nothing to play: the unit idles instead.
        if (bAttackDelaying || prefab_attackList.Count == 0)
        {
            return false;
        }

        AttackSequence();
        bAttackDelaying = true;
        float d = curAttackClipTime + statData.AttackDelay;
        if (d < minAttackDelay)
        {
            d = minAttackDelay;
        }

        if (d > maxAttackDelay)
        {
            d = maxAttackDelay;
        }

        Invoke(nameof(AttackDelayedComplete), d);
        return true;
    }

    public void AttackSequence()
    {
        int i = curAttackIdx;
        shotRange = attack_shotRangeList[i];
        clip_name_attack = attack_clip_nameList[i];
        curAttackClipTime = bone_animation?.GetAnimationLength(clip_name_attack) ?? 0f;
        prefab_shot = prefab_attackList[i];
        AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
        curAttackIdx = (i + 1) % prefab_attackList.Count;
    }

    public void AttackDelayedComplete() => bAttackDelaying = false;

    public override void AttackPlayStyle(E_AttackStyle style)
    {
        attackStyle = style;
        AttackPlay(prefab_shot);
    }

    public override void SetHealthPoint(long point)
    {
        if (isDead)
        {
            return;
        }

        if (ApplyHealthChange(point))
        {
            isDead = true;
            HealthPoint = 0;
            SetDieKnockdown(0.5f, 1f, 0.5f);
            CheckTrueBoss(false);
        }

        CalcHpGage(false);
        gm?.um?.CalcMonHpGage(this, point);
        CheckSuicideAttack();
    }

    public override void AnimationTrigger(string clipName)
    {
        if (clipName == clip_name_attack && prefab_curShot is not null)
        {
            StartRoutine(AttackShot(prefab_curShot));
        }
    }

    public override void AnimationCompleted(SpriteAnimator anm, SpriteClip clip)
    {
        if (clip.Name == clip_name_attack || clip.Name == clip_name_fall)
        {
            ResetAttackTime();
        }
    }

    public void ResetAttackTime()
    {
        attackElapsedTime = 0;
        attackType = E_AttackType.NORMAL;
    }
}
