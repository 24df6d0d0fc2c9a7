/*
 * Exercises the guild screen from opening to closing on a GuildRig, which joins the real lobby to
 * an in-process server. The lobby reply decides whether the player sees the guild list or the own
 * guild's face, so many tests patch that reply before calling Open, and others reach the second
 * face by founding or joining. Actions go through Press, which clicks a visible button and
 * settles, and the results are compared with the widgets, the client's GX.pd, the server's guild
 * tables and the log of sent requests.
 */
using System.Text.Json.Nodes;
using Game.Guild;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using LocalServer.Account;
using LocalServer.Guild;

namespace Game.Tests.Guild;

/// <summary>The guild screen on the real lobby and the loopback peer: its two faces, leaving and disbanding, the list's join and search, and founding.</summary>
public sealed class GuildScreenTests
{
    /// <summary>
    /// Founds by a direct request instead of the create popup. The rig needs the Founder hero, and
    /// the caller opens the screen first so that the reply can turn it to the guild face.
    /// </summary>
    internal static void Found(GuildRig rig, string name = "LanternFolk")
    {
        ZIRizoVozoror.Instance.BHGuildGuildCreate(name, 1, 3, 5, 100, 100, 100);
        rig.Settle();
    }

    /// <summary>
    /// Given to the rig's constructor, so the level and goods are in place before a test asks to
    /// found a guild.
    /// </summary>
    internal static Action<ServerHero> Founder => h =>
    {
        h.Level = 12;
        h.AddGoods("oracle", 2000);
    };

