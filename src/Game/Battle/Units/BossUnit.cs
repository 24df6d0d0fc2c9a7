using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Data;

namespace Game.Battle.Units;

/// <summary>
/// Ordinary bosses: three attacks chosen by weighted chance or by each attack's cool-down (or a
/// look's sequence), a tint on the third background layer while they live, the HUD's boss gauge, and
/// the end of the boss stage when the last true boss dies.
/// </summary>
public class BossUnit : EliteUnit
{
    /// <summary>The least gap between two cool-down-mode attacks.</summary>
    public const float GLOBAL_COOL_DOWN = 1.0f;

    public BossShotSet attack_set = new();

    public float globalCoolDownFlew;

    public E_TypeBattle eTypeBattle;

    public bool useBgColor;

    public Engine.Rendering.Color bossBgColor = new(0, 0, 0, 0);

    protected override void Start()
    {
        StartCommon();
        if (animator is not null)
        {
            attack_set.coolDownFlew[0] = attack_set.shot_rate_attack_a; // attack a is ready at once
            globalCoolDownFlew = 1;
        }

        if (gm?.sceneType == E_SceneType.INTRO || !GX.gd.isLoaded)
        {
            var data = statData.unitData;
            statData.AttackPoint = data.AttackPoint;
            statData.AttackSpeed = data.AttackSpeed;
            statData.DefensePoint = data.DefensePoint;
            statData.HealthPoint = data.HealthPoint;
            statData.MoveSpeed = data.MoveSpeed;
            MaxHealthPoint = data.HealthPoint;
        }

        TakeMonsterSide();
        SetShotRange();
        groundPosY = Transform.Position.Y;
        if (gm is not null && gm.sceneType is E_SceneType.GAME_PLAY or E_SceneType.INTRO)
        {
            AttachSuicide(); // the boss shows on the HUD's gauge, not on a bar of its own
        }

        EndStart();
        if (useBgColor && gm?.thirdaryBg is { } bg)
        {
            bg.SceneObject.SetActive(true);
            bg.Color = bossBgColor;
        }
    }

    public void SetShotRange()
    {
        if (attack_set.prefab_attack_a?.GetComponent<ShotBase>() is { } shot)
        {
            shotRange = shot.shotRange;
        }

        if (shotRange == 0)
        {
            shotRange = 0.5f;
        }
    }

    protected override void Update_Battle()
    {
        if (eTypeBattle == E_TypeBattle.CoolDown)
        {
            Update_BattleCoolDown();
        }
        else
        {
            Update_BattleRandom();
        }
    }

    /// <summary>A base delay drawn anew each frame from the last half second below the stat delay.</summary>
    private float DrawDelay() =>
        CalcAttackDelayTime(BattleRandom.Current.Range(statData.AttackDelay - 0.5f, statData.AttackDelay));

    public void Update_BattleRandom()
    {
        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        clip_name_attack = base_clip_name_attack;
        attackDelayTime = DrawDelay();
        if (attackDelayTime <= attackElapsedTime)
        {
            attackElapsedTime = 0;
            SetAttackStyle();
            AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
        }
        else
        {
            IdleUnlessBusy();
        }
    }

    /// <summary>The timers grow only in frames the boss stands at an enemy, attack clips included.</summary>
    public void Update_BattleCoolDown()
    {
        float dt = Engine.Timing.Time.DeltaTime;
        globalCoolDownFlew += dt;
        attack_set.Tick(dt);
        if (IsAniPlaying(clip_name_attack))
        {
            return;
        }

        clip_name_attack = base_clip_name_attack;
        attackDelayTime = DrawDelay();
        if (attackDelayTime <= attackElapsedTime && globalCoolDownFlew >= GLOBAL_COOL_DOWN && IsReadyToShot())
        {
            attackElapsedTime = 0;
            globalCoolDownFlew = 0;
            SetAttackStyleCoolDown();
            AttackPlayStyle(E_AttackStyle.ATTACK_NORMAL);
        }
        else
        {
            IdleUnlessBusy();
        }
    }

    public bool IsReadyToShot() => attack_set.IsReadyToShot();

    public void SetAttackStyleCoolDown() => attack_set.ApplyTo(this, attack_set.TakeReady());

    public void SetAttackStyle() => attack_set.ApplyTo(this, attack_set.ChooseByRate(BattleRandom.Current.Range(0, attack_set.RateSum)));

    public override void SetHealthPoint(long point)
    {
        if (isDead || (gm?.cHero?.isDead ?? false))
        {
            return;
        }

        if (ApplyHealthChange(point))
        {
            isDead = true;
            HealthPoint = 0;
            attackType = E_AttackType.NORMAL;
            ClearBossHud();
            if (useBgColor)
            {
                gm?.thirdaryBg?.SceneObject.SetActive(false);
            }

            if (gm is not null)
            {
                if (gm.IsLastBoss(this) && gm.sceneType == E_SceneType.GAME_PLAY)
                {
                    CheckTrueBoss(true);
                }

                SetDieKnockdown(0.5f, 1f, 0.5f);
            }
        }

        gm?.um?.CalcBossHpGage(this, point);
        CheckSuicideAttack();
    }
}
