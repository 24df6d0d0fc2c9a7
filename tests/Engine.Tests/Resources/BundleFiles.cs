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

    public static byte[] Manifest(params (string Name, byte[] Bundle)[] bundles) =>
        Build("manifest", (BundleManifest.AssetName, "text", JsonSerializer.Serialize(new
        {
            bundles = bundles.Select(b => new { name = b.Name, hash = AssetBundle.HashOf(b.Bundle) }),
        })));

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