    /// <summary>
    /// Opening and closing are checked as a pair: the camera height, the hero, the guide line and
    /// the version text must each come back to their former state after CloseCallBack.
    /// </summary>
    [Fact]
    public void A_guildless_player_sees_the_kingdoms_guilds_and_the_camera_rises()
    {
        using var rig = new GuildRig();
        var pop = rig.Open();
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.False(pop.IsGuildFace);
        Assert.True(rig.List.SceneObject.ActiveSelf);
        Assert.Equal(PopGuildList.MaxRows, rig.List.RowCount);
        Assert.Equal(PopGuild.SkyHeight, rig.Lobby.Main.backgroundMgr!.camBg!.Transform.LocalPosition.Y, 3);
        Assert.False(rig.Lobby.Main.pos_hero_main!.SceneObject.ActiveSelf);
        // The guide line fades over time, so the clock has to run on before its alpha can be
        // compared with an exact 0.
        rig.Run.RunFor(1);
        Assert.Equal(0f, rig.Lobby.Main.interfaceAnim!.guidePanel!.Alpha); // the guide line and version leave the open sky
        Assert.False(rig.Lobby.Main.txt_ver!.SceneObject.ActiveSelf);

        pop.CloseCallBack();
        rig.Run.RunFor(2);
        Assert.Equal(1f, rig.Lobby.Main.interfaceAnim.guidePanel.Alpha);
        Assert.True(rig.Lobby.Main.txt_ver.SceneObject.ActiveSelf);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.Equal(rig.Lobby.Main.backgroundMgr.defaultHorHeight, rig.Lobby.Main.backgroundMgr.camBg.Transform.LocalPosition.Y, 3);
        Assert.True(rig.Lobby.Main.pos_hero_main.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Patches the reply into three shapes. A waiting row alone keeps the list, a known grade with
    /// have_guild set shows the guild, and a grade missing from the table closes the screen.
    /// </summary>
    [Theory]
    [InlineData("wait", false, true)]   // have_guild 0 with a waiting row: the list, the request marked
    [InlineData("no_grade", false, false)] // a grade without a row: the screen closes itself
    [InlineData("member", true, true)]
    public void The_lobby_reply_decides_the_face(string reply, bool guildFace, bool open)
    {
        using var rig = new GuildRig();
        // Takes a guild that admits by request from the first page of 30, so that its row is among
        // those shown when the list opens.
        int uid = rig.Guilds.Page(ServerGuilds.HomeKingdom, 1, 30).Rows.First(g => g.JoinFlag == 1).Uid;
        rig.Lobby.Patch("BHGuild/GuildLobby", r =>
        {
            // The grade tells the cases apart: -1 for a waiting request, 1 for an ordinary member,
            // and 9 for a grade that has no table row.
            var member = new JsonObject { ["guild_uid"] = uid, ["user_index"] = 1, ["hero_name"] = "me", ["user_grade"] = reply == "wait" ? -1 : reply == "member" ? 1 : 9 };
            r["tbl_global_guild_member_list"] = new JsonArray(member);
            // For "wait" the server's own have_guild and guild list stay in the reply, because the
            // test later looks for the guild's row in that list.
            if (reply != "wait")
            {
                r["have_guild"] = 1;
                r["tbl_global_guild_list"] = new JsonArray(rig.Guilds.Row(rig.Guilds.Find(uid)!));
            }
        });
        var pop = rig.Open();
        Assert.Equal(open, pop.SceneObject.ActiveSelf);
        if (!open)
        {
            return;
        }

        Assert.Equal(guildFace, pop.IsGuildFace);
        if (!guildFace)
        {
            var row = rig.Rows().First(r => r.GetServerGuildData()!.guild_uid == uid);
            Assert.Equal(UIText.Get("#ui_guild_077"), row.label_join_button!.Text);
        }
    }

    /// <summary>
    /// The larger of the two indexes wins: held -1 and replied 7 gives 7, while held 50 stays 50
    /// against both 7 and -1.
    /// </summary>
    [Theory]
    [InlineData(-1, 7, 7)]
    [InlineData(50, 7, 50)]
    [InlineData(50, -1, 50)]
    public void A_lobby_reply_never_lowers_a_members_chat_index(long held, long replied, long kept)
    {
        using var rig = new GuildRig();
        var guild = rig.Guilds.Page(ServerGuilds.HomeKingdom, 1, 30).Rows.First();
        rig.Lobby.Patch("BHGuild/GuildLobby", r =>
        {
            r["last_chatting_index"] = replied;
            r["have_guild"] = 1;
            r["tbl_global_guild_list"] = new JsonArray(rig.Guilds.Row(guild));
            r["tbl_global_guild_member_list"] = new JsonArray(new JsonObject { ["guild_uid"] = guild.Uid, ["user_grade"] = 1 });
        });
        // Must be set before Open, since opening the screen is what brings in the reply and merges
        // its index.
        GX.pd.m_n64LastGuildChattingIndex = held;
        Assert.True(rig.Open().IsGuildFace);
        Assert.Equal(kept, GX.pd.GetLastGuildChattingIndex());
    }

    /// <summary>
    /// Presses one and the same button as three kinds of player. A master alone gets the disband
    /// question, a master with another member a refusal, and a plain member the leave question.
    /// </summary>
    [Theory]
    [InlineData("master_alone", "destroy")]
    [InlineData("master_with_two", "#ui_guild_003")]
    [InlineData("member", "leave")]
    public void The_leave_button_leaves_disbands_or_refuses(string who, string outcome)
    {
        using var rig = new GuildRig(hero: Founder);
        var pop = rig.Open();
        if (who == "member")
        {
            // JoinFlag 0 admits at once, and the free place is needed too, since a full guild
            // would refuse the press.
            var open = rig.RowOf(g => g.JoinFlag == 0 && rig.Guilds.Members(g.Uid).Count < g.MaxMembers);
            Assert.True(rig.Press(open, "join/btn_Join"));
        }
        else
        {
            Found(rig);
            if (who == "master_with_two")
            {
                // Only the client's count is raised, so the refusal that follows comes from the
                // client's own copy of the guild.
                GX.pd.GetMyGuildInfoData()!.join_guild_member_count = 2;
            }
        }

        Assert.True(pop.IsGuildFace);
        // Puts one line into the chat so that the empty list at the end proves it was cleared and
        // was not empty all along.
        GX.pd.listGuildChat.Add(new T_WEB_GLOBAL_GUILD_CHATTING());
        Assert.True(rig.Press(pop, "obj_guild_lobby_parent/obj_guild_lobby/bottom/btn_leave/slide/button"));
        switch (outcome)
        {
            case "#ui_guild_003":
                Assert.Equal(UIText.Get(outcome), rig.Ticker);
                Assert.False(pop.objGuildDestroy!.SceneObject.ActiveSelf);
                // A refused master stays in the guild, so the checks for having left, below the
                // switch, do not apply.
                return;
            case "destroy":
                Assert.True(pop.objGuildDestroy!.SceneObject.ActiveSelf);
                Assert.Equal(UIText.Get("#ui_guild_057"), pop.objGuildDestroy.lb_language_title!.Text);
                Assert.True(rig.Press(pop.objGuildDestroy, "Frame/Yes"));
                // A name that is free again shows that the guild is gone from the server, not only
                // from the screen.
                Assert.False(rig.Guilds.IsNameTaken("LanternFolk"));
                break;
            default:
                Assert.True(pop.objGuildOutPopup!.SceneObject.ActiveSelf);
                Assert.True(rig.Press(pop.objGuildOutPopup, "Frame/Yes"));
                break;
        }

        Assert.False(pop.IsGuildFace);
        Assert.True(rig.List.SceneObject.ActiveSelf);
        Assert.Null(GX.pd.GetMyGuildInfoData());
        Assert.Empty(GX.pd.listGuildChat);
    }

    [Fact]
    public void A_page_over_thirty_shows_thirty_and_another_kingdoms_guild_no_join()
    {
        using var rig = new GuildRig();
        rig.Lobby.Patch("BHGuild/GuildLobby", r =>
        {
            var rows = (JsonArray)r["tbl_global_guild_list"]!;
            // Brings the page from 30 rows to 31. The clone is needed because a JSON node can have
            // only one parent, and adding the attached row itself would throw.
            rows.Add(rows[0]!.DeepClone());
            rows[1]!["guild_kingdom"] = ServerGuilds.OtherKingdom;
        });
        rig.Open();
        // The reply's array is kept whole with its 31 entries; the limit applies only to the rows
        // drawn.
        Assert.Equal(31, rig.List.tbl_global_guild_list!.Length);
        Assert.Equal(PopGuildList.MaxRows, rig.List.RowCount);
        var rows = rig.Rows();
        Assert.True(rows[0].btn_Join!.SceneObject.ActiveSelf);
        Assert.False(rows[1].btn_Join!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// One button serves both ways: it sends the request, then changes its label and withdraws it.
    /// The server's RequestOf is checked after each press.
    /// </summary>
    [Fact]
    public void A_request_to_a_guild_by_request_turns_into_withdraw_and_back()
    {
        using var rig = new GuildRig();
        var sent = new List<string>();
        // Collects the event names in a list through the static hook, which must be set before the
        // join is pressed.
        ZIRizoVozoror.SendAttributionEvent = sent.Add;
        rig.Open();
        var row = rig.RowOf(g => g.JoinFlag == 1 && rig.Guilds.Members(g.Uid).Count < g.MaxMembers);
        int uid = row.GetServerGuildData()!.guild_uid;
        Assert.True(rig.Press(row, "join/btn_Join"));
        Assert.Equal(uid, rig.Guilds.RequestOf(GX.pd.user_index));
        Assert.Equal(["af_guild_join"], sent);
        // Looked up again by guild uid, because the list may have been filled anew after the
        // request and the old slot need not show the same guild.
        row = rig.Rows().First(r => r.GetServerGuildData()!.guild_uid == uid);
        Assert.Equal(UIText.Get("#ui_guild_077"), row.label_join_button!.Text);

        Assert.True(rig.Press(row, "join/btn_Join"));
        Assert.Null(rig.Guilds.RequestOf(GX.pd.user_index));
        Assert.Equal(UIText.Get("TXT_GUILD_JOIN_CANCLE"), rig.Ticker);
        Assert.Equal(UIText.Get("#ui_guild_075"), row.label_join_button.Text);
        Assert.Equal(["af_guild_join"], sent); // a withdraw records nothing
    }

    /// <summary>
    /// Joining asks for the lobby data again, and the reply to that turns the screen to the guild
    /// face.
    /// </summary>
    [Fact]
    public void A_guild_that_admits_at_once_turns_the_screen_into_its_face_and_the_extra_handler_goes()
    {
        using var rig = new GuildRig();
        var pop = rig.Open();
        var row = rig.RowOf(g => g.JoinFlag == 0 && rig.Guilds.Members(g.Uid).Count < g.MaxMembers);
        int before = rig.Lobby.Sent;
        Assert.True(rig.Press(row, "join/btn_Join"));
        Assert.Contains("BHGuild/GuildLobby", rig.Lobby.Paths(before));
        Assert.True(pop.IsGuildFace);
        Assert.Equal(row.GetServerGuildData()!.guild_uid, GX.pd.GetMyGuildInfoData()!.guild_uid);
        // Joining adds a second handler to this shared callback for a single reply. One left
        // behind would run again on later lobby replies, so only the screen's own handler may
        // remain.
        var handlers = BHRecvManager.Instance.callback_guild_lobby!.GetInvocationList();
        Assert.Equal([nameof(PopGuild.CallBackGuildLobby)], handlers.Select(h => h.Method.Name));
    }

    [Fact]
    public void A_full_guild_is_refused_on_the_client_and_nothing_is_sent()
    {
        using var rig = new GuildRig();
        rig.Open();
        // The join policy itself would let the player in or take a request, so a full house is the
        // only reason left for the refusal.
        var row = rig.RowOf(g => g.JoinFlag is 0 or 1 && rig.Guilds.Members(g.Uid).Count >= g.MaxMembers);
        int before = rig.Lobby.Sent;
        Assert.Equal(UIText.Get(GuildListSlot.FullKey), row.label_join_button!.Text); // not "Join"
        Assert.True(rig.Press(row, "join/btn_Join"));
        Assert.Equal(UIText.Get(GuildListSlot.FullTickerKey), rig.Ticker); // full, not the closed policy's word
        Assert.NotEqual(UIText.Get("#ui_guild_053"), rig.Ticker);
        Assert.Equal(before, rig.Lobby.Sent);
    }

    /// <summary>
    /// Both texts are sent as searches, but refreshing afterwards differs: the two letters of "Ir"
    /// fall back to the plain list, while the four of "iron" repeat the search.
    /// </summary>
    [Theory]
    [InlineData("Ir", "BHGuild/SearchGuildList", "BHGuild/GetGuildList")]
    [InlineData("iron", "BHGuild/SearchGuildList", "BHGuild/SearchGuildList")]
    public void A_search_is_sent_and_a_short_text_pages_as_the_plain_list(string text, string searched, string paged)
    {
        using var rig = new GuildRig();
        rig.Open();
        rig.List.inputSearch!.Value = text;
        // Counted anew before each press, so that each comparison sees the requests of that press
        // alone.
        int before = rig.Lobby.Sent;
        Assert.True(rig.Press(rig.List, "content/btn_search"));
        Assert.Equal([searched], rig.Lobby.Paths(before));
        Assert.All(rig.Rows(), r => Assert.Contains(text, r.GetServerGuildData()!.guild_name!, StringComparison.OrdinalIgnoreCase));
        before = rig.Lobby.Sent;
        Assert.True(rig.Press(rig.List, "content/btn_refresh"));
        Assert.Equal([paged], rig.Lobby.Paths(before));
    }

    [Fact]
    public void The_second_page_follows_the_first()
    {
        using var rig = new GuildRig();
        rig.Open();
        var first = rig.Rows()[0].GetServerGuildData()!.guild_uid;
        Assert.True(rig.Press(rig.List, "content/PageController/Next"));
        Assert.Equal(2, rig.List.m_objGuildListPage!.GetCurrentPage());
        // The first page takes 30 of the home kingdom's guilds, so the second holds the remainder.
        Assert.Equal(ServerGuilds.GeneratedHome - 30, rig.List.RowCount);
        Assert.DoesNotContain(first, rig.Rows().Select(r => r.GetServerGuildData()!.guild_uid));
    }
}
