/*
 * Tests the popup that opens on a pressed inventory companion, along with the reforge, rank-up,
 * lock, sell and party actions behind its buttons. The tests reach it through OpenInfo, which
 * opens the companion screen if needed and presses the slot, as a player would. State that decides
 * the buttons or icons is written before that call, because they are drawn when the popup takes
 * its data. Actions that reach the peer are followed by a settle, and the result is then compared
 * on the screen, in the account and on the peer.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data.Tables;
using Game.Companions;
using Game.Equipment;
using Game.UI;
using LocalServer.Account;

namespace Game.Tests.Companions;

/// <summary>The companion info popup over the companion screen, against the local peer.</summary>
public sealed class PopFriendInfoTests
{
    /// <summary>
    /// The count is of rolls already made, so 0 reads the cost of the first roll. A count of 9 has
    /// no row of its own and falls back to the highest one, 6000.
    /// </summary>
    [Theory]
    [InlineData(0, 2000L)]  // the first roll
    [InlineData(1, 4000L)]
    [InlineData(3, 6000L)]  // at the grade's highest count
    [InlineData(9, 6000L)]  // past it: still the highest row
    public void The_reforge_cost_is_the_next_rolls_row_the_highest_standing_for_all_after_it(int count, long cost)
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_001");
        info.unitData!.reforge_count = count;

        info.OnClickReforgeFriend();

        Assert.True(info.popCheck!.SceneObject.ActiveSelf);
        Assert.Equal(cost.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), info.popCheck.txt_cost_num!.Text);
        Assert.Equal(rig.Text("TXT_FRIEND_REFORGE"), info.popCheck.txt_desc!.Text);
    }

    [Fact]
    public void A_waiting_roll_opens_the_reforge_screen_after_the_confirm_without_a_cost_or_a_request()
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_001");
        // With a value waiting, the same button leads to the stored roll, so the confirm shows
        // another text and no costs.
        info.unitData!.wait_reforge_value = "5000:2500:7500:10000";

        info.OnClickReforgeFriend();
        Assert.Equal(rig.Text("TXT_FRIEND_REFORGE_WAIT"), info.popCheck!.txt_desc!.Text);
        Assert.All(info.popCheck.tr_costgrid!.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
        info.popCheck.OnClickYes();
        rig.Stage.RunFor(0.5);

        Assert.True(info.popReforgeFriend!.SceneObject.ActiveSelf);
        Assert.Same(info.unitData, info.popReforgeFriend.currFData);
        // Nothing may be sent on this path: a request here would ask the peer for a new roll
        // although one is still waiting.
        Assert.Equal(0, rig.Sent("BHFriend/SetReforgeUserFriend"));
    }

    /// <summary>
    /// One reforge costs 2000 gold and 1 ticket. The second row is one gold short and the third has
    /// gold enough but no ticket, so each cost is seen to block on its own.
    /// </summary>
    [Theory]
    [InlineData(100000L, 5L, true)]
    [InlineData(1999L, 5L, false)] // short of the first cost
    [InlineData(100000L, 0L, false)] // short of the second
    public void A_paid_reforge_checks_every_cost_then_is_charged_and_opens_on_the_peers_roll(long gold, long tickets, bool sent)
    {
        using var rig = new FriendRig(hero: h =>
        {
            h.Gold = gold;
            h.AddGoods("reforge_ticket", tickets);
        });
        var info = OpenInfo(rig, "FR_001");

        // Called directly, past the confirm popup, so that this test covers only the payment and
        // the request.
        info.PaidReforge();
        rig.Stage.Settle();
        rig.Stage.RunFor(0.5);

        Assert.Equal(sent ? 1 : 0, rig.Sent("BHFriend/SetReforgeUserFriend"));
        // A refusal shows the ticker and a paid roll shows none, hence null for the sent row.
        Assert.Equal(sent ? null : rig.Text("TXT_LACK_MONEY"), rig.Stage.Shown);
        Assert.Equal(sent, info.popReforgeFriend!.SceneObject.ActiveSelf);
        var held = rig.ServerHero.Companions.First(f => f.UnitId == "FR_001");
        // Holds in every row: after a refusal both sides still have the old value, and after a
        // roll the client has taken over the peer's.
        Assert.Equal(held.WaitReforge, info.unitData!.wait_reforge_value);
        // Both goods are compared together, so a refusal over the ticket must not have taken the
        // gold first.
        Assert.Equal(sent ? (gold - 2000, tickets - 1) : (gold, tickets), (rig.ServerHero.Gold, rig.ServerHero.GoodsOf("reforge_ticket")));
    }

    /// <summary>
    /// Where the tested companion stands when the popup opens. Locked means in no party but locked,
    /// so it tests the lock alone.
    /// </summary>
    public enum Seat
    {
        None,
        Locked,
        CurrentPage,
        OtherPage,
        Pvp,
    }

    [Theory]
    [InlineData(Seat.None, true, true, false)]
    [InlineData(Seat.Locked, false, true, false)]
    [InlineData(Seat.CurrentPage, false, false, true)]
    [InlineData(Seat.OtherPage, false, true, false)]
    [InlineData(Seat.Pvp, false, true, false)]
    public void Sell_shows_only_outside_every_party_and_unlocked_and_unparty_only_on_the_current_page(Seat seat, bool sell, bool party, bool unparty)
    {
        using var rig = new FriendRig();
        // Opened before the seat is filled, since the cases below read the page the screen
        // currently shows. OpenInfo then finds the screen active and does not open it again.
        rig.Open();
        var f = rig.Companion("FR_005");
        switch (seat)
        {
            case Seat.Locked:
                f.IsLock = true;
                break;
            case Seat.CurrentPage:
                rig.pd.equipped_slot_friend[rig.pd.current_ui_slot_page_friend, 3] = f;
                break;
            case Seat.OtherPage:
                // The next page, wrapping to 0 after the last, so the index stays in range and
                // differs from the current page whichever that is.
                rig.pd.equipped_slot_friend[(rig.pd.current_ui_slot_page_friend + 1) % PopFriend.PartyPages, 3] = f;
                break;
            case Seat.Pvp:
                rig.pd.equipped_pvp_friend[0] = f;
                break;
        }

        var info = OpenInfo(rig, "FR_005");

        // Sell and party do not go together: a locked companion, or one seated on another page or
        // in the PVP party, cannot be sold but can still be placed on this page.
        Assert.Equal((sell, party, unparty), (info.obj_btnSell!.ActiveSelf, info.obj_btnParty!.ActiveSelf, info.obj_btnUnParty!.ActiveSelf));
    }

    [Fact]
    public void The_same_unit_keeps_its_figure_another_replaces_it_and_closing_destroys_it()
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_001");
        var first = info.curUnit;
        Assert.NotNull(first);

        info.SetData(rig.Companion("FR_001"));
        Assert.Same(first, info.curUnit);
        info.SetData(rig.Companion("FR_003"));
        Assert.NotSame(first, info.curUnit);
        Assert.Equal("FR_003", info.curUnit!.Name);
        // Kept aside because closing clears curUnit, and the figure's own end could not be checked
        // otherwise.
        var second = info.curUnit;

        info.OnClickClose();
        // One step is run before the checks so that the figure's destruction has been carried out.
        rig.Stage.Step();
        Assert.Null(info.curUnit);
        Assert.False(second.IsAlive);
        Assert.False(info.SceneObject.ActiveSelf);
        // Minus one means no companion is selected; the party button, in contrast, closes the
        // popup and keeps the selection.
        Assert.Equal(-1, rig.Pop.friend_uid_selected);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    public void The_rank_up_badge_goes_off_at_ranks_6_and_7_only(int rank, bool stays)
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_001");
        var f = rig.Companion("FR_003");
        f.Rank = rank;
        // Switched on by hand, because the test is about SetData turning it off. At rank 5 SetData
        // leaves it as it found it.
        info.noti_rank_up!.SetActive(true);

        info.SetData(f);

        Assert.Equal(stays, info.noti_rank_up.ActiveSelf);
    }

    [Fact]
    public void Only_as_many_skill_icons_show_as_the_row_has_ids_with_an_icon()
    {
        using var rig = new FriendRig();
        var gd = rig.Stage.gd;
        // A copy, so that blanking the icon does not touch the row that SE_001 itself still uses
        // in this test.
        var blank = Copy(gd.skillEffectDBDic["SE_001"]);
        blank.icon_id = "~";
        // The table is replaced by an extended copy and not added to, which leaves the dictionary
        // it came from unchanged.
        gd.skillEffectDBDic = new OrderedDictionary<string, SkillEffectDB>(gd.skillEffectDBDic) { ["SE_BLANK"] = blank };
        rig.ChangeFriend("FR_001", r => r.skill_id = ["SE_001", "SE_BLANK"]);

        var info = OpenInfo(rig, "FR_001");

        var shown = Enumerable.Range(0, info.trf_skillIcons!.ChildCount).Select(i => info.trf_skillIcons.GetChild(i).SceneObject.ActiveSelf).ToArray();
        // Two ids are given but one has no icon, so a single icon shows. Counting ids alone would
        // show a second, blank one.
        Assert.Equal([true, false, false, false, false], shown);
        Assert.Same(gd.skillEffectDBDic["SE_001"], info.trf_skillIcons.GetChild(0).SceneObject.GetComponent<SlotFriendSkillDesc>()!.skillDB);
    }

    [Fact]
    public void Lock_is_kept_by_the_peer_and_redraws_the_buttons()
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_005");

        info.OnClickLock();
        rig.Stage.Settle();

        Assert.True(rig.Companion("FR_005").IsLock);
        // Checked on the peer as well as in the account, because a lock set only on the client
        // would pass the assert above.
        Assert.Equal(1, rig.ServerHero.Companions.First(f => f.UnitId == "FR_005").Lock);
        Assert.True(info.obj_lockOn!.ActiveSelf);
        Assert.False(info.obj_btnSell!.ActiveSelf);
    }

    [Fact]
    public void Unparty_takes_the_companion_off_the_current_page_and_closes()
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_001");
        // The new hero starts with this companion on the current page, which the test needs for
        // the button to be there.
        Assert.True(info.obj_btnUnParty!.ActiveSelf);

        info.OnClickUnParty();
        rig.Stage.Settle();

        Assert.False(rig.pd.IsEquippedFriend_current_type_page(rig.Companion("FR_001"), false)); // it stays in the PVP party
        Assert.False(info.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Party_keeps_the_selection_and_the_screen_waits_for_a_place()
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_005");

        info.OnClickParty();

        Assert.False(info.SceneObject.ActiveSelf);
        // The popup is closed, but the screen has moved to the state in which the next pressed
        // place receives the selected companion.
        Assert.Same(rig.Pop.cPartyPositionPopFriendState, rig.Pop.iPopFriendState);
        Assert.Equal(rig.Companion("FR_005").unit_uid, rig.Pop.friend_uid_selected);
    }

    [Fact]
    public void Rank_up_at_rank_7_shows_the_ticker()
    {
        using var rig = new FriendRig();
        var info = OpenInfo(rig, "FR_001");
        // Written into the companion the popup holds, so the button meets the top rank without a
        // redraw in between.
        info.unitData!.Rank = 7;

        info.OnClickRankUp();

        Assert.Equal(rig.Text("TXT_MAX_RANKUP"), rig.Stage.Shown);
        Assert.False(info.popFriendRankUp!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Of the three types only the buffer has no attack or heal figure to show, so its role line
    /// goes away together with its value, percentage and range.
    /// </summary>
    [Theory]
    [InlineData("buffer", false)]
    [InlineData("fighter", true)]
    [InlineData("healer", true)]
    public void A_supports_role_line_goes_whole_with_its_values_in_the_info_the_stat_panel_the_tooltip_the_reforge_cards_and_the_rank_up(string type, bool shown)
    {
        using var rig = new FriendRig();
        rig.ChangeFriend("FR_001", r => r.attack_type = type);
        var info = OpenInfo(rig, "FR_001");
        var data = info.unitData!;
        info.OnClickOpenDetailData();
        var detail = info.detailedStatView!;
        var tip = rig.Pop.toolTip!;
        tip.Set(info.Transform, data);
        // The reforge screen's second card shows a waiting roll, so one has to be set before the
        // screen opens.
        data.wait_reforge_value = "5000:2500:7500:10000";
        info.popReforgeFriend!.OpenUI(data);
        var (before, after) = (info.popReforgeFriend.view_before!, info.popReforgeFriend.view_after!);
        var rankUp = info.popFriendRankUp!;
        rankUp.Open(data);

        // Each label is paired with the view that owns it, because Shows looks only at the holders
        // between the two.
        var lines = new (Component View, Label?[] Labels)[]
        {
            (info, [info.lb_role, info.lb_att]),
            (detail, [detail.lb_role, detail.lb_attack, detail.lb_attPercent, detail.lb_attRange]),
            (tip, [tip.lb_role, tip.lb_attack]),
            (before, [before.lb_attack_or_heal_type, before.lb_att, before.lb_attPercent]),
            (after, [after.lb_attack_or_heal_type, after.lb_att, after.lb_attPercent]),
            (rankUp, [rankUp.lb_role_before, rankUp.lb_att_before, rankUp.lb_role_after, rankUp.lb_att_after]),
        };
        Assert.All(lines, line => Assert.All(line.Labels, label => Assert.Equal(shown, Shows(line.View, label!))));
        // Without the role line the next line takes its place.
        Assert.Equal(shown ? -PopFriendInfo.StatPitch : 0f, info.lb_def!.Transform.Parent!.LocalPosition.Y);
        Assert.Equal(shown ? -FriendDetailedStatView.LineHeight : 0f, detail.lb_defence!.Transform.Parent!.LocalPosition.Y);
        // The rank-up popup has a column for before and one for after, and the defence line has to
        // move up in both.
        Assert.All(new[] { rankUp.lb_def_before!, rankUp.lb_def_after! }, def => Assert.Equal(shown ? -PopFriendRankUp.StatPitch : 0f, def.Transform.Parent!.LocalPosition.Y));
        Assert.True(rankUp.SceneObject.ActiveSelf);
    }

    // The label is on in the view: it and every holder up to the view are active.
    private static bool Shows(Component view, Component label)
    {
        // Starts at the label itself and stops short of the view, so a view that is hidden as a
        // whole does not count against its label. The label must lie below the view; otherwise the
        // walk runs past the root and fails on a null parent.
        for (var t = label.Transform; t != view.Transform; t = t.Parent!)
        {
            if (!t.SceneObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Takes the first companion of that unit in the account's list. Use the uid overload when the
    /// account holds several copies and one of them is meant.
    /// </summary>
    internal static PopFriendInfo OpenInfo(FriendRig rig, string unitId) => OpenInfo(rig, rig.Companion(unitId).unit_uid);

    internal static PopFriendInfo OpenInfo(FriendRig rig, long uid)
    {
        // A screen that is already open is used as it is, so that what a test has set up on it is
        // kept.
        var pop = rig.Pop.SceneObject.ActiveSelf ? rig.Pop : rig.Open();
        pop.OnClickInventorySlot(uid);
        rig.Stage.RunFor(0.1);
        var info = (PopFriendInfo)pop.cPopFriendInfo!;
        Assert.True(info.SceneObject.ActiveSelf);
        return info;
    }

    /// <summary>
    /// Copies the public instance fields one by one into a new row. The copy is shallow: an array
    /// field is shared with the source, so give the copy a new array and do not write into the old
    /// one.
    /// </summary>
    internal static T Copy<T>(T row)
        where T : new()
    {
        var copy = new T();
        foreach (var field in typeof(T).GetFields())
        {
            field.SetValue(copy, field.GetValue(row));
        }

        return copy;
    }
}
