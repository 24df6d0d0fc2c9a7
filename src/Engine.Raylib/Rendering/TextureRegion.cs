using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Where a picture lies: its sheet and its rectangle on it, in sheet pixels; <see cref="Greyed"/> draws from the sheet's greyed twin.</summary>
internal readonly record struct TextureRegion(TextureSheet Sheet, Rectangle Source, bool Greyed = false)
{
    public Texture2D Texture => Sheet.Texture(Greyed);

    public float Width => Source.Width;

    public float Height => Source.Height;
}
