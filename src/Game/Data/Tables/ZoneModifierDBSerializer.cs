/*
 * Hands a modifier's five strings, then its three four-slot arrays, to RecordFields by ref in
 * declaration order; option_type is the int array between two string arrays.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ZoneModifierDBSerializer : RecordSerializer<ZoneModifierDB>
{
    protected override void Fields(RecordFields f, ZoneModifierDB r)
    {
        f.String(ref r.modifier_id);
        f.String(ref r.modifier_name);
        f.String(ref r.desc);
        f.String(ref r.icon);
        f.String(ref r.modifier_type);
        f.StringArray(ref r.option_target);
        f.Int32Array(ref r.option_type);
        f.StringArray(ref r.option_value);
    }
}
