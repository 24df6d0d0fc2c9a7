/*
 * Drives the guild screen's member tab through a GuildRig, which puts the real lobby on an
 * in-process server, and checks both what the widgets show and what the server holds. A typical
 * test calls Founded, then Members to load the list, clicks on rows or popups, and settles so that
 * the reply has landed before it asserts. Client state is read from the shared GX.pd and server
 * state from rig.Guilds, whose lookups in the helpers are made under the peer's State.Gate lock.
 * Where the server would not give the wanted situation by itself, a test patches the reply's JSON
 * or overwrites the client's own copy.
 */
using System.Text.Json.Nodes;
using Game.Guild;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using LocalServer.Account;
using LocalServer.Guild;

namespace Game.Tests.Guild;

/// <summary>The member tab on the real lobby and the loopback peer: rows, requests, grades and their permissions, and the history.</summary>
public sealed class GuildMemberTabTests
{
    /// <summary>
    /// Goes to the rig's constructor, so the hero has this level and these goods before Founded
    /// sends its request to create the guild.
    /// </summary>
    private static Action<ServerHero> Founder => h =>
    {
        h.Level = 12;
        h.AddGoods("oracle", 2000);
    };

    /// <summary>The player founds a guild (three applicants wait) and admits <paramref name="admit"/> of them.</summary>
    private static GuildRig Founded(int admit = 0)
    {
        var rig = new GuildRig(hero: Founder);
        rig.Open();
        // Founding is requested directly instead of through the create popup. The face check after
        // settling makes a refused founding fail here, not later in some unrelated assertion.
        ZIRizoVozoror.Instance.BHGuildGuildCreate("LanternFolk", 1, 3, 5, 100, 100, 100);
        rig.Settle();
        Assert.True(rig.Pop.IsGuildFace);
        lock (rig.Run.Peer.State.Gate)
        {
            var g = rig.Guilds.GuildOf(GX.pd.user_index)!;
            // ToList fixes the choice before the loop, so admitting cannot disturb the sequence
            // being walked. The admission is made on the server's tables without a client request;
            // tests call Members afterwards to load the new rows.
            foreach (int index in rig.Guilds.Applicants(g.Uid).Take(admit).ToList())
            {
                var a = rig.Guilds.Generated(index)!;
                rig.Guilds.Admit(g, index, a.HeroName, a.Level);
            }
        }

        return rig;
    }

    /// <summary>
    /// Picks members by their negative user index, which leaves out the player. The result is built
    /// into an array while the lock is still held, so no lazy query runs over the server's tables
    /// after release.
    /// </summary>
    private static ServerGuildMember[] Generated(GuildRig rig)
    {
        lock (rig.Run.Peer.State.Gate)
        {
            return [.. rig.Guilds.Members(rig.Guilds.GuildOf(GX.pd.user_index)!.Uid).Where(m => m.UserIndex < 0)];
        }
    }

    /// <summary>
    /// Only active slots count, so rows that the screen has hidden are left out. The list is a
    /// snapshot: call it again after an action that may show or hide rows.
    /// </summary>
    private static List<GuildMemberListSlot> Rows(GuildRig rig) =>
        [.. rig.Pop.obj_guild_member_list_grid!.GetComponentsInChildren<GuildMemberListSlot>(includeInactive: false)];

    private static List<GuildRequestJoinMemberList> Requests(GuildRig rig) =>
        [.. rig.Pop.obj_guild_reuqest_join_user_grid!.GetComponentsInChildren<GuildRequestJoinMemberList>(includeInactive: false)];

    /// <summary>
    /// Must run before Rows is read, since the click requests the list and the settling lets the
    /// reply fill the slots.
    /// </summary>
    private static void Members(GuildRig rig)
    {
        rig.Pop.OnClickGuildMemberButton();
        rig.Settle();
    }

    /// <summary>The own record's grade set in the account copy, as a later lobby reply would.</summary>
    private static void BeGrade(int grade)
    {
        // Replaces the whole record, so a field not copied here falls back to its default. Only
        // the client's copy changes; the server still holds the former grade. The own record must
        // already be loaded, as it is after Founded.
        var me = GX.pd.GetMyGuildMemberData()!;
        GX.pd.SetMyGuildMemberData(new T_WEB_GUILD_MEMBER { guild_uid = me.guild_uid, user_index = me.user_index, user_grade = grade, hero_name = me.hero_name });
    }

