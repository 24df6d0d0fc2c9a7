using System.Numerics;
using Engine.Scene;
using Engine.Timing;
using Game.Battle.View;

namespace Game.Battle.Attacks;

/// <summary>A pad laid at the target or the reach that hits every unit on it every <see cref="damageDelayTime"/> seconds for <see cref="padTime"/> seconds.</summary>
public class Attack_PadShot : SingleTypeShot
{
    public SceneObject? prefab_spawnEffect;

    /// <summary>Seconds the pad lasts.</summary>
    public float padTime = 5f;

    /// <summary>Seconds between two pad hits.</summary>
    public float damageDelayTime = 0.5f;

    /// <summary>Seconds since the pad was fired.</summary>
    public float currTime;

    /// <summary>The time of the next pad hit.</summary>
    public float nextDamgeTime;

    public bool isPadOn;

    public override E_ShotType GetShotType() => E_ShotType.ATTACK_PAD;

    protected override void SetUp()
    {
        currTime = 0f;
        nextDamgeTime = damageDelayTime;
        ShowSpawnEffect();
    }

    public override void PlayShot()
    {
        targetUnitPos = Target is { } target ? target.Transform.Position + new Vector3(0, 0, 1f) : ReachPoint(1f);
        if (AttachBody() is { } body)
        {
            body.Transform.Position = targetUnitPos;
        }

        isPadOn = true;
        CheckOptionQuake();
    }

    protected override void Update()
    {
        if (!isPadOn)
        {
            return;
        }

        currTime += Time.DeltaTime;
        if (currTime > nextDamgeTime)
        {
            nextDamgeTime += damageDelayTime;
            OnComplete();
        }

        if (currTime > padTime)
        {
            currTime = 0f;
            isPadOn = false;
            Free();
        }
    }

    public override void OnComplete()
    {
        CastBetween(targetUnitPos.X - hitRange, targetUnitPos.X + hitRange, targetUnitPos.Y);
        HitUnits(effect: true, skip: null);
    }

    // The look of the pad being laid, a step before the target or at the reach.
    private void ShowSpawnEffect()
    {
        if (prefab_spawnEffect is null || pd.IsSleepMode()
            || ObjectEffectBase.Take(owner?.camp?.GetPoolType() ?? ObjectPool.E_ObjectPool.BASE, prefab_spawnEffect) is not { } effect)
        {
            return;
        }

        effect.SetParent(Transform);
        var t = effect.Transform;
        t.Position = Target is { } target ? target.Transform.Position - new Vector3(1f, 0, 0) : ReachPoint(-1f);
        t.LocalScale = t.LocalScale with { X = t.LocalScale.X * Facing };
        effect.PlayChildren(ObjectEffectBase.SortReset.Keep, 0f);
    }
}
