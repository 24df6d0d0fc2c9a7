/*
 * Reads glyph coverage, advances and kerning straight from the bytes of a font. Parse is the way
 * in: it cuts a collection down to one face, then the constructor finds the tables, checks the
 * metrics, picks one character map and loads the kerning pairs. Callers first turn a codepoint
 * into a glyph index with GlyphIndex, then pass that index, not the codepoint, to Advance and
 * Kerning. Nothing is changed after construction, but the byte array is kept and read again on
 * later lookups, so its contents must stay as they were.
 */
using System.Buffers.Binary;

namespace Engine.Raylib.Text;

/// <summary>
/// The few tables of a TrueType/OpenType font the text layer reads itself: which glyph a codepoint
/// maps to (cmap formats 4 and 12), each glyph's advance (hhea, hmtx) and the pair kerning of the
/// classic kern table (format 0), so coverage and text widths need no rasteriser. A collection (.ttc) is cut down to its first face, because the
/// rasteriser only reads single fonts.
/// </summary>
public sealed class TrueTypeFile
{
    private readonly byte[] _data;
    private readonly int _hmtx;
    /// <summary>
    /// Number of full hmtx entries, which can be lower than the glyph count; glyphs past the end
    /// share the last advance.
    /// </summary>
    private readonly int _hMetricCount;
    private readonly int _glyphCount;
    /// <summary>
    /// Filled only when a format 12 map is chosen; otherwise _format4 is set, and GlyphIndex tells
    /// the two cases apart by that field.
    /// </summary>
    private readonly List<(uint Start, uint End, uint StartGlyph)> _groups = new();
    private readonly Format4? _format4;
    /// <summary>
    /// Keyed by the left glyph in the high 16 bits and the right glyph in the low 16, with values
    /// in font units.
    /// </summary>
    private readonly Dictionary<uint, short> _kerning = new();

    private TrueTypeFile(byte[] data)
    {
        _data = data;
        var tables = ReadTableDirectory(data, 0);
        int head = Table(tables, "head");
        int hhea = Table(tables, "hhea");
        _hmtx = Table(tables, "hmtx");
        int maxp = Table(tables, "maxp");
        int cmap = Table(tables, "cmap");

        UnitsPerEm = U16(head + 18);
        Ascent = (short)U16(hhea + 4);
        Descent = (short)U16(hhea + 6);
        _hMetricCount = U16(hhea + 34);
        _glyphCount = U16(maxp + 4);
        // Ascent minus Descent is the divisor in Advance and Kerning, and Advance indexes up to
        // _hMetricCount - 1, so neither may be zero. Descent is normally negative: 1900 and -500
        // span 2400 units.
        if (UnitsPerEm == 0 || _hMetricCount == 0 || Ascent - Descent <= 0)
        {
            throw new InvalidDataException("The font's metrics tables are empty.");
        }

        // Prefer a full-Unicode subtable (format 12), else the basic-plane one (format 4).
        int count = U16(cmap + 2);
        int best4 = -1, best12 = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + (i * 8);
            int platform = U16(rec), encoding = U16(rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            int sub = cmap + (int)U32(rec + 4);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 all of Unicode.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || sub + 4 > data.Length)
            {
                continue;
            }

            int format = U16(sub);
            if (format == 12 && best12 < 0)
            {
                best12 = sub;
            }
            else if (format == 4 && best4 < 0)
            {
                best4 = sub;
            }
        }

        if (best12 >= 0)
        {
            // Groups of 12 bytes follow a 16-byte header. A count too large for the file ends in
            // an out-of-range read, which Parse reports as an unreadable font.
            uint groups = U32(best12 + 12);
            for (uint g = 0; g < groups; g++)
            {
                int at = best12 + 16 + (int)(g * 12);
                _groups.Add((U32(at), U32(at + 4), U32(at + 8)));
            }
        }
        else if (best4 >= 0)
        {
            // The file stores twice the segment count, hence the halving.
            _format4 = new Format4(best4, U16(best4 + 6) / 2);
        }
        else
        {
            throw new InvalidDataException("The font has no Unicode character map.");
        }

