/*
 * Runs the importer's command line against a private copy of the sample sheets, made for each test
 * in a temporary folder. A test damages the copy by replacing text in a JSON file, calls "verify"
 * or "import" through Run, and judges the exit code, output and error text. "verify" takes a
 * folder of sheets or a folder of table files; the latter is made from damaged sheets by importing
 * with "--no-check".
 */
using System.Reflection;

namespace Game.Tests.Tools;

/// <summary>The importer's cross-reference check on the sample data: verify over sheets and over table files, and import refusing to write.</summary>
public sealed class ReferenceCheckCommandLineTests : IDisposable
{
    /// <summary>
    /// The message for the damage BreakZone does, without the "error: " that the command line puts
    /// before it.
    /// </summary>
    private const string Broken = "ZoneDB ZN_002 wave_pack: \"WP_NOWHERE\" is not a key of WavePresetDB";

    private readonly TempFolder _folder = new();
    private readonly string _sheets;

    public ReferenceCheckCommandLineTests()
    {
        // The folder of the samples is read from the test assembly's metadata. Single throws if
        // the key is absent or given twice, so a wrong build setting stops the tests at once.
        string sample = typeof(ReferenceCheckCommandLineTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "GameDataSheets").Value!;
        _sheets = _folder.Folder("sheets");
        // Copies only the JSON files directly in the folder. The tests write to these copies and
        // leave the samples as they are.
        foreach (string sheet in Directory.GetFiles(sample, "*.json"))
        {
            File.Copy(sheet, Path.Combine(_sheets, Path.GetFileName(sheet)));
        }
    }

    public void Dispose() => _folder.Dispose();

    private static (int Exit, string Output, string Error) Run(params string[] args) => TableImporterCommandLineTests.RunChecked(args);

