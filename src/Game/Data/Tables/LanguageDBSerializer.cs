/*
 * Passes a text key, then its five translations through RecordFields, in the order kor, chs, cht,
 * jpn, eng.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class LanguageDBSerializer : RecordSerializer<LanguageDB>
{
    protected override void Fields(RecordFields f, LanguageDB r)
    {
        f.String(ref r.key);
        f.String(ref r.kor);
        f.String(ref r.chs);
        f.String(ref r.cht);
        f.String(ref r.jpn);
        f.String(ref r.eng);
    }
}
