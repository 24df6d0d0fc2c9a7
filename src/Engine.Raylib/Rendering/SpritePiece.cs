using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>One quad of a sprite: the part of the source picture (pixels) and where it goes (screen units).</summary>
public readonly record struct SpritePiece(Rect Source, Rect Destination);
