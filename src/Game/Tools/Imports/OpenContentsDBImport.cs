/*
 * Turns each row of the OpenContentsDB sheet into a record stored under its whole-number index. An
 * unlock condition is a type with a value, both kept as text, so this step does not interpret the
 * value.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class OpenContentsDBImport : DictionaryTableImport<int, OpenContentsDB>
{
    public OpenContentsDBImport()
        : base("OpenContentsDB")
    {
    }

    protected override string KeyColumn => "index";

    protected override OpenContentsDB ReadRow(SheetRow row) => new()
    {
        index = row.Int("index"),
        condition_type = row.Text("condition_type"),
        condition_value = row.Text("condition_value"),
        unlock_ui_index = row.Int("unlock_ui_index"),
        title_name = row.Text("title_name"),
        desc_name = row.Text("desc_name"),
        interface_on = row.Text("interface_on"),
        talking_key = row.Text("talking_key"),
        message_unlock = row.Text("message_unlock"),
    };

    /// <summary>
    /// Relies on ReadRow having filled index from the column that KeyColumn names.
    /// </summary>
    protected override int KeyOf(SheetRow row, OpenContentsDB record) => record.index;
}
