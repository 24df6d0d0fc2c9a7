/*
 * Imports the MessageDB table into records keyed by the number in message_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class MessageDBImport : DictionaryTableImport<int, MessageDB>
{
    public MessageDBImport()
        : base("MessageDB")
    {
    }

    protected override string KeyColumn => "message_id";

    /// <summary>
    /// The five param columns get their names from a pattern with the number directly after
    /// "param", without an underscore.
    /// </summary>
    protected override MessageDB ReadRow(SheetRow row) => new()
    {
        message_id = row.Int("message_id"),
        message_type = row.Text("message_type"),
        param = row.Texts(SheetColumns.Format("param{0}", 5)),
        text = row.Text("text"),
    };

    protected override int KeyOf(SheetRow row, MessageDB record) => record.message_id;
}
