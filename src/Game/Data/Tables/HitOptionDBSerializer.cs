/*
 * Passes one level of an on-hit effect through RecordFields.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class HitOptionDBSerializer : RecordSerializer<HitOptionDB>
{
    protected override void Fields(RecordFields f, HitOptionDB r)
    {
        f.String(ref r.hitOption_type);
        // Already a number here, so a sheet cell "03" arrives as 3.
        f.Int32(ref r.hitOption_level);
        f.Int32(ref r.rate);
        f.Single(ref r.damage_rate);
        f.Single(ref r.power_value);
        f.Single(ref r.duration);
        f.String(ref r.icon_id);
    }
}
