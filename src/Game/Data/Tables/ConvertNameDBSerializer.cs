/*
 * Stores a type word's display data; its key is not a field, so it is not stored here.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ConvertNameDBSerializer : RecordSerializer<ConvertNameDB>
{
    protected override void Fields(RecordFields f, ConvertNameDB r)
    {
        f.String(ref r.name);
        f.String(ref r.sprite_name);
        f.Int32(ref r.ui_index);
    }
}
