/*
 * Packs folders of table files through the importer's command line and checks the result, from the
 * bundles' bytes up to a game that downloads them. Each packing test works in its own TempFolder,
 * filled with copies of the built tables or with freshly imported ones. The layout it relies on is
 * version folder, device folder, then one bundle for each table beside a manifest bundle. The last
 * test chains import, bundle and a title rig, so a failure there can come from any of these
 * stages.
 */
using Engine.Resources;
using Game.Data;
using Game.Tests.Startup;
using TableImporter;

namespace Game.Tests.Tools;

/// <summary>The importer's bundle command: a folder of table files packed as the patch server serves it, and that patch in the game.</summary>
public sealed class PatchBundleCommandLineTests
{
    private static readonly string s_built = Path.Combine(AppContext.BaseDirectory, "Data");

    private static (int Exit, string Output, string Error) Run(params string[] args) => TableImporterCommandLineTests.RunChecked(args);

    /// <summary>
    /// Copies the tables because tests delete and overwrite files in the folder. The name lets one
    /// TempFolder hold a second set.
    /// </summary>
    private static string CopyBuiltTables(TempFolder folder, string name = "tables")
    {
        string tables = folder.Folder(name);
        foreach (string file in Directory.GetFiles(s_built, "*.bytes"))
        {
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        }

        return tables;
    }

    [Fact]
    public void Bundle_packs_one_bundle_a_table_for_both_device_folders_the_same_each_run()
    {
        using var folder = new TempFolder();
        string tables = CopyBuiltTables(folder);
        string patch = Path.Combine(folder.Path, "patch");

        var run = Run("bundle", "--in", tables, "--out", patch, "--version", "2");

        Assert.Equal((Program.Ok, ""), (run.Exit, run.Error));
        // Counted from the input folder, so a new table needs no change here.
        int count = Directory.GetFiles(tables).Length;
        Assert.Contains($"Packed {count} bundles for Android and iOS into {Path.Combine(patch, "2")}.", run.Output, StringComparison.Ordinal);
        // Kept now because the second run at the end writes to the same paths.
        byte[] first = File.ReadAllBytes(Path.Combine(patch, "2", "Android", "ZoneDB"));
        foreach (string device in new[] { "Android", "iOS" })
        {
            // The manifest bundle carries its folder's name, as in Android/Android. It is opened
            // with no expected hash, since it is the source of the hashes the other bundles are
            // opened with.
            Assert.True(AssetBundle.TryOpen(File.ReadAllBytes(Path.Combine(patch, "2", device, device)), null, out var manifestBundle, out string error), error);
            Assert.True(BundleManifest.TryFromBundle(manifestBundle!, out var manifest, out error), error);
            Assert.Equal(count, manifest!.GetAllAssetBundles().Count);
            byte[] zone = File.ReadAllBytes(Path.Combine(patch, "2", device, "ZoneDB"));
            // Opening with the manifest's hash ties the two together: a manifest that does not
            // match the packed bundle fails here.
            Assert.True(AssetBundle.TryOpen(zone, manifest.GetHash("ZoneDB"), out var bundle, out error), error);
            Assert.Equal(["ZoneDB"], bundle!.AssetNames);
            Assert.Equal(File.ReadAllBytes(Path.Combine(tables, "ZoneDB.bytes")), bundle.LoadAsset<TextAsset>("ZoneDB")!.Bytes);
        }

        // The same tables give the same bytes, so a client keeps what it cached of them.
        Assert.Equal(Program.Ok, Run("bundle", "--in", tables, "--out", patch, "--version", "2").Exit);
        Assert.Equal(first, File.ReadAllBytes(Path.Combine(patch, "2", "Android", "ZoneDB")));
    }

