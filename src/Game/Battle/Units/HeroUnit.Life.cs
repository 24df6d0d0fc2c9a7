using Engine.Audio;
using Engine.Physics2D;
using Engine.Rendering;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Units;

// Hits, health, experience and levels, the fall into defeat or the dungeon continue, the revival
// notice and the colours of the hero's skills.
public partial class HeroUnit
{
    public const string ReviveText = "TXT_REVIVE";

    /// <summary>The slowed fight while the hero falls.</summary>
    public const float DefeatTimeScale = 0.2f;

    /// <summary>Game seconds from the fall to the defeat or the continue offer.</summary>
    public const float DefeatDelay = 0.6f;

    /// <summary>Above this account level no more experience is gained.</summary>
    public const int MaxExpLevel = 9999;

    /// <summary>The level of the knock-down the fallen hero lies in.</summary>
    public const int FallKnockDownLevel = 6;

    /// <summary>A hit on the hero: ignored while invincible; the hero shows no hit flash.</summary>
    public override void Hited(Engine.Scene.SceneObject? shot)
    {
        if (!isInvincible)
        {
            HitedWithoutFlash(shot);
        }
    }

    /// <summary>
    /// Changes the health; below 1 the hero falls at 0, unless the run is already cleared, into the
    /// continue offer in a dungeon and the defeat elsewhere.
    /// </summary>
    public override void SetHealthPoint(long point)
    {
        if (isDead)
        {
            return;
        }

        var um = gm?.um;
        if (ApplyHealthChange(point))
        {
            HealthPoint = 0;
            if (gm?.IsClear() ?? false)
            {
                return;
            }

            um?.SetUIHeroHpGage(true);
            if (GX.gd.IsZoneTypeDungeon())
            {
                DefeatContinue(false);
            }
            else
            {
                Defeat();
            }
        }

        um?.SetUIHeroHpGage(false);
    }

    /// <summary>The fall: in normal play the fight slows and, 0.6 s of game time later, the defeat opens.</summary>
    public void Defeat()
    {
        Fall();
        if (gm?.sceneType != E_SceneType.GAME_PLAY)
        {
            return;
        }

        GX.gd.isDefeat = true;
        gm.secondaryBgEffMgr?.FlashEffect();
        gm.SetTimeScale(DefeatTimeScale);
        Invoke(nameof(PlayDieComplete), DefeatDelay);
    }

    public void PlayDieComplete()
    {
        gm?.ResetTimeScale();
        gm?.OpenGameOver();
    }

    /// <summary>The dungeon fall: the continue is offered 0.6 s of game time later, or, without one, the defeat opens at once.</summary>
    public void DefeatContinue(bool bNoContinue)
    {
        Fall();
        gm?.secondaryBgEffMgr?.FlashEffect();
        gm?.SetTimeScale(DefeatTimeScale);
        if (!bNoContinue)
        {
            Invoke(nameof(CoOpenContinue), DefeatDelay);
            return;
        }

        gm?.SetDefaultTimeScale();
        GX.gd.isDefeat = true;
        gm?.OpenGameOver();
    }

    public void CoOpenContinue()
    {
        gm?.ResetTimeScale();
        gm?.OpenRevive();
    }

    private void Fall()
    {
        isDead = true;
        HealthPoint = 0;
        SetDieKnockdown(0.5f, 1f, 0.2f);
        gm?.um?.bufMgr_hero?.ResetAllSlot();
    }

    /// <summary>
    /// The hero's dying: the sound; in a zone or the abyss the body goes ("CoDie") half a second after
    /// the fall, in a dungeon it stays for the continue; the hero lies knocked down.
    /// </summary>
    public override void SetDieKnockdown(float height, float dist, float time)
    {
        if (snd_die_knockdown is not null)
        {
            AudioSystem.Of(SceneObject.World).PlayOneShot(snd_die_knockdown, GX.pd.sfxVolume);
        }

        isDieKnockdown = true;
        if (GX.gd.IsZoneTypeZone() || GX.gd.IsZoneTypeAbyss())
        {
            Invoke(nameof(CoDie), time + 0.5f);
            if (GetComponent<BoxCollider2D>() is { } box)
            {
                box.Enabled = false;
            }
        }

        if (!IsHaveDebuff(E_Debuff.KNOCK_DOWN) && ShotBase.CreateDebuff(E_Debuff.KNOCK_DOWN, this) is { } knockDown)
        {
            knockDown.SetDebuff(this, new HitOptionData(E_HitOption.KNOCK_DOWN) { option_level = FallKnockDownLevel }, statData);
        }
    }

