using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Where a picture lies: its sheet and its rectangle on it, in sheet pixels.</summary>
internal readonly record struct TextureRegion(TextureSheet Sheet, Rectangle Source)
{
    public float Width => Source.Width;

    public float Height => Source.Height;
}
