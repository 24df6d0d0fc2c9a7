/*
 * Passes a Korean text and its three integer search values through RecordFields, after the row's
 * key.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class LanguageDupeFindDBSerializer : RecordSerializer<LanguageDupeFindDB>
{
    protected override void Fields(RecordFields f, LanguageDupeFindDB r)
    {
        f.String(ref r.key);
        f.String(ref r.kor);
        f.Int32(ref r.length);
        f.Int32(ref r.max_target_length);
        f.Int32(ref r.match_char);
    }
}
