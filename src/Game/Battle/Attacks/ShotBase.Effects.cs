using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Game.Battle.Flow;
using Game.Battle.Units;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Battle.Attacks;

// The looks of a shot: its impact effect and sound, its travelling body, the camera quake, and its end.
public partial class ShotBase
{
    /// <summary>The impact effect and sound at the point, on the target itself when the shot sticks in it.</summary>
    public void PlayHitEffect(Vector3 pos, float scale)
    {
        if (isHitStuckInUnit && targetUnit is { } target)
        {
            pos = hitEffectTargetPoint == E_HitPosition.BOTTOM
                ? target.Transform.Position
                : target.GetComponent<BaseUnit>()?.pos_center?.Position ?? pos;
        }

        PlayHitEffect(pos, scale, prefab_hitEffect, snd_hit);
    }

    public void PlayHitEffect(Vector3 pos, float scale, SceneObject? hitPrefab, AudioClip? audioClip)
    {
        if (pd.IsSleepMode())
        {
            return;
        }

        if (audioClip is not null && pd.sfxVolume > 0)
        {
            PlayHitSfx(audioClip);
        }

        if (hitPrefab is null || owner is null || ObjectEffectBase.Take(PoolKind, hitPrefab) is not { } effect)
        {
            return;
        }

        var t = effect.Transform;
        t.SetParent(shotLayer, worldPositionStays: false);
        float sx = scale, sy = scale;
        if (isHitEffectScale)
        {
            var random = BattleRandom.Cosmetic;
            sx = random.Range(minHitScale.X, maxHitScale.X);
            sy = random.Range(minHitScale.Y, maxHitScale.Y);
            if (isHitRegularScale)
            {
                sy = sx;
            }
        }

        t.LocalScale = new Vector3(sx * owner.direction, sy, scale);
        t.Position = targetUnit is not null ? pos with { Z = pos.Z - 0.01f } : pos with { Z = 0 };
        if (isHitEffectRotate)
        {
            SetRandomRotate(t, BattleRandom.Cosmetic);
        }

        effect.ReadyObject();
        var root = effect.SceneObject.GetComponent<SpriteAnimator>();
        if (root is not null)
        {
            root.Completed -= effect.AnimationCompletedOnce;
            root.Completed += effect.AnimationCompletedOnce;
            root.PlayFromStart();
            effect.SceneObject.GetComponent<DelayedSpriteAnimator>()?.PlayAnimation();
        }

        if (t.ChildCount > 0)
        {
            effect.PlayChildren(ObjectEffectBase.SortReset.Keep, hitEff_destroyTime);
        }
        else if (root is null || (root.CurrentClip ?? root.DefaultClip)?.WrapMode != WrapMode.Once)
        {
            effect.CorPopObject(hitEff_destroyTime); // a clip that plays once returns the effect when it ends
        }
    }

    /// <summary>An impact sound through the fight's limiter of impact sounds.</summary>
    public void PlayHitSfx(AudioClip clip)
    {
        if (owner is null)
        {
            return;
        }

        if (owner.pvpType == E_PVPType.PVP)
        {
            (pvpgm ?? owner.pvpgm)?.PlayHitSfx(owner, clip);
        }
        else
        {
            (gm ?? owner.gm)?.PlayHitSfx(owner, clip);
        }
    }

    /// <summary>Shakes the battle camera by the template's quake; nothing in a PVP fight.</summary>
    public void CheckOptionQuake()
    {
        if (quake is not null && gm is not null)
        {
            gm.ShakeCamera(quake.count, 0.03f);
        }
    }

    /// <summary>A pooled or new copy of the body, readied; none without an owner or a body.</summary>
    public SceneObject? GetBodyPrefab()
    {
        if (owner is null || prefab_body is null || ObjectEffectBase.Take(PoolKind, prefab_body) is not { } body)
        {
            return null;
        }

        body.ReadyObject();
        return body.SceneObject;
    }

    // The pool kind of the owner's side, or the base pool for a unit without a camp.
    private ObjectPool.E_ObjectPool PoolKind => owner?.camp?.GetPoolType() ?? ObjectPool.E_ObjectPool.BASE;

    /// <summary>A random turn about z in [0, 360] degrees, from the fight's source unless a look's own is given.</summary>
    public void SetRandomRotate(Transform tr, Engine.Randomness.SeededRandom? random = null) =>
        tr.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (random ?? BattleRandom.Current).Range(0f, 360f) * (MathF.PI / 180f));

    /// <summary>A random scale, x mirrored by the facing, y equal to x when regular; z kept.</summary>
    public void SetRandomScale(Transform tr, Vector2 min, Vector2 max, int direction, bool isRegular)
    {
        var random = BattleRandom.Current;
        float x = random.Range(min.X, max.X);
        float y = random.Range(min.Y, max.Y);
        tr.LocalScale = new Vector3(direction * x, isRegular ? x : y, tr.LocalScale.Z);
    }

    /// <summary>Hands each child back to its pool (a child without a pooled part is destroyed).</summary>
    public virtual void RemoveShotBody()
    {
        var pool = ObjectPool.Instance;
        int i = 0;
        while (i < Transform.ChildCount)
        {
            int before = Transform.ChildCount;
            pool.PushObjectPool(Transform.GetChild(i).SceneObject);
            if (Transform.ChildCount == before)
            {
                i++;
            }
        }
    }

    /// <summary>The shot's end: its children back to their pools, the shot itself destroyed.</summary>
    public void Free()
    {
        RemoveShotBody();
        SceneObject.Destroy(SceneObject);
    }
}
