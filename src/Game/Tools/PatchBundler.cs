using Engine.Resources;
using Game.Data;
using Game.Data.Format;
using Game.Startup;

namespace Game.Tools;

/// <summary>
/// Packs a folder of table files into a patch as the patch server serves it:
/// OUT/VERSION/P/&lt;table name&gt; (one bundle a table, its one text asset named like the table) and
/// OUT/VERSION/P/P (the manifest bundle), for both device folders P. Bundles are byte-for-byte the
/// same for the same table file, so a client downloads again only the tables that changed.
/// Every table the game loads must be there and read back before anything is written; the version
/// folder is then replaced whole.
/// </summary>
public static class PatchBundler
{
    public static readonly IReadOnlyList<string> PlatformFolders = [PatchManager.PlatformFolder(PlatformType.GOOGLE), PatchManager.PlatformFolder(PlatformType.IOS)];

    /// <summary>What a run packed, or (with problems) why it wrote nothing.</summary>
    public sealed record Summary(string VersionFolder, IReadOnlyList<string> Bundles, IReadOnlyList<string> Skipped, IReadOnlyList<string> Problems);

    /// <exception cref="IOException">A file could not be read or written.</exception>
    public static Summary Pack(string tablesFolder, string outFolder, int version, Func<TableCipher> cipher)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(version);
        var checks = TableVerifier.VerifyFolder(tablesFolder, cipher);
        var broken = checks.Where(c => !c.Ok && TableImports.Find(c.Name) is not null).Select(c => $"{c.Name} does not read: {c.Error}").ToList();
        var present = checks.Where(c => c.Ok).Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        broken.AddRange(GameData.s_loadOrder.Where(s => !present.Contains(s.Name) && checks.All(c => c.Name != s.Name)).Select(s => $"{s.Name} is missing: the game loads a patch only when it holds every table"));
        var names = GameData.s_loadOrder.Select(s => s.Name).ToList();
        var skipped = checks.Where(c => !names.Contains(c.Name)).Select(c => c.Name).ToList();
        string target = Path.GetFullPath(Path.Combine(outFolder, version.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        if (broken.Count > 0)
        {
            return new Summary(target, [], skipped, broken);
        }

        var bundles = names.Select(name => (name, AssetBundleWriter.Write(name, [new AssetBundleWriter.Entry(name, AssetBundleWriter.TextKind, File.ReadAllBytes(Path.Combine(tablesFolder, name + TableImportDriver.TableExtension)))]))).ToList();
        byte[] manifest = AssetBundleWriter.WriteManifest(bundles);

        // Written aside, then put in place, so a server never serves half a version.
        string staging = target + ".writing";
        if (Directory.Exists(staging))
        {
            Directory.Delete(staging, recursive: true);
        }

        foreach (string platform in PlatformFolders)
        {
            string folder = Directory.CreateDirectory(Path.Combine(staging, platform)).FullName;
            foreach (var (name, bytes) in bundles)
            {
                File.WriteAllBytes(Path.Combine(folder, name), bytes);
            }

            File.WriteAllBytes(Path.Combine(folder, platform), manifest);
        }

        if (Directory.Exists(target))
        {
            Directory.Delete(target, recursive: true);
        }

        Directory.Move(staging, target);
        return new Summary(target, names, skipped, []);
    }
}
