using System.Numerics;
using Engine.Rendering;

namespace Engine.Resources;

/// <summary>One named sprite of an atlas: its rectangle on the atlas picture, 9-slice border and pivot.</summary>
public sealed record SpriteFrame(string Name, Rect Source, Vector4 Border = default, Vector2 Pivot = default);
