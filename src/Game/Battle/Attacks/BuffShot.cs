using System.Numerics;
using Engine.Physics2D;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Flow.Status;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Data;

namespace Game.Battle.Attacks;

/// <summary>
/// The shot of support attacks: timed stat buffs to allies, timed stat debuffs to enemies, a heal by a
/// share of the owner's attack, or the revival of fallen companions. It does not fly: after its hit
/// delay it reaches every unit on a level line through the aim point.
/// </summary>
public class BuffShot : ShotBase
{
    /// <summary>How much a giant buff grows its units, and how long growing and shrinking take.</summary>
    public const float GiantScale = 1.3f;

    public const float GiantTime = 1f;

    public E_SupportHitType supportType = E_SupportHitType.ALL;

    /// <summary>With <see cref="E_SupportHitType.FRIENDS"/>: only companions of this attack type; NONE is any.</summary>
    public E_UnitAttackType targetAttackType;

    /// <summary>Shown on each buffed unit while its buff lasts.</summary>
    public SceneObject? prefab_buffEffect;

    /// <summary>The buff's identity: its stat entry's uid and its icon id.</summary>
    public string? buff_uid;

    public string? buff_icon = string.Empty;

    /// <summary>Below 1 every application is an entry of its own; otherwise one entry per uid stacked up to this.</summary>
    public int maxStackLimit;

    public bool isPercentBuffStat;

    public BuffStat buffStat = new();

    public BuffStatPercentage buffStatPercent = new();

    /// <summary>Heal in percent of the owner's attack; for a revival the share of maximum health the companions come back with.</summary>
    public float healRate = 50f;

    /// <summary>The line also reaches <see cref="ShotBase.shotRange"/> behind the aim point.</summary>
    public bool includeBehindRange = true;

    public bool giantBuff;

    public bool isBuffHitOption;

    public BuffHitOption buffHitOption = new();

    // Reused by every line cast of the shot.
    private List<RaycastHit2D> _hits = new();

    /// <summary>The time of the record in use.</summary>
    public float Time
    {
        get => isPercentBuffStat ? buffStatPercent.time : buffStat.time;
        set
        {
            if (isPercentBuffStat)
            {
                buffStatPercent.time = value;
            }
            else
            {
                buffStat.time = value;
            }
        }
    }

    public override E_ShotType GetShotType() => shotType;

    public override void Fire(BaseUnit unit, SceneObject? target)
    {
        if (shotType == E_ShotType.DEBUFF_STAT)
        {
            // The negation goes on a copy: the record may be a companion skill's, which debuffs again next time.
            if (isPercentBuffStat)
            {
                buffStatPercent = buffStatPercent.Copy();
                buffStatPercent.ReverseAllStat();
            }
            else
            {
                buffStat = CopyOf(buffStat);
                buffStat.ReverseAllStat();
            }
        }

        SetGameManager(unit);
        owner = unit;
        targetUnit = target;
        targetLayer = unit.targetLayer;
        PlayShot();
    }

    public override void PlayShot()
    {
        targetUnitPos = shotType == E_ShotType.DEBUFF_STAT && targetUnit is { } target
            ? target.Transform.Position
            : owner?.Transform.Position ?? Transform.Position;
        CompleteAfterHitDelay();
    }

    public override void OnComplete()
    {
        Transform.Position = targetUnitPos;
        switch (shotType)
        {
            case E_ShotType.RECOVERY_INSTANT: OnCompleteRecovery(); break;
            case E_ShotType.BUFF_STAT: OnCompleteBuffStat(); break;
            case E_ShotType.DEBUFF_STAT: OnCompleteDebuffStat(); break;
            case E_ShotType.REVIVAL_FRIEND: OnCompleteRevivalFriend(); break;
        }

        Free();
    }

    public void OnCompleteBuffStat()
    {
        if (owner is null)
        {
            return;
        }

        foreach (var unit in Affected(LayerMask.Of(owner.SceneObject.Layer)))
        {
            PlayHitEffect(unit);
            AddBuff(unit);
            if (giantBuff)
            {
                SetGiantBuff(unit.Transform, GiantScale);
            }

            if (isBuffHitOption)
            {
                unit.buffHitOption.AddBuffHitOption(new BuffHitOption(buffHitOption, Time), unit);
            }
        }
    }

    public void OnCompleteDebuffStat()
    {
        foreach (var unit in Affected(targetLayer))
        {
            PlayHitEffect(unit);
            AddBuff(unit);
        }
    }

    public void OnCompleteRecovery()
    {
        if (owner is null)
        {
            return;
        }

        long heal = (long)(owner.statData.AttackPoint * (healRate / 100f));
        foreach (var unit in Affected(LayerMask.Of(owner.SceneObject.Layer)))
        {
            PlayHitEffect(unit);
            unit.RecoveryHited(heal);
        }
    }

    public void OnCompleteRevivalFriend()
    {
        if (owner is null)
        {
            return;
        }

        if (owner.pvpType == E_PVPType.PVP)
        {
            (pvpgm ?? owner.pvpgm)?.RevivalAllFriend(owner.direction, healRate);
        }
        else
        {
            (gm ?? owner.gm)?.unitCamp?.RevivalAllFriendUnit(healRate);
        }
    }

