using System.Collections;
using System.Numerics;
using Engine.Physics2D;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;

namespace Game.Battle.Units;

// The frame step of an ordinary monster and the pieces the other units reuse: the gate, the stop
// probes, waiting, rushing, attack timing and walking.
public partial class BaseUnit
{
    public const string RushBuffId = "MyRush";

    // Reused for every probe, so the frame step casts without allocating.
    private static readonly Vector2 s_right = new(1, 0);

    /// <summary>The start of an ordinary monster.</summary>
    protected override void Start()
    {
        if (animator is not null)
        {
            // A sprite unit attacks as soon as it first stands, and may rush at once.
            attackDelayTime = attackElapsedTime = statData.AttackDelay;
            currRushTime = rushCoolTime;
        }

        groundPosY = Transform.Position.Y;
        if (gm is not null && gm.sceneType == Data.E_SceneType.GAME_PLAY)
        {
            AttachHpBar("HpBar", false);
        }

        AttachRush();
        AttachSuicide();
    }

    protected override void Update()
    {
        if (Update_CheckFirstState())
        {
            return;
        }

        Update_ElapseTime();
        if (IsStop())
        {
            if (forceStop)
            {
                Update_Held();
            }
            else
            {
                Update_StopAttack();
            }
        }
        else
        {
            Update_CheckRush(true);
            Update_MoveAnimation();
            Update_MovePosition();
        }
    }

    /// <summary>The gate of the frame step; true skips the rest of the frame. The hit flash counts down even then.</summary>
    public virtual bool Update_CheckFirstState()
    {
        if (nDamageColorFrameCount > 0)
        {
            Update_SetOriginColor();
        }

        if (CheckPause() || GX.gd.isDefeat)
        {
            return true;
        }

        BackStepCollsion();
        UpdateDebuff();
        cSkillMgr.UpdateCooldown();
        return CheckUnitPause() || CheckUnabled();
    }

    public bool CheckPause()
    {
        bool paused = gm is not null ? gm.IsPause() : pvpgm?.IsPause() ?? false;
        return paused || isDead || unable;
    }

    /// <summary>While the manager pauses every unit the animation stands still; it resumes after.</summary>
    public bool CheckUnitPause()
    {
        if (gm is null)
        {
            return false;
        }

        if (gm.IsUnitPause())
        {
            if (animator is not null)
            {
                animator.Pause();
                cPartsUnit?.PausePartsAni();
            }
            else
            {
                bone_animation?.Stop();
            }

            return true;
        }

        if (animator is { IsPaused: true })
        {
            animator.Resume();
            cPartsUnit?.ResumePartsAni();
        }

        return false;
    }

    /// <summary>In the air, stunned, frozen or knocked down.</summary>
    public bool CheckUnabled() =>
        isAir || IsHaveDebuff(E_Debuff.STUN) || IsHaveDebuff(E_Debuff.FREEZING) || IsHaveDebuff(E_Debuff.KNOCK_DOWN);

    public virtual void Update_ElapseTime()
    {
        float dt = Time.DeltaTime;
        attackElapsedTime += dt;
        currRushTime += dt;
        elapseTime += dt;
    }

    public virtual void Update_IdleAnimation()
    {
        if (!IsAniPlaying(clip_name_attack) && !bHitedAni && !IsAniPlaying(clip_name_idle))
        {
            AniPlay(clip_name_idle);
        }
    }

    /// <summary>The attack timing of a standing unit.</summary>
    public void Update_StopAttack()
    {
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
        else if (!IsAniPlaying(clip_name_idle) && !bHitedAni)
        {
            AniPlay(clip_name_idle);
        }
    }

    /// <summary>Delay = stat delay / attack speed (0 counts as 0.01), clamped to the unit's bounds.</summary>
    public virtual float CalcAttackDelayTime(float statDelay)
    {
        float speed = statData.AttackSpeed;
        float delay = statDelay / (speed == 0f ? 0.01f : speed);
        if (delay < minAttackDelay)
        {
            return minAttackDelay;
        }

        return delay > maxAttackDelay ? maxAttackDelay : delay;
    }

    public virtual void Update_MoveAnimation()
    {
        if (!IsAniPlaying(clip_name_attack) && !bHitedAni && !IsAniPlaying(clip_name_move))
        {
            AniPlay(clip_name_move);
        }
    }

