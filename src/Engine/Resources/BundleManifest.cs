using System.Text.Json;

namespace Engine.Resources;

/// <summary>
/// The list of all bundles of a patch with their hashes and sizes: "size", the bytes of the bundle's
/// file, and "unpacked", what its assets unpack to. It travels as the text asset "AssetBundleManifest"
/// of its own bundle: {"bundles":[{"name":"tables","hash":"&lt;sha-256&gt;","size":1234,"unpacked":5678}, ...]}.
/// The sizes bound each bundle's download and unpacking, and their sums the patch as a whole.
/// </summary>
public sealed class BundleManifest
{
    public const string AssetName = "AssetBundleManifest";

    /// <summary>A manifest text larger than this is refused unread: it lists names and hashes only.</summary>
    public const int MaxTextBytes = 16 * 1024 * 1024;

    /// <summary>
    /// The most a whole patch may take, its files together and its assets unpacked together: the
    /// tables it carries stay in memory for the whole run, so far above what they take, far below
    /// what a player's machine can spare.
    /// </summary>
    public const long MaxPatchBytes = 512L * 1024 * 1024;

    private readonly List<string> _names;
    private readonly Dictionary<string, Entry> _entries;

    private readonly record struct Entry(string Hash, long Size, long Unpacked);

    private BundleManifest(List<string> names, Dictionary<string, Entry> entries)
    {
        _names = names;
        _entries = entries;
    }

    /// <summary>Every bundle name, in the manifest's order.</summary>
    public IReadOnlyList<string> GetAllAssetBundles() => _names;

    public string? GetHash(string bundleName) => _entries.TryGetValue(bundleName, out var entry) ? entry.Hash : null;

    /// <summary>The bytes of the bundle's file; 0 for a name not listed.</summary>
    public long GetSize(string bundleName) => _entries.TryGetValue(bundleName, out var entry) ? entry.Size : 0;

    /// <summary>What the bundle's assets unpack to together; 0 for a name not listed.</summary>
    public long GetUnpackedSize(string bundleName) => _entries.TryGetValue(bundleName, out var entry) ? entry.Unpacked : 0;

    /// <summary>Reads the manifest from its bundle; false with a reason when it is absent, damaged or too large a patch.</summary>
    /// <param name="maxPatchBytes">The most the patch may take, its files together and its assets together.</param>
    public static bool TryFromBundle(AssetBundle bundle, out BundleManifest? manifest, out string error, long maxPatchBytes = MaxPatchBytes)
    {
        manifest = null;
        if (bundle.LoadAsset(AssetName) is not TextAsset text)
        {
            error = $"the bundle has no text asset '{AssetName}'";
            return false;
        }

        if (text.Bytes.Length > MaxTextBytes)
        {
            error = $"the manifest has {text.Bytes.Length} bytes, more than {MaxTextBytes}";
            return false;
        }

        return TryParse(text.Text, out manifest, out error, maxPatchBytes);
    }

    public static bool TryParse(string json, out BundleManifest? manifest, out string error, long maxPatchBytes = MaxPatchBytes)
    {
        manifest = null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (!doc.RootElement.TryGetProperty("bundles", out var list) || list.ValueKind != JsonValueKind.Array)
            {
                error = "the manifest has no list of bundles";
                return false;
            }

            var names = new List<string>();
            var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
            long files = 0, unpacked = 0;
            foreach (var item in list.EnumerateArray())
            {
                string? name = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
                string? hash = item.ValueKind == JsonValueKind.Object && item.TryGetProperty("hash", out var h) && h.ValueKind == JsonValueKind.String ? h.GetString() : null;
                if (!ResourcePath.TryNormalize(name, out var safe, out _) || safe != name)
                {
                    error = $"bundle name '{name}' is not a plain relative name";
                    return false;
                }

                if (!AssetBundle.IsHash(hash))
                {
                    error = $"bundle '{name}' has no valid hash";
                    return false;
                }

                if (!TrySize(item, "size", BundleCache.MaxFileBytes, out long size) || !TrySize(item, "unpacked", AssetBundle.MaxBundleBytes, out long assets))
                {
                    error = $"bundle '{name}' lacks its size and unpacked size (whole numbers of bytes, each at most {BundleCache.MaxFileBytes})";
                    return false;
                }

                if (!entries.TryAdd(safe, new Entry(hash!.ToLowerInvariant(), size, assets)))
                {
                    error = $"bundle '{name}' is listed twice";
                    return false;
                }

                files += size;
                unpacked += assets;
                if (files > maxPatchBytes || unpacked > maxPatchBytes)
                {
                    error = $"the patch takes more than {maxPatchBytes} bytes ({(files > maxPatchBytes ? "its files" : "its assets unpacked")} by bundle '{name}')";
                    return false;
                }

                names.Add(safe);
            }

            manifest = new BundleManifest(names, entries);
            error = string.Empty;
            return true;
        }
        catch (JsonException ex)
        {
            error = $"the manifest is not valid JSON ({ex.Message})";
            return false;
        }
    }

    private static bool TrySize(JsonElement item, string key, long max, out long size)
    {
        size = 0;
        return item.TryGetProperty(key, out var node) && node.ValueKind == JsonValueKind.Number && node.TryGetInt64(out size) && size >= 0 && size <= max;
    }
}
