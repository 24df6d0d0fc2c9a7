using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Raylib.Text;

/// <summary>
/// The installed fonts shared by every font stack, found on demand: the first time a character
/// no loaded face has is drawn, fontconfig is asked once for its script (or its block of 128
/// characters outside the known scripts).
/// </summary>
public sealed class FallbackFonts
{
    private readonly ISystemFontFinder? _finder;
    private readonly List<FontFace> _faces = new();
    private readonly HashSet<string> _triedPaths = new(StringComparer.Ordinal);
    private readonly HashSet<string> _askedKeys = new(StringComparer.Ordinal);

    /// <param name="baseFace">The bundled face every stack ends with.</param>
    public FallbackFonts(FontFace baseFace, ISystemFontFinder? finder)
    {
        _faces.Add(baseFace);
        if (baseFace.Path is not null)
        {
            _triedPaths.Add(baseFace.Path);
        }

        _finder = finder;
    }

    public IReadOnlyList<FontFace> Faces => _faces;

    public FontFace? FaceFor(int cp)
    {
        foreach (var f in _faces)
        {
            if (f.HasGlyph(cp))
            {
                return f;
            }
        }

        var script = ScriptInfo.Of(cp);
        string key = script == Script.Other ? "block" + (cp >> 7).ToString(CultureInfo.InvariantCulture) : script.ToString();
        if (_finder is not null && _askedKeys.Add(key))
        {
            var found = Load(cp, script);
            if (found is not null)
            {
                return found;
            }
        }

        ReportMissing(cp, script);
        return null;
    }

    private FontFace? Load(int cp, Script script)
    {
        // Only the first few candidates are read: fontconfig sorts the ones that have the character first.
        int tried = 0;
        foreach (var path in _finder!.Candidates(cp, ScriptInfo.Language(script)))
        {
            if (tried >= 4)
            {
                break;
            }

            if (!_triedPaths.Add(path))
            {
                continue;
            }

            tried++;
            var face = FontFace.TryLoad(path, out string? error);
            if (face is null)
            {
                Log.Warning($"Font {path} is not readable ({error}); skipped.");
                continue;
            }

            _faces.Add(face);
            if (face.HasGlyph(cp))
            {
                Log.Debug($"Font {path} added for {script} text.");
                return face;
            }
        }

        return null;
    }

    private static void ReportMissing(int cp, Script script)
    {
        string what = script == Script.Other ? $"U+{cp:X4}" : $"{script} (U+{cp:X4})";
        string? package = ScriptInfo.Package(script);
        string hint = package is null ? "no installed font has it" : $"install Debian's {package} to show it";
        Log.Once(LogLevel.Warning, "missing-glyph:" + (script == Script.Other ? cp.ToString("X", CultureInfo.InvariantCulture) : script.ToString()),
            $"No font has {what}: it is drawn as a box; {hint}.");
    }
}
