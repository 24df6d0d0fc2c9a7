namespace Game.Net.Records;

/// <summary>The reply of BHShop/GetAdvertisement. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_GET_ADVERISEMENT
{
    /// <summary>The account's advertisement row (one record, despite the name).</summary>
    public T_WEB_USER_ADVERTISEMENT? tbl_user_advertisement_list;
}
