using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AvatarShopDataImport : ListTableImport<AvatarShopDB>
{
    public AvatarShopDataImport()
        : base("AvatarShopData")
    {
    }

    protected override AvatarShopDB ReadRow(SheetRow row) => new()
    {
        avatarshop_id = row.Int("avatarshop_id"),
        ui_show = row.Int("ui_show"),
        sale_type = row.Int("sale_type"),
        avatar_id_list = row.Text("avatar_id_list"), // kept whole: the shop splits it when it shows the package
        res_id = row.Text("res_id"),
        data_name = row.Text("data_name"),
        sell_type = row.Text("sell_type"),
        discount = row.Int("discount"),
        cost_type = row.Text("cost_type"),
        cost_value = row.Int("cost_value"),
        cost_cash_ios = row.Float("cost_cash_ios"),
        google_sku = row.Text("google_sku"),
        apple_sku = row.Text("apple_sku"),
        onestore_sku = row.Text("onestore_sku"),
        bonus_avatar = row.Text("bonus_avatar"),
        bonus_type = row.Texts("bonus_type", 3),
        // The fields hold 64-bit values, so the cells are read as 64-bit too.
        bonus_value = row.Longs("bonus_value", 3),
    };
}
