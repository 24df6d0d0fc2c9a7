namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/ExtractMagicOption. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_EXTRACT_MAGIC_OPTION
{
    /// <summary>The extracted options, added to the stock.</summary>
    public T_WEB_USER_AVATAR_OPTION[]? tbl_user_avatar_option_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
