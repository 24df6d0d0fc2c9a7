/*
 * Checks the signature in managed code, lets Raylib decode from memory, then copies the pixels
 * into a managed array, so callers get no native memory to free.
 */
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>Reads PNG bytes into RGBA pixels; anything that is not a whole, readable PNG is refused with the reason.</summary>
public static unsafe class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryDecode(byte[] bytes, out int width, out int height, out byte[] rgba, out string? error)
    {
        width = height = 0;
        rgba = Array.Empty<byte>();
        // The length test comes first because slicing eight bytes from a shorter array would
        // throw.
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
        {
            error = "not a PNG file";
            return false;
        }

        Image image;
        fixed (byte* p = bytes)
        {
            // Raylib picks its decoder by this extension, read as a C string, hence the closing
            // zero.
            sbyte* ext = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
            image = Raylib_cs.Raylib.LoadImageFromMemory(ext, p, bytes.Length);
        }

        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            error = "damaged PNG data";
            return false;
        }

        try
        {
            // Grey, palette or RGB images become four bytes per pixel here, which the copy's
            // length relies on: 2 x 3 pixels give 24 bytes.
            Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            width = image.Width;
            height = image.Height;
            // Copied before the finally block frees the native pixels.
            rgba = new Span<byte>(image.Data, width * height * 4).ToArray();
            error = null;
            return true;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
