/*
 * Imports the LanguageDupeFind table into records keyed by the key column.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class LanguageDupeFindImport : DictionaryTableImport<string, LanguageDupeFindDB>
{
    public LanguageDupeFindImport()
        : base("LanguageDupeFind")
    {
    }

    protected override string KeyColumn => "key";

    /// <summary>
    /// The lengths and match_char are taken from the sheet as numbers; nothing here computes them
    /// from the kor text.
    /// </summary>
    protected override LanguageDupeFindDB ReadRow(SheetRow row) => new()
    {
        key = row.Text("key"),
        kor = row.Text("kor"),
        length = row.Int("length"),
        max_target_length = row.Int("max_target_length"),
        match_char = row.Int("match_char"),
    };

    protected override string KeyOf(SheetRow row, LanguageDupeFindDB record) => record.key;
}