    /// <summary>The death of a fallen hero: its effect, the death told once, and the camp lets the hero go.</summary>
    public new void CoDie()
    {
        base.CoDie();
        if (gm?.unitCamp is { } heroCamp && heroCamp.cHero == this)
        {
            heroCamp.cHero = null;
        }
    }

    /// <summary>Health to a percent of the maximum and the revive notice; the camp's revive resets the rest.</summary>
    public void Revival(float revivalHp)
    {
        HealthPoint = (long)(revivalHp / 100f * MaxHealthPoint);
        if (pvpType == E_PVPType.PVP)
        {
            if (direction == IPVPGameManager.PlayerDirection)
            {
                pvpgm?.cUIManager?.cLineMsg?.SetMsg(LanguageManager.Instance.GetLanguage(ReviveText), 1f, 0f);
            }
        }
        else
        {
            gm?.um?.cLineMsg?.SetMsg(LanguageManager.Instance.GetLanguage(ReviveText), 1f, 0f);
        }
    }

    /// <summary>Experience after a wave; the gauges follow.</summary>
    public void SetExp(long exp)
    {
        if (exp <= 0)
        {
            return;
        }

        if (SetLevelUp(exp))
        {
            gm?.um?.SetUIHeroHpGage(true);
        }

        gm?.um?.SetUIHeroExpGage();
    }

    /// <summary>Adds experience (none above account level 9999); true when the level changed.</summary>
    public bool SetLevelUp(long exp)
    {
        var pd = GX.pd;
        if (pd.GetHeroLevel() > MaxExpLevel)
        {
            return false;
        }

        statData.Exp += exp;
        int newLevel = pd.GetHeroLevelByCurrentExp(statData.Level, statData.Exp);
        if (newLevel == statData.Level)
        {
            return false;
        }

        statData.Level = newLevel;
        RefreshHeroStatusByLevelUp();
        gm?.um?.HeroLevelUp();
        Account.OpenManager.Instance.CheckStatus_open();
        pd.CheckOpenSkill();
        return true;
    }

    /// <summary>The account takes the new level, the camp sets the party up again, and the level-up shows.</summary>
    public void RefreshHeroStatusByLevelUp()
    {
        if (isDead)
        {
            return;
        }

        var pd = GX.pd;
        pd.heroData.Level = statData.Level;
        pd.heroData.Exp = statData.Exp;
        gm?.unitCamp?.HeroLevelUp();
        gm?.um?.SetLevel();
        if (!pd.IsCineOrSleepMode())
        {
            cLevelUp?.SceneObject.SetActive(true);
        }
    }

    /// <summary>A skill's colour for a while; a time of 0 or less does nothing.</summary>
    public override void SetUnitColor(Color effectColor, float time)
    {
        if (!(time > 0))
        {
            return;
        }

        unitColorTime = time;
        currUnitColorTime = 0;
        SetUnitColor(effectColor with { A = 0 });
    }

    /// <summary>The add colour of the nine part materials the skills tint (not wing, shield or eye).</summary>
    public void SetUnitColor(Color color)
    {
        int id = ConstShader.Ins.AddColor;
        foreach (var material in new[] { mat_armor, mat_headTail, mat_helm, mat_body, mat_muffler, mat_sub, mat_weapon, mat_backDeco, mat_longHair })
        {
            material?.SetColor(id, color);
        }
    }

    /// <summary>No colour: transparent black, and no colour time running.</summary>
    public void SetDefaultColor()
    {
        if (mat_armor is null)
        {
            LoadBoneMaterial();
        }

        unitColorTime = 0;
        currUnitColorTime = -0.1f;
        SetUnitColor(Color.Clear);
    }
}