    /// <summary>The admitted applicant made a knight (grade 3) from the member row, its reply settled.</summary>
    private static void MakeKnight(GuildRig rig)
    {
        Members(rig);
        // Single demands exactly one row with a visible modify button, so this helper fits a guild
        // with one admitted member below the player.
        Rows(rig).Single(r => r.objUserModify!.ActiveSelf).OnClickUserModify();
        var popup = rig.Pop.objGuildGradeChange!;
        // The argument is a position in PopGuildMemberGradeChange.Rows, not a grade. The positions
        // begin with grades 5, 4, 3, so 2 chooses grade 3.
        popup.GradeChangeProcess(2);
        popup.OpenConfirmPop();
        popup.cPopGuildMemberGradeChangeConfirm!.OnClickYes();
        rig.Settle();
        rig.Run.RunFor(1);
    }

    /// <summary>
    /// Each case gives the viewer's grade, the target's grade, whether the popup opens and which
    /// grades are crossed out. With viewer 4 and target 3 it opens with 5 and 4 barred, so pressing
    /// position 0 (grade 5) leaves the choice at NotChosen. Viewer 5 has nothing barred, and the
    /// same press chooses 5.
    /// </summary>
    [Theory]
    [InlineData(4, 3, true, "5 4")]
    [InlineData(3, 1, true, "5 4 3")]
    [InlineData(5, 4, true, "")]
    [InlineData(2, 1, false, "")] // a grade without the kick permission
    [InlineData(4, 4, false, "")] // a target not below
    public void The_grade_popup_bars_rows_at_or_above_the_viewer_unless_master_and_refuses_without_permission(int viewer, int target, bool opens, string barred)
    {
        using var rig = Founded();
        // The grade is set on the client and the target is made by hand, so the popup's decision
        // is tested without any such member existing on the server.
        BeGrade(viewer);
        var popup = rig.Pop.objGuildGradeChange!;
        rig.Pop.SetUserGrade(new T_WEB_GUILD_MEMBER_SIMPLE { user_index = -5, user_grade = target, hero_name = "x" });
        Assert.Equal(opens, popup.SceneObject.ActiveSelf);
        if (!opens)
        {
            // Both refusals, a missing permission and a target that is not below the viewer, give
            // the same ticker text.
            Assert.Equal(UIText.Get("#ui_guild_004"), rig.Ticker);
            return;
        }

        // The cross at index i belongs to the grade at index i of Rows, so filtering by position
        // turns the visible crosses back into grade numbers.
        var shown = PopGuildMemberGradeChange.Rows.Where((_, i) => popup.sprCheckX[i]!.ActiveSelf).Select(g => g.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(barred, string.Join(' ', shown));
        Assert.Equal(UIText.Get("#convert_name_200"), popup.labelDesc[5]!.Text);
        popup.GradeChangeProcess(0);
        Assert.Equal(viewer == 5 ? 5 : PopGuildMemberGradeChange.NotChosen, popup.m_nChangeGrade); // a barred row is ignored
    }

    /// <summary>
    /// Giving away the top grade passes through two confirmations, and only the second Yes sends a
    /// request. The test follows the player from grade 5 down to 4 and ends on the reloaded member
    /// list.
    /// </summary>
    [Fact]
    public void Set_before_a_choice_does_nothing_and_a_hand_over_asks_twice_then_the_tab_opens_on_page_one()
    {
        using var rig = Founded(admit: 1);
        Members(rig);
        var heir = Rows(rig).Single(r => r.objUserModify!.ActiveSelf);
        heir.OnClickUserModify();
        var popup = rig.Pop.objGuildGradeChange!;
        // Taken before any click in the popup, so the later comparison covers the empty
        // confirmation, the choice and the first Yes together.
        int sent = rig.Lobby.Sent;
        popup.OpenConfirmPop();
        Assert.False(popup.cPopGuildMemberGradeChangeConfirm!.SceneObject.ActiveSelf);

        // Position 0 is grade 5, the master's own, which is what makes the first Yes lead to a
        // second question.
        popup.GradeChangeProcess(0);
        popup.OpenConfirmPop();
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#ui_guild_011"), UIText.Get("#guild_grade_005")), popup.cPopGuildMemberGradeChangeConfirm.lb_description!.Text);
        popup.cPopGuildMemberGradeChangeConfirm.OnClickYes();
        Assert.True(popup.cPopGuildMemberGradeMasterChangeConfirm!.SceneObject.ActiveSelf);
        Assert.Equal(sent, rig.Lobby.Sent);
        popup.cPopGuildMemberGradeMasterChangeConfirm.OnClickYes();
        rig.Settle();
        rig.Run.RunFor(1);

        Assert.Equal(UIText.Get("#ui_guild_009"), rig.Ticker);
        Assert.Equal(4, GX.pd.GetMyGuildMemberData()!.user_grade);
        // The record and the grade's table row are held separately, and both must follow the
        // demotion, because the screen's permissions hang on them.
        Assert.Equal(4, rig.Pop.spec_MyMemberGrade!.grade);
        Assert.False(popup.SceneObject.ActiveSelf);
        Assert.True(rig.Pop.obj_guild_member!.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Pop.m_objGuildMemberListPage!.GetCurrentPage());
        Assert.Equal(PopGuild.MemberPerPage, rig.Pop.m_objGuildMemberListPage.nPerPage);
        Assert.All(Rows(rig), r => Assert.False(r.objUserModify!.ActiveSelf)); // the new master is above, the old one is the viewer
        // The member popup must be on top of the stack again, which shows that the grade popup and
        // its confirmations left nothing above it.
        Assert.Equal(PopStack.Peek(), rig.Pop.obj_guild_member);
    }

    /// <summary>
    /// Replaces the server's list with 31 handmade rows to reach states a fresh guild lacks: more
    /// rows than a page holds, an equal grade beside the player's, and chosen connection ticks.
    /// </summary>
    [Fact]
    public void A_page_of_31_shows_30_rows_with_their_states_buttons_and_the_contribution_badges_by_place()
    {
        using var rig = Founded();
        int me = GX.pd.user_index;
        // Edge values for the state text. As the assertions show, -2 and -1 have fixed texts of
        // their own, 59 gives 0 and 3599 gives 59 in the #ui_guild_073 text (whole sixties), and
        // 3600 switches to #ui_guild_072 with 1.
        int[] ticks = [-2, -1, 59, 3599, 3600];
        rig.Lobby.Patch("BHGuild/GetGuildMemberList", r =>
        {
            var rows = new JsonArray();
            for (int i = 0; i < 31; i++)
            {
                rows.Add(new JsonObject
                {
                    ["user_index"] = i == 0 ? me : -100 - i,
                    ["user_grade"] = i == 0 || i == 1 ? 5 : 1,
                    ["guild_add_exp"] = 12345 - i,
                    ["hero_name"] = "M" + i,
                    ["user_level"] = 10,
                    ["user_portrait"] = "~",
                    ["portrait_edge"] = "~",
                    ["connecting_tick"] = ticks[i % ticks.Length],
                });
            }

            // A total of 61 at 30 per page makes three pages, so the Next button has a second page
            // to go to.
            r["member_total_count"] = 61;
            r["tbl_global_guild_member_simple_list"] = rows;
        });
        Members(rig);
        // Sorting by name length before the ordinal order puts a name ending in 2 ahead of one
        // ending in 10, which an ordinal sort alone would reverse. The slots are kept in this list
        // and read again after later replies, so the test relies on them being refilled in place.
        var shown = Rows(rig).OrderBy(r => r.SceneObject.Name.Length).ThenBy(r => r.SceneObject.Name, StringComparer.Ordinal).ToList();
        Assert.Equal(PopGuild.MemberPerPage, shown.Count);
        Assert.Equal(
            [UIText.Get("#ui_guild_071"), UIText.Get("#ui_guild_070"), string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#ui_guild_073"), 0), string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#ui_guild_073"), 59), string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#ui_guild_072"), 1)],
            shown.Take(5).Select(r => r.labelMemberState!.Text));
        Assert.Equal([false, false, true], shown.Take(3).Select(r => r.objUserModify!.ActiveSelf)); // own row, an equal grade, a lower one
        Assert.Equal(UIText.Get("#guild_grade_005"), shown[1].labelMemberGrade!.Text);
        Assert.Equal("LV 10", shown[0].labelMemberLevel!.Text);

        rig.Pop.OnClickGuildMemberListNext();
        rig.Settle();
        // Cuts the page number out of the last request's raw JSON: the text after the field's
        // opening quote, first character only. That is enough for a one-digit page.
        Assert.Equal("2", rig.Lobby.Run.Transport.Requests[^1].Json.Split("request_guild_member_list_page\":\"")[1][..1]);
        rig.Pop.OnClickSubCategoryGuildContributionRank();
        rig.Settle();
        Assert.False(rig.Pop.obj_member_menu!.ActiveSelf);
        // The badge index follows the place: first place lights badge 0, third place badge 2, and
        // from the fourth row on none is lit.
        Assert.Equal([true, false, false], shown[0].obj_list_rank.Select(b => b!.ActiveSelf));
        Assert.Equal([false, false, true], shown[2].obj_list_rank.Select(b => b!.ActiveSelf));
        Assert.All(shown.Skip(3), r => Assert.All(r.obj_list_rank, b => Assert.False(b!.ActiveSelf)));
        Assert.Equal(12345.ToString("n0", System.Globalization.CultureInfo.CurrentCulture), shown[0].labelContributionExp!.Text);
    }

    // Each row wears its member's portrait: the player's own, the free one for a generated member.
    [Fact]
    public void A_member_row_shows_the_portrait_its_member_wears()
    {
        using var rig = Founded(admit: 1);
        lock (rig.Run.Peer.State.Gate)
        {
            // Changed on the server after founding, so the row can only show it if the list reply
            // fetched next carries the hero's current portrait.
            rig.Run.Character.Hero.Profile.Portrait = "PT_002";
        }

        Members(rig);
        var member = Generated(rig).Single();
        // Finds the row by the member's name and returns its sprite. The expected sprite is the
        // portrait id in lower case behind "icon_", so PT_002 becomes icon_pt_002.
        string Portrait(string name) => Rows(rig).Single(r => r.labelMemberName!.Text == name).sprUserPortrait!.SpriteName!;
        Assert.Equal("icon_pt_002", Portrait(GX.pd.heroName!));
        Assert.Equal("icon_pt_001", Portrait(member.HeroName));
    }

    [Fact]
    public void A_generated_members_info_button_opens_the_ranked_hero_popup_with_its_name()
    {
        using var rig = Founded(admit: 1);
        Members(rig);
        var member = Generated(rig).Single();
        var row = Rows(rig).Single(r => r.labelMemberName!.Text == member.HeroName);
        // Marks the place in the request log, so that Paths(from) lists only what the press
        // caused.
        int from = rig.Lobby.Sent;
        Assert.True(rig.Press(row, "btn_info"));
        Assert.Equal(["BHAccount/OtherUserInfo"], rig.Lobby.Paths(from));
        var info = rig.Lobby.Main.pop!.cPopRankHeroInfo!;
        Assert.True(info.SceneObject.ActiveSelf);
        Assert.Equal(member.HeroName, info.lb_user_name!.Text);
        Assert.Equal("LanternFolk", info.lb_guild_name!.Text);
    }

    [Fact]
    public void An_empty_member_page_leaves_the_rows_shown()
    {
        // Two admitted applicants and the founder make the three rows counted below.
        using var rig = Founded(admit: 2);
        Members(rig);
        Assert.Equal(3, Rows(rig).Count);
        // Patched only after the first load, so the rows already stand when the empty page
        // arrives. The same count afterwards shows that an empty reply does not clear them.
        rig.Lobby.Patch("BHGuild/GetGuildMemberList", r => r["tbl_global_guild_member_simple_list"] = new JsonArray());
        rig.Pop.OnClickSubCategoryGuildContributionRank();
        rig.Settle();
        Assert.Equal(3, Rows(rig).Count);
    }

    [Fact]
    public void Without_the_permission_the_requests_are_never_asked_for()
    {
        using var rig = Founded();
        Members(rig);
        // Comes after Members, so that loading the list cannot overwrite the lowered grade.
        BeGrade(1);
        // The grade's table row is kept apart from the member record, so it is lowered as well;
        // otherwise the screen would still hold the founder's permissions.
        rig.Pop.spec_MyMemberGrade = GX.gd.dicGuildMemberGradeDB[1];
        int sent = rig.Lobby.Sent;
        rig.Pop.OnClickSubCategoryGuildRequestJoinUser();
        Assert.Equal(sent, rig.Lobby.Sent);
        Assert.Equal(UIText.Get("#ui_guild_004"), rig.Ticker);
        Assert.Equal(PopGuild.RefusalSeconds, GX.gd.GetLineMsg()!.showingTime); // the why, long enough to read
        Assert.False(rig.Pop.obj_guild_member_sub_request_user!.ActiveSelf);
    }

    /// <summary>
    /// Follows the three applicants of a fresh guild to the end: one accepted, one rejected, one
    /// withdrawn behind the client's back. The badges may go out only when a check on closing finds
    /// nobody waiting.
    /// </summary>
    [Fact]
    public void Accepting_and_rejecting_mark_their_rows_the_last_one_gone_elsewhere_returns_to_the_members_and_closing_clears_the_badges()
    {
        using var rig = Founded();
        // The flag is raised by hand, and RequestListNotiCheck then turns it into the visible
        // badges.
        GX.pd.bguild_request_user = true;
        rig.Pop.RequestListNotiCheck();
        Members(rig);
        rig.Pop.OnClickSubCategoryGuildRequestJoinUser();
        rig.Settle();
        var rows = Requests(rig);
        Assert.Equal(3, rows.Count);
        Assert.True(rig.Pop.obj_guild_member_sub_request_user!.ActiveSelf);

        rows[0].OnClickAgree();
        rig.Settle();
        Assert.Equal((UIText.Get("#convert_name_201"), false), (rows[0].label_notice!.Text, rows[0].btnAgree!.ActiveSelf));
        // The count is the founder plus the one accepted; the rejection below must leave it at 2.
        Assert.Equal(2, GX.pd.GetMyGuildInfoData()!.join_guild_member_count);
        rows[1].OnClickReject();
        rig.Settle();
        Assert.Equal(UIText.Get("#convert_name_202"), rows[1].label_notice!.Text);
        Assert.Equal(2, GX.pd.GetMyGuildInfoData()!.join_guild_member_count);
        Assert.True(rig.Pop.obj_Noti_requestList!.ActiveSelf); // the flag is not changed by a decision

        rig.Pop.OnClickCloseGuildMember(); // one still waits: the re-check keeps the badges
        rig.Settle();
        Assert.True(rig.Pop.obj_Noti_memberBtn!.ActiveSelf);

        lock (rig.Run.Peer.State.Gate)
        {
            // Single holds because one of the three applicants was accepted and one rejected. The
            // withdrawal happens on the server alone, so the client learns of it only from the
            // empty list it asks for next.
            rig.Guilds.Withdraw(rig.Guilds.Applicants(rig.Guilds.GuildOf(GX.pd.user_index)!.Uid).Single());
        }

        Members(rig);
        rig.Pop.OnClickSubCategoryGuildRequestJoinUser();
        rig.Settle();
        Assert.Equal(UIText.Get("#ui_guild_002"), rig.Ticker);
        Assert.Equal(PopGuild.RefusalSeconds, GX.gd.GetLineMsg()!.showingTime);
        Assert.True(rig.Pop.obj_guild_member_sub_member!.ActiveSelf);
        Assert.Equal(GuildMemberListSlot.MemberSlotState.MEMBER_LIST, rig.Pop.memberListState);

        rig.Pop.OnClickCloseGuildMember();
        rig.Settle();
        // With no applicant left, the check made on closing lowers the flag, and both badges
        // follow it.
        Assert.False(GX.pd.bguild_request_user);
        Assert.False(rig.Pop.obj_Noti_requestList.ActiveSelf);
        Assert.False(rig.Pop.obj_Noti_memberBtn.ActiveSelf);
    }

    [Fact]
    public void A_knight_made_from_the_member_row_reaches_the_server_and_the_log()
    {
        using var rig = Founded(admit: 1);
        MakeKnight(rig);
        // Reads the server's member, so this proves that the change was stored and not merely
        // drawn on the row.
        Assert.Equal(3, Generated(rig)[0].Grade);
        Assert.Equal(UIText.Get("#guild_grade_003"), Rows(rig).Single(r => r.m_tGuildSimpleMember!.user_index < 0).labelMemberGrade!.Text);

        rig.Pop.OnClickGuildHistory();
        rig.Settle();
        var history = rig.Pop.objGuildHistory!;
        Assert.True(history.SceneObject.ActiveSelf);
        // Child 0 is the day's header, so the newest entry is child 1.
        var first = history.objScrollGrid!.Transform.GetChild(1).SceneObject.GetComponent<GuildHistorySlot>()!;
        // Only the end is compared, because the line starts with the time of the change, which the
        // test does not control.
        Assert.EndsWith(string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#guild_history_002"), Generated(rig)[0].HeroName, UIText.Get("#guild_grade_003")), first.labelHistory!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Making a knight brings a reply that refreshes the player's own record as well. The two cases
    /// check that attendance comes through unchanged, whether or not it was taken beforehand.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grade_change_keeps_the_attendance_button_as_the_server_has_it(bool takenFirst)
    {
        using var rig = Founded(admit: 1);
        if (takenFirst)
        {
            rig.Pop.OnClickAttend();
            rig.Settle();
            rig.Pop.objGuildAttendReward!.OnClickClose();
            rig.Run.RunFor(1);
        }

        MakeKnight(rig);

        // The value 1 means attendance can still be taken and 0 that it has been, which is why the
        // notice badge is lit in the first case only.
        Assert.Equal(takenFirst ? 0 : 1, GX.pd.GetMyGuildMemberData()!.is_attend);
        Assert.Equal(UIText.Get(takenFirst ? "#ui_month_005" : "#ui_guild_001"), rig.Pop.labelAttend!.Text);
        Assert.Equal(!takenFirst, rig.Pop.obj_AttendNoti!.ActiveSelf);
        int sent = rig.Lobby.Sent;
        rig.Pop.OnClickAttend();
        // A click after attendance was taken sends nothing; otherwise exactly one request goes
        // out.
        Assert.Equal(takenFirst ? sent : sent + 1, rig.Lobby.Sent);
    }

    [Fact]
    public void History_lines_take_a_header_per_day_and_every_page_begins_with_one()
    {
        using var rig = Founded();
        var history = rig.Pop.objGuildHistory!;
        // The reply is handed straight to the popup, so the dates are fixed. Three entries over
        // two days give five lines: a header for 05-17 with two entries, then one for 05-16 with
        // one. The order is that of the reply.
        history.InitHistory(new T_WEB_GUILD_GET_GUILD_HISTORY
        {
            tbl_global_guild_history_list =
            [
                new() { message_type = 1, message = "Ann", regdate = "2026-05-17 21:04:09" },
                new() { message_type = 3, message = "Bo", regdate = "2026-05-17 08:00:00" },
                new() { message_type = 1, message = "Cy", regdate = "2026-05-16 23:59:59" },
            ],
        });
        var lines = Enumerable.Range(0, history.ShownLines).Select(i => history.objScrollGrid!.Transform.GetChild(i).SceneObject.GetComponent<GuildHistorySlot>()!.labelHistory!.Text).ToList();
        Assert.Equal(
            ["05-17", "(21:04:09)" + string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#guild_history_001"), "Ann"), "(08:00:00)" + string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#guild_history_003"), "Bo"), "05-16", "(23:59:59)" + string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get("#guild_history_001"), "Cy")],
            lines);
    }

    /// <summary>
    /// The message holds its values separated by slashes. Type 1 takes one value, so "Ann/Bo"
    /// leaves its text unfilled, while type 2 takes a name and a grade number, which is shown by
    /// the grade's name if it has a table row.
    /// </summary>
    [Theory]
    [InlineData(1, "Ann/Bo", "(10:00:00)#guild_history_001")] // a value count other than the type's: the plain text
    [InlineData(99, "Ann", GuildHistorySlot.UnknownType)]
    [InlineData(2, "Ann/9", "(10:00:00)#guild_history_002|Ann|9")] // no grade row: the number as sent
    [InlineData(2, "Ann/3", "(10:00:00)#guild_history_002|Ann|#guild_grade_003")]
    public void A_history_entry_fills_its_text_only_with_a_value_per_place(int type, string message, string expected)
    {
        using var rig = Founded();
        // The expectation is coded as either one part or three: text key, name, grade. The slice
        // [10..] skips "(10:00:00)", which is ten characters long, and leaves the key to look up.
        // A third part starting with # is itself a key, and any other is used as it stands.
        string[] parts = expected.Split('|');
        string want = parts.Length == 1
            ? parts[0].Replace("#guild_history_001", UIText.Get("#guild_history_001"), StringComparison.Ordinal)
            : parts[0].Replace(parts[0][10..], string.Format(System.Globalization.CultureInfo.CurrentCulture, UIText.Get(parts[0][10..]), parts[1], parts[2].StartsWith('#') ? UIText.Get(parts[2]) : parts[2]), StringComparison.Ordinal);
        Assert.Equal(want, GuildHistorySlot.Line(new T_WEB_GLOBAL_GUILD_HISTORY { message_type = type, message = message, regdate = "2026-05-17 10:00:00" }));
    }
}
