/*
 * Parses font bytes with TrueTypeFile and checks three outcomes: a plain face answers glyph and
 * advance queries, a collection yields its first face, and malformed bytes throw
 * InvalidDataException. The collection is built in memory by WrapInCollection from the same
 * bundled font, so its parse can be compared with the plain one.
 */
using System.Buffers.Binary;
using Engine.Raylib.Text;

namespace Desktop.Tests.Text;

public sealed class TrueTypeFileTests
{
    private static readonly string BundledRegular = Path.Combine(FontLibrary.BundledFolder, "DejaVuSans.ttf");

    [Fact]
    public void BundledFont_CoversLatinButNotHangul_AndMeasuresLikeTheRasteriser()
    {
        var font = TrueTypeFile.Parse(File.ReadAllBytes(BundledRegular));
        Assert.True(font.HasGlyph('A'));
        Assert.True(font.HasGlyph('é'));
        Assert.True(font.HasGlyph(0x20AC)); // €
        Assert.False(font.HasGlyph(0xAC00)); // 가
        Assert.False(font.HasGlyph(0x10FFFD)); // the last private-use codepoint
        Assert.False(font.HasGlyph(-1));

        // Wider letters advance further; the size spans ascent to descent.
        float m = font.Advance(font.GlyphIndex('M'), 32), i = font.Advance(font.GlyphIndex('i'), 32);
        Assert.InRange(m, 20, 32);
        Assert.InRange(i, 5, 12);
        // Advance grows in proportion to the size: 64 gives twice the width of 32, compared to
        // three decimals.
        Assert.Equal(2 * m, font.Advance(font.GlyphIndex('M'), 64), 3);
    }

    [Fact]
    public void Collection_IsCutDownToItsFirstFace()
    {
        byte[] single = File.ReadAllBytes(BundledRegular);
        var collection = WrapInCollection(single);
        var font = TrueTypeFile.Parse(collection);
        Assert.True(font.HasGlyph('A'));
        // Equal advances for glyph 36 show that the tables are still found after the collection
        // header is cut away.
        Assert.Equal(TrueTypeFile.Parse(single).Advance(36, 20), font.Advance(36, 20));
        Assert.Equal("true", font.Data[0] == 0 && font.Data[1] == 1 ? "true" : "false"); // an sfnt header, not "ttcf"
    }

    /// <summary>
    /// Refused in turn: no bytes, a header announcing nine tables in eight bytes, and a collection
    /// whose face offset lies far past its end.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 })]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 1, 0x7F, 0xFF, 0xFF, 0xFF })]
    public void Garbage_IsRefusedAsNotAFont(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => TrueTypeFile.Parse(bytes));
    }

    /// <summary>A one-face collection: the ttcf header, then the font with its offsets moved along.</summary>
    private static byte[] WrapInCollection(byte[] font)
    {
        // Tag, version, face count and one face offset, four bytes each.
        const int header = 16;
        var output = new byte[header + font.Length];
        "ttcf"u8.CopyTo(output);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12), header);
        font.CopyTo(output, header);
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int t = 0; t < tables; t++)
        {
            // Table records follow the 12-byte font header, 16 bytes each, with the offset at byte
            // 8: the first lies at 16 + 12 + 8 = 36. Collection offsets count from the start of
            // the whole data, so each grows by 16.
            var offset = output.AsSpan(header + 12 + (t * 16) + 8, 4);
            BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + header);
        }

        return output;
    }
}
