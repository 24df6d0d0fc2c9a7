using Game.Net.Records;

namespace Game.Net;

// The guild commands. Every page, size, id and grade goes as decimal text except "sort_type";
// the chat poll is the one command of the area that runs unseen.
public sealed partial class ZIRizoVozoror
{
    /// <summary>Search texts shorter than this page through the plain list instead of the search.</summary>
    public const int GuildSearchMinLength = 3;

    /// <summary>The join-request decision that accepts the applicant (GRADE_NORMAL).</summary>
    public const int GuildJoinAccept = 1;

    /// <summary>The join-request decision that rejects the applicant (GRADE_REQUEST_JOIN_REJECT).</summary>
    public const int GuildJoinReject = -5;

    /// <summary>The chat poll's guild id while the player has no guild.</summary>
    public const int GuildNone = -1;

    private static readonly WebKey[] s_guildEmblem =
    [
        WebKey.IntAsText("guild_mark_front"), WebKey.IntAsText("guild_mark_line"), WebKey.IntAsText("guild_mark_back"),
        WebKey.IntAsText("guild_mark_front_color"), WebKey.IntAsText("guild_mark_line_color"), WebKey.IntAsText("guild_mark_back_color"),
    ];

    public static readonly WebCommand<T_WEB_GUILD_GET_GUILD_LIST> GuildGetGuildList = new(
        2801, "BHGuild/GetGuildList", WebKeys.SessionHead, "WebGuildGetGuildList", static r => ref r.callback_guild_get_user_guild_list,
        WebKey.IntAsText("request_guild_list_page"), WebKey.IntAsText("per_page"), WebKey.Text("guild_kingdom"));

    public static readonly WebCommand<T_WEB_GUILD_CREATE> GuildGuildCreate = new(
        2802, "BHGuild/GuildCreate", WebKeys.SessionHead, "WebGuildGuildCreate", static r => ref r.callback_guild_create,
        [WebKey.Text("guild_name"), .. s_guildEmblem]);

    public static readonly WebCommand<T_WEB_GUILD_LOBBY> GuildGuildLobby = new(
        2803, "BHGuild/GuildLobby", WebKeys.SessionHead, "WebGuildGuildLobby", static r => ref r.callback_guild_lobby,
        WebKey.IntAsText("per_page"));

    public static readonly WebCommand<T_WEB_REQUEST_JOIN_GUILD> GuildGuildRquestJoin = new(
        2804, "BHGuild/RequestJoinGuild", WebKeys.SessionHead, "WebGuildRequestJoinGuild", static r => ref r.callback_request_join_guild,
        WebKey.IntAsText("guild_uid"));

    public static readonly WebCommand<T_WEB_REQUEST_CANCEL_JOIN_GUILD> GuildGuildRquestCancelJoin = new(
        2805, "BHGuild/RequestJoinCancelGuild", WebKeys.SessionHead, "WebGuildRequestJoinCancelGuild", static r => ref r.callback_request_cancel_guild,
        WebKey.IntAsText("guild_uid"));

    public static readonly WebCommand<T_WEB_GET_REQUEST_JOIN_USER> GuildGetGuildRequestJoinUserList = new(
        2806, "BHGuild/GetRequestJoinUserList", WebKeys.SessionHead, "WebGuildGetRequestJoinUserList", static r => ref r.callback_guild_request_join_user_list,
        WebKey.IntAsText("request_guild_member_list_page"), WebKey.IntAsText("per_page"));

    public static readonly WebCommand<T_WEB_GUILD_LEFT> GuildLeft = new(
        2807, "BHGuild/GuildLeft", WebKeys.SessionHead, "WebGuildGuildLeft", static r => ref r.callback_guild_left);

    public static readonly WebCommand<T_WEB_GUILD_DESTROY> GuildDestroy = new(
        2808, "BHGuild/GuildDestroy", WebKeys.SessionHead, "WebGuildGuildDestroy", static r => ref r.callback_guild_destroy);

    public static readonly WebCommand<T_WEB_GET_GUILD_MEMBER_LIST> GuildGetGuildMemberList = new(
        2809, "BHGuild/GetGuildMemberList", WebKeys.SessionHead, "WebGuildGetGuildMemberList", static r => ref r.callback_guild_member_list,
        WebKey.IntAsText("request_guild_member_list_page"), WebKey.IntAsText("per_page"), WebKey.Int("sort_type"));

    public static readonly WebCommand<T_WEB_GUILD_REQUEST_JOIN_USER_PROCESSING> GuildRequestJoinUserProcessing = new(
        2810, "BHGuild/RequestJoinUserProcessing", WebKeys.SessionHead, "WebGuildRequestJoinUserProcessing", static r => ref r.callback_guild_request_join_user_processing,
        WebKey.IntAsText("target_user_uid"), WebKey.IntAsText("target_user_grade"));

