/*
 * Exposes the nullable delegates through which guild replies reach their callers as typed records.
 * A caller assigns its method before it sends the request; a second plain assignment drops the
 * first method, so two screens cannot both listen that way. Since text in the records arrives raw,
 * the receiving method has to prepare it before display. The lobby field has a second user, the
 * login chain.
 */
using Game.Net.Records;

namespace Game.Net;

// Callback fields of the guild commands. Guild names, notices, chat lines and hero names arrive raw.
public sealed partial class BHRecvManager
{
    public Action<T_WEB_GUILD_GET_GUILD_LIST>? callback_guild_get_user_guild_list;
    public Action<T_WEB_GUILD_CREATE>? callback_guild_create;
    /// <summary>
    /// During login this holds CallbackGuildLobbyData, installed by the lobby-data step just before
    /// it requests the guild lobby. The method takes itself out when it fires, so a screen has to
    /// assign its own method after that step, not before.
    /// </summary>
    public Action<T_WEB_GUILD_LOBBY>? callback_guild_lobby;
    public Action<T_WEB_REQUEST_JOIN_GUILD>? callback_request_join_guild;
    public Action<T_WEB_REQUEST_CANCEL_JOIN_GUILD>? callback_request_cancel_guild;
    public Action<T_WEB_GET_REQUEST_JOIN_USER>? callback_guild_request_join_user_list;
    public Action<T_WEB_GUILD_LEFT>? callback_guild_left;
    public Action<T_WEB_GUILD_DESTROY>? callback_guild_destroy;
    public Action<T_WEB_GET_GUILD_MEMBER_LIST>? callback_guild_member_list;
    public Action<T_WEB_GUILD_REQUEST_JOIN_USER_PROCESSING>? callback_guild_request_join_user_processing;
    public Action<T_WEB_GUILD_GET_GUILD_HISTORY>? callback_guild_get_history;
    public Action<T_WEB_GUILD_MODIFY_JOIN_TYPE>? callback_guild_modify_join_type;
    public Action<T_WEB_GUILD_MODIFY_MEMBER_GRADE>? callback_guild_modify_member_grade;
    public Action<T_WEB_GUILD_MODIFY_NOTICE>? callback_guild_modify_notice;
    public Action<T_WEB_GUILD_MODIFY_NAME>? callback_guild_modify_name;
    public Action<T_WEB_GUILD_MODIFY_EMBLEM>? callback_guild_modify_emblem;
    public Action<T_WEB_GUILD_ATTEND_REWARD>? callback_guild_attend_reward;
    public Action<T_WEB_GUILD_SEARCH_GUILD_LIST>? callback_guild_search_list;
    public Action<T_WEB_GUILD_GUILD_CHATTING_LIST>? callback_guild_chatting_list;
    public Action<T_WEB_GUILD_INSERT_GUILD_CHATTING>? callback_guild_insert_guild_chatting;
    public Action<T_WEB_GUILD_GET_LAST_CHATTING>? callback_guild_get_last_chatting;
    public Action<T_WEB_GUILD_BUY_GUILD_AIRCRAFT>? callback_guild_buy_guild_aircraft;
    public Action<T_WEB_GUILD_ACTIVATE_GUILD_BUFF>? callback_guild_activate_guild_buff;
    public Action<T_WEB_GUILD_DISABLE_GUILD_BUFF>? callback_guild_disable_guild_buff;
}
