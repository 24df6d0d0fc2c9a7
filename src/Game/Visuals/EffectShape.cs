using System.Numerics;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>The box a sparkle's particles start on at scale one; a scaled showing stretches it by the scale.</summary>
public sealed class EffectShape : Component
{
    public Vector2 Box { get; set; } = Vector2.One;
}
