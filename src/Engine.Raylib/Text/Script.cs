namespace Engine.Raylib.Text;

/// <summary>The writing systems the game shows that the bundled Latin font does not cover.</summary>
public enum Script
{
    Other,
    Hangul,
    Kana,
    Han,
}

/// <summary>Which script a codepoint belongs to, the fontconfig language to look it up with, and the package that adds a font for it.</summary>
public static class ScriptInfo
{
    public static Script Of(int cp) => cp switch
    {
        >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F or >= 0xA960 and <= 0xA97F or >= 0xAC00 and <= 0xD7FF => Script.Hangul,
        >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0xFF65 and <= 0xFF9F => Script.Kana,
        >= 0x2E80 and <= 0x2FDF or >= 0x3000 and <= 0x303F or >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFF => Script.Han,
        _ => Script.Other,
    };

    public static string? Language(Script script) => script switch
    {
        Script.Hangul => "ko",
        Script.Kana or Script.Han => "ja",
        _ => null,
    };

    /// <summary>The Debian package that adds the missing glyphs, for the log line.</summary>
    public static string? Package(Script script) => script switch
    {
        Script.Hangul => "fonts-nanum (or fonts-noto-cjk)",
        Script.Kana or Script.Han => "fonts-droid-fallback (or fonts-noto-cjk)",
        _ => null,
    };
}
