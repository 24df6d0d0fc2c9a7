/*
 * Turns the PopupAdDB sheet into a list in sheet order. There is no key, so repeated ids all stay,
 * and rows are kept whatever their active_flag holds.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class PopupAdDBImport : ListTableImport<PopupAdDB>
{
    public PopupAdDBImport()
        : base("PopupAdDB")
    {
    }

    protected override PopupAdDB ReadRow(SheetRow row) => new()
    {
        id = row.Int("id"),
        active_flag = row.Int("active_flag"),
        page_name = row.Text("page_name"),
        point_icon = row.Text("point_icon"),
        newshop_index_1 = row.Int("newshop_index_1"),
        newshop_index_2 = row.Int("newshop_index_2"),
        image_name = row.Text("image_name"),
        button_pos = row.Int("button_pos"),
    };
}
