using System.Numerics;
using Engine.Animation;
using Engine.Scene;
using Game.Visuals;

namespace Game.Battle.View;

/// <summary>
/// A pooled effect: its children's clips and particles restart when it is readied; children hide when
/// their clip ends or after a time, and the effect returns to its pool once every child has ended.
/// </summary>
public partial class ObjectEffectBase : ObjectPoolBase
{
    public Transform? trf_this;

    /// <summary>Direct children of the effect, counted once when the copy is set up.</summary>
    public int maxChildCount;

    /// <summary>Children ended since the last <see cref="ReadyObject"/>.</summary>
    public int currentEndCount;

    /// <summary>The world rotation and local scale the copy was set up with.</summary>
    public Quaternion orginQuaternion = Quaternion.Identity;

    public Vector3 orginScale = Vector3.One;

    private List<SceneObject> _hideList = new();

    /// <summary>How a child's sprite order is reset when the effect's children are played.</summary>
    public enum SortReset
    {
        /// <summary>The order stays.</summary>
        Keep,

        /// <summary>1 when it was above 0, else 0.</summary>
        AboveZero,

        /// <summary>1 when it was 0 or above, else 0.</summary>
        ZeroOrAbove,
    }

    /// <summary>A copy of the template from the pool of the kind, else a new copy given this part; none when a pooled copy lacks it.</summary>
    public static ObjectEffectBase? Take(ObjectPool.E_ObjectPool kind, SceneObject template)
    {
        if (ObjectPool.Instance.PopObjectPool(kind, template) is { } pooled)
        {
            return pooled.GetComponent<ObjectEffectBase>();
        }

        var obj = SceneObject.Instantiate(template);
        obj.SetActive(true);
        var effect = obj.GetComponent<ObjectEffectBase>() ?? obj.AddComponent<ObjectEffectBase>();
        effect.Init(kind, template);
        return effect;
    }

    /// <summary>
    /// Readies the effect and plays each child: a child with a sprite animator plays its clip (and its
    /// delayed start) and hides when the clip ends; a child without one, or whose clip repeats, is hidden
    /// after <paramref name="destroyTime"/> (at once when 0 or less).
    /// </summary>
    public void PlayChildren(SortReset sort, float destroyTime)
    {
        ReadyObject();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            child.SetActive(true);
            var anim = child.GetComponent<SpriteAnimator>();
            var delayed = child.GetComponent<DelayedSpriteAnimator>();
            if (anim is not null)
            {
                if (sort != SortReset.Keep && child.GetComponent<Engine.Rendering.Renderer2D>() is { } sprite)
                {
                    bool raised = sort == SortReset.AboveZero ? sprite.SortingOrder > 0 : sprite.SortingOrder >= 0;
                    sprite.SortingOrder = raised ? 1 : 0;
                }

                anim.Completed -= AnimationCompleted;
                anim.Completed += AnimationCompleted;
                anim.PlayFromStart();
                delayed?.PlayAnimation();
            }

            if (anim is null || delayed is { isReapeat: true } || (anim.CurrentClip ?? anim.DefaultClip)?.WrapMode != WrapMode.Once)
            {
                AddObjectList(child);
            }
        }

        CorHideObjectList(destroyTime);
    }

    protected override void InitData()
    {
        trf_this = Transform;
        orginQuaternion = Transform.Rotation;
        orginScale = Transform.LocalScale;
        maxChildCount = Transform.ChildCount;
    }

    /// <summary>Re-parents the effect at the node's origin with the rotation and scale it was made with.</summary>
    public void SetParent(Transform? trf)
    {
        if (trf is null)
        {
            return;
        }

        Transform.SetParent(trf, worldPositionStays: false);
        ResetTransform();
    }

    public void ResetTransform()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.Rotation = orginQuaternion;
        Transform.LocalScale = orginScale;
    }

    /// <summary>Rewinds and plays each child's clip and particles, and marks the effect as showing.</summary>
    public void ReadyObject()
    {
        if (!isInit)
        {
            InitData(); // a copy given its effect part by a caller that does not pool it
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.GetComponent<SpriteAnimator>() is { } anim)
            {
                anim.StopAndReset();
                anim.PlayFromStart();
            }

            child.GetComponent<ParticleEmitter>()?.Play();
        }

        Showing();
        _hideList.Clear();
        currentEndCount = 0;
    }

    public void AddObjectList(SceneObject? obj)
    {
        if (obj is not null && !_hideList.Contains(obj))
        {
            _hideList.Add(obj);
        }
    }

    /// <summary>Hides the listed children at once, or after <paramref name="t"/> seconds.</summary>
    public void CorHideObjectList(float t)
    {
        if (t <= 0)
        {
            HideObjectList();
        }
        else
        {
            Invoke(nameof(HideObjectList), t);
        }
    }

    /// <summary>
    /// Hides the listed children and counts them as ended; a listed child that already ended by its
    /// own clip is not counted twice. An effect without children ends here.
    /// </summary>
    public void HideObjectList()
    {
        foreach (var obj in _hideList)
        {
            if (obj.IsAlive && obj.ActiveSelf)
            {
                obj.GetComponent<DelayedSpriteAnimator>()?.StopAnimation();
                obj.SetActive(false);
                currentEndCount++;
            }
        }

        CheckPushObject();
    }

    /// <summary>Returns the effect to its pool once every child has ended.</summary>
    public void CheckPushObject()
    {
        if (isShowing && currentEndCount >= maxChildCount)
        {
            PopObject();
        }
    }

    /// <summary>Returns the effect to its pool at once, or after <paramref name="t"/> seconds.</summary>
    public void CorPopObject(float t)
    {
        if (t <= 0)
        {
            PopObject();
        }
        else
        {
            Invoke(nameof(PopObject), t);
        }
    }

    public void PopObject()
    {
        CancelInvoke();
        PushObjectPool();
    }

    /// <summary>A child's clip ended: it hides and counts as ended, unless its repeating animator still shows.</summary>
    public void AnimationCompleted(SpriteAnimator anim, SpriteClip clip)
    {
        var child = anim.SceneObject;
        if (child.GetComponent<DelayedSpriteAnimator>() is { isReapeat: true, isShowing: true })
        {
            return;
        }

        if (child.ActiveSelf)
        {
            child.SetActive(false);
            CountEnded();
        }
    }

    public void AnimationCompletedOnce(SpriteAnimator anim, SpriteClip clip) => PopObject();

    private void CountEnded()
    {
        currentEndCount++;
        CheckPushObject();
    }

    protected override void OnCloned(Component template)
    {
        base.OnCloned(template);
        _hideList = new List<SceneObject>();
        currentEndCount = 0;
    }
}
