/*
 * Passes the MessageDB fields to RecordFields by reference, with the string array between type and
 * text.
 */
using Game.data.format;

namespace Game.data.tables;

public sealed class MessageDBSerializer : RecordSerializer<MessageDB>
{
    protected override void Fields(RecordFields f, MessageDB r)
    {
        f.Int32(ref r.message_id);
        f.String(ref r.message_type);
        f.StringArray(ref r.param);
        f.String(ref r.text);
    }
}