    public virtual void Update_MovePosition()
    {
        if (IsAniPlaying(clip_name_move))
        {
            Move(statData.MoveSpeed);
        }
    }

    /// <summary>Moves along x by the frame's scaled time x facing x speed.</summary>
    public void Move(float speed)
    {
        float dx = Time.DeltaTime * direction * speed;
        if (pvpgm?.Walk(this, dx) == true)
        {
            return;
        }

        var p = Transform.Position;
        Transform.Position = p with { X = p.X + dx };
    }

    /// <summary>Ends a running slide without completing it and steps back by <paramref name="step"/>.</summary>
    public void CancelSlide(float step)
    {
        tweenSlide?.Kill();
        tweenSlide = null;
        if (step != 0)
        {
            MoveX(-step);
        }
    }

    private void MoveX(float dx)
    {
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + dx };
    }

    /// <summary>An attack clip's event: only the current attack clip counts.</summary>
    public virtual void AnimationTrigger(string clipName)
    {
        if (clipName != clip_name_attack)
        {
            return;
        }

        if (unitType is E_UnitType.HERO or E_UnitType.FRIEND && curCshot is not null)
        {
            StartRoutine(AttackShot(curCshot));
            if (gm is not null && curCshot.shot_base is { isPauseHero: true } shot)
            {
                gm.SetHeroPause(shot.pauseHeroDuration);
            }
        }
        else if (prefab_curShot is not null)
        {
            StartRoutine(AttackShot(prefab_curShot));
        }
    }

    /// <summary>Whether the unit must stand this frame: held, touching an enemy, or an enemy within its attack's reach.</summary>
    public bool IsStop()
    {
        if (forceStop)
        {
            return true;
        }

        var p = Transform.Position;
        if (bStopRangeCheck)
        {
            if (StopCollision(new Vector2(FrontOffset() * direction + p.X, p.Y), stopRange, targetLayer) is null)
            {
                return false;
            }

            bStopRangeCheck = false;
            EndRush();
            return true;
        }

        // A unit without a shot point probes its reach from its own position.
        var shotAt = pos_shot is not null ? pos_shot.Position : p;
        float reach = ((shotAt.X - p.X) * direction) + shotRange;
        if (StopCollision(new Vector2(p.X, shotAt.Y), reach, targetLayer) is null)
        {
            bStopRangeCheck = true;
            return false;
        }

        EndRush();
        return true;
    }

    /// <summary>The enemy probe: a ray along the facing, and behind too with <see cref="useBackwardAttack"/>.</summary>
    public SceneObject? StopCollision(Vector3 originPos, float range, LayerMask layerTarget) =>
        StopCollision(new Vector2(originPos.X, originPos.Y), range, layerTarget);

    public SceneObject? StopCollision(Vector2 origin, float range, LayerMask layerTarget)
    {
        var ahead = s_right * direction;
        if (Physics.Raycast(origin, ahead, range, layerTarget, out var hit))
        {
            return hit.SceneObject;
        }

        if (useBackwardAttack && Physics.Raycast(origin, -ahead, range, layerTarget, out hit))
        {
            return hit.SceneObject;
        }

        return null;
    }

    /// <summary>The contact probe with a fixed length of 0.05.</summary>
    public SceneObject? IsCollision()
    {
        var p = Transform.Position;
        return StopCollision(new Vector2(FrontOffset() * direction + p.X, p.Y), 0.05f, targetLayer);
    }

    /// <summary>Half the collider's width plus its offset: how far the front edge lies from the unit's x.</summary>
    private float FrontOffset() => coll2d is BoxCollider2D box ? (box.Size.X * 0.5f) + box.Offset.X : 0f;

    private float LeftEdge() => Transform.Position.X - FrontOffset();

    private float RightEdge() => Transform.Position.X + FrontOffset();

    /// <summary>Keeps monsters from walking into the hero's side: the overlapping one gives way.</summary>
    public void BackStepCollsion()
    {
        if (gm is null || isDieKnockdown || gm.cHero is not { } hero || coll2d is { IsActiveAndEnabled: false })
        {
            return;
        }

        float overlap = LeftEdge() - hero.RightEdge();
        if (overlap < 0)
        {
            float step = MathF.Abs(overlap) + 0.3f;
            if (unitType2 is E_UnitType2.FIXED_UNIT or E_UnitType2.FIXED_OBJECT || resistKnocked)
            {
                hero.CancelSlide(step);
            }
            else
            {
                MoveX(step);
                RemoveDebuff(E_Debuff.KNOCK_DOWN);
            }

            hero.bStopRangeCheck = false;
        }

        if (gm.unitCamp is not { } heroCamp)
        {
            return;
        }

        foreach (var friend in heroCamp.GetFriendList())
        {
            float o = LeftEdge() - friend.RightEdge();
            if (o >= 0)
            {
                continue;
            }

            float step = MathF.Abs(o) + 0.3f;
            if (unitType2 is E_UnitType2.FIXED_UNIT or E_UnitType2.FIXED_OBJECT)
            {
                friend.CancelSlide(step);
            }
            else
            {
                MoveX(step);
            }

            friend.bStopRangeCheck = false;
        }
    }

    /// <summary>The boss king's push: the hero gives way once it overlaps by more than 0.5.</summary>
    public void PushHeroCollsion()
    {
        if (gm?.cHero is not { } hero)
        {
            return;
        }

        float overlap = LeftEdge() - hero.RightEdge();
        if (overlap < -0.5f)
        {
            hero.CancelSlide(MathF.Abs(overlap) + 0.2f);
        }
    }

    /// <summary>A held unit idles, and one that waits for an enemy looks for it.</summary>
    public void Update_Held()
    {
        if (bWaitingState)
        {
            Update_Waiting();
        }

        Update_IdleAnimation();
    }

    /// <summary>While held and waiting: every fifth call, wakes when an enemy is within the waiting range.</summary>
    public void Update_Waiting()
    {
        idx_checkWaiting++;
        if (idx_checkWaiting % 5 != 0)
        {
            return;
        }

        var p = Transform.Position;
        if (StopCollision(new Vector2(p.X, p.Y), fWaitingRange, targetLayer) is not null)
        {
            bWaitingState = false;
            forceStop = false;
        }
    }

    /// <summary>Every third call, probes the rush reach; an enemy in it starts a rush once per approach and cool-down.</summary>
    public void Update_CheckRush(bool startRush)
    {
        if (!hasRush)
        {
            return;
        }

        idx_checkRush++;
        if (idx_checkRush % 3 != 0)
        {
            return;
        }

        var from = (pos_shot ?? Transform).Position;
        if (StopCollision(new Vector2(from.X, from.Y), rushRange, targetLayer) is null)
        {
            rushOn = false;
            EndRush();
            return;
        }

        if (rushOn || currRushTime < rushCoolTime)
        {
            return;
        }

        rushOn = true;
        if (startRush)
        {
            currRushTime = 0;
            StartRush();
        }
    }

    public void StartRush()
    {
        if (cRushEffect is null)
        {
            AttachRush();
        }

        cRushEffect?.SetActive(true);
        statData.AddStat(new BuffStat().AddMoveSpeed(rushSpeed).SetUid(RushBuffId));
    }

    public void EndRush()
    {
        if (!hasRush)
        {
            return;
        }

        if (cRushEffect is null)
        {
            AttachRush();
        }

        cRushEffect?.SetActive(false);
        if (statData.FindStat(RushBuffId) is not null)
        {
            statData.RemoveStat(RushBuffId);
        }
    }

    /// <summary>Finds or borrows the rush effect ("Rush") and hides it.</summary>
    public void AttachRush()
    {
        if (!hasRush)
        {
            return;
        }

        if (cRushEffect is null)
        {
            cRushEffect = Transform.Find("Rush")?.SceneObject;
            if (cRushEffect is null && ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, "Rush") is { } rush)
            {
                PutUnder(rush, Vector3.Zero);
                cRushEffect = rush;
            }
        }

        cRushEffect?.SetActive(false);
    }

    /// <summary>Parents an instance of the effect template at the path to the unit at zero position and unit scale; nothing for a missing template.</summary>
    public void AttachRush(string effectPath)
    {
        if (Engine.Resources.Assets.Load<SceneObject>(effectPath) is not { } template)
        {
            return;
        }

        var copy = ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, template.Name) ?? SceneObject.Instantiate(template);
        PutUnder(copy, Vector3.Zero);
        cRushEffect = copy;
        AttachRush();
    }

    private void PutUnder(SceneObject obj, Vector3 localPosition)
    {
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = Vector3.One;
    }
}
