/*
 * Drives the guild chat popup through a rig that pairs the real lobby with a loopback peer, so a
 * request, its reply and the drawing all run. Tests found or join a guild first, because the chat
 * filters lines by the member's join time. The peer's clock is replaced by a delegate, which puts
 * each line before or after that join by a known step. Some tests send and poll through the peer
 * and count requests by the lobby's sent index; others feed batches or replies straight into the
 * popup and read the lists held in GX.pd.
 */
using Game.Guild;
using Game.Net.Records;
using static Game.Net.BHDEFINE;
using Game.UI;
using LocalServer.Guild;
using static Game.Tests.Guild.GuildScreenTests;

namespace Game.Tests.Guild;

/// <summary>The guild chat on the real lobby and the loopback peer: its openers, sending, the poll, the merge of a batch and the drawing of a line.</summary>
public sealed class GuildChatScreenTests
{
    /// <summary>
    /// The text has the same shape as the records' regdate and carries no zone, so it serves both
    /// as theory data and, with a Z added, as the peer's clock.
    /// </summary>
    private const string JoinTime = "2026-05-17 21:00:00";

    // The guild face of a guild the player founded.
    private static GuildRig Founded()
    {
        // The hero is set up by Founder, since the founding that follows has its own demands on
        // the player.
        var rig = new GuildRig(hero: Founder);
        rig.Open();
        FoundAtJoinTime(rig);
        Assert.True(rig.Pop.IsGuildFace);
        return rig;
    }

    // Founds on the peer's clock held at the join time, then a minute later, so the lines written
    // from then on come after the player's join.
    private static void FoundAtJoinTime(GuildRig rig)
    {
        // The added Z makes the parse read UTC, so the time zone of the machine running the tests
        // can't shift the join.
        var joined = DateTimeOffset.Parse(JoinTime + "Z", System.Globalization.CultureInfo.InvariantCulture);
        var state = rig.Run.Peer.State;
        state.Now = () => joined;
        Found(rig);
        // The clock then stands at 21:01:00 however long the rig runs, as the delegate returns a
        // fixed value. A line must be later than the join to show, so without this step lines
        // written in the tests would carry 21:00:00 and be dropped.
        state.Now = () => joined.AddMinutes(1);
    }

    /// <summary>
    /// Reads the popup from the lobby without opening it, so tests of the merge and of single slots
    /// can use it while no list request is under way.
    /// </summary>
    private static PopGuildChatting Chat(GuildRig rig) => rig.Lobby.Main.pop!.cPopGuildChat!;

    // The chat opened from the guild face, its first list arrived.
    private static PopGuildChatting OpenChat(GuildRig rig)
    {
        rig.Pop.OnClickGuildChat();
        rig.Settle();
        return Chat(rig);
    }

    [Fact]
    public void The_chat_stands_under_the_top_bar_and_leaves_its_counters_whole()
    {
        using var rig = Founded();
        var chat = OpenChat(rig);
        var frame = chat.Transform.Find("Frame")!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        var bar = rig.Lobby.Main.SceneObject.GetComponentsInChildren<Engine.UI.SpriteWidget>().First(w => w.SpriteName == "top_bar");
        // Screen rectangles grow downward, so the frame is under the bar when its Y is at least
        // the bar's bottom. Half a pixel is allowed for rounding.
        Assert.True(frame.ScreenRect.Y >= bar.ScreenRect.Bottom - 0.5f, $"the chat's frame {frame.ScreenRect} over the top bar {bar.ScreenRect}");
        var list = chat.o_scrollView!.GetComponent<Engine.UI.Panel>()!;
        var refresh = chat.lb_refresh!.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        var input = chat.o_inputChat!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        // World positions grow upward, the other way round from ScreenRect, so the top adds half
        // the view and the bottom takes it off. The half is in the list's local units and needs
        // its lossy scale before it can be compared with the other widgets' positions.
        float listTop = list.Transform.Position.Y + (ViewHalf * list.Transform.LossyScale.Y);
        float listBottom = list.Transform.Position.Y - (ViewHalf * list.Transform.LossyScale.Y);
        Assert.True(listTop <= refresh.Transform.Position.Y - (28f * refresh.Transform.LossyScale.Y), "the list runs under the refresh button");
        Assert.True(listBottom >= input.Transform.Position.Y + (25f * input.Transform.LossyScale.Y), "the list runs under the input");
    }

