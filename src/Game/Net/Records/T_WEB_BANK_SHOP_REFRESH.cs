namespace Game.Net.Records;

/// <summary>The reply of BHBank/ShopRefresh. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_BANK_SHOP_REFRESH
{
    /// <summary>The option row after the refresh.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;
}