    private void BreakZone()
    {
        string zones = Path.Combine(_sheets, "ZoneDB.json");
        // Replace changes nothing, and reports nothing, when the text is not found. The spacing
        // here must therefore match the sheet exactly, or the tests would see an unbroken
        // reference.
        File.WriteAllText(zones, File.ReadAllText(zones).Replace("\"wave_pack\": \"WP_ZN_002\"", "\"wave_pack\": \"WP_NOWHERE\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Verify_of_the_sample_sheets_finds_every_reference()
    {
        var run = Run("verify", _sheets);

        Assert.Equal((TableImporter.Program.Ok, ""), (run.Exit, run.Error));
        Assert.Contains("Every cross-reference resolves.", run.Output, StringComparison.Ordinal);
        // Digits may carry commas and the part in brackets may be missing: "jpn: 12 of 1,300 texts
        // untranslated" matches. The end anchor demands that nothing but white space follows.
        Assert.Matches(@"jpn: [0-9,]+ of [0-9,]+ texts untranslated( \([0-9,]+ kept in Latin letters\))?\s*$", run.Output); // the designers' translation report closes it
    }

    [Fact]
    public void Verify_names_table_row_and_field_of_a_broken_reference_in_sheets_and_in_table_files()
    {
        BreakZone();
        string tables = Path.Combine(_folder.Path, "Data");

        var sheets = Run("verify", _sheets);
        // A checked import would refuse these sheets, so the check is switched off to carry the
        // broken reference into the table files.
        Assert.Equal(TableImporter.Program.Ok, Run("import", "--in", _sheets, "--out", tables, "--no-check").Exit);
        var files = Run("verify", tables);

        foreach (var run in new[] { sheets, files })
        {
            Assert.Equal(TableImporter.Program.Failed, run.Exit);
            // Trimming and dropping empty entries makes the comparison independent of line
            // endings. Exactly two lines may remain, the error and the count, and both sources
            // must give the same ones.
            Assert.Equal(["error: " + Broken, "1 broken reference."], run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
    }

    // EquipDB's evo_reward_equip carries [RefersTo("EquipDB")] and has no line of its own in the check;
    // option 0 of a set is attack, whose bonus of 0 would read "Attack +0%" where the designer meant none (-1 with "~").
    [Theory]
    [InlineData("EquipDB", "\"evo_reward_equip\": \"EQ_sword_02\"", "\"evo_reward_equip\": \"EQ_NOWHERE\"", "EquipDB EQ_sword_01 evo_reward_equip: \"EQ_NOWHERE\" is not a key of EquipDB")]
    [InlineData("EquipSetData", "\"set4_option_value_max_1\": \"5\", \"set4_option_value_1\": \"5\"", "\"set4_option_value_max_1\": \"5\", \"set4_option_value_1\": \"0\"", "EquipSetData SET_01 set4_option_1: option 0 with value 0 shows a bonus of nothing; a row without a bonus is -1 with \"~\"")]
    public void Verify_walks_a_declared_reference_and_refuses_a_set_bonus_of_nothing(string table, string cell, string broken, string error)
    {
        string sheet = Path.Combine(_sheets, table + ".json");
        // The replaced text has to belong to one row only: every match is replaced, while the
        // assertion below allows a single broken reference.
        File.WriteAllText(sheet, File.ReadAllText(sheet).Replace(cell, broken, StringComparison.Ordinal));

        var run = Run("verify", _sheets);

        Assert.Equal(TableImporter.Program.Failed, run.Exit);
        // Each case expects its own error and nothing beside it, so the damage must not set off a
        // second check.
        Assert.Equal(["error: " + error, "1 broken reference."], run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    // Such a preset would end every run of its zones without a fight; the check names it.
    [Theory]
    [InlineData("\"nomal_wave\": \"\", \"elite_wave\": \"\", \"boss_wave\": \"\"", "WavePresetDB WP_ZN_002 nomal_wave/boss_wave: a preset needs normal and boss waves")]
    [InlineData("\"nomal_wave\": \"mon_002/mon_003/mon_004\", \"elite_wave\": \"\", \"boss_wave\": \"mon_299\"", "WavePresetDB WP_ZN_002 boss_wave[0]: \"mon_299\" has no zone entry with its monster: the wave would spawn nothing")]
    public void Verify_refuses_a_preset_without_entries_or_with_a_wave_that_spawns_nothing(string waves, string error)
    {
        string presets = Path.Combine(_sheets, "WavePresetDB.json");
        string sheet = File.ReadAllText(presets);
        string wp2 = "\"nomal_wave\": \"mon_002/mon_003/mon_004\", \"elite_wave\": \"\", \"boss_wave\": \"mon_202\"";
        // Makes sure the preset still reads as expected; otherwise the replacement would do
        // nothing and the failure below would mislead.
        Assert.Contains(wp2, sheet, StringComparison.Ordinal);
        // One case empties all three waves, the other swaps the boss mon_202 for mon_299. The
        // slash separates the monsters of a wave, and the index in boss_wave[0] counts from zero.
        File.WriteAllText(presets, sheet.Replace(wp2, waves, StringComparison.Ordinal));

        var run = Run("verify", _sheets);

        Assert.Equal(TableImporter.Program.Failed, run.Exit);
        // Looks for the error among the lines instead of comparing them all, so further errors
        // from the same damage are allowed.
        Assert.Contains("error: " + error, run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void Import_with_a_broken_reference_writes_nothing_unless_told_not_to_check()
    {
        BreakZone();
        string tables = Path.Combine(_folder.Path, "Data");

        var refused = Run("import", "--in", _sheets, "--out", tables);

        Assert.Equal(TableImporter.Program.Failed, refused.Exit);
        Assert.Contains("error: " + Broken, refused.Error, StringComparison.Ordinal);
        Assert.Contains("No table file was changed.", refused.Error, StringComparison.Ordinal);
        // The refusal comes before the output folder is even created.
        Assert.False(Directory.Exists(tables));
        // The same sheets and target pass once the check is off, which shows that the broken
        // reference alone caused the refusal.
        Assert.Equal(TableImporter.Program.Ok, Run("import", "--in", _sheets, "--out", tables, "--no-check").Exit);
        Assert.True(File.Exists(Path.Combine(tables, "ZoneDB.bytes")));
    }
}
