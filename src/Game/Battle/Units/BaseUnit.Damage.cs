using System.Globalization;
using System.Numerics;
using Engine.Scene;
using Game.Account;
using Game.Battle.Attacks;
using Game.Battle.Flow;
using Game.Battle.Skills;
using Game.Battle.View;
using Game.Data;
using Game.Visuals;

namespace Game.Battle.Units;

// The victim's side of a hit: intake, health changes, labels, the hit clip, push-back and the divine guard.
public partial class BaseUnit
{
    /// <summary>An attack object reached the unit.</summary>
    public virtual void Hited(SceneObject? shot)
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

        shotBase.ActionHitOption(this, false);
    }

    /// <summary>Passes a hit to the units under the child "Group".</summary>
    public void GroupHited(SceneObject? shot)
    {
        if (Transform.Find("Group") is not { } group)
        {
            return;
        }

        for (int i = 0; i < group.ChildCount; i++)
        {
            group.GetChild(i).SceneObject.GetComponent<BaseUnit>()?.Hited(shot);
        }
    }

    /// <summary>Damage already computed by the caller: the reduction, never below 1, a label, then the health.</summary>
    public void SetDamage(long damage, BaseUnit? cAttacker, bool isCritical)
    {
        float reduction = statData.DamageReduction;
        if (reduction > 0)
        {
            damage = ShotBase.CalcDamageRate_Minus(damage, reduction);
        }

        damage = Math.Max(1, damage);
        if (!IsHeroOnlyFiltered(cAttacker))
        {
            CreateLabel(DamageLabel, damage, isCritical);
        }

        SetHealthPoint(-damage);
    }

    private LabelType DamageLabel => unitType == E_UnitType.MONSTER ? LabelType.LabelHit : LabelType.LabelHited;

    // With the setting "only the hero", a label shows for the hero's damage and for damage without an attacker.
    private bool IsHeroOnlyFiltered(BaseUnit? attacker) =>
        Context.pd.DamagelabelOption == E_DamageLabelOption.ONLY_HERO && attacker is not null && attacker.unitType != E_UnitType.HERO;

    /// <summary>
    /// Changes the health by <paramref name="point"/> (negative for damage): nothing for a dead unit;
    /// never above the effective maximum; the skill bus hears <c>CHANGE_HEALTH</c> before the death
    /// test; below 1 the unit dies at health 0. Then the bar, the HUD's monster gauge and the suicide check.
    /// </summary>
    public virtual void SetHealthPoint(long point)
    {
        if (isDead)
        {
            return;
        }

        if (ApplyHealthChange(point))
        {
            DieAtZero();
            CheckTrueBoss(false);
        }

        CalcHpGage(false);
        gm?.um?.CalcMonHpGage(this, point);
        CheckSuicideAttack();
    }

    /// <summary>Adds the change within the effective maximum and lets the skill bus hear of it; true when the health fell below 1.</summary>
    protected bool ApplyHealthChange(long point)
    {
        HealthPoint = Math.Min(HealthPoint + point, MaxHealthPoint);
        cSkillMgr.ActiveSkill(E_UnitSkillActiveType.CHANGE_HEALTH, this, 0);
        return HealthPoint < 1;
    }

    /// <summary>The unit dies at health 0: its dying starts and the death hook runs.</summary>
    protected void DieAtZero()
    {
        isDead = true;
        HealthPoint = 0;
        SetDieKnockdown(0.5f, 1f, 0.5f);
        OnDeath();
    }

    /// <summary>A heal (or a negative heal) with its label.</summary>
    public void RecoveryHited(long healPoint)
    {
        if (healPoint >= 1)
        {
            CreateLabel(LabelType.LabelHeal, healPoint, false);
        }
        else
        {
            CreateLabel(DamageLabel, -healPoint, false);
        }

        SetHealthPoint(healPoint);
    }

    /// <summary>A floating label over the unit, unless the view or the player's setting hides it.</summary>
    public void CreateLabel(LabelType type, long n, bool bCri) => ShowLabel(type, n, bCri, restartAfter: 1f, inclusive: true);

    /// <summary>As <see cref="CreateLabel(LabelType, long, bool)"/>, with the "only the hero" filter for the attacker.</summary>
    public void CreateLabel(LabelType type, long n, bool bCri, BaseUnit? attacker)
    {
        if (!IsHeroOnlyFiltered(attacker))
        {
            CreateLabel(type, n, bCri);
        }
    }

    /// <summary>The block label, without text; its stack restarts only after more than a second.</summary>
    public void CreateBlockLabel() => ShowLabel(LabelType.LabelBlock, 0, false, restartAfter: 1f, inclusive: false, forceShow: true);

    private void ShowLabel(LabelType type, long n, bool bCri, float restartAfter, bool inclusive, bool forceShow = false)
    {
        var pd = Context.pd;
        if (pd.IsCineOrSleepMode() || pd.DamagelabelOption == E_DamageLabelOption.DONT_SEE || (n == 0 && type != LabelType.LabelMiss && !forceShow))
        {
            return;
        }

        if (bCri)
        {
            type = LabelType.LabelCritical;
        }

        if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.IMAGELABEL, type.ToString()) is not { } obj)
        {
            return;
        }

        if (obj.GetComponent<HitedLabel3>() is not { } label)
        {
            ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.IMAGELABEL, obj);
            return;
        }

        label.Init(ObjectPool.E_ObjectPool.IMAGELABEL, null);
        string text = type is LabelType.LabelMiss or LabelType.LabelBlock ? string.Empty : n.ToString("n0", CultureInfo.InvariantCulture);
        float since = elapseTime - lastLabelTime;
        if (inclusive ? since >= restartAfter : since > restartAfter)
        {
            labelPos = 0;
        }

        lastLabelTime = elapseTime;
        var layer = pvpType == E_PVPType.PVP ? pvpgm?.trf_label_layer : gm?.trLabelLayer;
        label.SetParent(layer, text);
        label.ceilingY = pvpType == E_PVPType.PVP ? pvpgm?.LabelCeilingY ?? float.PositiveInfinity : float.PositiveInfinity;
        label.ShowHitedLabel(this, bCri, false);
    }

    /// <summary>The short hit reaction: the hit clip for 0.2 s.</summary>
    public void HitedAni()
    {
        if (ignoreHitAni || monType == E_MonType.BOSS || IsAniPlaying(clip_name_attack) || HealthPoint <= 0 || bHitedAni)
        {
            return;
        }

        bHitedAni = true;
        AniPlay(clip_name_hited);
        Invoke(nameof(CoHitedAniFinish), 0.2f);
    }

    public void CoHitedAniFinish() => bHitedAni = false;

    /// <summary>The push-back of one hit: an attack of several hits pushes the same total.</summary>
    public void DamagedStep(int shot_count)
    {
        var scene = Context.gd.curScene;
        if (unitType2 is E_UnitType2.FIXED_UNIT or E_UnitType2.BOSS_KING or E_UnitType2.FIXED_OBJECT
            || monType == E_MonType.BOSS || ignoreDamageStep || pvpType == E_PVPType.PVP
            || scene is not (E_SceneType.INTRO or E_SceneType.GAME_PLAY or E_SceneType.GAME_PVP)
            || IsHaveDebuff(E_Debuff.KNOCK_DOWN) || IsHaveDebuff(E_Debuff.KNOCK_BACK) || isAir)
        {
            return;
        }

        float step = damageStep / (shot_count == 0 ? 1 : shot_count);
        var local = Transform.LocalPosition;
        float x = local.X - (step * direction);
        if (unitType is E_UnitType.HERO or E_UnitType.FRIEND && !(gm?.MapBlocked ?? false) && x < -1)
        {
            return;
        }

        Transform.LocalPosition = local with { X = x };
    }

    /// <summary>A timed shield taking <paramref name="damagePer"/> percent off every hit; a second grant while up only raises the percent.</summary>
    public void SetDivine(float time, int damagePer, bool noEffect, float scale)
    {
        if (cDivineGuard is not null)
        {
            divineGuardAttackerPer = Math.Max(divineGuardAttackerPer, damagePer);
            return;
        }

        divineGuardAttackerPer = damagePer;
        if (!GX.pd.IsSleepMode())
        {
            if (ObjectPool.Instance.PopObjectPool(ObjectPool.E_ObjectPool.CACHDATA, "DivineGuard") is not { } guard)
            {
                return;
            }

            guard.Transform.SetParent(Transform, worldPositionStays: false);
            guard.Transform.LocalPosition = pos_center?.LocalPosition ?? Vector3.Zero;
            guard.Transform.LocalScale = new Vector3(scale, scale, scale);
            cDivineGuard = guard.GetComponent<BoneGuard>();
            if (!noEffect)
            {
                cDivineGuard?.PlayGuard();
            }
        }

        Invoke(nameof(CoStopDivineEffect), time);
    }

    public void CoStopDivineEffect()
    {
        if (cDivineGuard is not null)
        {
            ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.CACHDATA, cDivineGuard.SceneObject);
        }

        cDivineGuard = null;
    }

    /// <summary>The damage left after the guard: the whole part of its percent taken off, in single precision.</summary>
    public long GetDivineGuardDamage(long damage) =>
        cDivineGuard is null ? damage : damage - (long)(damage * (float)divineGuardAttackerPer / 100f);
}
