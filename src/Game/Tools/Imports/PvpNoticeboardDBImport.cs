/*
 * Turns the PvpNoticeboardDB sheet into a list in sheet order, keeping rows with a repeated index
 * or any active_flag.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class PvpNoticeboardDBImport : ListTableImport<PvpNoticeboardDB>
{
    public PvpNoticeboardDBImport()
        : base("PvpNoticeboardDB")
    {
    }

    protected override PvpNoticeboardDB ReadRow(SheetRow row) => new()
    {
        index = row.Int("index"),
        active_flag = row.Int("active_flag"),
        page_type = row.Text("page_type"),
        image_name = row.Text("image_name"),
    };
}