    /// <summary>
    /// Derived from the popup's own view height, so the layout test follows when that constant
    /// changes.
    /// </summary>
    private const float ViewHalf = PopGuildChatting.ViewH / 2f;

    [Fact]
    public void The_panels_own_info_rows_stand_whole_inside_its_frame_above_the_bottom_buttons()
    {
        using var rig = Founded();
        var panel = rig.Pop.objGuildLobby!;
        var body = panel.widget_body!.ScreenRect;
        // Screen pixels for one unit of the panel's layout, from the drawn height over the
        // designed one. It turns the 16 unit margin below into pixels at whatever size the rig
        // renders.
        float px = body.Height / PopGuildLobby.Height;
        foreach (var row in new[] { panel.label_user_grade!, panel.label_user_add_exp!, panel.label_user_honorcoin! })
        {
            Assert.True(row.ScreenRect.Bottom <= body.Bottom - (16f * px), $"{row.SceneObject.Name} {row.ScreenRect} runs into the frame's edge at {body.Bottom}");
        }

        // The bottom row is reached through the parent of one of its labels, and its ScreenRect is
        // read only after the run, when the row has come to rest.
        var list = rig.Pop.lb_btn_2!.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Widget>()!;
        rig.Run.Host.RunFor(2); // the bottom row rises in
        Assert.True(list.ScreenRect.Y >= body.Bottom, $"the bottom buttons {list.ScreenRect} under the panel {body}");
    }


    /// <summary>
    /// Goes through the input field and its submit handler as a player would, then waits for the
    /// reply. Whether the field is emptied depends on that reply: an accepted line clears it, a
    /// refused one stays.
    /// </summary>
    private static void Send(GuildRig rig, PopGuildChatting chat, string line)
    {
        chat.o_inputChat!.Value = line;
        chat.OnChatSubMit();
        rig.Settle();
    }

    /// <summary>
    /// A guild of 0 stands for the player's own, which is read from GX.pd, so a guild must exist
    /// before the call even though the other fields are plain defaults.
    /// </summary>
    private static T_WEB_GLOBAL_GUILD_CHATTING Line(long uid, string date, string value = "hi", int guild = 0, int user = -7, int grade = 4) => new()
    {
        chat_uid = uid, regdate = date, chat_value = value, guild_uid = guild == 0 ? GX.pd.GetMyGuildInfoData()!.guild_uid : guild, user_index = user, user_grade = grade, hero_name = "Brin", portrait_edge = "~",
    };

    // A line of another member written on the peer, as a second character's client would.
    private static void Officer(GuildRig rig, string value)
    {
        // The gate is held over both the member lookup and the add, so the two see one state of
        // the peer.
        lock (rig.Run.Peer.State.Gate)
        {
            // The writer takes the guild of the player's own row, which must exist, while the
            // index -9001 keeps the line from counting as the player's own.
            var me = rig.Guilds.MemberOf(rig.Run.Character.UserIndex)!;
            rig.Run.Peer.State.GuildChat.Add(new ServerGuildMember(-9001, me.GuildUid, "Brin", 31, 4), "~", "~", value, rig.Run.Peer.State.Now());
        }
    }