    public static readonly WebCommand<T_WEB_GUILD_GET_GUILD_HISTORY> GuildGetGuildHistory = new(
        2811, "BHGuild/GetGuildHistory", WebKeys.SessionHead, "WebGuildGetGuildHistory", static r => ref r.callback_guild_get_history,
        WebKey.IntAsText("request_guild_history_list_page"), WebKey.IntAsText("per_page"));

    public static readonly WebCommand<T_WEB_GUILD_MODIFY_JOIN_TYPE> GuildModifyGuildJoinType = new(
        2812, "BHGuild/ModifyGuildJoinType", WebKeys.SessionHead, "WebGuildModifyGuildJoinType", static r => ref r.callback_guild_modify_join_type,
        WebKey.IntAsText("join_type"));

    public static readonly WebCommand<T_WEB_GUILD_MODIFY_MEMBER_GRADE> GuildModifyMemberGrade = new(
        2813, "BHGuild/ModifyMemberGrade", WebKeys.SessionHead, "WebGuildModifyMemberGrade", static r => ref r.callback_guild_modify_member_grade,
        WebKey.IntAsText("target_user_uid"), WebKey.IntAsText("target_user_grade"));

    public static readonly WebCommand<T_WEB_GUILD_MODIFY_NOTICE> GuildModifyNotice = new(
        2814, "BHGuild/ModifyGuildNotice", WebKeys.SessionHead, "WebGuildModifyGuildNotice", static r => ref r.callback_guild_modify_notice,
        WebKey.Text("update_string"));

    public static readonly WebCommand<T_WEB_GUILD_MODIFY_NAME> GuildModifyGuildName = new(
        2815, "BHGuild/ModifyGuildName", WebKeys.SessionHead, "WebGuildModifyGuildName", static r => ref r.callback_guild_modify_name,
        WebKey.Text("update_string"));

    public static readonly WebCommand<T_WEB_GUILD_MODIFY_EMBLEM> GuildModifyGuildEmblem = new(
        2816, "BHGuild/ModifyGuildEmblem", WebKeys.SessionHead, "WebGuildModifyEmblem", static r => ref r.callback_guild_modify_emblem,
        s_guildEmblem);

    public static readonly WebCommand<T_WEB_GUILD_ATTEND_REWARD> GuildGuildAttendReward = new(
        2817, "BHGuild/GuildAttendReward", WebKeys.SessionHead, "WebGuildGuildAttendReward", static r => ref r.callback_guild_attend_reward);

    public static readonly WebCommand<T_WEB_GUILD_SEARCH_GUILD_LIST> GuildSearchGuildList = new(
        2818, "BHGuild/SearchGuildList", WebKeys.SessionHead, "WebGuildSearchGuildList", static r => ref r.callback_guild_search_list,
        WebKey.IntAsText("request_guild_list_page"), WebKey.IntAsText("per_page"), WebKey.Text("guild_kingdom"), WebKey.Text("search_name"));

    public static readonly WebCommand<T_WEB_GUILD_GUILD_CHATTING_LIST> GuildGetGuildChattingList = new(
        2819, "BHGuild/GetGuildChattingList", WebKeys.SessionHead, "WebGuildGetGuildChattingList", static r => ref r.callback_guild_chatting_list,
        WebKey.LongAsText("last_chat_index"));

    public static readonly WebCommand<T_WEB_GUILD_INSERT_GUILD_CHATTING> GuildInsertGuildChatting = new(
        2820, "BHGuild/InsertGuildChatting", WebKeys.SessionHead, "WebGuildInsertGuildChatting", static r => ref r.callback_guild_insert_guild_chatting,
        WebKey.LongAsText("last_chat_index"), WebKey.Text("chat_value"));

    /// <summary>Polled by the lobby and the chat screen, so it runs unseen and never blocks input.</summary>
    public static readonly WebCommand<T_WEB_GUILD_GET_LAST_CHATTING> GuildGetGuildLastChattingIndex = new(
        2821, "BHGuild/GetGuildLastChattingIndex", WebKeys.SessionHead, "WebGuildGetLastChatting", static r => ref r.callback_guild_get_last_chatting,
        WebKey.IntAsText("guild_uid"))
    {
        Overlay = false,
    };

    public static readonly WebCommand<T_WEB_GUILD_BUY_GUILD_AIRCRAFT> GuildBuyGuildAirCraft = new(
        2822, "BHGuild/BuyGuildAirCraft", WebKeys.SessionHead, "WebGuildBuyGuildAirCraft", static r => ref r.callback_guild_buy_guild_aircraft,
        WebKey.Text("aircraft_id"));

    public static readonly WebCommand<T_WEB_GUILD_ACTIVATE_GUILD_BUFF> GuildActivateGuildBuff = new(
        2823, "BHGuild/ActivateGuildBuff", WebKeys.SessionHead, "WebGuildActivateGuildBuff", static r => ref r.callback_guild_activate_guild_buff,
        WebKey.Text("aircraft_id"), WebKey.Text("buff_id"));

