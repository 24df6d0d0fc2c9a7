using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Battle.Attacks;

/// <summary>
/// A heal instead of a hit: after its hit delay it heals its owner, the battle's hero, the hero's
/// companions or all of them, each by a share of the owner's attack. The hero side's targets come from
/// the battle, so in a PVP fight only the owner itself can be healed.
/// </summary>
public class Recovery_InstantShot : ShotBase
{
    /// <summary>The heal effect's children hide this long after it starts.</summary>
    public const float HealEffectTime = 1f;

    public E_SupportHitType supportHitType;

    /// <summary>Heal in percent of the owner's attack.</summary>
    public int healRate;

    public override E_ShotType GetShotType() => E_ShotType.RECOVERY_INSTANT;

    public override void Fire(BaseUnit unit, SceneObject? target)
    {
        SetGameManager(unit);
        owner = unit;
        targetUnit = target;
        targetLayer = LayerMask.Of(unit.SceneObject.Layer);
        PlayShot();
    }

    public override void PlayShot()
    {
        if (targetUnit is { } target && target.IsAlive)
        {
            targetUnitPos = target.Transform.Position;
        }

        CompleteAfterHitDelay();
    }

    public override void OnComplete()
    {
        Transform.Position = targetUnitPos;
        if (owner is not null)
        {
            long heal = (long)(owner.statData.AttackPoint * (healRate / 100f));
            switch (supportHitType)
            {
                case E_SupportHitType.SELF:
                    Heal(owner, heal);
                    break;
                case E_SupportHitType.HERO:
                    Heal(gm?.cHero, heal);
                    break;
                case E_SupportHitType.FRIENDS:
                    HealFriends(heal);
                    break;
                default:
                    Heal(gm?.cHero, heal);
                    HealFriends(heal);
                    break;
            }
        }

        Free();
    }

    private void HealFriends(long heal)
    {
        if (gm?.unitCamp?.GetFriendList() is not { } friends)
        {
            return;
        }

        // A heal may end a companion's life (a negative rate) and so change the list: heal a copy of it.
        foreach (var friend in friends.ToArray())
        {
            Heal(friend, heal);
        }
    }

    private void Heal(BaseUnit? unit, long heal)
    {
        if (unit is null || !unit.IsAlive)
        {
            return;
        }

        PlayHitEffectSimple(unit);
        unit.RecoveryHited(heal);
    }

    /// <summary>The heal's sound (plain, not the impact limiter's), then its effect on the unit's centre, which returns to its pool a second later.</summary>
    public void PlayHitEffectSimple(BaseUnit? cUnit)
    {
        pd.PlaySound(snd_hit);
        if (pd.IsSleepMode() || cUnit is null || prefab_hitEffect is null)
        {
            return;
        }

        var kind = cUnit.camp?.GetPoolType() ?? ObjectPool.E_ObjectPool.BASE;
        if (ObjectEffectBase.Take(kind, prefab_hitEffect) is not { } effect)
        {
            return;
        }

        effect.SetParent(cUnit.Transform);
        var centre = (cUnit.pos_center ?? cUnit.Transform).Position;
        effect.Transform.Position = new Vector3(centre.X, centre.Y, -3f);
        if (isHitEffectRotate)
        {
            SetRandomRotate(effect.Transform, Flow.BattleRandom.Cosmetic);
        }

        effect.ReadyObject();
        var t = effect.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            child.SetActive(true);
            if (child.GetComponent<SpriteAnimator>() is { } anim && child.GetComponent<DelayedSpriteAnimator>() is { } delayed)
            {
                anim.Completed -= effect.AnimationCompleted;
                anim.Completed += effect.AnimationCompleted;
                anim.PlayFromStart();
                delayed.PlayAnimation();
            }

            effect.AddObjectList(child);
        }

        effect.CorHideObjectList(HealEffectTime);
    }
}
