/*
 * Decodes a small two-coloured PNG to RGBA bytes, then checks that broken PNG data and another
 * format are refused with different messages.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class PngDecoderTests
{
    [Fact]
    public void Png_DecodesWhole_AndDamagedOrForeignBytesAreRefusedWithTheReason()
    {
        var png = TestPng.TwoHalves(4, 2, Color.Red, Color.Blue);
        Assert.True(PngDecoder.TryDecode(png, out int w, out int h, out byte[] rgba, out _));
        Assert.Equal((4, 2), (w, h));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rgba[..4]);
        // Four bytes a pixel, so bytes 12 to 15 are the fourth pixel, the right end of the top
        // row.
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, rgba[12..16]);

        var damaged = (byte[])png.Clone();
        // The PNG signature and IHDR chunk fill bytes 0 to 32 and stay intact, so the failure
        // comes from the data after them.
        damaged.AsSpan(40).Fill(0x5A);
        Assert.False(PngDecoder.TryDecode(damaged, out _, out _, out _, out string? error));
        Assert.Equal("damaged PNG data", error);
        Assert.False(PngDecoder.TryDecode(png[..20], out _, out _, out _, out error));
        Assert.Equal("damaged PNG data", error);
        Assert.False(PngDecoder.TryDecode("GIF89a..."u8.ToArray(), out _, out _, out _, out error));
        Assert.Equal("not a PNG file", error);
    }
}
