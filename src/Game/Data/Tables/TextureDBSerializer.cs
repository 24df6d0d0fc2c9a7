/*
 * Stores the id, then five language texts; swapping two calls would still compile but mix up
 * languages in stored data.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class TextureDBSerializer : RecordSerializer<TextureDB>
{
    protected override void Fields(RecordFields f, TextureDB r)
    {
        f.String(ref r.id);
        f.String(ref r.kor);
        f.String(ref r.chs);
        f.String(ref r.cht);
        f.String(ref r.jpn);
        f.String(ref r.eng);
    }
}
