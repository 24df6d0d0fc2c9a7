/*
 * Imports the NewAccountGiftDB table, one gift for each row, keyed by gift_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class NewAccountGiftDBImport : DictionaryTableImport<string, NewAccountGiftDB>
{
    public NewAccountGiftDBImport()
        : base("NewAccountGiftDB")
    {
    }

    protected override string KeyColumn => "gift_id";

    protected override NewAccountGiftDB ReadRow(SheetRow row) => new()
    {
        gift_id = row.Text("gift_id"),
        gift_name = row.Text("gift_name"),
        prefab_id = row.Text("prefab_id"),
        gift_desc = row.Text("gift_desc"),
        gift_type = row.Text("gift_type"),
        gift_value = row.Int("gift_value"),
    };

    /// <summary>
    /// gift_type is not part of the key, so gifts of the same type can stand side by side under
    /// different ids.
    /// </summary>
    protected override string KeyOf(SheetRow row, NewAccountGiftDB record) => record.gift_id;
}
