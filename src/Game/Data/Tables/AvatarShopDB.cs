using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A costume or costume package of the avatar shop. Table "AvatarShopData", a list in shop order.</summary>
[Table("AvatarShopData")]
public sealed class AvatarShopDB
{
    public int avatarshop_id;
    public int ui_show;
    public int sale_type;
    // kept whole: the shop splits it when it shows the package
    public string avatar_id_list = null!;
    public string res_id = null!;
    public string data_name = null!;
    public string sell_type = null!;
    public int discount;
    public string cost_type = null!;
    public int cost_value;
    public float cost_cash_ios;
    public string google_sku = null!;
    public string apple_sku = null!;
    public string onestore_sku = null!;
    public string bonus_avatar = null!;
    [Numbered("bonus_type", 3)]
    public string[] bonus_type = new string[3];
    // The fields hold 64-bit values, so the cells are read as 64-bit too.
    [Numbered("bonus_value", 3)]
    public long[] bonus_value = new long[3];
}
