/*
 * Stores a content unlock record as two ints and seven texts in call order; condition_value stays
 * text and is not parsed here.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class OpenContentsDBSerializer : RecordSerializer<OpenContentsDB>
{
    protected override void Fields(RecordFields f, OpenContentsDB r)
    {
        f.Int32(ref r.index);
        f.String(ref r.condition_type);
        f.String(ref r.condition_value);
        f.Int32(ref r.unlock_ui_index);
        f.String(ref r.title_name);
        f.String(ref r.desc_name);
        f.String(ref r.interface_on);
        f.String(ref r.talking_key);
        f.String(ref r.message_unlock);
    }
}
