/*
 * Runs a skeleton-animated boss from entrance to removal. InitAnimator gives the rig private
 * materials, and Start plays the entrance and marks the unit as a king boss. Each Update first
 * passes Update_CheckFirstState, then attacks, walks or idles; eTypeBattle decides whether attacks
 * are picked by weighted roll or by cool-down, and both paths end in PlayEntry. Damage arrives
 * through Hited, while SetHealthPoint detects death, starts the effects and schedules CoFinishDie,
 * which tells the camp and may remove the body. The isDead flag ties these together: it starts the
 * grey fade and blocks further health changes.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Attacks;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Units;

/// <summary>
/// The great bosses: a skeleton monster with weighted (or cool-down) attacks, an entrance clip, and a
/// heavy death (shake, bomb or death effect, background flash, a grey fade of the body) whose removal
/// waits for the zone's reward drops.
/// </summary>
public class BossKingUnit : BaseUnit
{
    /// <summary>
    /// Least time in seconds between two attacks in cool-down mode, on top of the unit's attack
    /// delay and each entry's own cool-down.
    /// </summary>
    public const float GLOBAL_COOL_DOWN = 1.0f;
    public const string ClipEntrance = "entrance";
    /// <summary>
    /// Seconds from Start to the idle clip. It is a fixed wait, not read from the clip, so an
    /// entrance of another length needs this changed too.
    /// </summary>
    public const float EntranceTime = 3.4f;

    /// <summary>Saturation lost per real second once dead: grey in 4 s.</summary>
    public const float SaturationFadePerSecond = 0.25f;

    public Material? mat_lastboss;
    public Material? mat_lastboss_add;
    public string? tex_lastboss;
    public string? tex_lastboss_add;

    /// <summary>
    /// The attacks to choose from; curAttackIdx indexes this array. Weighted mode picks by rate,
    /// cool-down mode by each entry's coolDownFlew.
    /// </summary>
    public RateShotSet[] attackList = [];

    /// <summary>The last chosen attack.</summary>
    public int curAttackIdx;

    /// <summary>
    /// Seconds since the last attack; it advances only in cool-down mode.
    /// </summary>
    public float globalCoolDownFlew;

    /// <summary>
    /// Only CoolDown is tested for; any other value takes the weighted path.
    /// </summary>
    public E_TypeBattle eTypeBattle = E_TypeBattle.Random;

    /// <summary>
    /// Replaces the normal death effect with the pooled bomb, and so skips the background flash as
    /// well.
    /// </summary>
    public bool useOldBombEffect;
    public bool useBgColor;
    public Color bossBgColor = new(0, 0, 0, 0);
    public bool useDieBgEffColor;
    public Color dieBgEffectColor = new(0, 0, 0, 0);
    public float dieBgEffTime = 2f;
    public float dieBgEffWaitTime = 1f;
    public float dieBgEffEndTime = 0.4f;

    /// <summary>Remove the body even when it is the last boss.</summary>
    public bool destroyBoss;

    public float dieEffectTime = 1f;

    /// <summary>
    /// Lets the boss change position, even during an attack; without it the boss idles where it
    /// stands between attacks.
    /// </summary>
    public bool moveBoss;

    public float currSaturation = 1f;

    /// <summary>The rig's own materials, which carry the saturation (the unit's property block).</summary>
    public List<Material>? mpb;

    public SkeletonAnimation? meshRen;

    /// <summary>
    /// Multiplier for debuff effects on a boss without a sprite animator: an effect of scale 1 is
    /// shown at 4.
    /// </summary>
    public float forceDebufScaleValue = 4f;

    public override void InitAnimator()
    {
        bone_animation = Transform.Find("bone_unit")?.SceneObject.GetComponent<SkeletonAnimation>();
        if (bone_animation is not null)
        {
            bone_animation.UserEvent += BoneAnimationEventTrigger;
            clip_name_idle = "idle";
            clip_name_fall = "fall";
            clip_name_hited = "hit";
            clip_name_move = "move";
            meshRen = bone_animation;
            mpb = new List<Material>();
            foreach (var shared in bone_animation.Data?.Materials ?? [])
            {
                // The skeleton data's materials can serve several units, so each is cloned and
                // swapped in; fading the shared ones would grey every unit drawn with them.
                var own = shared.Clone();
                bone_animation.SwapMaterial(shared, own);
                mpb.Add(own);
            }
        }

        if (mat_lastboss is not null)
        {
            mat_lastboss.Texture = tex_lastboss;
        }

        if (mat_lastboss_add is not null)
        {
            mat_lastboss_add.Texture = tex_lastboss_add;
        }
    }

    protected override void Start()
    {
        // Taken here rather than at creation, so it records the height at which the boss has been
        // placed by the time it starts.
        groundPosY = Transform.Position.Y;
        if (gm is not null && gm.sceneType == E_SceneType.GAME_PLAY)
        {
            gm.um?.ShowBossStatus(statData.unitData);
        }

        if (bone_animation is not null)
        {
            if (bone_animation.HasAnimation(ClipEntrance))
            {
                bone_animation.Play(ClipEntrance);
                // The entrance is left by timer: ApearComplete switches to idle after
                // EntranceTime, and Update_IdleAnimation leaves the clip alone until then.
                Invoke(nameof(ApearComplete), EntranceTime);
            }
            else
            {
                AniPlay(clip_name_idle);
            }
        }

        // These marks are set only now, so code that runs between creation and Start still sees
        // the earlier values.
        unitType = E_UnitType.MONSTER;
        monType = E_MonType.BOSS;
        unitType2 = E_UnitType2.BOSS_KING;
        // CoFinishDie hides this background again under the same flag.
        if (useBgColor && gm?.thirdaryBg is { } bg)
        {
            bg.SceneObject.SetActive(true);
            bg.Color = bossBgColor;
        }
    }

    public override void ApearComplete()
    {
        // A boss killed during its entrance is already playing its fall clip; the pending call
        // must not replace that with idle.
        if (!isDead)
        {
            AniPlay(clip_name_idle);
        }
    }

    protected override void Update()
    {
        if (Update_CheckFirstState())
        {
            return;
        }

        Update_ElapseTime();
        // Timers advance before the stop test, so cool-downs also recover while the boss is held
        // or in the middle of an attack clip.
        if (eTypeBattle == E_TypeBattle.CoolDown)
        {
            float dt = Time.DeltaTime;
            globalCoolDownFlew += dt;
            for (int i = 0; i < attackList.Length; i++)
            {
                attackList[i].coolDownFlew += dt;
            }
        }

        if (IsStop())
        {
            // A hold outranks attacking and moving, so this returns before both.
            if (forceStop)
            {
                Update_Held();
                return;
            }

            if (eTypeBattle == E_TypeBattle.CoolDown)
            {
                Update_coolDownBossKingAttack();
            }
            else
            {
                Update_BossKingAttack();
            }

            // Only the position is updated here; the attack step above has already chosen between
            // attack and idle clips, and a move clip would cut in on it.
            if (moveBoss)
            {
                Update_MovePosition();
            }
        }
        else if (moveBoss)
        {
            Update_MoveAnimation();
            Update_MovePosition();
        }
        else
        {
            Update_IdleAnimation();
        }
    }

    /// <summary>The grey fade on real time once dead, then pauses, the push, debuffs and cool-downs; no flash restore.</summary>
    public override bool Update_CheckFirstState()
    {
        // Runs before the pause and defeat checks and on unscaled time, so the body goes on
        // greying while the battle is paused or slowed. Two real seconds after death the
        // saturation is 1 - 0.25 * 2 = 0.5; it stops at 0.
        if (isDead && currSaturation > 0)
        {
            currSaturation = Math.Max(0f, currSaturation - (SaturationFadePerSecond * Time.UnscaledDeltaTime));
            foreach (var m in mpb ?? [])
            {
                m.SetFloat(ConstShader.Ins.Sat, currSaturation);
            }
        }

        // True tells Update to skip the rest of the frame, so debuffs and skill cool-downs stand
        // still as well.
        if (CheckPause() || CheckUnitPause() || GX.gd.isDefeat)
        {
            return true;
        }

        PushHeroCollsion();
        UpdateDebuff();
        cSkillMgr.UpdateCooldown();
        return CheckUnabled();
    }

    /// <summary>Idle unless attacking, already idle or hit; the entrance is not cut short (its own end plays idle).</summary>
    public override void Update_IdleAnimation()
    {
        if (!IsAniPlaying(clip_name_attack) && !IsAniPlaying(clip_name_idle) && !bHitedAni && !IsAniPlaying(ClipEntrance))
        {
            AniPlay(clip_name_idle);
        }
    }

    public override void AttackPlayStyle(E_AttackStyle style)
    {
        // Plays whatever prefab_shot holds, so PlayEntry has to set it first.
        attackStyle = style;
        AttackPlay(prefab_shot);
    }

    public bool IsReadyToShot() => RateShotSet.FirstReadyFrom(attackList, 0) >= 0;

    /// <summary>
    /// Weighted mode: once the attack delay has passed, a roll picks the entry. While an attack
    /// clip plays nothing is chosen, so attacks do not overlap.
    /// </summary>
    public void Update_BossKingAttack()
    {
        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        // Worked out anew on each call, so a change to the attack delay stat affects the wait
        // already running.
        attackDelayTime = CalcAttackDelayTime(statData.AttackDelay);
        if (attackDelayTime <= attackElapsedTime)
        {
            attackElapsedTime = 0;
            globalCoolDownFlew = 0;
            // Drawn before the empty-list check, so a boss without attacks still uses up one
            // battle random number per delay.
            int r = BattleRandom.Current.Range(0, 100);
            // With no attacks there is no entry to read: the timers reset and nothing is played.
            if (attackList.Length == 0)
            {
                return;
            }

            curAttackIdx = RateShotSet.ChooseByRate(attackList, r, curAttackIdx);
            PlayEntry(curAttackIdx);
        }
        else
        {
            Update_IdleAnimation();
        }
    }

    /// <summary>
    /// Cool-down mode: an attack needs the unit's delay, the global cool-down and at least one
    /// ready entry. If any is missing the boss idles and no timer is reset, so it attacks as soon
    /// as the last condition is met.
    /// </summary>
    public void Update_coolDownBossKingAttack()
    {
        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        attackDelayTime = CalcAttackDelayTime(statData.AttackDelay);
        if (attackDelayTime <= attackElapsedTime && globalCoolDownFlew >= GLOBAL_COOL_DOWN && IsReadyToShot())
        {
            attackElapsedTime = 0;
            globalCoolDownFlew = 0;
            // The search for a ready entry starts at a random place, so the first entries of the
            // list are not favoured. The result is used as an index unchecked, relying on
            // IsReadyToShot having found an entry.
            int s = BattleRandom.Current.Range(0, attackList.Length);
            int k = RateShotSet.FirstReadyFrom(attackList, s);
            curAttackIdx = k;
            attackList[k].coolDownFlew = 0;
            PlayEntry(k);
        }
        else
        {
            Update_IdleAnimation();
        }
    }

    /// <summary>
    /// Copies the entry into the unit's attack fields before playing it. The clip name matters
    /// afterwards too: both attack steps test it to see whether the attack is still running.
    /// </summary>
    private void PlayEntry(int i)
    {
        var entry = attackList[i];
        clip_name_attack = entry.clip_name.ToString();
        prefab_shot = entry.prefab_shot;
        attackType = entry.attack_type;
        AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
    }

    /// <summary>Ignored in the intro scene; the base hit with knock-back and knock-down passed over.</summary>
    public override void Hited(SceneObject? shot)
    {
        if (GX.gd.curScene == E_SceneType.INTRO || isIgnore || shot?.GetComponent<ShotBase>() is not { } shotBase || shotBase.IsAvoidShot(this))
        {
            return;
        }

        shotBase.ActionHited(this, 0);
        if (shotBase.isDamageColor)
        {
            SetDamageColor(shotBase.damageColor);
        }

        shotBase.ActionHitOption(this, true);
    }

    public override void SetDebuffScale(Debuff debuff)
    {
        if (animator is null)
        {
            debuff.Transform.LocalScale *= forceDebufScaleValue;
            return;
        }

        base.SetDebuffScale(debuff);
    }

    /// <summary>
    /// A clip the skeleton lacks is ignored and the current one plays on. Idle and move loop;
    /// attack, hit and fall play once.
    /// </summary>
    public override void AniPlay(string clipName)
    {
        if (bone_animation is not null && bone_animation.HasAnimation(clipName))
        {
            bone_animation.Play(clipName, loop: clipName == clip_name_idle || clipName == clip_name_move);
        }
    }

    /// <summary>
    /// False without a skeleton, so a missing rig never blocks the attack timers.
    /// </summary>
    public override bool IsAniPlaying(string clipName) => bone_animation is not null && bone_animation.IsPlaying(clipName);

    /// <summary>Seconds from the death to the removal: 3, and half a second more for each reward drop past 5 of a last boss.</summary>
    public static float RemovalDelay(bool lastBoss, int rewardDrops) =>
        lastBoss && rewardDrops >= 6 ? 3f + (0.5f * (rewardDrops - 5)) : 3f;

    public override void SetHealthPoint(long point)
    {
        // Health is frozen once the boss or the hero is dead, so death is handled once and a
        // beaten hero cannot still win.
        if (isDead || (gm?.cHero?.isDead ?? false))
        {
            return;
        }

        if (ApplyHealthChange(point))
        {
            // Set before the effects, so nothing they trigger can enter the death branch again.
            isDead = true;
            HealthPoint = 0;
            attackType = E_AttackType.NORMAL;
            ClearBossHud();
            if (snd_die_knockdown is not null)
            {
                AudioSystem.Of(SceneObject.World).PlayOneShot(snd_die_knockdown, GX.pd.bgmVolume);
            }

            BossDieEffect();
            bool last = gm is not null && gm.IsLastBoss(this);
            if (last)
            {
                CheckTrueBoss(false);
            }

            // The drop count is read once, here: a last boss with 5 drops waits 3 s, with 6 it
            // waits 3.5 s and with 10 it waits 5.5 s. Drops added later do not lengthen the wait.
            Invoke(nameof(CoFinishDie), RemovalDelay(last, GX.pd.list_zoneBoxData.Count));
        }

        gm?.um?.CalcBossHpGage(this, point);
    }

    public void BossDieEffect()
    {
        AniPlay(clip_name_fall);
        gm?.ShakeCamera(15, 0.05f);
        if (useOldBombEffect)
        {
            if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.GAMEOBJECT, "BombPack") is { } bomb)
            {
                // Position, parent and duration are set while the bomb is still inactive, so it is
                // ready when switched on.
                bomb.Transform.Position = Transform.Position;
                bomb.Transform.SetParent(gm?.shotLayer, worldPositionStays: true);
                if (bomb.GetComponent<BombPack>() is { } pack)
                {
                    pack.time = 3f;
                }

                bomb.SetActive(true);
            }

            return;
        }

        DieEffect(dieEffectTime);
        if (useDieBgEffColor)
        {
            gm?.secondaryBgEffMgr?.OneShotEffect(dieBgEffectColor, dieBgEffTime, dieBgEffWaitTime, dieBgEffEndTime);
        }
    }

    /// <summary>The delayed removal: the camp hears of the death; the body goes unless it is the last boss kept on screen.</summary>
    public void CoFinishDie()
    {
        if (useBgColor)
        {
            gm?.thirdaryBg?.SceneObject.SetActive(false);
        }

        // The camp is told even when the body stays on screen.
        camp?.UnitDead(SceneObject);
        // Without a battle manager the boss counts as not the last, so its body is removed.
        if (!(gm?.IsLastBoss(this) ?? false) || destroyBoss)
        {
            gm?.secondaryBgEffMgr?.FlashEffect();
            DieBomb();
        }
    }

    /// <summary>Stops the camera following once the boss is within 2.5 of it.</summary>
    public void CheckCamera()
    {
        // The difference is signed: a boss at 12 with the camera at 10 gives 2 and stops the
        // follow, and so does any boss left of the camera.
        if (gm is { isFollowCamera: true } && gm.GetGameCamera() is { } cam && Transform.Position.X - cam.Transform.Position.X < 2.5f)
        {
            gm.SetFollowCamera(false);
        }
    }

    protected override void OnDestroy()
    {
        mat_lastboss = null;
        mat_lastboss_add = null;
        tex_lastboss = null;
        tex_lastboss_add = null;
    }
}
