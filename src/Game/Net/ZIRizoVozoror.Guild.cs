/*
 * Turns guild actions into server requests, from finding and founding a guild to its members,
 * chat, aircraft and buffs. Each partial method is described by its attribute: command number,
 * server path, reply record, callback and the keys with their wire types. The keys stand in the
 * order of the parameters, whose names often differ, so the two orders must change together.
 * BHGuildRequestGuildPage is the one method with logic of its own: it picks between the plain list
 * and the search and hands over to one of those two requests.
 */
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

    /// <summary>
    /// Page and page size become text while the kingdom goes unchanged: (2, 10, "x") gives "2",
    /// "10" and "x". The reply has another record and callback than the search's, so a screen that
    /// uses both needs both handlers.
    /// </summary>
    [WebCommand(2801, "BHGuild/GetGuildList", "WebGuildGetGuildList", typeof(T_WEB_GUILD_GET_GUILD_LIST),
        Callback = "callback_guild_get_user_guild_list", Keys = "request_guild_list_page:IntAsText per_page:IntAsText guild_kingdom:Text")]
    public partial void BHGuildGetGuildList(int nRequestPage, int nPerPage, string str_guild_kingdom);

    /// <summary>
    /// Six of the seven arguments are plain ints, so swapped ones still compile and give a wrong
    /// emblem. The order is front, line, back for the marks, then the same for the colours: marks
    /// 3, 7, 2 with colours 1, 4, 5 send "3" as guild_mark_front and "1" as guild_mark_front_color.
    /// </summary>
    [WebCommand(2802, "BHGuild/GuildCreate", "WebGuildGuildCreate", typeof(T_WEB_GUILD_CREATE),
        Callback = "callback_guild_create", Keys = "guild_name:Text guild_mark_front:IntAsText guild_mark_line:IntAsText guild_mark_back:IntAsText guild_mark_front_color:IntAsText guild_mark_line_color:IntAsText guild_mark_back_color:IntAsText")]
    public partial void BHGuildGuildCreate(string strGuildName, int nFrontMarkID, int nLineMarkID, int nBackMarkID, int nFrontMarkColorID, int nLineMarkColorID, int nBackMarkColorID);

    /// <summary>
    /// Carries a page size but no page number, unlike the list requests.
    /// </summary>
    [WebCommand(2803, "BHGuild/GuildLobby", "WebGuildGuildLobby", typeof(T_WEB_GUILD_LOBBY),
        Callback = "callback_guild_lobby", Keys = "per_page:IntAsText")]
    public partial void BHGuildGuildLobby(int per_page);

    /// <summary>
    /// The method name and the path spell "Request" differently; the path in the attribute is the
    /// text meant for the server.
    /// </summary>
    [WebCommand(2804, "BHGuild/RequestJoinGuild", "WebGuildRequestJoinGuild", typeof(T_WEB_REQUEST_JOIN_GUILD),
        Callback = "callback_request_join_guild", Keys = "guild_uid:IntAsText")]
    public partial void BHGuildGuildRquestJoin(int nGuildUID);

    /// <summary>
    /// A pending request is named by the guild's uid, the same value that was given to
    /// RequestJoinGuild, not by an id of the request itself.
    /// </summary>
    [WebCommand(2805, "BHGuild/RequestJoinCancelGuild", "WebGuildRequestJoinCancelGuild", typeof(T_WEB_REQUEST_CANCEL_JOIN_GUILD),
        Callback = "callback_request_cancel_guild", Keys = "guild_uid:IntAsText")]
    public partial void BHGuildGuildRquestCancelJoin(int nGuildUID);

    /// <summary>
    /// Lists applicants, yet its page key is the member list's "request_guild_member_list_page";
    /// only the path tells the two lists apart.
    /// </summary>
    [WebCommand(2806, "BHGuild/GetRequestJoinUserList", "WebGuildGetRequestJoinUserList", typeof(T_WEB_GET_REQUEST_JOIN_USER),
        Callback = "callback_guild_request_join_user_list", Keys = "request_guild_member_list_page:IntAsText per_page:IntAsText")]
    public partial void BHGuildGetGuildRequestJoinUserList(int nRequestPage, int nPerPage);

    /// <summary>
    /// Has no keys, so the request itself names neither the guild nor the player.
    /// </summary>
    [WebCommand(2807, "BHGuild/GuildLeft", "WebGuildGuildLeft", typeof(T_WEB_GUILD_LEFT), Callback = "callback_guild_left")]
    public partial void BHGuildLeft();

    [WebCommand(2808, "BHGuild/GuildDestroy", "WebGuildGuildDestroy", typeof(T_WEB_GUILD_DESTROY), Callback = "callback_guild_destroy")]
    public partial void BHGuildDestroy();

    /// <summary>
    /// Mixes wire types: page 2, size 20 and sort 1 go as "2", "20" and the number 1.
    /// </summary>
    [WebCommand(2809, "BHGuild/GetGuildMemberList", "WebGuildGetGuildMemberList", typeof(T_WEB_GET_GUILD_MEMBER_LIST),
        Callback = "callback_guild_member_list", Keys = "request_guild_member_list_page:IntAsText per_page:IntAsText sort_type:Int")]
    public partial void BHGuildGetGuildMemberList(int nRequestPage, int nPerPage, int sortType);

    /// <summary>
    /// Pass GuildJoinAccept or GuildJoinReject as the grade; they go out as "1" and "-5". The keys
    /// equal those of ModifyMemberGrade, but the path, reply record and callback differ, so the two
    /// are not interchangeable.
    /// </summary>
    [WebCommand(2810, "BHGuild/RequestJoinUserProcessing", "WebGuildRequestJoinUserProcessing", typeof(T_WEB_GUILD_REQUEST_JOIN_USER_PROCESSING),
        Callback = "callback_guild_request_join_user_processing", Keys = "target_user_uid:IntAsText target_user_grade:IntAsText")]
    public partial void BHGuildRequestJoinUserProcessing(int nTargetUserUID, int nTargetUserGrade);

    [WebCommand(2811, "BHGuild/GetGuildHistory", "WebGuildGetGuildHistory", typeof(T_WEB_GUILD_GET_GUILD_HISTORY),
        Callback = "callback_guild_get_history", Keys = "request_guild_history_list_page:IntAsText per_page:IntAsText")]
    public partial void BHGuildGetGuildHistory(int nRequestPage, int nPerPage);

    [WebCommand(2812, "BHGuild/ModifyGuildJoinType", "WebGuildModifyGuildJoinType", typeof(T_WEB_GUILD_MODIFY_JOIN_TYPE),
        Callback = "callback_guild_modify_join_type", Keys = "join_type:IntAsText")]
    public partial void BHGuildModifyGuildJoinType(int nJoinType);

    /// <summary>
    /// For people who are already members; decisions on applicants go through
    /// BHGuildRequestJoinUserProcessing, with the same two keys.
    /// </summary>
    [WebCommand(2813, "BHGuild/ModifyMemberGrade", "WebGuildModifyMemberGrade", typeof(T_WEB_GUILD_MODIFY_MEMBER_GRADE),
        Callback = "callback_guild_modify_member_grade", Keys = "target_user_uid:IntAsText target_user_grade:IntAsText")]
    public partial void BHGuildModifyMemberGrade(int nTargetUserUID, int nTargetUserGrade);

    /// <summary>
    /// Shares the general key "update_string" with the rename below, so the path alone says whether
    /// the text is a notice or a name.
    /// </summary>
    [WebCommand(2814, "BHGuild/ModifyGuildNotice", "WebGuildModifyGuildNotice", typeof(T_WEB_GUILD_MODIFY_NOTICE),
        Callback = "callback_guild_modify_notice", Keys = "update_string:Text")]
    public partial void BHGuildModifyNotice(string strNotice);

    /// <summary>
    /// The argument is the new guild name, although the parameter is called strNotice.
    /// </summary>
    [WebCommand(2815, "BHGuild/ModifyGuildName", "WebGuildModifyGuildName", typeof(T_WEB_GUILD_MODIFY_NAME),
        Callback = "callback_guild_modify_name", Keys = "update_string:Text")]
    public partial void BHGuildModifyGuildName(string strNotice);

    /// <summary>
    /// Takes the same six values in the same order as guild creation, and sends all of them each
    /// time: to change one colour, the caller must pass the other five as they are now.
    /// </summary>
    [WebCommand(2816, "BHGuild/ModifyGuildEmblem", "WebGuildModifyEmblem", typeof(T_WEB_GUILD_MODIFY_EMBLEM),
        Callback = "callback_guild_modify_emblem", Keys = "guild_mark_front:IntAsText guild_mark_line:IntAsText guild_mark_back:IntAsText guild_mark_front_color:IntAsText guild_mark_line_color:IntAsText guild_mark_back_color:IntAsText")]
    public partial void BHGuildModifyGuildEmblem(int nFrontMarkID, int nLineMarkID, int nBackMarkID, int nFrontMarkColorID, int nLineMarkColorID, int nBackMarkColorID);

    [WebCommand(2817, "BHGuild/GuildAttendReward", "WebGuildGuildAttendReward", typeof(T_WEB_GUILD_ATTEND_REWARD),
        Callback = "callback_guild_attend_reward")]
    public partial void BHGuildGuildAttendReward();

    /// <summary>
    /// The plain list's three keys plus "search_name". It checks no length itself;
    /// BHGuildRequestGuildPage applies the minimum before calling it.
    /// </summary>
    [WebCommand(2818, "BHGuild/SearchGuildList", "WebGuildSearchGuildList", typeof(T_WEB_GUILD_SEARCH_GUILD_LIST),
        Callback = "callback_guild_search_list", Keys = "request_guild_list_page:IntAsText per_page:IntAsText guild_kingdom:Text search_name:Text")]
    public partial void BHGuildSearchGuildList(int nRequestPage, int nPerPage, string str_guild_kingdom, string search_value);

    /// <summary>
    /// The list screen's paging and refresh: a search text of <see cref="GuildSearchMinLength"/> or more
    /// characters pages through the search, a shorter one through the plain list.
    /// </summary>
    public void BHGuildRequestGuildPage(int nRequestPage, int nPerPage, string str_guild_kingdom, string? search_value)
    {
        // The pattern fails on null as well as on short text, so no separate null check is needed.
        // Spaces count, since nothing is trimmed: "ab" takes the plain list, while "abc" and "a b"
        // take the search.
        if (search_value is { Length: >= GuildSearchMinLength })
        {
            // The pattern has proved the text non-null here, as the search's parameter requires.
            BHGuildSearchGuildList(nRequestPage, nPerPage, str_guild_kingdom, search_value);
        }
        else
        {
            // The short text is dropped, not sent, so the page number now counts through the
            // unfiltered list of the kingdom.
            BHGuildGetGuildList(nRequestPage, nPerPage, str_guild_kingdom);
        }
    }

    /// <summary>
    /// The index is a long, unlike the int ids around it, and goes as decimal text.
    /// </summary>
    [WebCommand(2819, "BHGuild/GetGuildChattingList", "WebGuildGetGuildChattingList", typeof(T_WEB_GUILD_GUILD_CHATTING_LIST),
        Callback = "callback_guild_chatting_list", Keys = "last_chat_index:LongAsText")]
    public partial void BHGuildGetGuildChattingList(long nLastIndex);

    /// <summary>
    /// Carries the caller's last chat index along with the new line, under the same key as the chat
    /// list.
    /// </summary>
    [WebCommand(2820, "BHGuild/InsertGuildChatting", "WebGuildInsertGuildChatting", typeof(T_WEB_GUILD_INSERT_GUILD_CHATTING),
        Callback = "callback_guild_insert_guild_chatting", Keys = "last_chat_index:LongAsText chat_value:Text")]
    public partial void BHGuildInsertGuildChatting(long nLastIndex, string strValue);

    /// <summary>Sends <see cref="GuildNone"/> as the guild while the player has none.</summary>
    // Polled by the lobby and the chat screen, so it runs unseen and never blocks input.
    [WebCommand(2821, "BHGuild/GetGuildLastChattingIndex", "WebGuildGetLastChatting", typeof(T_WEB_GUILD_GET_LAST_CHATTING),
        Callback = "callback_guild_get_last_chatting", Options = WebCommandOptions.NoOverlay, Keys = "guild_uid:IntAsText")]
    public partial void BHGuildGetGuildLastChattingIndex(int nGuilduid);

    [WebCommand(2822, "BHGuild/BuyGuildAirCraft", "WebGuildBuyGuildAirCraft", typeof(T_WEB_GUILD_BUY_GUILD_AIRCRAFT),
        Callback = "callback_guild_buy_guild_aircraft", Keys = "aircraft_id:Text")]
    public partial void BHGuildBuyGuildAirCraft(string aircraft_id);

    /// <summary>
    /// Needs both the aircraft and the buff id, while switching a buff off below names neither.
    /// </summary>
    [WebCommand(2823, "BHGuild/ActivateGuildBuff", "WebGuildActivateGuildBuff", typeof(T_WEB_GUILD_ACTIVATE_GUILD_BUFF),
        Callback = "callback_guild_activate_guild_buff", Keys = "aircraft_id:Text buff_id:Text")]
    public partial void BHGuildActivateGuildBuff(string aircraft_id, string buff_id);

    [WebCommand(2824, "BHGuild/DisAbleGuildBuff", "WebGuildDisAbleGuildBuff", typeof(T_WEB_GUILD_DISABLE_GUILD_BUFF),
        Callback = "callback_guild_disable_guild_buff")]
    public partial void BHGuildDisableGuildBuff();
}
