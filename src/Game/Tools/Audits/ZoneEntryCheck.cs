using Engine.Hosting;
using Game.Battle.Flow;
using Game.Data.Tables;

namespace Game.Tools.Audits;

/// <summary>
/// The data check's warnings about wave entries, by preset and entry: an entry without a template,
/// a boss entry without a true boss, and an entry with more than one.
/// </summary>
public static class ZoneEntryCheck
{
    public static IReadOnlyList<string> Warnings(IEnumerable<WavePresetDB> presets, World world)
    {
        var warnings = new List<string>();
        foreach (var preset in presets)
        {
            foreach (var (list, entries) in new[] { ("normal_wave", preset.normal_wave), ("elite_wave", preset.elite_wave), ("boss_wave", preset.boss_wave) })
            {
                foreach (string entry in entries.Distinct(StringComparer.Ordinal))
                {
                    string where = $"WavePresetDB {preset.wave_preset_id} {list} {entry}";
                    if (ZoneEntries.Load(world, entry) is not { } template)
                    {
                        warnings.Add($"{where}: no wave entry template {ZoneEntryTemplates.EntryPath(entry)}");
                        continue;
                    }

                    int trueBosses = ZoneEntries.TrueBosses(template);
                    if (trueBosses > 1)
                    {
                        warnings.Add($"{where}: {trueBosses} true bosses");
                    }
                    else if (trueBosses == 0 && list == "boss_wave")
                    {
                        warnings.Add($"{where}: no true boss");
                    }
                }
            }
        }

        return warnings;
    }

    /// <summary>The warnings over the game's own wave entry templates, in a world of their own.</summary>
    public static IReadOnlyList<string> Warnings(IEnumerable<WavePresetDB> presets)
    {
        using var host = new HeadlessHost();
        ZoneEntryTemplates.Register(host.World);
        return Warnings(presets, host.World);
    }
}
