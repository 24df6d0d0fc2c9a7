/*
 * Hands a wave preset's fields to RecordFields by ref in declaration order, mixing strings, string
 * lists, ints and floats, so a moved field has to move in both classes.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class WavePresetDBSerializer : RecordSerializer<WavePresetDB>
{
    protected override void Fields(RecordFields f, WavePresetDB r)
    {
        f.String(ref r.wave_preset_id);
        f.String(ref r.wave_name);
        // The sheet's differing column name lives only in the attribute on this field.
        f.StringList(ref r.normal_wave);
        f.StringList(ref r.elite_wave);
        f.Int32(ref r.elite_wave_count);
        f.StringList(ref r.boss_wave);
        f.Int32(ref r.boss_wave_count);
        f.String(ref r.map_name);
        f.String(ref r.bgm_normal);
        f.String(ref r.bgm_boss);
        f.Int32(ref r.goblin_gen_rate);
        f.Single(ref r.boss_clear_time);
        f.Single(ref r.min_mon_scale);
        f.Single(ref r.max_mon_scale);
    }
}
