/*
 * Stores an error's int key, then the text key of its comment.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class ServerErrorDBSerializer : RecordSerializer<ServerErrorDB>
{
    protected override void Fields(RecordFields f, ServerErrorDB r)
    {
        f.Int32(ref r.key);
        f.String(ref r.comment);
    }
}
