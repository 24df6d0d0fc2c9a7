using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>One live particle: where it is (world space), how it moves, how old it is and how it looks now.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
