/*
 * Checks the guild and aircraft commands from both ends: the request each one sends and the record
 * its reply turns into. The Requests table drives one theory that hands each call, with its
 * expected path and keys, to CommandGolden, while the chat poll has a theory of its own because it
 * must leave the connecting overlay alone. The remaining tests pass a command, a call and a canned
 * reply to Roundtrip and inspect the record it returns. Keys and replies are written with single
 * quotes where JSON has double ones, which keeps the C# literals readable.
 */
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net.Commands;

public sealed class GuildCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case and disposes it afterwards, so
    /// each row starts with its own rig and counters such as ConnectingShowCount see nothing from
    /// other rows.
    /// </summary>
    private readonly CommandGolden _golden = new();

    /// <summary>
    /// A row holds a label, the call, the path and the command's own keys. Paths are spelled out
    /// because they can't be derived from the method names: BHGuildGuildRquestJoin goes to
    /// RequestJoinGuild. Numbers travel as text, except sort_type, which is a bare 1. Accept and
    /// reject share one path and differ in target_user_grade, '1' against '-5'. A two-letter search
    /// falls back to GetGuildList and drops the text, while three letters reach SearchGuildList. In
    /// the notice, "&lt;" is escaped and "&gt;" is not.
    /// </summary>
    public static TheoryData<string, Action<ZIRizoVozoror>, string, string> Requests => new()
    {
        { "list", s => s.BHGuildGetGuildList(1, 30, "griffon"), "BHGuild/GetGuildList", "'request_guild_list_page':'1','per_page':'30','guild_kingdom':'griffon'" },
        { "create", s => s.BHGuildGuildCreate("Knights", 11, 12, 13, 21, 22, 23), "BHGuild/GuildCreate",
            "'guild_name':'Knights','guild_mark_front':'11','guild_mark_line':'12','guild_mark_back':'13','guild_mark_front_color':'21','guild_mark_line_color':'22','guild_mark_back_color':'23'" },
        { "lobby", s => s.BHGuildGuildLobby(30), "BHGuild/GuildLobby", "'per_page':'30'" },
        { "join", s => s.BHGuildGuildRquestJoin(77), "BHGuild/RequestJoinGuild", "'guild_uid':'77'" },
        { "cancel join", s => s.BHGuildGuildRquestCancelJoin(77), "BHGuild/RequestJoinCancelGuild", "'guild_uid':'77'" },
        { "requests", s => s.BHGuildGetGuildRequestJoinUserList(2, 30), "BHGuild/GetRequestJoinUserList", "'request_guild_member_list_page':'2','per_page':'30'" },
        { "leave", s => s.BHGuildLeft(), "BHGuild/GuildLeft", "" },
        { "dissolve", s => s.BHGuildDestroy(), "BHGuild/GuildDestroy", "" },
        { "members by contribution", s => s.BHGuildGetGuildMemberList(1, 30, 1), "BHGuild/GetGuildMemberList", "'request_guild_member_list_page':'1','per_page':'30','sort_type':1" },
        { "accept", s => s.BHGuildRequestJoinUserProcessing(501, ZIRizoVozoror.GuildJoinAccept), "BHGuild/RequestJoinUserProcessing", "'target_user_uid':'501','target_user_grade':'1'" },
        { "reject", s => s.BHGuildRequestJoinUserProcessing(501, ZIRizoVozoror.GuildJoinReject), "BHGuild/RequestJoinUserProcessing", "'target_user_uid':'501','target_user_grade':'-5'" },
        { "history", s => s.BHGuildGetGuildHistory(3, 30), "BHGuild/GetGuildHistory", "'request_guild_history_list_page':'3','per_page':'30'" },
        { "join type", s => s.BHGuildModifyGuildJoinType(2), "BHGuild/ModifyGuildJoinType", "'join_type':'2'" },
        { "grade", s => s.BHGuildModifyMemberGrade(501, 5), "BHGuild/ModifyMemberGrade", "'target_user_uid':'501','target_user_grade':'5'" },
        { "notice", s => s.BHGuildModifyNotice("<b>hi</b>"), "BHGuild/ModifyGuildNotice", "'update_string':'\\u003Cb>hi\\u003C/b>'" },
        { "name", s => s.BHGuildModifyGuildName("Lions"), "BHGuild/ModifyGuildName", "'update_string':'Lions'" },
        { "emblem", s => s.BHGuildModifyGuildEmblem(1, 2, 3, 4, 5, 6), "BHGuild/ModifyGuildEmblem",
            "'guild_mark_front':'1','guild_mark_line':'2','guild_mark_back':'3','guild_mark_front_color':'4','guild_mark_line_color':'5','guild_mark_back_color':'6'" },
        { "attend", s => s.BHGuildGuildAttendReward(), "BHGuild/GuildAttendReward", "" },
        { "search", s => s.BHGuildSearchGuildList(1, 30, "griffon", "Kni"), "BHGuild/SearchGuildList", "'request_guild_list_page':'1','per_page':'30','guild_kingdom':'griffon','search_name':'Kni'" },
        { "page with two letters", s => s.BHGuildRequestGuildPage(2, 30, "griffon", "Kn"), "BHGuild/GetGuildList", "'request_guild_list_page':'2','per_page':'30','guild_kingdom':'griffon'" },
        { "page with three letters", s => s.BHGuildRequestGuildPage(2, 30, "griffon", "Kni"), "BHGuild/SearchGuildList", "'request_guild_list_page':'2','per_page':'30','guild_kingdom':'griffon','search_name':'Kni'" },
        { "page without search", s => s.BHGuildRequestGuildPage(1, 30, "griffon", null), "BHGuild/GetGuildList", "'request_guild_list_page':'1','per_page':'30','guild_kingdom':'griffon'" },
        { "chat list", s => s.BHGuildGetGuildChattingList(9007199254740993L), "BHGuild/GetGuildChattingList", "'last_chat_index':'9007199254740993'" },
        { "chat", s => s.BHGuildInsertGuildChatting(41, "hello"), "BHGuild/InsertGuildChatting", "'last_chat_index':'41','chat_value':'hello'" },
        { "buy guild aircraft", s => s.BHGuildBuyGuildAirCraft("ga_02"), "BHGuild/BuyGuildAirCraft", "'aircraft_id':'ga_02'" },
        { "activate buff", s => s.BHGuildActivateGuildBuff("ga_02", "buff_7"), "BHGuild/ActivateGuildBuff", "'aircraft_id':'ga_02','buff_id':'buff_7'" },
        { "end buff", s => s.BHGuildDisableGuildBuff(), "BHGuild/DisAbleGuildBuff", "" },
        { "aircraft list", s => s.BHAircraftGetUserAircraftList(), "BHAircraft/GetUserAircraftList", "" },
        { "buy aircraft", s => s.BHAircraftBuyAircraft("ac_1", 3), "BHAircraft/BuyAircraft", "'aircraft_id':'ac_1','aircraft_level':'3'" },
        { "launch", s => s.BHAircraftActivateAircraft("ac_1", 3), "BHAircraft/ActivateAircraft", "'aircraft_id':'ac_1','aircraft_level':'3'" },
        { "collect", s => s.BHAircraftRewardActivateAircraft("ac_1", 3), "BHAircraft/RewardActivateAircraft", "'aircraft_id':'ac_1','aircraft_level':'3'" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_carry_their_keys_in_order_with_their_value_words(string row, Action<ZIRizoVozoror> send, string path, string ownKeys)
    {
        // The label tells the cases apart in the test run and plays no part in the check; the
        // discard counts as a use, since xUnit's analyzer warns about theory parameters that are
        // never used.
        _ = row;
        _golden.AssertSends(send, path, ownKeys);
    }

    /// <summary>
    /// The second row shows an ordinary uid; the first shows that having no guild is still sent, as
    /// the text "-1", and that the key is not left out.
    /// </summary>
    [Theory]
    [InlineData(ZIRizoVozoror.GuildNone, "-1")]
    [InlineData(4242, "4242")]
    public void The_chat_poll_runs_unseen_and_sends_the_guild_as_text(int guild, string sent)
    {
        // The overlay argument departs from its default here, because this request is expected to
        // go out without the connecting overlay that the table's commands are checked with.
        _golden.AssertSends(s => s.BHGuildGetGuildLastChattingIndex(guild), "BHGuild/GetGuildLastChattingIndex", $"'guild_uid':'{sent}'", overlay: false);
        // Two separate effects are ruled out: the overlay was not shown even briefly, as the count
        // is still 0, and the sender does not regard itself as connecting once the poll has gone
        // out.
        Assert.Equal(0, _golden.Rig.Ui.ConnectingShowCount);
        Assert.False(_golden.Rig.Send.IsConnecting());
    }

    [Fact]
    public void A_created_guild_reads_its_emblem_as_numbers_and_keeps_raw_names()
    {
        // The reply carries keys the records don't know, 'unknown' inside a row and 'extra' beside
        // the tables, and reading must pass over both. It also leaves out guild_mark_front_color,
        // guild_notice and aircraft_id, so that their defaults can be checked below.
        var reply = _golden.Roundtrip(ZIRizoVozoror.GuildGuildCreate, s => s.BHGuildGuildCreate("<i>K</i>", 11, 12, 13, 21, 22, 23),
            "{'tbl_global_guild_list':[{'guild_uid':9,'guild_name':'<i>K</i>','guild_mark_front':11,'guild_mark_line':12,'guild_mark_back_color':23,'buff_expire_datetime':1700000000,'unknown':[1]}]," +
            "'tbl_global_guild_member_list':[{'user_grade':5,'hero_name':'[b]me'}],'tbl_global_guild_aircraft_list':[{'guild_uid':9,'aircraft_id':'ga_01'}],'extra':{}}");

        // Single fails on an empty list as well as on a second row, and returns the one row for
        // the checks that follow.
        var guild = Assert.Single(reply.tbl_global_guild_list!);
        Assert.Equal((9, "<i>K</i>", 11, 12, 23, 1700000000L), (guild.guild_uid, guild.guild_name, guild.guild_mark_front, guild.guild_mark_line, guild.guild_mark_back_color, guild.buff_expire_datetime));
        // Keys missing from a row don't fail the read: the number becomes 0 and the texts become
        // null, so a 0 here can't be told from a 0 that was sent.
        Assert.Equal((0, null, null), (guild.guild_mark_front_color, guild.guild_notice, guild.aircraft_id));
        // Markup-like text such as "[b]" comes through unstripped, as "<i>" did in the guild name,
        // so a screen that shows it has to deal with it.
        Assert.Equal("[b]me", reply.tbl_global_guild_member_list![0].hero_name);
        Assert.Equal("ga_01", reply.tbl_global_guild_aircraft_list![0].aircraft_id);
        // A table the reply doesn't mention is null, not an empty list, so readers must check
        // before they enumerate.
        Assert.Null(reply.tbl_user);
        Assert.Null(reply.goods_data);
    }

    [Fact]
    public void Member_pages_history_and_chat_polls_read_their_rows()
    {
        var members = _golden.Roundtrip(ZIRizoVozoror.GuildGetGuildMemberList, s => s.BHGuildGetGuildMemberList(1, 30, 0),
            "{'member_total_count':31,'per_page':30,'tbl_global_guild_member_simple_list':[{'user_index':5,'connecting_tick':-2},{'user_index':6,'connecting_tick':7200}]}");
        // The middle 0 is the point of this check: page 1 was requested, but the reply names no
        // page, and the record is not filled in from the request.
        Assert.Equal((31, 0, 30), (members.member_total_count, members.request_guild_member_list_page, members.per_page));
        // Negative ticks keep their sign and the rows keep their order, so -2 arrives as -2 and is
        // not clamped to 0.
        Assert.Equal([-2, 7200], members.tbl_global_guild_member_simple_list!.Select(m => m.connecting_tick));

        var history = _golden.Roundtrip(ZIRizoVozoror.GuildGetGuildHistory, s => s.BHGuildGetGuildHistory(1, 30),
            "{'tbl_global_guild_history_list':[{'message_type':3,'message':'a/b','regdate':'2026-12-28 10:00:00'}]}");
        Assert.Equal(("a/b", 3), (history.tbl_global_guild_history_list![0].message, history.tbl_global_guild_history_list[0].message_type));

        // 9007199254740993 is 2^53 + 1, the first whole number a double can't hold; a read that
        // went through a double would give ...992 and fail the check. The absent last_view_message
        // reads as 0.
        var poll = _golden.Roundtrip(ZIRizoVozoror.GuildGetGuildLastChattingIndex, s => s.BHGuildGetGuildLastChattingIndex(9), "{'last_chatting_index':9007199254740993}");
        Assert.Equal((9007199254740993L, 0L), (poll.last_chatting_index, poll.last_view_message));
    }

    [Fact]
    public void An_aircraft_reward_reads_its_rate_rows_and_goods()
    {
        // The aircraft list holds one empty object, which must still count as a row, and the goods
        // sit two levels down in client_goods_data.
        var reply = _golden.Roundtrip(ZIRizoVozoror.AircraftRewardActivateAircraft, s => s.BHAircraftRewardActivateAircraft("ac_1", 2),
            "{'reward_rate':3,'tbl_user_aircraft_list':[{}],'goods_data':{'client_goods_data':{'add_goods':['gold:0:10']}}}");
        Assert.Equal(3, reply.reward_rate);
        Assert.Single(reply.tbl_user_aircraft_list!);
        // The goods entry stays one unsplit string; taking "gold:0:10" apart is left to whoever
        // consumes it.
        Assert.Equal(["gold:0:10"], reply.goods_data!.client_goods_data!.add_goods!);
    }

    public void Dispose() => _golden.Dispose();
}
