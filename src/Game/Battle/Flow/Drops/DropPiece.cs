using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Battle.Flow.Drops;

/// <summary>A piece of debris thrown from a dying unit: one of its looks jumps to the ground of the battlefield's depth band, turning, and goes.</summary>
public sealed class DropPiece : ObjectPoolBase
{
    /// <summary>The looks a piece may take.</summary>
    public List<SpriteRenderer2D> sprites = new();

    public float hide_delay_time;

    /// <summary>The depth band in which pieces land.</summary>
    public float minWidth = -0.3f;
    public float maxWidth = 0.3f;

    private Engine.Randomness.SeededRandom Random => GX.gd.GetGameManagerComponent() is GameManager gm ? gm.dropRandom : BattleRandom.Current;

    protected override void InitData()
    {
        foreach (var sprite in sprites)
        {
            sprite.SceneObject.SetActive(false);
        }
    }

    public void SetMinMax(float min, float max) => (minWidth, maxWidth) = (min, max);

    /// <summary>
    /// Throws the piece: sideways up to <paramref name="rand_max_x"/>, to a depth within the circle of
    /// that radius and the band, up by a jump of up to <paramref name="max_power"/> over
    /// <paramref name="jump_time"/> seconds while it turns; it goes <paramref name="hide_time"/> and a
    /// moment after landing.
    /// </summary>
    public void Show(float bottom_y, Vector3 scale, Color color, float rand_max_x, float max_power, float jump_time, float hide_time)
    {
        if (sprites.Count == 0)
        {
            return;
        }

        Init(ObjectPool.E_ObjectPool.CACHDATA, null);
        Showing();
        hide_delay_time = hide_time;
        var random = Random;
        var sprite = sprites[random.Range(0, sprites.Count)];
        sprite.SceneObject.SetActive(true);
        sprite.Transform.LocalRotation = Quaternion.Identity;
        sprite.Color = color;
        Transform.LocalScale = scale;
        float dx = random.Range(-rand_max_x, rand_max_x);
        float g = MathF.Sqrt(MathF.Max(0f, (rand_max_x * rand_max_x) - (dx * dx)));
        float depth = random.Range(Math.Max(-g, minWidth), Math.Min(g, maxWidth));
        var p = Transform.Position;
        Transform.JumpTo(new Vector3(p.X + dx, bottom_y, depth), random.Range(max_power * 0.5f, max_power), 1, jump_time)
            .OnComplete(() => Invoke(nameof(OnComplete), hide_delay_time + Random.Range(0.1f, 0.3f)));
        sprite.Transform.RotateTo(new Vector3(0f, 0f, random.Range(-180f, 180f)), jump_time);
    }

    /// <summary>A uniform scale between the two values (the caller applies it after <see cref="Show"/>).</summary>
    public void SetRandomScale(Vector2 scale)
    {
        float s = Random.Range(scale.X, scale.Y);
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    public void OnComplete()
    {
        foreach (var sprite in sprites)
        {
            sprite.SceneObject.SetActive(false);
        }

        PushObjectPool();
    }
}
