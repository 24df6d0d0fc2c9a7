using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The monster waves, map and music of a zone run. Table "WavePresetDB", keyed by <see cref="wave_preset_id"/>.</summary>
[Table("WavePresetDB", Key = "wave_preset_id")]
public sealed class WavePresetDB
{
    public string wave_preset_id = null!;
    [RefersTo("LanguageDB")]
    public string wave_name = null!;
    // The sheet's column keeps its old spelling.
    [Column("nomal_wave")]
    [RefersTo("UnitMonData")]
    public List<string> normal_wave = new();
    [RefersTo("UnitMonData")]
    public List<string> elite_wave = new();
    public int elite_wave_count;
    [RefersTo("UnitMonData")]
    public List<string> boss_wave = new();
    public int boss_wave_count;
    public string map_name = null!;
    public string bgm_normal = null!;
    public string bgm_boss = null!;
    public int goblin_gen_rate;
    public float boss_clear_time;
    public float min_mon_scale;
    public float max_mon_scale;
}