    public static readonly WebCommand<T_WEB_GUILD_DISABLE_GUILD_BUFF> GuildDisableGuildBuff = new(
        2824, "BHGuild/DisAbleGuildBuff", WebKeys.SessionHead, "WebGuildDisAbleGuildBuff", static r => ref r.callback_guild_disable_guild_buff);

    public void BHGuildGetGuildList(int nRequestPage, int nPerPage, string str_guild_kingdom) =>
        GuildGetGuildList.Send(this, nRequestPage, nPerPage, str_guild_kingdom);

    public void BHGuildGuildCreate(string strGuildName, int nFrontMarkID, int nLineMarkID, int nBackMarkID, int nFrontMarkColorID, int nLineMarkColorID, int nBackMarkColorID) =>
        GuildGuildCreate.Send(this, strGuildName, nFrontMarkID, nLineMarkID, nBackMarkID, nFrontMarkColorID, nLineMarkColorID, nBackMarkColorID);

    public void BHGuildGuildLobby(int per_page) => GuildGuildLobby.Send(this, per_page);

    public void BHGuildGuildRquestJoin(int nGuildUID) => GuildGuildRquestJoin.Send(this, nGuildUID);

    public void BHGuildGuildRquestCancelJoin(int nGuildUID) => GuildGuildRquestCancelJoin.Send(this, nGuildUID);

    public void BHGuildGetGuildRequestJoinUserList(int nRequestPage, int nPerPage) => GuildGetGuildRequestJoinUserList.Send(this, nRequestPage, nPerPage);

    public void BHGuildLeft() => GuildLeft.Send(this);

    public void BHGuildDestroy() => GuildDestroy.Send(this);

    public void BHGuildGetGuildMemberList(int nRequestPage, int nPerPage, int sortType) => GuildGetGuildMemberList.Send(this, nRequestPage, nPerPage, sortType);

    public void BHGuildRequestJoinUserProcessing(int nTargetUserUID, int nTargetUserGrade) =>
        GuildRequestJoinUserProcessing.Send(this, nTargetUserUID, nTargetUserGrade);

    public void BHGuildGetGuildHistory(int nRequestPage, int nPerPage) => GuildGetGuildHistory.Send(this, nRequestPage, nPerPage);

    public void BHGuildModifyGuildJoinType(int nJoinType) => GuildModifyGuildJoinType.Send(this, nJoinType);

    public void BHGuildModifyMemberGrade(int nTargetUserUID, int nTargetUserGrade) => GuildModifyMemberGrade.Send(this, nTargetUserUID, nTargetUserGrade);

    public void BHGuildModifyNotice(string strNotice) => GuildModifyNotice.Send(this, strNotice);

    public void BHGuildModifyGuildName(string strNotice) => GuildModifyGuildName.Send(this, strNotice);

    public void BHGuildModifyGuildEmblem(int nFrontMarkID, int nLineMarkID, int nBackMarkID, int nFrontMarkColorID, int nLineMarkColorID, int nBackMarkColorID) =>
        GuildModifyGuildEmblem.Send(this, nFrontMarkID, nLineMarkID, nBackMarkID, nFrontMarkColorID, nLineMarkColorID, nBackMarkColorID);

    public void BHGuildGuildAttendReward() => GuildGuildAttendReward.Send(this);

    public void BHGuildSearchGuildList(int nRequestPage, int nPerPage, string str_guild_kingdom, string search_value) =>
        GuildSearchGuildList.Send(this, nRequestPage, nPerPage, str_guild_kingdom, search_value);

    /// <summary>
    /// The list screen's paging and refresh: a search text of <see cref="GuildSearchMinLength"/> or more
    /// characters pages through the search, a shorter one through the plain list.
    /// </summary>
    public void BHGuildRequestGuildPage(int nRequestPage, int nPerPage, string str_guild_kingdom, string? search_value)
    {
        if (search_value is { Length: >= GuildSearchMinLength })
        {
            BHGuildSearchGuildList(nRequestPage, nPerPage, str_guild_kingdom, search_value);
        }
        else
        {
            BHGuildGetGuildList(nRequestPage, nPerPage, str_guild_kingdom);
        }
    }

    public void BHGuildGetGuildChattingList(long nLastIndex) => GuildGetGuildChattingList.Send(this, nLastIndex);

    public void BHGuildInsertGuildChatting(long nLastIndex, string strValue) => GuildInsertGuildChatting.Send(this, nLastIndex, strValue);

    /// <summary>Sends <see cref="GuildNone"/> as the guild while the player has none.</summary>
    public void BHGuildGetGuildLastChattingIndex(int nGuilduid) => GuildGetGuildLastChattingIndex.Send(this, nGuilduid);

    public void BHGuildBuyGuildAirCraft(string aircraft_id) => GuildBuyGuildAirCraft.Send(this, aircraft_id);

    public void BHGuildActivateGuildBuff(string aircraft_id, string buff_id) => GuildActivateGuildBuff.Send(this, aircraft_id, buff_id);

    public void BHGuildDisableGuildBuff() => GuildDisableGuildBuff.Send(this);
}
