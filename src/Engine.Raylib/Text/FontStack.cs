using System.Text;
using Engine.Diagnostics;

namespace Engine.Raylib.Text;

/// <summary>
/// The fonts one text style is drawn from, in order: its own faces first, then installed fonts
/// found for the scripts they lack. Every character takes the first face that has it, so one
/// line can mix Latin, Hangul, kana and Han; a line is split into runs of one face each.
/// A character no font has is drawn as a box, and one log line names the package that adds it.
/// </summary>
public sealed class FontStack
{
    /// <summary>Width of the box drawn for a character no font has, as a share of the size.</summary>
    public const float MissingGlyphAdvance = 0.6f;

    private readonly List<FontFace> _faces;
    private readonly FallbackFonts _fallbacks;
    private readonly Dictionary<int, FontFace?> _faceByCodepoint = new();

    public FontStack(IEnumerable<FontFace> faces, FallbackFonts fallbacks)
    {
        _faces = faces.ToList();
        _fallbacks = fallbacks;
    }

    public FontFace Primary => _faces.Count > 0 ? _faces[0] : _fallbacks.Faces[0];

    /// <summary>The face that draws this codepoint, or null when no font has it.</summary>
    public FontFace? FaceFor(int codepoint)
    {
        if (_faceByCodepoint.TryGetValue(codepoint, out var known))
        {
            return known;
        }

        FontFace? face = null;
        foreach (var f in _faces)
        {
            if (f.HasGlyph(codepoint))
            {
                face = f;
                break;
            }
        }

        face ??= _fallbacks.FaceFor(codepoint);
        _faceByCodepoint[codepoint] = face;
        return face;
    }

    /// <summary>
    /// Splits a line into runs of one face. Spaces and punctuation the current run's face has stay
    /// in it; letters, digits and symbols always take the first face that has them, so Latin after
    /// Hangul goes back to the Latin font.
    /// </summary>
    public void SplitRuns(string text, List<TextRun> runs)
    {
        runs.Clear();
        int runStart = 0;
        FontFace? runFace = null;
        bool open = false;
        for (int i = 0; i < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used);
            int cp = status == System.Buffers.OperationStatus.Done ? rune.Value : 0xFFFD;
            if (open && (IsIgnorable(cp) || (runFace is not null && IsNeutral(cp) && runFace.HasGlyph(cp))))
            {
                i += used;
                continue;
            }

            var face = IsIgnorable(cp) ? Primary : FaceFor(cp);
            if (!open || face != runFace)
            {
                if (open)
                {
                    runs.Add(new TextRun(runStart, i - runStart, runFace));
                }

                runStart = i;
                runFace = face;
                open = true;
            }

            i += used;
        }

        if (open)
        {
            runs.Add(new TextRun(runStart, text.Length - runStart, runFace));
        }
    }

    /// <summary>Width of one line at this size, in the same units as the size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size)
    {
        float width = 0;
        FontFace? current = null;
        int previous = -1;
        for (int i = 0; i < text.Length;)
        {
            var status = Rune.DecodeFromUtf16(text[i..], out var rune, out int used);
            i += used;
            int cp = status == System.Buffers.OperationStatus.Done ? rune.Value : 0xFFFD;
            width += Advance(cp, size, ref current, ref previous);
        }

        return width;
    }

    /// <summary>
    /// A character's advance as it is set after <paramref name="previous"/> (-1 at the start of a
    /// line): its face's kerning of the pair comes first. Skipped characters keep the previous one.
    /// </summary>
    public float Advance(int cp, float size, ref FontFace? current, ref int previous)
    {
        var before = current;
        float advance = Advance(cp, size, ref current);
        if (advance == 0)
        {
            return 0;
        }

        float kerning = previous >= 0 && before is not null && before == current ? current.Kerning(previous, cp, size) : 0f;
        previous = current is null ? -1 : cp;
        return kerning + advance;
    }

    /// <summary>The kerning of two characters side by side, when one face draws both.</summary>
    public float Kerning(int left, int right, float size)
    {
        FontFace? face = null;
        Advance(left, size, ref face);
        var first = face;
        Advance(right, size, ref face);
        return first is not null && first == face ? face.Kerning(left, right, size) : 0f;
    }

    /// <summary>
    /// A character's advance, drawn with the current run's face when that has it (as
    /// <see cref="SplitRuns"/> decides); 0 for control characters.
    /// </summary>
    public float Advance(int cp, float size, ref FontFace? current)
    {
        if (IsIgnorable(cp))
        {
            return 0;
        }

        if (current is null || !IsNeutral(cp) || !current.HasGlyph(cp))
        {
            current = FaceFor(cp);
        }

        return current is null ? size * MissingGlyphAdvance : current.Advance(cp, size);
    }

    /// <summary>Characters that belong to no script: they keep the font of the text around them.</summary>
    public static bool IsNeutral(int cp) => Rune.IsValid(cp) && (Rune.IsWhiteSpace(new Rune(cp)) || Rune.IsPunctuation(new Rune(cp)));

    public static bool IsIgnorable(int cp) => cp < 0x20 || (cp >= 0x7F && cp < 0xA0) || cp == 0x200B || cp == 0xFEFF;
}
