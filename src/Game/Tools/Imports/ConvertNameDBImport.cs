using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class ConvertNameDBImport : DictionaryTableImport<string, ConvertNameDB>
{
    public ConvertNameDBImport()
        : base("ConvertNameDB")
    {
    }

    protected override string KeyColumn => "key";

    protected override ConvertNameDB ReadRow(SheetRow row)
    {
        // The key column is read with the others so that a bad one stops the run at its row.
        row.Text("key");
        return new ConvertNameDB
        {
            name = row.Text("name"),
            sprite_name = row.Text("sprite_name"),
            ui_index = row.Int("ui_index"),
        };
    }

    // The record does not hold its key.
    protected override string KeyOf(SheetRow row, ConvertNameDB record) => row.Text("key");
}
