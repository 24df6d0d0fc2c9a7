namespace Game.Net.Records;

/// <summary>The reply of BHAccount/InitLobbyData. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_INIT_LOBBY
{
    /// <summary>Unread mails.</summary>
    public int new_mail_count;

    /// <summary>Index of the newest guild chat line.</summary>
    public long last_chatting_index;

    /// <summary>Index of the last server message shown.</summary>
    public long last_view_message;

    /// <summary>Pending guild join requests; above 0 lights the guild notice.</summary>
    public int guild_request_user_count;

    /// <summary>0 = an abyss ranking reward is waiting (the account keeps the negation).</summary>
    public int abyss_ranking_reward_flag;

    /// <summary>0 = a dungeon ranking reward is waiting (the account keeps the negation).</summary>
    public int total_reward_flag;

    public T_WEB_USER? tbl_user;
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;
    public T_WEB_GLOBAL_GUILD_CHATTING[]? tbl_global_guild_chatting_list;
    public T_WEB_SERVER_ADD_GOODS_EVENT[]? tbl_server_event_add_goods_list;
    public T_WEB_SERVER_SHOP_LIMIT[]? tbl_server_shop_limit_list;
    public T_WEB_GUILD_MEMBER_AIRCRAFT[]? guild_member_aircraft;
}
