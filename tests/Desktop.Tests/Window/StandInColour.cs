using Engine.Rendering;
using Engine.UI.Art;

namespace Desktop.Tests.Window;

/// <summary>The colours the window shows for the 2D world's stand-in sprites, worked out from their names and tints.</summary>
public static class StandInColour
{
    /// <summary>The stand-in of a name at the middle of its height, under a tint.</summary>
    public static (byte R, byte G, byte B) Plain(string texture, string sprite, Color tint)
    {
        var baseColour = StandInArt.BaseColor(texture + "/" + sprite);
        return ToBytes(Color.Lerp(Color.Lerp(baseColour, Color.White, 0.25f), baseColour, 0.5f) * tint);
    }

    /// <summary>The stand-in of a whole texture (no sprite inside it) at the middle of its height, under a tint.</summary>
    public static (byte R, byte G, byte B) Whole(string texture, Color tint)
    {
        var baseColour = StandInArt.BaseColor(texture);
        return ToBytes(Color.Lerp(Color.Lerp(baseColour, Color.White, 0.25f), baseColour, 0.5f) * tint);
    }

    public static (byte R, byte G, byte B) ToBytes(Color c) =>
        ((byte)Math.Round(Math.Clamp(c.R, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.G, 0, 1) * 255), (byte)Math.Round(Math.Clamp(c.B, 0, 1) * 255));
}
