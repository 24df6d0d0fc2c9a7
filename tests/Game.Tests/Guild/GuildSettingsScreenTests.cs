/*
 * Drives the guild popup's settings through a GuildRig and compares three things after an action:
 * the ticker, the client's copy in GX.pd and the peer's ServerGuild. Face decides the player's
 * role by founding a guild or joining an open one, Oracle puts the same balance on both sides, and
 * OwnGuild reads the peer's record. A request is answered only once the rig has settled, so Settle
 * comes before its outcome is read. The tests that take rig.Lobby.Sent before an action use it to
 * tell a refusal made by the client, which adds nothing, from a request that went out.
 */
using Engine.UI.Text;
using Game.Guild;
using Game.UI;
using LocalServer.Guild;
using static Game.Tests.Guild.GuildScreenTests;

namespace Game.Tests.Guild;

/// <summary>The guild face's join policy, rename, notice and daily attendance on the real lobby and the loopback peer.</summary>
public sealed class GuildSettingsScreenTests
{
    // The guild face of a guild the player founded (its master), or of an open guild it joined (a plain member).
    private static GuildRig Face(bool master = true)
    {
        var rig = new GuildRig(hero: Founder);
        var pop = rig.Open();
        if (master)
        {
            Found(rig);
        }
        else
        {
            // JoinFlag 0 with a free place lets the press end in membership at once. A full guild
            // or another policy would leave the player outside, and the IsGuildFace check below
            // would fail.
            Assert.True(rig.Press(rig.RowOf(g => g.JoinFlag == 0 && rig.Guilds.Members(g.Uid).Count < g.MaxMembers), "join/btn_Join"));
        }

        Assert.True(pop.IsGuildFace);
        return rig;
    }

    /// <summary>
    /// Sets the balance and does not add to it: the peer receives the difference to what it holds,
    /// so asking for 100 while 500 is held adds -400. The client's copy is written separately,
    /// because GivePeer changes the peer alone and the popup refuses on the client's number before
    /// it sends.
    /// </summary>
    private static void Oracle(GuildRig rig, long oracle)
    {
        rig.Run.GivePeer(h => h.AddGoods("oracle", oracle - h.GoodsOf("oracle")));
        GX.pd.oracle = (int)oracle;
    }

    /// <summary>
    /// Looks the guild up anew at each call, so a read after Settle sees the peer's state of that
    /// moment. The player must already be in a guild, since the result is taken as not null.
    /// </summary>
    private static ServerGuild OwnGuild(GuildRig rig) => rig.Guilds.GuildOf(rig.Run.Character.UserIndex)!;

    /// <summary>
    /// The order of the checks shows in the balances: the first two names are refused for their
    /// length although 2000 would pay, the third passes the length and fails at 100 against the
    /// price of 300, and the last leaves 2000 - 300 = 1700.
    /// </summary>
    [Theory]
    [InlineData("L", 2000, "TXT_INPUT_2CHAR_ABOVE")]
    [InlineData("Abcdefghijklmno", 2000, "TXT_INPUT_8CHAR_UNDER")] // 15 units
    [InlineData("Abcdefghijklmn", 100, "TXT_LACK_MONEY")]          // 14 units pass to the price
    [InlineData("Abcdefghijklmn", 2000, "#ui_guild_009")]
    public void A_rename_checks_the_rules_then_the_price_and_renames_for_it(string name, long oracle, string ticker)
    {
        using var rig = Face();
        var pop = rig.Pop;
        Oracle(rig, oracle);
        pop.OnClickGuildNameModify();
        var rename = pop.objGuildNameChange!;
        Assert.True(rename.SceneObject.ActiveSelf);
        Assert.Equal(("LanternFolk", "300"), (rename.inputChangeName!.Value, rename.labelGoodsValue!.Text));
        // Counted after the popup is open, so the difference below is the confirm's own traffic: 0
        // for a refusal, 1 for a rename.
        int sent = rig.Lobby.Sent;
        rename.inputChangeName.Value = name;
        rename.OnClickConfirm();
        rig.Settle();

        Assert.Equal(UIText.Get(ticker), rig.Ticker);
        // The success ticker decides what is expected below: a closed popup, the new name in the
        // lobby and on the peer, and a balance lower by 300. With another ticker the popup stays
        // open and nothing has changed.
        bool renamed = ticker == "#ui_guild_009";
        Assert.Equal(renamed ? 1 : 0, rig.Lobby.Sent - sent);
        Assert.Equal(!renamed, rename.SceneObject.ActiveSelf);
        Assert.Equal(renamed ? name : "LanternFolk", pop.objGuildLobby!.label_guild_name!.Text);
        Assert.Equal(renamed ? oracle - 300 : oracle, GX.pd.oracle);
        Assert.Equal(renamed ? name : "LanternFolk", OwnGuild(rig).Name);
    }

