namespace Game.Net.Records;

/// <summary>The reply of BHRandomBox/BuyRandomBox. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_RANDOM_BOX_BUY_RANDOM_BOX
{
    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;

    /// <summary>Not read by the client.</summary>
    public int add_bonus_randombox_count;

    /// <summary>Not read by the client.</summary>
    public int request_randombox_count;

    /// <summary>The goods strings drawn.</summary>
    public string[]? reward;

    /// <summary>The bonus goods strings.</summary>
    public string[]? bonus_reward;

    /// <summary>The option row.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;
}
