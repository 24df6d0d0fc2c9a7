using System.Numerics;
using Engine.Tweens;
using Game.Battle.Attacks;
using Game.Data;
using Game.Data.Rules;

namespace Game.Battle.Units;

// The normal-attack combo, the attack timing, guard, dash, back step and invincibility.
public partial class HeroUnit
{
    public const float BackStepTime = 0.3f;
    public const float InvincibleTime = 1f;

    /// <summary>The stop range while guarding.</summary>
    public const float GuardStopRange = 0.2f;

    /// <summary>The automatic normal attack of a standing hero; the idle clip when it cannot attack.</summary>
    public void Update_HeroAttackAuto()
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

    /// <summary>One automatic attack, after the attack delay and the pack's least time between attacks.</summary>
    public bool AttackAuto()
    {
        if (IsNotAbleToAct(false) || bAttackDelaying || IsAttackCoolTime())
        {
            return false;
        }

        bAttackDelaying = true;
        CancelInvoke(nameof(AttackDelayedComplete));
        CoAttackAuto();
        return true;
    }

    /// <summary>
    /// The attack button: one attack unless the clip plays or the least time between attacks has not
    /// passed. It ignores the automatic delay and cancels no pending call, so a press can start the
    /// next step before the delay is over.
    /// </summary>
    public void AttackManual()
    {
        if (IsNotAbleToAct(false) || IsAniPlaying(clip_name_attack) || IsAttackCoolTime())
        {
            return;
        }

        bAttackDelaying = true;
        CoAttackAuto();
    }

    /// <summary>True while the least time between two attacks runs; once it has passed it starts again from 0.</summary>
    public bool IsAttackCoolTime()
    {
        if (!(fAttackCoolTime > 0))
        {
            return false;
        }

        if (fAttackCoolTime > currAttackCoolTime)
        {
            return true;
        }

        currAttackCoolTime = 0;
        return false;
    }

    public void AttackDelayedComplete() => bAttackDelaying = false;

    /// <summary>
    /// One step of the combo (also the delayed call "CoAttackAuto"). A manual pack chains its steps
    /// itself, each after the previous step's delay, and only after the last does the attack delay run;
    /// an automatic pack plays one step per attack and adds that step's delay to the attack delay.
    /// </summary>
    public virtual void CoAttackAuto()
    {
        if (shot_normalAttackList.Count == 0 || isDead || cSkillPack_normalAttack is not { } pack)
        {
            return;
        }

        var steps = pack.shot_base;
        int a = AttackSequence();
        float statDelay = statData.AttackDelay;
        if (pack.fireType == CShotFireType.SEQ_MANUAL)
        {
            if (a < steps.Length - 1)
            {
                Invoke(nameof(CoAttackAuto), steps[a].delay);
                return;
            }
        }
        else
        {
            statDelay += steps[a].delay;
        }

        Invoke(nameof(AttackDelayedComplete), CalcAttackDelayTime(statDelay));
        gm?.um?.SetAttackBtnRotation();
    }

    /// <summary>Plays the next normal-attack step and answers its index.</summary>
    public virtual int AttackSequence()
    {
        int index = curAttackIdx;
        var steps = cSkillPack_normalAttack!.shot_base;
        var record = shot_normalAttackList[index];
        shotRange = record.shot_range;
        stopRange = cSkillPack_normalAttack.stopRange;
        clip_name_attack = record.clip_name ?? string.Empty;
        SetClipSpeed(steps, index);
        curAttackClipTime = GetClipTime(clip_name_attack);
        AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
        curAttackIdx = (curAttackIdx + 1) % steps.Length;
        return index;
    }

    /// <summary>The clip's play time plus the stat delay over the attack speed; a speed below 1 never lengthens it.</summary>
    public override float CalcAttackDelayTime(float statDelay)
    {
        float delay = curAttackClipTime + (statDelay / MathF.Max(1f, statData.AttackSpeed));
        if (delay < minAttackDelay)
        {
            return minAttackDelay;
        }

        return delay > maxAttackDelay ? maxAttackDelay : delay;
    }

