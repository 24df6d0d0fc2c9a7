using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Startup;

namespace Game.Battle.View;

/// <summary>A blood splash: it grows to its scale in the first time, fades in the second, and goes back to its pool.</summary>
public class Blood : Component
{
    public SpriteRenderer2D? sprite;

    public void Show(Vector3 scale, Color color, float expansionTime, float alphaTime)
    {
        sprite ??= SceneObject.GetComponentInChildren<SpriteRenderer2D>(includeInactive: true);
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        if (sprite is not null)
        {
            sprite.Color = color;
        }

        Transform.ScaleTo(scale, expansionTime);
        Invoke(nameof(Fade), expansionTime);
        Invoke(nameof(Hide), expansionTime + alphaTime);
    }

    public void Fade()
    {
        if (sprite is { } s)
        {
            s.Color = s.Color with { A = s.Color.A * 0.5f };
        }
    }

    public void Hide() => ObjectPool.Instance.PushObjectPool(ObjectPool.E_ObjectPool.CACHDATA, SceneObject);
}