    [Fact]
    public void Bundle_refuses_a_folder_that_lacks_a_table_or_holds_one_that_does_not_read()
    {
        using var folder = new TempFolder();
        string tables = CopyBuiltTables(folder);
        string patch = Path.Combine(folder.Path, "patch");
        File.Delete(Path.Combine(tables, "ZoneDB.bytes"));
        // Two faults in one folder: both must be reported, so the command may not stop at the
        // first.
        File.WriteAllText(Path.Combine(tables, "EquipDB.bytes"), "not a table");

        var run = Run("bundle", "--in", tables, "--out", patch, "--version", "2");

        Assert.Equal(Program.Failed, run.Exit);
        Assert.Contains("error: EquipDB does not read", run.Error, StringComparison.Ordinal);
        Assert.Contains("error: ZoneDB is missing", run.Error, StringComparison.Ordinal);
        Assert.Contains("No bundle was written.", run.Error, StringComparison.Ordinal);
        // The output folder must not even be created, so every table has to be checked before
        // anything is written.
        Assert.False(Directory.Exists(patch));
    }

    /// <summary>
    /// The cases lack a version, give a negative one, give a word, and lack the output folder.
    /// Version 0 is valid and is used by the last test.
    /// </summary>
    [Theory]
    [InlineData("bundle", "--in", "a", "--out", "b")]
    [InlineData("bundle", "--in", "a", "--out", "b", "--version", "-1")]
    [InlineData("bundle", "--in", "a", "--out", "b", "--version", "two")]
    [InlineData("bundle", "--in", "a", "--version", "2")]
    public void Bundle_without_its_three_arguments_is_a_usage_error(params string[] args) =>
        Assert.Equal(Program.Usage, Run(args).Exit);

    // The whole road a person takes: one sheet changed, imported over the built tables, packed, served by the local peer, and the game reads it.
    [Fact]
    public void A_changed_table_packed_by_the_importer_and_served_by_the_local_peer_reaches_the_games_lookups()
    {
        using var folder = new TempFolder();
        string sheets = folder.Folder("sheets");
        // The sheets' folder is recorded in the test assembly's metadata. Single throws if the
        // GameDataSheets entry is missing or repeated.
        string sheetsSource = typeof(PatchBundleCommandLineTests).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(a => a.Key == "GameDataSheets").Value!;
        foreach (string sheet in Directory.GetFiles(sheetsSource, "*.json"))
        {
            File.Copy(sheet, Path.Combine(sheets, Path.GetFileName(sheet)));
        }

        string languageSheet = Path.Combine(sheets, "LanguageDB.json");
        string language = File.ReadAllText(languageSheet);
        // Replace does nothing when the text is absent, so without this check a renamed zone would
        // only show up as a puzzling failure at the end.
        Assert.Contains("\"Mossy Ford\"", language, StringComparison.Ordinal);
        File.WriteAllText(languageSheet, language.Replace("\"Mossy Ford\"", "\"Mossy Crossing\"", StringComparison.Ordinal));
        string tables = Path.Combine(folder.Path, "tables");
        string patch = Path.Combine(folder.Path, "patch");
        var import = Run("import", "--in", sheets, "--out", tables);
        Assert.True(import.Exit == Program.Ok, import.Error);
        Assert.Equal(Program.Ok, Run("bundle", "--in", tables, "--out", patch, "--version", "1").Exit);
        Assert.Equal(Program.Ok, Run("bundle", "--in", CopyBuiltTables(folder, "built"), "--out", patch, "--version", "0").Exit); // an older version beside it

        // Disposal runs in reverse order: the rig first, then the fixture serving the patch, and
        // the folder with the files last.
        using var fixture = new PatchFixture(patch);
        using var rig = fixture.Rig();
        // The download waits for consent, so the popup has to be showing before Yes is clicked.
        // Reaching the server step then marks the patch as done.
        rig.PumpUntil(() => rig.Title.objPopDownLoad!.SceneObject.ActiveSelf);
        rig.Title.objPopDownLoad!.OnClickYes();
        rig.PumpUntil(() => rig.Title.eStep == Game.Startup.TitleScene.E_Step.SELECTING_SERVER);

        Assert.Equal(1, GX.pd.PATCH_VERSION);
        // zone_name is a key into the language table, so the new text proves that the lookups use
        // the downloaded version 1. Version 0 was packed later, from the unchanged tables, and
        // must not win.
        Assert.Equal("Mossy Crossing", LanguageManager.Instance.GetLanguage(GX.gd.GetZoneDB("ZN_001")!.zone_name));
        Assert.Equal(1, rig.Host.World.Settings!.GetInt(Game.Startup.PatchManager.PatchVersionKey));
    }
}
