/*
 * Turns each row of the WavePresetDB sheet into a record stored under its wave_preset_id text,
 * describing the waves, map, music and monster scale of a preset.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class WavePresetDBImport : DictionaryTableImport<string, WavePresetDB>
{
    public WavePresetDBImport()
        : base("WavePresetDB")
    {
    }

    protected override string KeyColumn => "wave_preset_id";

    /// <summary>
    /// Each wave column is one cell read as a list of texts, unlike the numbered column groups of
    /// other tables. Elite and boss waves also have a separate count column, which is read on its
    /// own and not derived from the list's length.
    /// </summary>
    protected override WavePresetDB ReadRow(SheetRow row) => new()
    {
        wave_preset_id = row.Text("wave_preset_id"),
        wave_name = row.Text("wave_name"),
        // The sheet's column keeps its old spelling.
        normal_wave = row.TextList("nomal_wave"),
        elite_wave = row.TextList("elite_wave"),
        elite_wave_count = row.Int("elite_wave_count"),
        boss_wave = row.TextList("boss_wave"),
        boss_wave_count = row.Int("boss_wave_count"),
        map_name = row.Text("map_name"),
        bgm_normal = row.Text("bgm_normal"),
        bgm_boss = row.Text("bgm_boss"),
        goblin_gen_rate = row.Int("goblin_gen_rate"),
        boss_clear_time = row.Float("boss_clear_time"),
        min_mon_scale = row.Float("min_mon_scale"),
        max_mon_scale = row.Float("max_mon_scale"),
    };

    protected override string KeyOf(SheetRow row, WavePresetDB record) => record.wave_preset_id;
}
