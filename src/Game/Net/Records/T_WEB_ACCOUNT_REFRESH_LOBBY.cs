namespace Game.Net.Records;

/// <summary>The reply of BHAccount/RefreshLobby. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_REFRESH_LOBBY
{
    public int new_mail_count;
    public long last_chatting_index;

    /// <summary>Patch version on the server.</summary>
    public int patch_version;

    public int attend_group;
    public int attend_day;
    public int attend_reward;
    public int attend_accumulate;
    public int attend_accumulate_reward;
    public int guild_request_user_count;

    /// <summary>As in T_WEB_ACCOUNT_INIT_LOBBY.</summary>
    public int abyss_ranking_reward_flag;

    /// <summary>As in T_WEB_ACCOUNT_INIT_LOBBY.</summary>
    public int total_reward_flag;

    public T_WEB_USER? tbl_user;
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;
    public T_WEB_SERVER_MESSAGE[]? tbl_server_message;
    public T_WEB_SERVER_ADD_GOODS_EVENT[]? tbl_server_event_add_goods_list;
    public T_WEB_SERVER_SHOP_LIMIT[]? tbl_server_shop_limit_list;
}