    /// <summary>
    /// Slots are reused rows, so inactive ones are skipped. The order is that of the slots, newest
    /// line first, and the text is what the label holds, with typed markup already escaped.
    /// </summary>
    private static List<string> Shown(PopGuildChatting chat) =>
        chat.slots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.o_labelChatValue!.Text).ToList();

    [Fact]
    public void The_lobbys_chat_button_refuses_without_a_guild_and_opens_the_chat_with_one()
    {
        using var rig = new GuildRig(hero: Founder);
        var menu = rig.Lobby.Main.UIBtn_Interface!;
        int sent = rig.Lobby.Sent;
        menu.OnClickGuildChat();
        Assert.Equal(UIText.Get("TXT_GUILD_NOT_INFO_DATA"), rig.Ticker);
        Assert.Equal(sent, rig.Lobby.Sent);

        rig.Open();
        FoundAtJoinTime(rig);
        // Written at 21:01:00, a minute after the join, so the first list brings it.
        Officer(rig, "Welcome!");
        // The guild popup is closed and given a second to go, so that the chat is opened by the
        // lobby's button and not from the guild face.
        rig.Pop.CloseCallBack();
        rig.Run.RunFor(1);
        menu.OnClickGuildChat();
        rig.Settle();
        var chat = Chat(rig);
        Assert.True(chat.SceneObject.ActiveSelf);
        Assert.True(GX.pd.bIsPopGuildChattingOpen);
        Assert.Equal(["Welcome!"], Shown(chat));
        Assert.Equal(UIText.Get("#ui_guild_047"), chat.o_inputChat!.Placeholder);

        chat.OnClickClose();
        rig.Run.RunFor(1);
        Assert.False(GX.pd.bIsPopGuildChattingOpen);
    }

    [Fact]
    public void A_sent_line_shows_in_the_own_colour_and_a_second_characters_line_arrives_within_one_poll()
    {
        using var rig = Founded();
        var chat = OpenChat(rig);
        chat.o_inputChat!.Value = string.Empty;
        int sent = rig.Lobby.Sent;
        chat.OnChatSubMit();
        Assert.Equal(sent, rig.Lobby.Sent); // an empty line sends nothing

        Send(rig, chat, "[b]hello[/b]");
        // The label holds the escaped form, so the brackets a player types are shown as typed and
        // can't style the line.
        Assert.Equal([Engine.UI.Text.Markup.Escape("[b]hello[/b]")], Shown(chat));
        Assert.Equal(string.Empty, chat.o_inputChat.Value);
        Assert.Equal(GuildChatSlot.OwnColor, chat.slots[0].o_labelChatValue!.Color);

        Officer(rig, "Welcome!");
        int from = rig.Lobby.Sent;
        // One full poll interval with half a second to spare, so exactly one poll is due.
        rig.Run.RunFor(PopGuildChatting.PollSeconds + 0.5);
        rig.Settle();
        // The poll asks only for the last index. The list request follows because the officer's
        // line raised that index above the one the client holds.
        Assert.Equal(["BHGuild/GetGuildLastChattingIndex", "BHGuild/GetGuildChattingList"], rig.Lobby.Paths(from));
        Assert.Equal("Welcome!", Shown(chat)[0]);
        Assert.Equal(Engine.Rendering.Color.White, chat.slots[0].o_labelChatValue!.Color);
        Assert.Equal(UIText.Get("#guild_grade_004") + "-Brin", chat.slots[0].o_labelUserName!.Text);
    }

    [Fact]
    public void Lines_past_the_rate_show_a_clear_message_and_leave_the_chat_open_with_the_typed_line()
    {
        using var rig = Founded();
        var chat = OpenChat(rig);
        for (int i = 0; i < ServerGuildChat.RateLines; i++)
        {
            Send(rig, chat, "line " + i);
        }

        Send(rig, chat, "one too many");

        var popup = rig.Lobby.Main.popReboot!;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(EWebErrorLevel.MESSAGE, popup.m_eError);
        Assert.Equal(UIText.Get("#server_error_10282003") + " (-10282003)", popup.o_labelContent!.Text); // the text, its number beside it
        Assert.DoesNotContain("#server_error", popup.o_labelContent.Text, StringComparison.Ordinal); // the text, not its key
        popup.OnClickClose();
        rig.Run.RunFor(1);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(chat.SceneObject.ActiveSelf);
        Assert.Equal("one too many", chat.o_inputChat!.Value);
        // The refused line never entered the list, so the last accepted one is still at the front.
        Assert.Equal("line " + (ServerGuildChat.RateLines - 1), Shown(chat)[0]);
    }

    [Fact]
    public void A_line_written_before_the_player_joined_never_shows_to_them_against_the_peer()
    {
        using var rig = new GuildRig();
        var start = new DateTimeOffset(2026, 5, 17, 21, 0, 0, TimeSpan.Zero);
        var state = rig.Run.Peer.State;
        // The clock delegate captures this variable, so each later assignment to it moves the
        // peer's time.
        var now = start;
        state.Now = () => now;
        rig.Open();
        // Joining at once needs a guild with join_flag 0 and a free place; one without either
        // would leave the player outside and the rest of the test without a guild.
        var open = rig.List.tbl_global_guild_list!.First(g => g.join_flag == 0 && g.join_guild_member_count < g.max_guild_member_count);
        var elder = rig.Guilds.Members(open.guild_uid)[0];
        // The elder's join lies before the first line, so only the player's own join at 21:01:00
        // can be the reason it stays hidden.
        Assert.Equal(ServerGuilds.EarlierJoin, elder.Regdate);
        lock (state.Gate)
        {
            state.GuildChat.Add(elder, "~", "~", "before you came", now);
        }

        now = start.AddMinutes(1);
        rig.List.Join(open);
        rig.Settle();
        Assert.True(rig.Pop.IsGuildFace);
        Assert.Equal("2026-05-17 21:01:00", GX.pd.GetMyGuildMemberData()!.regdate);
        // Client and peer must agree on the join time, since the outcome hangs on comparing it
        // with the lines' times.
        Assert.Equal("2026-05-17 21:01:00", rig.Guilds.MemberOf(rig.Run.Character.UserIndex)!.Regdate);
        now = start.AddMinutes(2);
        lock (state.Gate)
        {
            state.GuildChat.Add(elder, "~", "~", "welcome", now);
        }

        rig.Pop.OnClickGuildChat();
        rig.Settle();
        Assert.Equal(["welcome"], Shown(Chat(rig)));
    }

    [Theory]
    [InlineData(JoinTime, "2026-05-17 20:59:59,2026-05-17 21:00:00,2026-05-17 21:00:01", "3")] // lines before the join never show
    [InlineData("~", "2026-05-17 20:59:59,2026-05-17 21:00:01", "1,2")]                       // a join time that does not read hides nothing
    [InlineData(JoinTime, "yesterday,2026-05-17 21:00:01", "2")]                              // a line time that does not read is never after it
    public void A_batch_lands_at_the_front_in_its_order_without_the_lines_before_the_join(string joined, string dates, string kept)
    {
        using var rig = Founded();
        GX.pd.GetMyGuildMemberData()!.regdate = joined;
        var chat = Chat(rig);
        // The list lives in the shared player data and not in the popup, so it is emptied to leave
        // only this batch to compare.
        GX.pd.listGuildChat.Clear();
        string[] d = dates.Split(',');
        // The dates are given oldest first and numbered from 1, then reversed, because a batch has
        // to arrive newest first as the server sends it.
        var batch = d.Select((date, i) => Line(i + 1, date, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))).Reverse().ToArray(); // newest first
        chat.SetScrollList(batch);
        Assert.Equal(kept.Split(',').Reverse(), GX.pd.listGuildChat.Select(l => l.chat_value));
        // The held index ends at the newest kept line, the last number in the kept column; later
        // polls are measured against it.
        Assert.Equal(long.Parse(kept.Split(',')[^1], System.Globalization.CultureInfo.InvariantCulture), GX.pd.GetLastGuildChattingIndex());
    }

    [Fact]
    public void A_full_list_drops_its_oldest_lines_at_the_end()
    {
        using var rig = Founded();
        var chat = Chat(rig);
        GX.pd.listGuildChat.Clear();
        // Fills the list to exactly RowCount lines, with uid RowCount at the front and uid 1 at
        // the end.
        chat.SetScrollList([.. Enumerable.Range(1, chat.RowCount).Reverse().Select(i => Line(i, "2026-05-18 10:00:00", "old" + i))]);
        // Two lines over the limit push two out from the end, so old3 becomes the last while the
        // count stays at RowCount.
        chat.SetScrollList([Line(chat.RowCount + 2, "2026-05-18 11:00:00", "new2"), Line(chat.RowCount + 1, "2026-05-18 11:00:00", "new1")]);
        var held = GX.pd.listGuildChat.Select(l => l.chat_value).ToList();
        Assert.Equal(chat.RowCount, held.Count);
        Assert.Equal(["new2", "new1", "old" + chat.RowCount], held.Take(3));
        Assert.Equal("old3", held[^1]); // old1 and old2 went
        chat.RefreshUI();
        Assert.Equal(chat.RowCount, chat.slots.Count(s => s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The held index is 40, and -1 is what the server index reads while no reply has raised it. An
    /// equal reply, 40, leaves it alone, and 41 is the first that counts.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(40, -1)] // not above the held index
    [InlineData(39, -1)]
    [InlineData(41, 41)]
    public void A_poll_reply_raises_the_server_index_only_above_the_held_one(long replied, long server)
    {
        using var rig = Founded();
        GX.pd.SetLastGuildChattingIndex(40);
        Chat(rig).CallBackGuildLastChatting(new T_WEB_GUILD_GET_LAST_CHATTING { last_chatting_index = replied });
        Assert.Equal(server, GX.pd.GetLastServerGuildChattingIndex());
    }

    /// <summary>
    /// The first number is added to the player's guild uid, so 0 means the same guild and 1
    /// another. The names hold text keys because attribute arguments must be constants; the test
    /// swaps the texts in.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "#guild_grade_004-Brin")]
    [InlineData(1, 4, "[#convert_name_203]-Brin")]  // a writer of another guild
    [InlineData(0, 9, "[#convert_name_203]-Brin")]  // a grade without a row
    public void A_line_names_its_grade_only_for_the_own_guild(int otherGuild, int grade, string name)
    {
        using var rig = Founded();
        var slot = Chat(rig).slots[0];
        int own = GX.pd.GetMyGuildInfoData()!.guild_uid;
        slot.SetChattingSlot(Line(1, JoinTime, "[i]x[/i]", guild: own + otherGuild, grade: grade));
        string expected = name.Replace("#guild_grade_004", UIText.Get("#guild_grade_004"), StringComparison.Ordinal).Replace("#convert_name_203", UIText.Get("#convert_name_203"), StringComparison.Ordinal);
        Assert.Equal(expected, slot.o_labelUserName!.Text);
        Assert.Equal(Engine.UI.Text.Markup.Escape("[i]x[/i]"), slot.o_labelChatValue!.Text);
    }

    [Fact]
    public void Reopening_keeps_the_poll_timer_so_a_poll_may_go_out_in_the_first_frame()
    {
        using var rig = Founded();
        rig.Pop.OnClickGuildChat();
        rig.Settle();
        var chat = Chat(rig);
        chat.OnClickClose();
        rig.Run.RunFor(1);
        // Set while the chat is closed, so the timer is already due when it reopens. If opening
        // reset it, no poll would follow in the single frame stepped below.
        chat.m_fGuildChattingCheck = PopGuildChatting.PollSeconds;
        int from = rig.Lobby.Sent;
        rig.Pop.OnClickGuildChat();
        rig.Settle();
        rig.Run.Step(1);
        // Opening sends its list request first, and the poll follows with the index request.
        Assert.Equal(["BHGuild/GetGuildChattingList", "BHGuild/GetGuildLastChattingIndex"], rig.Lobby.Paths(from));
    }
}
