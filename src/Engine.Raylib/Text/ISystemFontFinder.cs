namespace Engine.Raylib.Text;

/// <summary>Finds an installed font for characters the bundled fonts lack.</summary>
public interface ISystemFontFinder
{
    /// <summary>Font files that may have this codepoint, best first; empty when none is known.</summary>
    IReadOnlyList<string> Candidates(int codepoint, string? language);

    /// <summary>The file of an installed family (bold when asked), or null when that family is not installed.</summary>
    string? FindFamily(string family, bool bold) => null;
}
