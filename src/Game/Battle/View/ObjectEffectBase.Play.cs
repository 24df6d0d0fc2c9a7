using Engine.Animation;
using Engine.Scene;
using Game.Startup;
using Game.Visuals;

namespace Game.Battle.View;

// The calling protocol of a one-off effect: take a copy of the template from a pool, then start its
// children so that once-clips hide themselves and the rest hide together after a time.
public partial class ObjectEffectBase
{
    /// <summary>
    /// A copy of the template from the pool of the kind, else a new copy with an effect component set
    /// up for that kind and template; none without a template.
    /// </summary>
    public static ObjectEffectBase? Take(ObjectPool.E_ObjectPool kind, SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }

        var obj = ObjectPool.Instance.PopObjectPool(kind, template) ?? SceneObject.Instantiate(template);
        var effect = obj.GetComponent<ObjectEffectBase>() ?? obj.AddComponent<ObjectEffectBase>();
        effect.Init(kind, template);
        return effect;
    }

    /// <summary>
    /// Activates and starts each child: one with a sprite animator plays its default clip and hides when
    /// it ends; children without an animator, with a repeating delayed animator or a clip that does not
    /// play once are hidden together after <paramref name="destroyTime"/> (at once for 0 or less).
    /// </summary>
    public void PlayChildren(float destroyTime)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            child.SetActive(true);
            bool repeating = true;
            if (child.GetComponent<SpriteAnimator>() is { } anim)
            {
                anim.Completed -= AnimationCompleted;
                anim.Completed += AnimationCompleted;
                if (anim.DefaultClip is { } clip)
                {
                    anim.Play(clip);
                }

                if (child.GetComponent<DelayedSpriteAnimator>() is { } delayed)
                {
                    delayed.PlayAnimation();
                    repeating = delayed.isReapeat;
                }
                else
                {
                    repeating = anim.CurrentClip is not { WrapMode: WrapMode.Once };
                }
            }

            if (repeating)
            {
                AddObjectList(child);
            }
        }

        CorHideObjectList(destroyTime);
    }
}