    /// <summary>
    /// A plain member may not rename at all, so both rows end in a refusal and only the reason
    /// differs. With 100 oracle the price of 300 is missed first; with 2000 the check goes on to
    /// the grade.
    /// </summary>
    [Theory]
    [InlineData(100, "TXT_LACK_MONEY")]
    [InlineData(2000, "#ui_guild_004")]
    public void The_rename_looks_at_the_goods_before_the_grade(long oracle, string ticker)
    {
        using var rig = Face(master: false);
        Oracle(rig, oracle);
        var rename = rig.Pop.objGuildNameChange!;
        // The button does not open the popup for a plain member, so it is filled and shown by
        // hand. That is the way to reach the checks inside OnClickConfirm, with a name whose
        // length passes.
        rename.InitGuildNameModify();
        rename.SceneObject.SetActive(true);
        rename.inputChangeName!.Value = "Moonward";
        int sent = rig.Lobby.Sent;
        rename.OnClickConfirm();
        Assert.Equal(UIText.Get(ticker), rig.Ticker);
        Assert.Equal(sent, rig.Lobby.Sent);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Name_and_notice_open_only_for_their_grades_and_the_join_setting_shows_only_for_its_own(bool master)
    {
        using var rig = Face(master);
        var pop = rig.Pop;
        Assert.Equal(master, pop.objGuildJoinConfig!.ActiveSelf);
        pop.OnClickGuildNameModify();
        Assert.Equal(master, pop.objGuildNameChange!.SceneObject.ActiveSelf);
        // Puts the name popup away before the notice is asked for. For a plain member it is
        // already hidden and this changes nothing.
        pop.objGuildNameChange.SceneObject.SetActive(false);
        pop.OnClickGuildNoticeModify();
        Assert.Equal(master, pop.objGuildNoticeModify!.SceneObject.ActiveSelf);
        if (!master)
        {
            // Read after both presses, so the text and its showing time speak for the notice
            // refusal, the later of the two.
            Assert.Equal(UIText.Get("#ui_guild_004"), rig.Ticker);
            Assert.Equal(PopGuild.RefusalSeconds, GX.gd.GetLineMsg()!.showingTime); // long enough to read
        }

        // What the grade may not do looks unavailable (and still says why when tapped); the fight is not open to anyone.
        static string? FaceOf(Engine.UI.Label caption) => caption.Transform.Parent!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!.SpriteName;
        const string available = PopGuild.AvailableFace;
        // FaceOf goes from the caption one parent up to the sprite that is the button's face, so
        // moving a caption deeper in the scene would break these three checks.
        Assert.Equal(master ? available : PopGuild.UnavailableFace, FaceOf(pop.lb_btn_name!));
        Assert.Equal(master ? available : PopGuild.UnavailableFace, FaceOf(pop.lb_btn_notice!));
        Assert.Equal(PopGuild.UnavailableFace, FaceOf(pop.lb_btn_Bottom_contents2!));
        // Pressed in both rows, so the master gets this refusal as well as the plain member.
        pop.OnClickGuildPvp();
        Assert.Equal(UIText.Get("TXT_UPDATING"), rig.Ticker);
        Assert.Equal(PopGuild.RefusalSeconds, GX.gd.GetLineMsg()!.showingTime);
    }

    [Theory]
    [InlineData(1, -1, 1)]  // ok without a change sends the present policy
    [InlineData(1, 2, 2)]
    [InlineData(3, -1, 3)]  // a policy outside the three marks none and is sent back as it is
    public void The_join_setting_marks_the_policy_and_sends_the_choice(int held, int chosen, int sent)
    {
        using var rig = Face();
        var pop = rig.Pop;
        // The policy is set on the peer and in the client's copy alike. The popup opens with no
        // Settle in between, so it marks what the client holds at that moment.
        rig.Guilds.Change(OwnGuild(rig), g => g.JoinFlag = held);
        GX.pd.GetMyGuildInfoData()!.join_flag = held;
        pop.OnClickJoinSetting();
        var join = pop.objGuildJoinSetting!;
        // Each mark compares the policy with its own number, so 1 gives false, true, false, and 3
        // gives three times false.
        Assert.Equal([held == 0, held == 1, held == 2], new[] { join.objCheckAutoJoin!, join.objCheckManualJoin!, join.objCheckNotJoin! }.Select(c => c.ActiveSelf));
        // A chosen value of -1 presses nothing, so the confirm below sends the policy the popup
        // opened with.
        if (chosen == 2)
        {
            join.OnClickChangeTypeNotJoin();
            Assert.Equal([false, false, true], new[] { join.objCheckAutoJoin!, join.objCheckManualJoin!, join.objCheckNotJoin! }.Select(c => c.ActiveSelf));
        }

        join.OnClickChangeJoinType();
        rig.Settle();
        Assert.Equal(UIText.Get("#ui_guild_009"), rig.Ticker);
        Assert.False(join.SceneObject.ActiveSelf);
        // Peer and client must end on the same number; a change on one side alone would fail here.
        Assert.Equal((sent, sent), (OwnGuild(rig).JoinFlag, GX.pd.GetMyGuildInfoData()!.join_flag));
    }

    [Fact]
    public void A_changed_notice_stays_in_its_popup_and_shows_literally_in_the_lobby()
    {
        using var rig = Face();
        var pop = rig.Pop;
        pop.OnClickGuildNoticeModify();
        var notice = pop.objGuildNoticeModify!;
        // A new guild has no notice, so the field shows its placeholder.
        Assert.Equal(UIText.Get("TXT_TOUCH_TO_MOD_NOTICE"), notice.inputNotice!.Placeholder);
        notice.inputNotice.Value = "[FF0000]Raid[-] at nine";
        notice.OnClickConfirm();
        rig.Settle();
        // Unlike the join setting, this popup stays open after a confirm that went through, and
        // its field keeps the text.
        Assert.True(notice.SceneObject.ActiveSelf);
        Assert.Equal("[FF0000]Raid[-] at nine", notice.inputNotice.Value);
        // The lobby label reads markup, so it holds the escaped form and the player sees the
        // brackets. The field and the peer keep the text as typed; escaping before sending would
        // store the wrong notice.
        Assert.Equal(Markup.Escape("[FF0000]Raid[-] at nine"), pop.objGuildLobby!.label_guild_notice!.Text);
        Assert.Equal("[FF0000]Raid[-] at nine", OwnGuild(rig).Notice);
    }

    [Theory]
    [InlineData(0, "0/200")]
    [InlineData(57, "57/200")]
    [InlineData(230, "200/200")] // typing stops at the limit, and the count says why
    public void The_notice_field_counts_its_characters_against_its_limit(int typed, string count)
    {
        using var rig = Face();
        var pop = rig.Pop;
        pop.OnClickGuildNoticeModify();
        var notice = pop.objGuildNoticeModify!;
        Assert.Equal("0/200", notice.lb_count!.Text);
        // Typing is cut at the limit: of 230 characters 200 are kept, so the count reads 200/200.
        // With 0 the string is empty and the count stays as it was.
        notice.inputNotice!.Type(new string('a', typed));
        Assert.Equal(count, notice.lb_count.Text);
        Assert.True(notice.lb_count.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_attendance_shows_its_goods_without_the_guild_experience_and_is_taken_once()
    {
        using var rig = Face();
        var pop = rig.Pop;
        Assert.Equal(UIText.Get("#ui_guild_001"), pop.labelAttend!.Text);
        Assert.True(pop.obj_AttendNoti!.ActiveSelf);
        pop.OnClickAttend();
        rig.Settle();

        var reward = pop.objGuildAttendReward!;
        Assert.True(reward.SceneObject.ActiveSelf);
        // Pairs each icon with its amount by position. The guild experience that came with the
        // attendance has no pair here; it shows up in guild_exp below.
        Assert.Equal([("icon_goods_guild_coin", "200"), ("icon_goods_honorcoin", "50")], reward.sprGoodsIcon.Zip(reward.labelGoodsValue, (s, l) => (s!.SpriteName, l!.Text)));
        Assert.Equal(50, GX.pd.guildHonorCoin);
        Assert.Equal((400, "50"), (GX.pd.GetMyGuildInfoData()!.guild_exp, pop.objGuildLobby!.label_user_honorcoin!.Text));
        Assert.Equal(UIText.Get("#ui_month_005"), pop.labelAttend.Text);
        Assert.True(pop.obj_AttendCheckcomplete!.ActiveSelf);
        Assert.False(pop.obj_AttendNoti.ActiveSelf);

        reward.OnClickClose();
        rig.Run.RunFor(1);
        // Taken after the first reward is closed. The second press is judged without a Settle and
        // must add no request, so the client refuses it from its own record.
        int sent = rig.Lobby.Sent;
        pop.OnClickAttend();
        Assert.Equal(UIText.Get("TXT_RECEIVED_REWARD"), rig.Ticker);
        Assert.Equal(sent, rig.Lobby.Sent);
    }

    /// <summary>
    /// An entry reads as goods, a middle number and an amount, divided by colons. The guild
    /// experience is dropped before pairs are filled, so two entries give one pair, and three other
    /// goods fill the two pairs there are.
    /// </summary>
    [Theory]
    [InlineData(new[] { "guildexp:0:400" }, 0)]
    [InlineData(new[] { "guildexp:0:400", "gold:0:7" }, 1)]
    [InlineData(new[] { "gold:0:7", "honorcoin:0:5", "oracle:0:1" }, 2)] // more than the pairs: the rest is left out
    public void The_attendance_popup_shows_one_pair_per_entry_but_the_guild_experience(string[] entries, int shown)
    {
        using var rig = Face();
        var reward = rig.Pop.objGuildAttendReward!;
        // Fed directly, without the peer, so entries can be tried that the attendance itself does
        // not pay.
        reward.InitGuildAttendReward(entries);
        Assert.Equal(shown, reward.sprGoodsIcon.Count(s => s!.SceneObject.ActiveSelf));
        Assert.Equal(shown, reward.labelGoodsValue.Count(l => l!.SceneObject.ActiveSelf));
    }
}
