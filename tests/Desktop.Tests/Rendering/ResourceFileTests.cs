/*
 * Checks how resource names are resolved to files under a root folder, and how PNG bytes are
 * decoded or refused. The lookup test builds a real folder tree, because ResourceFiles.Find is
 * judged by which files exist. xUnit makes a new instance for each test, so each gets its own
 * temporary root, which Dispose deletes afterwards.
 */
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public sealed class ResourceFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("resources-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Paths_FindFilesByExtension_AndNeverLeaveTheFolder()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Sound"));
        File.WriteAllText(Path.Combine(_root, "Sound", "Hit.ogg"), "x");
        // This file must really exist beside the root: otherwise the "../outside" lookup would
        // give null merely because nothing was there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_root)!, "outside.png"), "x");

        // No Hit.wav exists, so the lookup has to go on to the second extension.
        Assert.Equal(Path.Combine(_root, "Sound", "Hit.ogg"), ResourceFiles.Find(_root, "Sound/Hit", ".wav", ".ogg"));
        Assert.Null(ResourceFiles.Find(_root, "Sound/Miss", ".wav", ".ogg"));
        Assert.Null(ResourceFiles.Find(_root, "../outside", ".png"));
        // A rooted name needs its own case, since Path.Combine drops the root when the second part
        // is rooted.
        Assert.Null(ResourceFiles.Find(_root, "/etc/passwd"));
        Assert.Null(ResourceFiles.Find(null, "Sound/Hit", ".ogg"));
    }

    [Fact]
    public void Png_DecodesWhole_AndDamagedOrForeignBytesAreRefusedWithTheReason()
    {
        var png = TestPng.TwoHalves(4, 2, Color.Red, Color.Blue);
        Assert.True(PngDecoder.TryDecode(png, out int w, out int h, out byte[] rgba, out _));
        Assert.Equal((4, 2), (w, h));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, rgba[..4]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, rgba[12..16]);

        var damaged = (byte[])png.Clone();
        damaged.AsSpan(40).Fill(0x5A);
        Assert.False(PngDecoder.TryDecode(damaged, out _, out _, out _, out string? error));
        Assert.Equal("damaged PNG data", error);
        // Twenty bytes end inside the IHDR chunk, just after the width.
        Assert.False(PngDecoder.TryDecode(png[..20], out _, out _, out _, out error));
        Assert.Equal("damaged PNG data", error);
        Assert.False(PngDecoder.TryDecode("GIF89a..."u8.ToArray(), out _, out _, out _, out error));
        Assert.Equal("not a PNG file", error);
    }
}