    /// <summary>
    /// The step's clip plays at its own speed times the attack speed; a step without a speed of its
    /// own plays at the attack speed. A rig without the clip, or a speed that is not positive, is left alone.
    /// </summary>
    public void SetClipSpeed(CShotSet[] steps, int idx)
    {
        if (idx < 0 || idx >= steps.Length)
        {
            return;
        }

        float clipSpeed = steps[idx].clip_speed;
        float speed = clipSpeed > 0 ? clipSpeed * statData.AttackSpeed : statData.AttackSpeed;
        if (!(speed > 0))
        {
            return;
        }

        foreach (var rig in ClipRigs())
        {
            if (rig is not null && rig.HasAnimation(clip_name_attack))
            {
                rig.SetAnimationSpeed(clip_name_attack, speed);
            }
        }
    }

    /// <summary>The clip's length over its playing speed plus 0.1 s; 0.1 s when the rig lacks it.</summary>
    public float GetClipTime(string? clip)
    {
        var rig = FirstRig();
        if (rig is null || clip is null || !rig.HasAnimation(clip))
        {
            return 0.1f;
        }

        return (rig.GetAnimationLength(clip) / rig.GetAnimationSpeed(clip)) + 0.1f;
    }

    // The rigs the hero's clips play on: its skeleton on foot, the vehicle's rigs when riding.
    private IEnumerable<Engine.Animation.SkeletonAnimation?> ClipRigs() =>
        heroType == E_HeroType.VEHICLE ? Bone_vehicles : [bone_animation];

    private Engine.Animation.SkeletonAnimation? FirstRig() =>
        heroType == E_HeroType.VEHICLE ? (Bone_vehicles.Length > 0 ? Bone_vehicles[0] : null) : bone_animation;

    /// <summary>The dash plays the dash shot; a skill plays its running step; anything else the combo's current step.</summary>
    public override void AttackPlayStyle(E_AttackStyle style)
    {
        attackElapsedTime = 0;
        attackStyle = style;
        switch (style)
        {
            case E_AttackStyle.ATTACK_DASH:
                if (prefab_dash_shot?.GetComponent<ShotBase>() is { } dash)
                {
                    dash.attackStyle = E_AttackStyle.ATTACK_DASH;
                }

                AttackPlay(prefab_dash_shot);
                break;
            case E_AttackStyle.ATTACK_ACTIVE:
            case E_AttackStyle.ATTACK_ACTIVE2:
            case E_AttackStyle.ATTACK_SPECIAL:
            case E_AttackStyle.ATTACK_BUFF:
            case E_AttackStyle.ATTACK_VEHICLE:
                var list = SkillList(SlotOfStyle(style));
                AttackPlay(curActiveIdx < list.Count ? list[curActiveIdx] : null);
                break;
            default:
                AttackPlay(curAttackIdx < shot_normalAttackList.Count ? shot_normalAttackList[curAttackIdx] : null);
                break;
        }
    }

    /// <summary>A normal attack in contact does not slide forward, unless the hero dashes.</summary>
    public override bool IsCancelNormalSlide() => attackStyle == E_AttackStyle.ATTACK_NORMAL && !isDash && !bStopRangeCheck;

    /// <summary>The combo leaves from the shot point; the two actives and the vehicle skill from the pack's offset; the rest from the centre.</summary>
    public override Vector3 GetShotPos()
    {
        switch (attackStyle)
        {
            case E_AttackStyle.ATTACK_NORMAL:
                return (pos_shot ?? Transform).Position;
            case E_AttackStyle.ATTACK_ACTIVE:
            case E_AttackStyle.ATTACK_ACTIVE2:
            case E_AttackStyle.ATTACK_VEHICLE:
                var offset = SkillPackOf(SlotOfStyle(attackStyle))?.pos_shot ?? Vector2.Zero;
                if (heroType == E_HeroType.VEHICLE)
                {
                    offset += pos_shot_vehicle;
                }

                return Transform.Position + new Vector3(offset.X, offset.Y, 0);
            default:
                return (pos_center ?? Transform).Position;
        }
    }

