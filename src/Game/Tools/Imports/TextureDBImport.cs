/*
 * Turns each row of the TextureDB sheet into a record stored under its id text, with one text
 * column per language. A further language needs both a column and a line in ReadRow.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class TextureDBImport : DictionaryTableImport<string, TextureDB>
{
    public TextureDBImport()
        : base("TextureDB")
    {
    }

    protected override string KeyColumn => "id";

    protected override TextureDB ReadRow(SheetRow row) => new()
    {
        id = row.Text("id"),
        kor = row.Text("kor"),
        chs = row.Text("chs"),
        cht = row.Text("cht"),
        jpn = row.Text("jpn"),
        eng = row.Text("eng"),
    };

    protected override string KeyOf(SheetRow row, TextureDB record) => record.id;
}
