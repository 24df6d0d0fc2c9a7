using System.IO.Compression;
using System.Text.Json;

namespace Engine.Resources;

/// <summary>
/// Writes bundle files in the form <see cref="AssetBundle"/> opens, and the manifest bundle that
/// <see cref="BundleManifest"/> reads. The bytes depend only on the contents (fixed entry times,
/// fixed order), so a bundle whose assets did not change keeps its hash and stays cached.
/// </summary>
public static class AssetBundleWriter
{
    public const string TextKind = "text";

    /// <summary>The name the manifest's own bundle gives itself.</summary>
    public const string ManifestBundleName = "manifest";

    // Zip times start in 1980; any fixed time keeps the bytes the same from one run to the next.
    private static readonly DateTimeOffset EntryTime = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>One asset of a bundle: its name, its kind ("text" for a text asset) and its bytes.</summary>
    public readonly record struct Entry(string Name, string Kind, byte[] Bytes);

    /// <summary>A bundle of these assets, each stored as its name and ".bytes".</summary>
    /// <exception cref="ArgumentException">A name is empty, not a plain relative path, or given twice.</exception>
    public static byte[] Write(string bundleName, IReadOnlyList<Entry> assets)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(bundleName);
        ArgumentNullException.ThrowIfNull(assets);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var listed = new List<object>(assets.Count);
        foreach (var asset in assets)
        {
            string file = asset.Name + ".bytes";
            if (string.IsNullOrWhiteSpace(asset.Name) || !ResourcePath.TryNormalize(file, out var safe, out _) || safe != file)
            {
                throw new ArgumentException($"'{asset.Name}' is not a plain asset name.", nameof(assets));
            }

            if (!names.Add(asset.Name))
            {
                throw new ArgumentException($"The asset '{asset.Name}' is given twice.", nameof(assets));
            }

            listed.Add(new { name = asset.Name, file, kind = asset.Kind });
        }

        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            AddEntry(zip, AssetBundle.ManifestEntry, JsonSerializer.SerializeToUtf8Bytes(new { name = bundleName, assets = listed }));
            foreach (var asset in assets)
            {
                AddEntry(zip, asset.Name + ".bytes", asset.Bytes);
            }
        }

        return memory.ToArray();
    }

    /// <summary>The manifest bundle: every bundle's name, SHA-256, file size and unpacked size, in the given order.</summary>
    /// <exception cref="ArgumentException">A bundle does not open.</exception>
    public static byte[] WriteManifest(IReadOnlyList<(string Name, byte[] Bundle)> bundles)
    {
        ArgumentNullException.ThrowIfNull(bundles);
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(new
        {
            bundles = bundles.Select(b => new { name = b.Name, hash = AssetBundle.HashOf(b.Bundle), size = b.Bundle.LongLength, unpacked = UnpackedSize(b.Name, b.Bundle) }),
        });
        return Write(ManifestBundleName, [new Entry(BundleManifest.AssetName, TextKind, json)]);
    }

    private static long UnpackedSize(string name, byte[] bundle) =>
        AssetBundle.TryOpen(bundle, null, out var opened, out string error)
            ? opened!.UnpackedBytes
            : throw new ArgumentException($"The bundle '{name}' does not open: {error}.", nameof(bundle));

    private static void AddEntry(ZipArchive zip, string name, byte[] bytes)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = EntryTime;
        using var stream = entry.Open();
        stream.Write(bytes);
    }
}
