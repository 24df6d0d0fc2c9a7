using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Scene;
using Engine.Tweens;
using Game.Account;
using Game.Battle.Flow;
using Game.Battle.View;
using Game.Visuals;

namespace Game.Battle.Attacks;

/// <summary>
/// A self-running rain of pooled drops: for <see cref="time"/> seconds a drop comes in along a slanted
/// line every 0.2 s onto a random point of the ground strip x in [-2.5, 2.5], with an impact effect
/// where it lands; then the pack removes itself with the drops still in flight. It deals no damage.
/// </summary>
public class RainPack : Component
{
    /// <summary>Seconds between two drops.</summary>
    public const float FireRate = 0.2f;

    /// <summary>Seconds a drop flies.</summary>
    public const float FallTime = 0.5f;

    /// <summary>Half the width of the ground strip the drops land on.</summary>
    public const float StripHalfWidth = 2.5f;

    /// <summary>Seconds until the pack removes itself.</summary>
    public float time;

    /// <summary>Direction in degrees of the line the drops come in along.</summary>
    public float angle = 135f;

    /// <summary>How far from its landing point a drop starts.</summary>
    public float radius_y = 6f;

    public SceneObject? prefab_shot;
    public SceneObject? prefab_hitEff;
    public AudioClip? snd_fire;
    public AudioClip? snd_hited;

    /// <summary>When set, the pack keeps its x on this node's x.</summary>
    public Transform? follower;

    /// <summary>Drops in flight, oldest first.</summary>
    public List<SceneObject> shotList = new();

    private PersistData pd => GX.pd;

    protected override void Start()
    {
        Fire();
        InvokeRepeating(nameof(Fire), FireRate, FireRate);
        Invoke(nameof(CoFinish), time);
    }

    protected override void Update()
    {
        if (follower is not null && follower.SceneObject.IsAlive)
        {
            var p = Transform.Position;
            Transform.Position = p with { X = follower.Position.X };
        }
    }

    /// <summary>One drop: its sound, then a pooled drop starting up the slant from a random landing point and falling onto it.</summary>
    public void Fire()
    {
        pd.PlaySound(snd_fire);
        if (prefab_shot is null || ObjectEffectBase.Take(ObjectPool.E_ObjectPool.GAMEOBJECT, prefab_shot) is not { } drop)
        {
            return;
        }

        drop.SetParent(Transform);
        drop.ReadyObject();
        float r = BattleRandom.Current.Range(-StripHalfWidth, StripHalfWidth);
        float radians = angle * (MathF.PI / 180f);
        var t = drop.Transform;
        t.Position = new Vector3(r + (radius_y * MathF.Cos(radians)), radius_y * MathF.Sin(radians), -0.1f);
        t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (angle - 180f) * (MathF.PI / 180f));
        shotList.Add(drop.SceneObject);
        t.MoveTo(new Vector3(r, 0f, 0f), FallTime).OnComplete(OnCompleteTween);
    }

    /// <summary>A drop landed: every drop flies as long and they leave in order, so it is the oldest.</summary>
    public void OnCompleteTween()
    {
        if (shotList.Count == 0)
        {
            return;
        }

        var drop = shotList[0];
        shotList.RemoveAt(0);
        if (!drop.IsAlive)
        {
            return;
        }

        PlayHitEffect(drop.Transform.Position);
        ObjectPool.Instance.PushObjectPool(drop);
    }

    /// <summary>The landing's sound and its pooled impact effect at the point.</summary>
    public void PlayHitEffect(Vector3 pos)
    {
        pd.PlaySound(snd_hited);
        if (prefab_hitEff is null || ObjectEffectBase.Take(ObjectPool.E_ObjectPool.BASE, prefab_hitEff) is not { } effect)
        {
            return;
        }

        effect.SetParent(Transform);
        effect.Transform.Position = new Vector3(pos.X, pos.Y, -3f);
        effect.ReadyObject();
        if (effect.Transform.ChildCount > 0)
        {
            // Clips that play once hide their child at their end; looping children hide at once.
            effect.PlayChildren(ObjectEffectBase.SortReset.Keep, 0f);
            return;
        }

        effect.SceneObject.SetActive(true);
        if (effect.SceneObject.GetComponent<SpriteAnimator>() is not { } anim)
        {
            effect.PopObject();
            return;
        }

        anim.Completed -= effect.AnimationCompletedOnce;
        anim.Completed += effect.AnimationCompletedOnce;
        anim.PlayFromStart();
        if (effect.SceneObject.GetComponent<DelayedSpriteAnimator>() is { } delayed)
        {
            delayed.PlayAnimation();
            if (delayed.isReapeat)
            {
                effect.PopObject();
                return;
            }
        }

        if ((anim.CurrentClip ?? anim.DefaultClip)?.WrapMode != WrapMode.Once)
        {
            effect.PopObject();
        }
    }

    /// <summary>The pack's time is up: it goes, with the drops still in flight.</summary>
    public void CoFinish() => SceneObject.Destroy(SceneObject);

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        shotList = new List<SceneObject>();
    }
}
