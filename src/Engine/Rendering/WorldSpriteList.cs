using Engine.Cameras;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>The live world sprites of one world, and their drawing through a perspective camera: by order, then far to near.</summary>
public sealed class WorldSpriteList
{
    private readonly List<WorldSprite> _sprites = new();
    private readonly List<(WorldSprite Sprite, float Depth)> _visible = new();

    private WorldSpriteList()
    {
    }

    public static WorldSpriteList Of(World world) => world.GetService(static _ => new WorldSpriteList());

    public int Count => _sprites.Count;

    internal void Add(WorldSprite sprite) => _sprites.Add(sprite);

    internal void Remove(WorldSprite sprite) => _sprites.Remove(sprite);

    /// <summary>The live sprites on the camera's layers in drawing order.</summary>
    public IReadOnlyList<(WorldSprite Sprite, float Depth)> Sorted(PerspectiveCamera camera)
    {
        _visible.Clear();
        var eye = camera.Transform.Position;
        foreach (var s in _sprites)
        {
            if (s.IsAlive && camera.CullingMask.Contains(s.SceneObject.Layer))
            {
                _visible.Add((s, System.Numerics.Vector3.DistanceSquared(s.Transform.Position, eye)));
            }
        }

        _visible.Sort(static (a, b) => a.Sprite.Order != b.Sprite.Order ? a.Sprite.Order.CompareTo(b.Sprite.Order) : b.Depth.CompareTo(a.Depth));
        return _visible;
    }

    /// <summary>Clears to the camera's colour is the caller's part; this draws every visible sprite back to front.</summary>
    public void Draw(IRenderer renderer, PerspectiveCamera camera)
    {
        foreach (var (sprite, _) in Sorted(camera))
        {
            sprite.Draw(renderer, camera);
        }
    }
}