    /// <summary>The impact effect at the unit's feet for BOTTOM, else at its centre.</summary>
    public void PlayHitEffect(BaseUnit unit)
    {
        var at = hitEffectTargetPoint == E_HitPosition.BOTTOM ? unit.Transform.Position : (unit.pos_center ?? unit.Transform).Position;
        PlayHitEffect(at, 1f);
    }

    /// <summary>Gives the unit the buff: a new entry, or the held entry of the uid stacked and restarted; with its icon.</summary>
    public void AddBuff(BaseUnit unit)
    {
        var stats = unit.statData;
        int iconStack = 0;
        if (maxStackLimit >= 1)
        {
            if (stats.FindStat(buff_uid) is { } held)
            {
                if (held.stack < maxStackLimit)
                {
                    held.stack++;
                }

                held.time = Time;
                stats.SetUIBuff(unit, Time, buff_uid, buff_icon, maxStackLimit > 1 ? held.stack : 0);
                return;
            }

            iconStack = maxStackLimit > 1 ? 1 : 0;
        }

        BuffStat entry;
        if (isPercentBuffStat)
        {
            entry = stats.AddTimeStat(buffStatPercent, unit);
        }
        else
        {
            entry = CopyOf(buffStat);
            stats.AddTimeStat(entry, unit);
        }

        entry.stack = 1;
        stats.SetUIBuff(unit, Time, buff_uid, buff_icon, iconStack);
        MakeNewBuffEffect(entry, unit);
    }

    /// <summary>Names the entry and gives it its end: the effect shown on the unit back to its pool, the icon off, the unit shrunk.</summary>
    public void MakeNewBuffEffect(BuffStat buff, BaseUnit unit)
    {
        ObjectEffectBase? effect = null;
        if (prefab_buffEffect is not null && ObjectEffectBase.Take(ObjectPool.E_ObjectPool.GAMEOBJECT, prefab_buffEffect) is { } made)
        {
            effect = made;
            effect.ReadyObject();
            var t = effect.Transform;
            t.SetParent(unit.Transform, worldPositionStays: false);
            var centre = unit.pos_center?.LocalPosition ?? Vector3.Zero;
            t.LocalPosition = hitEffectTargetPoint == E_HitPosition.BOTTOM ? new Vector3(0, 0, -0.05f) : new Vector3(centre.X, centre.Y, -0.05f);
            effect.SceneObject.SetActive(true);
            t.LocalScale = t.LocalScale with { X = t.LocalScale.X * unit.direction };
        }

        buff.uid = buff_uid;
        string? uid = buff_uid;
        var stats = unit.statData;
        bool giant = giantBuff;
        buff.OnComplete(() =>
        {
            if (effect is not null && effect.IsAlive)
            {
                ObjectPool.Instance.PushObjectPool(effect.SceneObject);
            }

            stats.RemoveUIBuff(unit, uid);
            if (giant && unit.IsAlive)
            {
                UnSetGiantBuff(unit.Transform, 1f);
            }
        });
    }

    /// <summary>Grows the node to the scale in a second, keeping its facing (the sign of its x scale).</summary>
    public static void SetGiantBuff(Transform target, float scale) => ScaleKeepingFacing(target, scale);

    /// <summary>Shrinks the node back to the scale in a second, keeping its facing.</summary>
    public static void UnSetGiantBuff(Transform target, float scale) => ScaleKeepingFacing(target, scale);

    private static void ScaleKeepingFacing(Transform target, float scale)
    {
        float facing = target.LocalScale.X < 0 ? -1f : 1f;
        target.ScaleTo(new Vector3(scale * facing, scale, scale), GiantTime).SetEase(Ease.InElastic);
    }

    // The units the shot reaches: the owner alone for SELF; otherwise the units on the line against the
    // layers, in cast order, kept by the support type.
    private List<BaseUnit> Affected(LayerMask layers)
    {
        var units = new List<BaseUnit>();
        if (supportType == E_SupportHitType.SELF)
        {
            if (owner is not null)
            {
                units.Add(owner);
            }

            return units;
        }

        var from = new Vector2(includeBehindRange ? targetUnitPos.X - shotRange : targetUnitPos.X, targetUnitPos.Y);
        var to = new Vector2(targetUnitPos.X + shotRange, targetUnitPos.Y);
        Physics.LinecastAll(from, to, layers, _hits);
        foreach (var hit in _hits)
        {
            if (hit.SceneObject.GetComponent<BaseUnit>() is not { } unit)
            {
                continue;
            }

            bool kept = supportType switch
            {
                E_SupportHitType.HERO => unit.unitType == E_UnitType.HERO,
                E_SupportHitType.FRIENDS => unit.unitType == E_UnitType.FRIEND && gd.CheckUnitAttType(unit, targetAttackType),
                _ => true,
            };
            if (kept)
            {
                units.Add(unit);
            }
        }

        return units;
    }

    private static BuffStat CopyOf(BuffStat record) => new BuffStat { time = record.time }.AddAllStat(record);

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _hits = new List<RaycastHit2D>();
    }
}
