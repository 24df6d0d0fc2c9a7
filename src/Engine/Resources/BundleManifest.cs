using System.Text.Json;

namespace Engine.Resources;

/// <summary>
/// The list of all bundles of a patch with their hashes. It travels as the text asset
/// "AssetBundleManifest" of its own bundle: {"bundles":[{"name":"tables","hash":"&lt;sha-256&gt;"}, ...]}.
/// </summary>
public sealed class BundleManifest
{
    public const string AssetName = "AssetBundleManifest";

    /// <summary>A manifest text larger than this is refused unread: it lists names and hashes only.</summary>
    public const int MaxTextBytes = 16 * 1024 * 1024;

    private readonly List<string> _names;
    private readonly Dictionary<string, string> _hashes;

    private BundleManifest(List<string> names, Dictionary<string, string> hashes)
    {
        _names = names;
        _hashes = hashes;
    }

    /// <summary>Every bundle name, in the manifest's order.</summary>
    public IReadOnlyList<string> GetAllAssetBundles() => _names;

    public string? GetHash(string bundleName) => _hashes.TryGetValue(bundleName, out var hash) ? hash : null;

    /// <summary>Reads the manifest from its bundle; false with a reason when it is absent or damaged.</summary>
    public static bool TryFromBundle(AssetBundle bundle, out BundleManifest? manifest, out string error)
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

        return TryParse(text.Text, out manifest, out error);
    }

    public static bool TryParse(string json, out BundleManifest? manifest, out string error)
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
            var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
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

                if (!hashes.TryAdd(safe, hash!.ToLowerInvariant()))
                {
                    error = $"bundle '{name}' is listed twice";
                    return false;
                }

                names.Add(safe);
            }

            manifest = new BundleManifest(names, hashes);
            error = string.Empty;
            return true;
        }
        catch (JsonException ex)
        {
            error = $"the manifest is not valid JSON ({ex.Message})";
            return false;
        }
    }
}
