using Engine.Resources;
using Game.Data;
using Game.Startup;
using LocalServer.Hosting;

namespace Game.Tests.Startup;

/// <summary>
/// A patch folder as the patch server holds it (VERSION/Android/...), made of the build's own table
/// files spread over a number of bundles (or one the importer made), and a title rig with patching
/// on whose local peer serves it, with a bundle cache of its own.
/// </summary>
public sealed class PatchFixture : IDisposable
{
    public const int Version = 3;

    private static readonly string s_tables = Path.Combine(AppContext.BaseDirectory, "Data");

    private readonly TempFolder _folder = new();

    /// <param name="bundles">How many bundles the tables are spread over (round robin, in name order).</param>
    /// <param name="extra">Assets put first into bundles, by the bundle's place.</param>
    public PatchFixture(int bundles = 10, Func<int, IEnumerable<AssetBundleWriter.Entry>>? extra = null)
    {
        var tables = Directory.GetFiles(s_tables, "*.bytes").Order(StringComparer.Ordinal).ToArray();
        for (int b = 0; b < bundles; b++)
        {
            var assets = (extra?.Invoke(b) ?? [])
                .Concat(tables.Where((_, i) => i % bundles == b).Select(f => new AssetBundleWriter.Entry(Path.GetFileNameWithoutExtension(f), AssetBundleWriter.TextKind, File.ReadAllBytes(f))))
                .ToList();
            string name = "tables_" + b.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            Bundles.Add((name, AssetBundleWriter.Write(name, assets)));
        }

        Root = _folder.Folder("patch");
        Write();
    }

    /// <summary>A patch folder made elsewhere (by the importer's bundle command).</summary>
    public PatchFixture(string root) => Root = root;

    public string Root { get; }

    public string CacheFolder => _folder.Folder("cache");

    /// <summary>The bundles in manifest order with their bytes.</summary>
    public List<(string Name, byte[] Bytes)> Bundles { get; } = new();

    public IEnumerable<string> Names => Bundles.Select(b => b.Name);

    private string PlatformFolder => Path.Combine(Root, Version.ToString(System.Globalization.CultureInfo.InvariantCulture), "Android");

    /// <summary>Replaces the file of one bundle on the server, leaving the manifest's hash as it was.</summary>
    public void Damage(string name)
    {
        string file = Path.Combine(PlatformFolder, name);
        byte[] bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Rewrites the manifest giving one bundle an unpacked size of one byte, far below what it holds.</summary>
    public void Understate(string name)
    {
        var bundles = Bundles.Select(b =>
        {
            Assert.True(AssetBundle.TryOpen(b.Bytes, null, out var opened, out string error), error);
            return new { name = b.Name, hash = AssetBundle.HashOf(b.Bytes), size = b.Bytes.LongLength, unpacked = b.Name == name ? 1 : opened!.UnpackedBytes };
        });
        byte[] json = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new { bundles });
        File.WriteAllBytes(Path.Combine(PlatformFolder, "Android"), AssetBundleWriter.Write(AssetBundleWriter.ManifestBundleName, [new AssetBundleWriter.Entry(BundleManifest.AssetName, AssetBundleWriter.TextKind, json)]));
    }

    /// <summary>Removes the manifest, so its request fails.</summary>
    public void RemoveManifest() => File.Delete(Path.Combine(PlatformFolder, "Android"));

    /// <summary>
    /// A title with patching on against a peer serving this folder, the named bundles already in its
    /// cache as an earlier run would have left them; the language is English and chosen, the rest as given.
    /// </summary>
    /// <param name="maxPatchBytes">The patcher's bound on the whole patch, so a test need not write gigabytes.</param>
    public TitleRig Rig(IEnumerable<string>? cached = null, Action<KeyValueStoreSeed>? seed = null, long? maxPatchBytes = null) => new(
        seed: s =>
        {
            s.Text(PopChoiceLanguage.ChosenKey, PopChoiceLanguage.ChosenKey);
            seed?.Invoke(s);
        },
        setUp: rig =>
        {
            GX.gd.isPatch = true;
            GX.gd.LoadStartupTables();
            LanguageManager.Instance.eLangType = E_LangType.ENG;
            BundleCache.Of(rig.Host.World).Directory = CacheFolder;
            Assert.True(ServerPatch.TryOpen(Root, out var patch, out string problem), problem);
            rig.Peer.State.Patch = patch;
            if (maxPatchBytes is { } max)
            {
                PatchManager.Instance.MaxPatchBytes = max;
            }

            Cache(rig, cached ?? []);
        });

    private void Cache(TitleRig rig, IEnumerable<string> names)
    {
        var cache = BundleCache.Of(rig.Host.World);
        foreach (string name in names)
        {
            var bytes = Bundles.Single(b => b.Name == name).Bytes;
            var request = cache.Load(rig.Peer.BaseAddress + ServerPatch.UrlPath + Version + "/Android/" + name, AssetBundle.HashOf(bytes));
            Assert.True(rig.Host.PumpUntil(() => request.IsDone), "the bundle was not cached");
            Assert.Null(request.Error);
        }
    }

    public void Dispose() => _folder.Dispose();

    private void Write()
    {
        Directory.CreateDirectory(PlatformFolder);
        foreach (var (name, bytes) in Bundles)
        {
            File.WriteAllBytes(Path.Combine(PlatformFolder, name), bytes);
        }

        File.WriteAllBytes(Path.Combine(PlatformFolder, "Android"), AssetBundleWriter.WriteManifest(Bundles));
    }
}
