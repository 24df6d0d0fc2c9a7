namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/SellAvatarMagicOption. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_SELL_AVATAR_MAGIC_OPTION
{
    /// <summary>The sold option.</summary>
    public long delete_option_uid;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
