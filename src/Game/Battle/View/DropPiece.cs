using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.Tweens;
using Game.Battle.Flow;
using Game.Startup;

namespace Game.Battle.View;

/// <summary>A body piece thrown where a unit dies: it jumps to a spot within its throw, lies a while and goes back to its pool.</summary>
public class DropPiece : Component
{
    public SpriteRenderer2D? sprite;

    /// <summary>The throw's bounds in x (the map's spawn width); none when unset.</summary>
    public float minX = float.NegativeInfinity;

    public float maxX = float.PositiveInfinity;

    public void SetMinMax(float min, float max)
    {
        minX = min;
        maxX = max;
    }

    public void Show(float bottomY, Vector3 scale, Color color, float maxDist, float jumpPower, float jumpTime, float hideTime)
    {
        sprite ??= SceneObject.GetComponentInChildren<SpriteRenderer2D>(includeInactive: true);
        SceneObject.SetActive(true);
        Transform.LocalScale = scale;
        if (sprite is not null)
        {
            sprite.Color = color;
        }

        var p = Transform.Position;
        float x = Math.Clamp(p.X + BattleRandom.Current.Range(-maxDist, maxDist), minX, maxX);
        Transform.JumpTo(new Vector3(x, bottomY, p.Z), BattleRandom.Current.Range(jumpPower * 0.5f, jumpPower), 1, jumpTime);
        Invoke(nameof(Hide), jumpTime + hideTime);
    }

    /// <summary>A random uniform scale within (low, high).</summary>
    public void SetRandomScale(Vector2 range)
    {
        float s = BattleRandom.Current.Range(range.X, range.Y);
        Transform.LocalScale = new Vector3(s, s, s);
    }

    public void Hide() => ObjectPool.Instance.PushObjectPool(SceneObject);
}
