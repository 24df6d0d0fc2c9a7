using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Resources;

/// <summary>Turns files of a resource folder into assets, by extension.</summary>
internal static class AssetFiles
{
    /// <summary>The extensions tried for a path, in order; the first file found wins.</summary>
    public static readonly IReadOnlyList<string> Extensions = [".bytes", ".txt", ".json", ".png", ".jpg", ".wav", ".ogg", ".mp3", ".flac", ".ttf", ".otf"];

    public static object Load(string file, string resourcePath)
    {
        string name = ResourcePath.NameOf(resourcePath);
        switch (Path.GetExtension(file).ToLowerInvariant())
        {
            case ".png":
            case ".jpg":
                var (w, h) = ImageSize(file);
                return new Texture(resourcePath, w, h, file);
            case ".wav":
            case ".ogg":
            case ".mp3":
            case ".flac":
                return new AudioClip(name, WaveLength(file), file);
            case ".ttf":
            case ".otf":
                return new Font(resourcePath, file);
            default:
                return new TextAsset(name, File.ReadAllBytes(file));
        }
    }

    /// <summary>Width and height from a PNG header; 0 x 0 for anything else.</summary>
    private static (int Width, int Height) ImageSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        if (stream.Read(head) == 24 && head[1] == (byte)'P' && head[2] == (byte)'N' && head[3] == (byte)'G')
        {
            return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
        }

        return (0, 0);
    }

    /// <summary>Seconds of a PCM WAV file from its header; 0 when it cannot tell.</summary>
    private static float WaveLength(string file)
    {
        Span<byte> head = stackalloc byte[44];
        using var stream = File.OpenRead(file);
        if (stream.Read(head) < 44 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
        {
            return 0f;
        }

        int byteRate = BinaryPrimitives.ReadInt32LittleEndian(head[28..]);
        int dataSize = BinaryPrimitives.ReadInt32LittleEndian(head[40..]);
        return byteRate > 0 && dataSize > 0 ? (float)dataSize / byteRate : 0f;
    }
}
