/*
 * Hands a zone's fields to RecordFields by ref in the order ZoneDB declares them, with no names to
 * tell neighbours apart.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ZoneDBSerializer : RecordSerializer<ZoneDB>
{
    protected override void Fields(RecordFields f, ZoneDB r)
    {
        f.String(ref r.zone_id);
        f.String(ref r.chapter);
        f.String(ref r.zone_name);
        // Twelve floats in three groups of four: plain, elite, then boss, each as attack, defence,
        // hp, attack delay. Being one type, two swapped lines would still compile.
        f.Single(ref r.attweight);
        f.Single(ref r.defweight);
        f.Single(ref r.hpweight);
        f.Single(ref r.attdelayweight);
        f.Single(ref r.elite_attweight);
        f.Single(ref r.elite_defweight);
        f.Single(ref r.elite_hpweight);
        f.Single(ref r.elite_attdelayweight);
        f.Single(ref r.boss_attweight);
        f.Single(ref r.boss_defweight);
        f.Single(ref r.boss_hpweight);
        f.Single(ref r.boss_attdelayweight);
        f.Int32(ref r.zone_type);
        f.String(ref r.unlock_type);
        f.String(ref r.unlock_value);
        f.String(ref r.wave_pack);
        f.String(ref r.cost_type);
        f.Int32(ref r.cost_value);
        f.String(ref r.worldmap_pos_id);
        f.Boolean(ref r.use_friend);
        f.StringArray(ref r.zone_mod_id);
    }
}
