using System.Numerics;

namespace Engine.UI.Art;

/// <summary>A picture that exists: its size in pixels and its 9-slice border (left, top, right, bottom).</summary>
public readonly record struct SpriteInfo(Vector2 Size, Vector4 Border = default);
