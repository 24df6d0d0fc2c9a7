using System.Numerics;
using Engine.Scene;

namespace Game.Visuals;

/// <summary>The move the scrolling layers share: a step along the tile's own x axis.</summary>
internal static class TileMoves
{
    public static void MoveX(Transform t, float dx) => t.Position += Vector3.Transform(new Vector3(dx, 0f, 0f), t.Rotation);
}