    /// <summary>Starts guarding: the guard stands close, ends a rush, and with a shield slows to the shield's speed.</summary>
    public bool SetGuard()
    {
        if (IsNotAbleToAct(false))
        {
            return false;
        }

        bStopRangeCheck = true;
        stopRange = GuardStopRange;
        isGuard = true;
        EndRush();
        if (isEquipedShield)
        {
            statData.MoveSpeed = shield_moveSpeed;
            AniPlay(clip_name_shield);
            cGuard?.PlayGuard();
        }
        else
        {
            AniPlay(clip_name_guard);
        }

        return true;
    }

    /// <summary>Stops guarding; with a shield the move speed returns to the camp's base hero record.</summary>
    public virtual void StopGuard()
    {
        isGuard = false;
        stopRange = orgStopRange;
        if (!isEquipedShield)
        {
            return;
        }

        if (gm?.unitCamp is { } heroCamp)
        {
            statData.MoveSpeed = heroCamp.orgHeroData.MoveSpeed;
        }

        cGuard?.StopGuard();
    }

    /// <summary>An unguardable hit ends the guard: dust and the broken shield show (not in the idle overlay), then the listeners hear it.</summary>
    public void GuardBroken()
    {
        StopGuard();
        if (cCounter is { } counter && !GX.pd.IsSleepMode())
        {
            counter.SceneObject.SetActive(false); // a second break while the dust still flies starts it again
            counter.SceneObject.SetActive(true);
        }

        callbackGuardBroken?.Invoke();
    }

    /// <summary>Plays the guard clip unless it already plays.</summary>
    public void Guard()
    {
        if (!IsAniPlaying(clip_name_guard))
        {
            AniPlay(clip_name_guard);
        }
    }

    /// <summary>A shield attack of the style, unless the attack clip plays.</summary>
    public void AttackShield(E_AttackStyle style)
    {
        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        clip_name_attack = clip_name_shield_attack;
        AttackPlayStyle(style);
    }

    /// <summary>The dash: the dash shot plays with its slide; "CoDashComplete" follows after the dash clip.</summary>
    public virtual bool Dash()
    {
        if (IsNotAbleToAct(false) || isAir)
        {
            return false;
        }

        isDash = true;
        clip_name_attack = clip_name_dash;
        AttackPlayStyle(E_AttackStyle.ATTACK_DASH);
        Invoke(nameof(CoDashComplete), bone_animation?.GetAnimationLength(clip_name_dash) ?? 0f);
        return true;
    }

    public void CoDashComplete()
    {
        isDash = false;
        AniPlay(clip_name_idle);
    }

    /// <summary>
    /// The back step: towards the left whatever the facing, 1 unit plus the dash-distance option's
    /// percent of it, in 0.3 s with an out-exponential ease.
    /// </summary>
    public bool BackStep()
    {
        if (IsNotAbleToAct(false))
        {
            return false;
        }

        float distance = 1f + GX.gd.GetStatOptionValue(1f, E_StatOption.DASH_DISTANCE, 0f);
        Transform.MoveXTo(Transform.Position.X - distance, BackStepTime).SetEase(Ease.OutExpo).OnComplete(BackStepComplete);
        AniPlay(clip_name_back);
        isDash = true;
        return true;
    }

    public void BackStepComplete()
    {
        isDash = false;
        tweenSlide = null;
    }

    /// <summary>Hits are ignored for a second.</summary>
    public void SetInvincible()
    {
        isInvincible = true;
        Invoke(nameof(CoFinishInvincible), InvincibleTime);
    }

    public void CoFinishInvincible() => isInvincible = false;
}
