/*
 * Passes a broadcast message through RecordFields.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class MessageDBSerializer : RecordSerializer<MessageDB>
{
    protected override void Fields(RecordFields f, MessageDB r)
    {
        f.Int32(ref r.message_id);
        f.String(ref r.message_type);
        // Five parameters in a new record, held as text.
        f.StringArray(ref r.param);
        f.String(ref r.text);
    }
}
