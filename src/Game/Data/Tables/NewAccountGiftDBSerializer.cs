/*
 * Passes a beginner benefit through RecordFields: five strings, starting with the key, then the
 * integer gift_value.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class NewAccountGiftDBSerializer : RecordSerializer<NewAccountGiftDB>
{
    protected override void Fields(RecordFields f, NewAccountGiftDB r)
    {
        f.String(ref r.gift_id);
        f.String(ref r.gift_name);
        f.String(ref r.prefab_id);
        f.String(ref r.gift_desc);
        f.String(ref r.gift_type);
        f.Int32(ref r.gift_value);
    }
}
