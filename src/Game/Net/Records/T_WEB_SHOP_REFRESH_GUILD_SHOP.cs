namespace Game.Net.Records;

/// <summary>The reply of BHShop/RefreshGuildShop. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SHOP_REFRESH_GUILD_SHOP
{
    /// <summary>The option row after the refresh.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;
}
