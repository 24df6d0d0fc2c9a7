/*
 * Imports the LanguageDB table into records that hold a text in five languages side by side, so a
 * single key finds all the translations.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class LanguageDBImport : DictionaryTableImport<string, LanguageDB>
{
    public LanguageDBImport()
        : base("LanguageDB")
    {
    }

    protected override string KeyColumn => "key";

    protected override LanguageDB ReadRow(SheetRow row) => new()
    {
        key = row.Text("key"),
        kor = row.Text("kor"),
        chs = row.Text("chs"),
        cht = row.Text("cht"),
        jpn = row.Text("jpn"),
        eng = row.Text("eng"),
    };

    protected override string KeyOf(SheetRow row, LanguageDB record) => record.key;
}
