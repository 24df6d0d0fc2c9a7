/*
 * Turns each row of the OptionDescDB sheet into a record of display texts stored under option_id.
 * The format strings are carried as plain text; nothing is filled into them here.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class OptionDescDBImport : DictionaryTableImport<int, OptionDescDB>
{
    public OptionDescDBImport()
        : base("OptionDescDB")
    {
    }

    protected override string KeyColumn => "option_id";

    protected override OptionDescDB ReadRow(SheetRow row) => new()
    {
        option_id = row.Int("option_id"),
        option_name = row.Text("option_name"),
        ui_format = row.Text("ui_format"),
        alchemy_ui_format = row.Text("alchemy_ui_format"),
    };

    protected override int KeyOf(SheetRow row, OptionDescDB record) => record.option_id;
}
