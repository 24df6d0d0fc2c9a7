/*
 * Passes a jewel and its options through RecordFields.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class JewelDBSerializer : RecordSerializer<JewelDB>
{
    protected override void Fields(RecordFields f, JewelDB r)
    {
        f.String(ref r.JewelID);
        f.Int32(ref r.Type);
        f.Int32(ref r.Level);
        f.String(ref r.Name);
        f.Single(ref r.Value);
        // Nine entries in a new record, as in option_value, whose entries are floats.
        f.Int32Array(ref r.option_type);
        f.SingleArray(ref r.option_value);
    }
}
