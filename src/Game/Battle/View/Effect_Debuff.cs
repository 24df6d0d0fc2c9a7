using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Battle.Flow;

namespace Game.Battle.View;

/// <summary>
/// The pooled look of a debuff on a struck unit ("Effect_Debuff" of the cached kind): burn, electric
/// shock, freezing and poisoning each have a look of animated parts and a particle; the other kinds
/// have none and the object goes straight back. It returns to its pool when every part of the look
/// has ended and its particle has stopped.
/// </summary>
public sealed class Effect_Debuff : Component
{
    public const string PoolName = "Effect_Debuff";

    public Transform? trf_burn;
    public Transform? trf_electric;
    public Transform? trf_freezing;
    public Transform? trf_poisoning;

    public BHParticle? particle_burn;
    public BHParticle? particle_electric;
    public BHParticle? particle_freezing;
    public BHParticle? particle_poisoning;

    /// <summary>The particle of the look being shown.</summary>
    public BHParticle? particle_select;

    /// <summary>Parts of the current look still running.</summary>
    public int iChildCount;

    // At creation rather than at the first frame, so a look shown at once keeps its particle playing.
    protected override void Awake()
    {
        foreach (var particle in new[] { particle_burn, particle_electric, particle_freezing, particle_poisoning })
        {
            if (particle is not null)
            {
                particle.Stop();
                particle.SetAction_ParticalCallback(CallbackParticle);
            }
        }
    }

    /// <summary>Shows the look of the kind on the parent; nothing without a parent.</summary>
    public void ShowEffect(E_Debuff debuff, Transform? parent)
    {
        if (parent is null)
        {
            return;
        }

        foreach (var look in new[] { trf_burn, trf_electric, trf_freezing, trf_poisoning })
        {
            look?.SceneObject.SetActive(false);
        }

        particle_select = null;
        var (shown, particle) = debuff switch
        {
            E_Debuff.POISONING => (trf_poisoning, particle_poisoning),
            E_Debuff.BURN => (trf_burn, particle_burn),
            E_Debuff.FREEZING => (trf_freezing, particle_freezing),
            E_Debuff.ELECTRIC_SHOCK => (trf_electric, particle_electric),
            _ => ((Transform?)null, (BHParticle?)null),
        };
        Transform.SetParent(parent, worldPositionStays: false);
        Transform.LocalPosition = Vector3.Zero;
        if (shown is null)
        {
            OnCompleteEffect();
            return;
        }

        iChildCount = 0;
        shown.SceneObject.SetActive(true);
        for (int i = 0; i < shown.ChildCount; i++)
        {
            var child = shown.GetChild(i).SceneObject;
            if (child.GetComponent<SpriteAnimator>() is not { } anim)
            {
                continue;
            }

            child.SetActive(true);
            iChildCount++;
            anim.Completed -= AnimationCompleted;
            anim.Completed += AnimationCompleted;
            anim.PlayFromStart();
        }

        particle_select = particle;
        if (particle is not null)
        {
            iChildCount++;
            particle.Play();
        }
    }

    public void AnimationCompleted(SpriteAnimator anim, SpriteClip clip)
    {
        anim.SceneObject.SetActive(false);
        Ended();
    }

    /// <summary>The look's particle has stopped.</summary>
    public void CallbackParticle() => Ended();

    private void Ended()
    {
        iChildCount--;
        if (iChildCount <= 0)
        {
            OnCompleteEffect();
        }
    }

    public void CheckShowing()
    {
        if (iChildCount < 1)
        {
            OnCompleteEffect();
        }
    }

    public void OnCompleteEffect() => ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.CACHDATA, SceneObject);
}
