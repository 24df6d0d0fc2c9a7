using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Engine.Resources;

/// <summary>
/// A bundle of assets: a zip file holding "bundle.json" (the bundle's name and its assets: name, file
/// and kind) and the asset files. Opening checks the file's SHA-256 against the expected hash, then the
/// manifest and every listed file, and reads them all, so a damaged bundle is refused whole and never
/// half-used. Kind "text" gives a <see cref="TextAsset"/>; any other kind a <see cref="BinaryAsset"/>.
/// </summary>
public sealed class AssetBundle
{
    public const string ManifestEntry = "bundle.json";
    private const long MaxAssetBytes = 256L * 1024 * 1024;
    private const int MaxAssets = 10_000;

    /// <summary>
    /// All assets of a bundle together, unpacked: a few compressed bytes can claim gigabytes, so the
    /// sizes the zip's directory gives are added up before anything is unpacked.
    /// </summary>
    public const long MaxBundleBytes = 256L * 1024 * 1024;

    private readonly List<string> _names;
    private Dictionary<string, (string Kind, byte[] Bytes)>? _assets;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name, string hash, List<string> names, Dictionary<string, (string, byte[])> assets, long unpackedBytes)
    {
        Name = name;
        Hash = hash;
        _names = names;
        _assets = assets;
        UnpackedBytes = unpackedBytes;
    }

    public string Name { get; }

    /// <summary>SHA-256 of the bundle file, lower-case hexadecimal.</summary>
    public string Hash { get; }

    /// <summary>What its assets unpacked to together, a file shared by two names counted twice: the size a manifest gives for it.</summary>
    public long UnpackedBytes { get; }

    /// <summary>The asset names in the order of the bundle's manifest.</summary>
    public IReadOnlyList<string> AssetNames => _names;

    public bool IsUnloaded => _assets is null;

    public static string HashOf(ReadOnlySpan<byte> data) => Convert.ToHexStringLower(SHA256.HashData(data));

    /// <summary>Whether a text is a hash as manifests give them: 64 hexadecimal digits.</summary>
    public static bool IsHash(string? hash) => hash is { Length: 64 } && hash.All(Uri.IsHexDigit);

    /// <summary>
    /// Opens a bundle file. With <paramref name="expectedHash"/> the file must hash to it. False, with a
    /// reason, for anything that does not check out.
    /// </summary>
    /// <param name="maxUnpackedBytes">The most its assets may unpack to together, below <see cref="MaxBundleBytes"/>.</param>
    public static bool TryOpen(byte[] data, string? expectedHash, out AssetBundle? bundle, out string error, long maxUnpackedBytes = MaxBundleBytes)
    {
        maxUnpackedBytes = Math.Min(maxUnpackedBytes, MaxBundleBytes);
        bundle = null;
        string hash = HashOf(data);
        if (expectedHash is not null && !string.Equals(hash, expectedHash, StringComparison.OrdinalIgnoreCase))
        {
            error = $"hash mismatch: expected {expectedHash.ToLowerInvariant()}, the file hashes to {hash}";
            return false;
        }

        try
        {
            using var zip = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            var packed = ZipEntryData.Read(data);
            var manifestEntry = zip.GetEntry(ManifestEntry);
            if (manifestEntry is null)
            {
                error = $"no {ManifestEntry}";
                return false;
            }

            using var doc = JsonDocument.Parse(ReadEntry(data, packed, manifestEntry, 1024 * 1024));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object ||
                !root.TryGetProperty("name", out var nameNode) || nameNode.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(nameNode.GetString()) ||
                !root.TryGetProperty("assets", out var assetsNode) || assetsNode.ValueKind != JsonValueKind.Array)
            {
                error = $"{ManifestEntry} needs a name and a list of assets";
                return false;
            }

            if (assetsNode.GetArrayLength() > MaxAssets)
            {
                error = $"more than {MaxAssets} assets";
                return false;
            }

            var names = new List<string>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            var listed = new List<(string Name, string Kind, ZipArchiveEntry Entry)>();
            long total = 0;
            foreach (var item in assetsNode.EnumerateArray())
            {
                string? assetName = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
                string? file = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null;
                string kind = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString() ?? "binary" : "binary";
                if (string.IsNullOrWhiteSpace(assetName) || file is null)
                {
                    error = "an asset lacks its name or file";
                    return false;
                }

                if (!ResourcePath.TryNormalize(file, out var safe, out var reason) || safe != file)
                {
                    error = $"asset file '{file}' is refused: {(reason.Length > 0 ? reason : "not a plain relative path")}";
                    return false;
                }

                if (!seen.Add(assetName))
                {
                    error = $"asset '{assetName}' is listed twice";
                    return false;
                }

                var entry = zip.GetEntry(file);
                if (entry is null)
                {
                    error = $"asset file '{file}' is missing";
                    return false;
                }

                // Two names may share one file, and each is unpacked: both count.
                total += entry.Length;
                if (entry.Length > MaxAssetBytes || total > maxUnpackedBytes)
                {
                    error = entry.Length > MaxAssetBytes
                        ? $"'{entry.FullName}' is larger than {MaxAssetBytes} bytes"
                        : $"its assets unpack to more than {maxUnpackedBytes} bytes";
                    return false;
                }

                names.Add(assetName);
                listed.Add((assetName, kind, entry));
            }

            var assets = new Dictionary<string, (string, byte[])>(StringComparer.Ordinal);
            foreach (var (assetName, kind, entry) in listed)
            {
                assets[assetName] = (kind, ReadEntry(data, packed, entry, MaxAssetBytes));
            }

            bundle = new AssetBundle(nameNode.GetString()!, hash, names, assets, total);
            error = string.Empty;
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or JsonException or IOException or NotSupportedException)
        {
            error = $"not a readable bundle ({ex.Message})";
            return false;
        }
    }

    private static byte[] ReadEntry(byte[] data, Dictionary<string, ZipEntryData.Packed> packed, ZipArchiveEntry entry, long limit)
    {
        if (entry.Length > limit)
        {
            throw new InvalidDataException($"'{entry.FullName}' is larger than {limit} bytes");
        }

        // Exactly the size the entry gives, unpacked into one array from its packed bytes: the zip
        // reader would stop at that size, so an entry that understates what it holds is seen only so.
        if (!packed.TryGetValue(entry.FullName, out var at))
        {
            throw new InvalidDataException($"'{entry.FullName}' is not in the zip directory");
        }

        return ZipEntryData.Unpack(data, at, entry.Length, entry.FullName);
    }

    public bool Contains(string assetName) => _assets?.ContainsKey(assetName) ?? false;

    /// <summary>The asset of this name (a text or binary asset), or null when there is none or the bundle was unloaded.</summary>
    public object? LoadAsset(string assetName)
    {
        if (_loaded.TryGetValue(assetName, out var loaded))
        {
            return loaded;
        }

        if (_assets is null || !_assets.TryGetValue(assetName, out var asset))
        {
            return null;
        }

        object made = asset.Kind == "text" ? new TextAsset(assetName, asset.Bytes) : new BinaryAsset(assetName, asset.Kind, asset.Bytes);
        _loaded[assetName] = made;
        return made;
    }

    public T? LoadAsset<T>(string assetName) where T : class => LoadAsset(assetName) as T;

    /// <summary>
    /// Releases the bundle's data. Assets already loaded stay usable by whoever holds them; with
    /// <paramref name="unloadLoadedAssets"/> the bundle also forgets them.
    /// </summary>
    public void Unload(bool unloadLoadedAssets)
    {
        _assets = null;
        if (unloadLoadedAssets)
        {
            _loaded.Clear();
        }
    }

    public override string ToString() => $"AssetBundle {Name} ({_names.Count} assets)";
}
