/*
 * Stores a stat option's id, then its name key and its two display formats as plain text.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class OptionDescDBSerializer : RecordSerializer<OptionDescDB>
{
    protected override void Fields(RecordFields f, OptionDescDB r)
    {
        f.Int32(ref r.option_id);
        f.String(ref r.option_name);
        f.String(ref r.ui_format);
        f.String(ref r.alchemy_ui_format);
    }
}
