using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Engine.Resources;

namespace Engine.Tests.Resources;

/// <summary>Writes bundle files as the patch server would hold them.</summary>
public static class BundleFiles
{
    public static byte[] Build(string name, params (string Name, string Kind, string Text)[] assets) =>
        Zip(JsonSerializer.Serialize(new
        {
            name,
            assets = assets.Select(a => new { name = a.Name, file = a.Name + ".bytes", kind = a.Kind }),
        }), assets.Select(a => (a.Name + ".bytes", Encoding.UTF8.GetBytes(a.Text))).ToArray());

    public static byte[] Zip(string? manifest, params (string File, byte[] Bytes)[] files)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            if (manifest is not null)
            {
                using var writer = new StreamWriter(zip.CreateEntry(AssetBundle.ManifestEntry).Open());
                writer.Write(manifest);
            }

            foreach (var (file, bytes) in files)
            {
                using var stream = zip.CreateEntry(file).Open();
                stream.Write(bytes);
            }
        }

        return memory.ToArray();
    }

    /// <summary>
    /// The zip with the unpacked size one file's entry gives changed by <paramref name="by"/> bytes, in
    /// its local header and in the directory alike, as a hand-made file could give it.
    /// </summary>
    public static byte[] Resize(byte[] zip, string file, int by)
    {
        byte[] copy = (byte[])zip.Clone();
        byte[] name = Encoding.UTF8.GetBytes(file);
        for (int at = 0; at + 46 <= copy.Length; at++)
        {
            // Local header: the size at 22, the name at 30; directory header: the size at 24, the name at 46.
            uint signature = BitConverter.ToUInt32(copy, at);
            (int size, int named) = signature switch
            {
                0x04034b50 => (22, 30),
                0x02014b50 => (24, 46),
                _ => (0, 0),
            };
            if (named > 0 && copy.AsSpan(at + named).StartsWith(name) && BitConverter.ToUInt16(copy, at + named - (signature == 0x04034b50 ? 4 : 18)) == name.Length)
            {
                BitConverter.GetBytes((uint)(BitConverter.ToUInt32(copy, at + size) + by)).CopyTo(copy, at + size);
            }
        }

        return copy;
    }

    /// <summary>
    /// A bundle whose files are runs of zeros, written a megabyte at a time: a few compressed bytes
    /// that unpack to the sizes given. Each asset names its file; names past the files share the last.
    /// </summary>
    public static byte[] Zeros(string name, int assets, params long[] fileSizes)
    {
        var manifest = JsonSerializer.Serialize(new
        {
            name,
            assets = Enumerable.Range(0, assets).Select(i => new { name = $"A{i}", file = $"f{Math.Min(i, fileSizes.Length - 1)}.bytes", kind = name == "manifest" ? "text" : "binary" }),
        });
        if (name == "manifest")
        {
            manifest = manifest.Replace("\"A0\"", $"\"{BundleManifest.AssetName}\"", StringComparison.Ordinal);
        }

        var chunk = new byte[1024 * 1024];
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var writer = new StreamWriter(zip.CreateEntry(AssetBundle.ManifestEntry).Open()))
            {
                writer.Write(manifest);
            }

            for (int f = 0; f < fileSizes.Length; f++)
            {
                using var stream = zip.CreateEntry($"f{f}.bytes", CompressionLevel.Fastest).Open();
                for (long left = fileSizes[f]; left > 0; left -= chunk.Length)
                {
                    stream.Write(chunk, 0, (int)Math.Min(left, chunk.Length));
                }
            }
        }

        return memory.ToArray();
    }
}
