using Engine.Animation;
using Engine.Audio;
using Engine.Physics2D;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Battle.Units;

/// <summary>
/// A monster rooted to one spot (a turret, a totem): it never walks and attacks with a set of three
/// attacks, chosen by weighted chance or by each attack's cool-down.
/// </summary>
public class FixedUnit : BaseUnit
{
    /// <summary>The least gap between two attacks in cool-down mode.</summary>
    public const float GLOBAL_COOL_DOWN = 1.0f;

    /// <summary>No health bar is attached.</summary>
    public bool hideHpBar;

    public BossShotSet attack_set = new();

    /// <summary>Seconds since the last attack (cool-down mode).</summary>
    public float globalCoolDownFlew;

    public E_TypeBattle eTypeBattle;

    /// <summary>A fixed unit takes nothing from the tuning rows.</summary>
    public override void InitData()
    {
    }

    protected override void Start()
    {
        if (animator is not null)
        {
            // The first attack waits a whole delay.
            attackDelayTime = statData.AttackDelay;
            AniPlay(clip_name_idle);
        }

        var scene = gm?.sceneType ?? E_SceneType.GAME_PLAY;
        if (scene == E_SceneType.INTRO || !GX.gd.isLoaded)
        {
            SideFromLayer();
        }

        groundPosY = Transform.Position.Y;
        if (gm is not null && scene == E_SceneType.GAME_PLAY)
        {
            if (!hideHpBar)
            {
                AttachHpBar("HpBar", false);
            }

            if (monType == E_MonType.BOSS)
            {
                gm.um?.ShowBossStatus(statData.unitData);
            }
        }

        unitType = E_UnitType.MONSTER;
        unitType2 = E_UnitType2.FIXED_UNIT;
    }

    /// <summary>Outside a battle the unit takes its side from its own physics layer.</summary>
    protected void SideFromLayer()
    {
        if (SceneObject.Layer == Layers.NameToLayer(UnitTemplates.MonsterLayer))
        {
            targetLayer = LayerMask.GetMask(UnitTemplates.UnitLayer);
            SetDirection(-1);
            unitType = E_UnitType.MONSTER;
        }
        else
        {
            targetLayer = LayerMask.GetMask(UnitTemplates.MonsterLayer);
            SetDirection(1);
        }
    }

    protected override void Update()
    {
        if (Update_CheckFirstState())
        {
            return;
        }

        Update_ElapseTime();
        if (eTypeBattle == E_TypeBattle.CoolDown)
        {
            float dt = Time.DeltaTime;
            globalCoolDownFlew += dt;
            attack_set.Tick(dt);
        }

        if (!IsStop())
        {
            return; // it never walks
        }

        if (forceStop)
        {
            Update_Held();
            return;
        }

        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        clip_name_attack = base_clip_name_attack;
        float statDelay = statData.AttackDelay;
        if (monType == E_MonType.BOSS)
        {
            statDelay = BattleRandom.Current.Range(statData.AttackDelay - 0.5f, statData.AttackDelay);
            attackDelayTime = statDelay;
        }

        attackDelayTime = CalcAttackDelayTime(statDelay);
        if (eTypeBattle == E_TypeBattle.Random)
        {
            if (attackDelayTime <= attackElapsedTime)
            {
                attackElapsedTime = 0;
                SetAttackStyle();
                AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
                return;
            }
        }
        else if (attackDelayTime <= attackElapsedTime && globalCoolDownFlew >= GLOBAL_COOL_DOWN && IsReadyToShot())
        {
            attackElapsedTime = 0;
            globalCoolDownFlew = 0;
            SetAttackStypleCoolDown();
            AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
            return;
        }

        if (!IsAniPlaying(clip_name_idle) && !IsAniPlaying(clip_name_hited))
        {
            AniPlay(clip_name_idle);
        }
    }

    public bool IsReadyToShot() => attack_set.IsReadyToShot();

    /// <summary>The first ready attack in a, b, c order; its timer restarts even without a template.</summary>
    public void SetAttackStypleCoolDown() => attack_set.ApplyTo(this, attack_set.TakeReady());

    /// <summary>The weighted choice: an integer draw below the sum of the three rates.</summary>
    public void SetAttackStyle() => attack_set.ApplyTo(this, attack_set.ChooseByRate(BattleRandom.Current.Range(0, attack_set.RateSum)));

    /// <summary>Also callable from an animation event of a template.</summary>
    public void ResetAttackTime()
    {
        attackElapsedTime = 0;
        attackType = E_AttackType.NORMAL;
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
        if (monType == E_MonType.BOSS && (clip.Name == clip_name_attack || clip.Name == clip_name_fall))
        {
            ResetAttackTime();
        }
    }

    /// <summary>The base hit, passed on to the group, with the shot's knock-back and knock-down passed over.</summary>
    public override void Hited(SceneObject? shot)
    {
        if (isIgnore || shot?.GetComponent<ShotBase>() is not { } shotBase || shotBase.IsAvoidShot(this))
        {
            return;
        }

        shotBase.ActionHited(this, 0);
        if (shotBase.isDamageColor)
        {
            SetDamageColor(shotBase.damageColor);
        }

        if (isGroup)
        {
            GroupHited(shot);
        }

        shotBase.ActionHitOption(this, true);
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
            if (snd_die_knockdown is not null)
            {
                AudioSystem.Of(SceneObject.World).PlayOneShot(snd_die_knockdown, GX.pd.sfxVolume);
            }

            if (gm is not null)
            {
                if (gm.IsLastBoss(this))
                {
                    gm.secondaryBgEffMgr?.FlashEffect();
                    (gm.monCamp as MonCamp)?.PlayDieBoss();
                }
                else
                {
                    CheckTrueBoss(false);
                }

                CoDie();
            }
        }

        CalcHpGage(false);
        gm?.um?.CalcMonHpGage(this, point);
    }
}
