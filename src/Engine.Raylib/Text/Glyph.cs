using Engine.Raylib.Rendering;

namespace Engine.Raylib.Text;

/// <summary>A rasterised glyph: its picture on the atlas and where it sits from the pen (pixels, from the top of the line).</summary>
internal readonly record struct Glyph(TextureRegion Region, int OffsetX, int OffsetY, bool HasInk);
