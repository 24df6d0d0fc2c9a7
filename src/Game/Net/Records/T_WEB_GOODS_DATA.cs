namespace Game.Net.Records;

/// <summary>The goods delta carried as goods_data by most replies; every field may be absent, and the account applies each present one. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GOODS_DATA
{
    /// <summary>Box rows.</summary>
    public T_WEB_USER_BOX[]? tbl_user_box_list;

    /// <summary>Hero progress after a stage.</summary>
    public T_WEB_USER_STAGE_CLEAR? tbl_user_stage_clear;

    /// <summary>Timers and best stage after a stage.</summary>
    public T_WEB_USER_OPTION_STAGE_CLEAR? tbl_user_option_stage_clear;

    /// <summary>The whole user row.</summary>
    public T_WEB_USER? tbl_user;

    /// <summary>The whole option row.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;

    /// <summary>Goods strings gained, spent and removed.</summary>
    public T_WEB_CLIENT_GOODS_DATA? client_goods_data;

    /// <summary>Companion rows.</summary>
    public T_WEB_USER_FRIEND[]? tbl_user_friend_list;

    /// <summary>The jewel holdings.</summary>
    public T_WEB_USER_JEWEL? tbl_user_jewel;

    /// <summary>Equipment rows.</summary>
    public T_WEB_USER_ITEM[]? tbl_user_item_list;

    /// <summary>Avatar rows.</summary>
    public T_WEB_USER_AVATAR[]? tbl_user_avatar_list;

    /// <summary>Collection rows.</summary>
    public T_WEB_USER_COLLECTION[]? tbl_user_collection_list;

    /// <summary>Party keys.</summary>
    public T_WEB_USER_PARTY[]? tbl_user_party_list;

    /// <summary>The account's guild.</summary>
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;

    /// <summary>The account's own guild-member row.</summary>
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;

    /// <summary>Vehicle rows.</summary>
    public T_WEB_USER_VEHICLE[]? tbl_user_vehicle_list;

    /// <summary>Alchemy rows.</summary>
    public T_WEB_USER_ALCHEMY[]? tbl_user_alchemy_list;

    /// <summary>Relic rows.</summary>
    public T_WEB_USER_RELIC[]? tbl_user_relic_list;

    /// <summary>Title rows.</summary>
    public T_WEB_USER_TITLE[]? tbl_user_title_list;

    /// <summary>Rewarded-ad counters (one record, despite the name).</summary>
    public T_WEB_USER_ADVERTISEMENT? tbl_user_advertisement_list;

    /// <summary>Monthly-product rows.</summary>
    public T_WEB_SERVER_USER_MONTHLY_PRODUCT[]? tbl_user_monthly_product_list;
}
