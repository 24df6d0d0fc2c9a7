/*
 * Checks the warnings about wave entries at three levels: on a hand-made preset whose entries live
 * in an AuditBed world, on the sample presets, and through the importer's verify command over a
 * changed copy of the sheets. ZoneEntryCheck.Warnings takes the presets as an argument, so the
 * first test never puts its preset into the bed's tables; the bed only supplies the entry
 * templates.
 */
using System.Reflection;
using Game.Data.Tables;
using Game.Tools.Audits;

namespace Game.Tests.Tools.Audits;

/// <summary>The data check's warnings about wave entries, and the sample data free of them.</summary>
public sealed class ZoneEntryCheckTests : IDisposable
{
    private readonly AuditBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Missing_entries_boss_entries_without_a_true_boss_and_entries_with_two_are_named_by_preset_and_entry()
    {
        _bed.Entry("N1", ("n", false), ("n", false));
        _bed.Entry("TWO", ("b", true), ("b", true));
        _bed.Entry("B0", ("b", false));
        _bed.Entry("B1", ("b", true));
        // GONE is named twice and warned of once. N1 passes without a true boss because only boss
        // waves need one, while TWO shows that having two is reported in an elite wave as well.
        var preset = new WavePresetDB { wave_preset_id = "WP_1", normal_wave = ["N1", "GONE", "GONE"], elite_wave = ["TWO"], boss_wave = ["B0", "B1"] };

        var warnings = ZoneEntryCheck.Warnings([preset], _bed.World);

        Assert.Equal(
            [
                "WavePresetDB WP_1 normal_wave GONE: no wave entry template Prefabs/ZoneEntry/GONE",
                "WavePresetDB WP_1 elite_wave TWO: 2 true bosses",
                "WavePresetDB WP_1 boss_wave B0: no true boss",
            ],
            warnings);
    }

    [Fact]
    public void The_sample_presets_raise_no_warning() =>
        Assert.Empty(ZoneEntryCheck.Warnings(TestWorld.Sample.dicWavePresetDB.Values));

    [Fact]
    public void Verify_of_sheets_warns_of_a_boss_entry_without_a_true_boss_and_still_passes()
    {
        using var folder = new TempFolder();
        string sample = typeof(ZoneEntryCheckTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameDataSheets").Value!;
        string sheets = folder.Folder("sheets");
        // The sheets are copied to a temporary folder first, so the edit below leaves the sample
        // data as it is.
        foreach (string sheet in Directory.GetFiles(sample, "*.json"))
        {
            File.Copy(sheet, Path.Combine(sheets, Path.GetFileName(sheet)));
        }

        string presets = Path.Combine(sheets, "WavePresetDB.json");
        // The boss entry mon_201 becomes mon_101, which has no true boss. Replace needs the exact
        // text, spaces included: if the sheet's layout or ids change, it changes nothing and the
        // last assertion fails.
        File.WriteAllText(presets, File.ReadAllText(presets).Replace("\"elite_wave\": \"mon_101\", \"boss_wave\": \"mon_201\"", "\"elite_wave\": \"mon_101\", \"boss_wave\": \"mon_101\"", StringComparison.Ordinal));

        var run = Game.Tests.Tools.TableImporterCommandLineTests.RunChecked("verify", sheets);

        // The warning goes to the error text and leaves the exit code at Ok.
        Assert.Equal(TableImporter.Program.Ok, run.Exit);
        Assert.Contains("warning: WavePresetDB WP_ZN_003 boss_wave mon_101: no true boss", run.Error, StringComparison.Ordinal);
    }
}