        if (tables.TryGetValue("kern", out var kern))
        {
            ReadKerning(kern.Offset, kern.Length);
        }
    }

    // Horizontal format-0 subtables of a version-0 kern table; others (and a damaged one) are left out, the text then set without kerning.
    private void ReadKerning(int start, int length)
    {
        int end = start + length;
        if (length < 4 || U16(start) != 0)
        {
            return;
        }

        int at = start + 4;
        // The 14 bytes are a 6-byte subtable header and the 8-byte header of its pair list.
        for (int t = U16(start + 2); t > 0 && at + 14 <= end; t--)
        {
            int subLength = U16(at + 2), coverage = U16(at + 4);
            // The high byte of coverage is the subtable's format. Other formats are stepped over
            // by their stated length; one shorter than the header cannot lead to the next
            // subtable, so reading stops and keeps the pairs found so far.
            if ((coverage >> 8) != 0)
            {
                if (subLength < 6)
                {
                    break;
                }

                at += subLength;
                continue;
            }

            // A format-0 subtable's size comes from its pair count: large fonts overflow its 16-bit length.
            int pairs = U16(at + 6);
            // Bit 0 marks horizontal kerning; bits 1 and 2 mark minimum values and cross-stream
            // shifts, which are not plain pair adjustments. Coverage 1 is read, coverage 3 is not.
            bool horizontal = (coverage & 0x1) != 0 && (coverage & 0x6) == 0;
            for (int i = 0, p = at + 14; horizontal && i < pairs && p + 6 <= end; i++, p += 6)
            {
                // TryAdd keeps the first value of a repeated pair. Left glyph 36 and right glyph
                // 57 give the key 0x00240039.
                _kerning.TryAdd(((uint)U16(p) << 16) | (uint)U16(p + 2), (short)U16(p + 4));
            }

            // Runs for skipped subtables too, so the next one is still found. With 11,000 pairs
            // the step is 66,014 bytes, more than a 16-bit length can hold.
            at += 14 + (pairs * 6);
        }
    }

    public int UnitsPerEm { get; }

    public int Ascent { get; }

    public int Descent { get; }

    /// <summary>The single-font bytes (a collection's first face, rebuilt on its own).</summary>
    public byte[] Data => _data;

    /// <summary>Reads a font file's bytes; throws <see cref="InvalidDataException"/> when it is not a usable font.</summary>
    public static TrueTypeFile Parse(byte[] bytes)
    {
        try
        {
            if (bytes.Length >= 12 && bytes[0] == 't' && bytes[1] == 't' && bytes[2] == 'c' && bytes[3] == 'f')
            {
                bytes = ExtractFirstFace(bytes);
            }

            return new TrueTypeFile(bytes);
        }
        catch (Exception ex) when (ex is IndexOutOfRangeException or ArgumentOutOfRangeException or KeyNotFoundException)
        {
            // Reads beyond the data surface as range exceptions; rethrowing them gives callers one
            // exception type for a damaged font, with the cause kept inside.
            throw new InvalidDataException($"Not a readable font: {ex.Message}", ex);
        }
    }

    /// <summary>The glyph a codepoint is drawn with; 0 (the missing-glyph box) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0)
        {
            return 0;
        }

        uint cp = (uint)codepoint;
        if (_format4 is { } f)
        {
            return cp > 0xFFFF ? 0 : f.Lookup(this, (int)cp);
        }

        // Binary search, which relies on the groups being sorted by codepoint and not overlapping,
        // as the format requires.
        int lo = 0, hi = _groups.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var g = _groups[mid];
            if (cp < g.Start)
            {
                hi = mid - 1;
            }
            else if (cp > g.End)
            {
                lo = mid + 1;
            }
            else
            {
                // With a group from 0x20 whose first glyph is 3, codepoint 0x41 gives 3 + 33 = 36.
                // An index at or past the glyph count is treated as missing.
                uint glyph = g.StartGlyph + (cp - g.Start);
                return glyph < (uint)_glyphCount ? (int)glyph : 0;
            }
        }

        return 0;
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>
    /// A glyph's advance for a line <paramref name="size"/> pixels tall, scaled the way the
    /// rasteriser scales (the size spans ascent to descent).
    /// </summary>
    public float Advance(int glyph, float size)
    {
        // With 500 metrics, glyph 700 uses entry 499. Each entry is 4 bytes and starts with the
        // advance: 1200 units at size 24 over a span of 2400 give 12.
        int index = Math.Min(glyph, _hMetricCount - 1);
        int units = U16(_hmtx + (index * 4));
        return units * size / (Ascent - Descent);
    }

    /// <summary>The kerning between two glyphs set side by side, for a line <paramref name="size"/> pixels tall (0 for most pairs).</summary>
    public float Kerning(int left, int right, float size) =>
        _kerning.Count > 0 && _kerning.TryGetValue(((uint)left << 16) | (uint)right, out short units) ? units * size / (Ascent - Descent) : 0f;

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at, 4));

    private static int Table(Dictionary<string, (int Offset, int Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var t) ? t.Offset : throw new InvalidDataException($"The font has no '{tag}' table.");

    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(byte[] data, int start)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(start + 4, 2));
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            int rec = start + 12 + (i * 16);
            string tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8, 4));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 12, 4));
            // An offset or length of 2^31 or more turns negative in the cast and is refused here;
            // the sum is taken as long so that it cannot wrap past the check.
            if (offset < 0 || length < 0 || (long)offset + length > data.Length)
            {
                throw new InvalidDataException($"The font's '{tag}' table lies outside the file.");
            }

            tables[tag] = (offset, length);
        }

        return tables;
    }

    /// <summary>Rebuilds the first face of a collection as a standalone font file.</summary>
    internal static byte[] ExtractFirstFace(byte[] ttc)
    {
        int faceStart = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12, 4));
        int count = BinaryPrimitives.ReadUInt16BigEndian(ttc.AsSpan(faceStart + 4, 2));
        int headerSize = 12 + (count * 16);
        var records = new List<(int Rec, int Offset, int Length)>();
        long total = headerSize;
        for (int i = 0; i < count; i++)
        {
            int rec = faceStart + 12 + (i * 16);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(rec + 8, 4));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(rec + 12, 4));
            if (offset < 0 || length < 0 || (long)offset + length > ttc.Length)
            {
                throw new InvalidDataException("A table of the collection lies outside the file.");
            }

            records.Add((rec, offset, length));
            // Each table is padded to a multiple of 4, so 10 bytes take 12. The write loop below
            // must round the same way, or the tables would not fit the array sized here.
            total += (length + 3) & ~3;
        }

        var output = new byte[total];
        // The header and table records are copied as they are; only the offsets are rewritten
        // below, because the tables move. Records keep their order, so index i names the same
        // table in both.
        Array.Copy(ttc, faceStart, output, 0, headerSize);
        int write = headerSize;
        for (int i = 0; i < records.Count; i++)
        {
            var (rec, offset, length) = records[i];
            Array.Copy(ttc, offset, output, write, length);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + (i * 16) + 8, 4), (uint)write);
            write += (length + 3) & ~3;
        }

        return output;
    }

    /// <summary>
    /// Holds only the subtable's position and size; each lookup reads the segments from the font's
    /// own bytes.
    /// </summary>
    private sealed record Format4(int Start, int SegmentCount)
    {
        public int Lookup(TrueTypeFile f, int cp)
        {
            // Four parallel arrays follow the 14-byte header, with 2 bytes of padding after the
            // end codes. For 40 segments they start at 14, 96, 176 and 256 from Start.
            int endCodes = Start + 14;
            int startCodes = endCodes + (SegmentCount * 2) + 2;
            int deltas = startCodes + (SegmentCount * 2);
            int rangeOffsets = deltas + (SegmentCount * 2);
            int lo = 0, hi = SegmentCount - 1;
            while (lo <= hi)
            {
                int mid = (lo + hi) >> 1;
                int end = f.U16(endCodes + (mid * 2));
                int start = f.U16(startCodes + (mid * 2));
                if (cp > end)
                {
                    lo = mid + 1;
                }
                else if (cp < start)
                {
                    hi = mid - 1;
                }
                else
                {
                    int delta = (short)f.U16(deltas + (mid * 2));
                    int rangeAt = rangeOffsets + (mid * 2);
                    int range = f.U16(rangeAt);
                    int glyph;
                    if (range == 0)
                    {
                        // The sum wraps at 65536, as the format defines: 0x41 with delta -29 gives
                        // glyph 36.
                        glyph = (cp + delta) & 0xFFFF;
                    }
                    else
                    {
                        // The range offset counts from the position of its own entry: at 1000 with
                        // range 20, the segment's third character is read at 1024.
                        int at = rangeAt + range + ((cp - start) * 2);
                        glyph = at + 2 <= f._data.Length ? f.U16(at) : 0;
                        // Zero means no glyph and must stay zero; adding the delta would turn it
                        // into some other glyph.
                        if (glyph != 0)
                        {
                            glyph = (glyph + delta) & 0xFFFF;
                        }
                    }

                    return glyph < f._glyphCount ? glyph : 0;
                }
            }

            return 0;
        }
    }
}
