using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;

namespace Game.Battle.View;

/// <summary>The pooled blood splat a dying unit leaves ("Blood" of the cached kind): it grows to its size, fades, and goes back.</summary>
public sealed class Blood : ObjectPoolBase
{
    public const string PoolName = "Blood";

    public SpriteRenderer2D? spr_blood;

    /// <summary>Fade time of the plain show.</summary>
    public float flyingTime = 0.5f;

    /// <summary>Fade time after the splat has grown; replaced by each sized show.</summary>
    public float toAlpha_time = 1.2f;

    protected override void InitData()
    {
    }

    /// <summary>Grows from nothing to the scale over the expansion time in the colour, then fades over the fade time.</summary>
    public void Show(Vector3 scale, Color color, float expansion_time, float alpha_time)
    {
        Init(ObjectPool.E_ObjectPool.CACHDATA, null);
        Showing();
        if (spr_blood is not { } sprite)
        {
            OnComplete();
            return;
        }

        sprite.Color = color;
        var t = sprite.Transform;
        Tweening.Kill(sprite);
        t.LocalScale = Vector3.Zero;
        Tweening.To(() => t.LocalScale, v => t.LocalScale = v, scale, expansion_time, sprite).OnComplete(() =>
        {
            toAlpha_time = alpha_time;
            sprite.FadeTo(0f, toAlpha_time).OnComplete(OnComplete);
        });
    }

    /// <summary>White, fading out over <see cref="flyingTime"/>.</summary>
    public void Show()
    {
        Init(ObjectPool.E_ObjectPool.CACHDATA, null);
        Showing();
        if (spr_blood is not { } sprite)
        {
            OnComplete();
            return;
        }

        sprite.Color = Color.White;
        sprite.FadeTo(0f, flyingTime).OnComplete(OnComplete);
    }

    public void OnComplete()
    {
        if (IsAlive)
        {
            PushObjectPool();
        }
    }

    /// <summary>The splat's picture, set when the template is built (so no screen walk sees it).</summary>
    public const string SpriteName = "blood";

    /// <summary>The splat's template: a dark red blot drawn flat under the units.</summary>
    public static void Build(SceneObject root)
    {
        var blood = root.AddComponent<Blood>();
        var obj = new SceneObject(root.World, "spr_blood", root.Transform);
        blood.spr_blood = obj.AddComponent<SpriteRenderer2D>();
        blood.spr_blood.Texture = "Battle";
        blood.spr_blood.Sprite = SpriteName;
        blood.spr_blood.Size = new Vector2(1f, 0.4f);
        blood.spr_blood.Color = new Color(0.55f, 0.05f, 0.05f, 0.9f);
        blood.spr_blood.SortingOrder = -2;
    }
}
