/*
 * Stores a portrait record in one call order shared by reading and writing. Only target_count,
 * which is 64-bit, and the Boolean enable_flag are not text; target_value is passed on unparsed.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class PortraitDBSerializer : RecordSerializer<PortraitDB>
{
    protected override void Fields(RecordFields f, PortraitDB r)
    {
        f.String(ref r.portrait_id);
        f.String(ref r.data_name);
        f.String(ref r.portrait_type);
        f.String(ref r.atlas_id);
        f.String(ref r.icon_id);
        f.String(ref r.target_class);
        f.String(ref r.target_type);
        f.String(ref r.target_value);
        f.String(ref r.target_value_ex);
        f.Int64(ref r.target_count);
        f.Boolean(ref r.enable_flag);
        f.String(ref r.portrait_data_desc);
    }
}
