using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A zone of any zone type and the stat weights of its monsters. Table "ZoneDB", keyed by <see cref="zone_id"/>; a zone's number within its chapter is its place among the rows of its type and chapter.</summary>
[Table("ZoneDB", Key = "zone_id", KeepFirst = true)]
public sealed class ZoneDB
{
    public string zone_id = null!;
    public string chapter = null!;
    [RefersTo("LanguageDB")]
    public string zone_name = null!;
    public float attweight;
    public float defweight;
    public float hpweight;
    public float attdelayweight;
    public float elite_attweight;
    public float elite_defweight;
    public float elite_hpweight;
    public float elite_attdelayweight;
    public float boss_attweight;
    public float boss_defweight;
    public float boss_hpweight;
    public float boss_attdelayweight;
    public int zone_type;
    public string unlock_type = null!;
    public string unlock_value = null!;
    [RefersTo("WavePresetDB")]
    public string wave_pack = null!;
    [RefersTo(RefersToAttribute.Goods)]
    public string cost_type = null!;
    public int cost_value;
    [RefersTo("ZoneWorldMapDB")]
    public string worldmap_pos_id = null!;
    [Column(AboveZero = true)]
    public bool use_friend;
    [Numbered("zone_mod_id", 2)]
    [RefersTo("ZoneModifierDB")]
    public string[] zone_mod_id = new string[2];
}
