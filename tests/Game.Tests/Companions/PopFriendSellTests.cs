/*
 * Covers how companions get onto the selling list and leave it. OpenSell opens the screen with an
 * empty panel in the selling state; inventory clicks and grade toggles then fill listFriendUid,
 * which holds at most 100 ids. OnClickDisassemble sends that list in one request, after a yes to
 * the warning if a companion above grade 3 is on it. Once the reply is settled, the companions are
 * gone from client and peer, the panel is closed and the screen browses again.
 */
using Game.Companions;
using LocalServer.Account;
using LocalServer.Companions;

namespace Game.Tests.Companions;

/// <summary>The selling panel, seeded by the info popup and fed by the inventory and the grade toggles, against the local peer.</summary>
public sealed class PopFriendSellTests
{
    [Fact]
    public void Sell_from_the_info_popup_lists_the_companion_and_puts_the_screen_in_its_selling_state()
    {
        using var rig = new FriendRig();
        var info = PopFriendInfoTests.OpenInfo(rig, "FR_005");

        info.OnClickSell();
        var sell = Sell(rig);

        Assert.Equal([rig.Companion("FR_005").unit_uid], sell.listFriendUid);
        Assert.Same(rig.Pop.cSellPopFriendState, rig.Pop.iPopFriendState);
        // Here -1 means that no companion is selected: the one being sold moves to the panel's
        // list and does not stay the screen's selection.
        Assert.Equal(-1, rig.Pop.friend_uid_selected);
        Assert.Equal("1/100", sell.txt_num!.Text);
    }

    [Theory]
    [InlineData("FR_005", false)] // grade 3 only
    [InlineData("FR_007", true)]  // one grade 4
    public void Above_grade_3_the_warning_comes_first_and_its_yes_sells(string unitId, bool warned)
    {
        using var rig = new FriendRig();
        var sell = OpenSell(rig);
        // FR_005 is on the list in both cases, so in the second a single grade 4 companion among
        // lower ones is enough to raise the warning.
        rig.Pop.OnClickInventorySlot(rig.Companion("FR_005").unit_uid);
        if (unitId != "FR_005")
        {
            rig.Pop.OnClickInventorySlot(rig.Companion(unitId).unit_uid);
        }

        sell.OnClickDisassemble();
        Assert.Equal(warned, sell.cPopHighGrade!.SceneObject.ActiveSelf);
        // While the warning is up nothing has gone out; without one the same click has already
        // sent the request.
        Assert.Equal(warned ? 0 : 1, rig.Sent("BHFriend/Disassemble"));
        if (warned)
        {
            sell.cPopHighGrade.OnClickYes();
        }

        rig.Stage.Settle();
        // Both routes must end with exactly one request, so the yes does not add a second.
        Assert.Equal(1, rig.Sent("BHFriend/Disassemble"));
        Assert.DoesNotContain(rig.pd.friendItemList, f => f.UnitId == unitId);
        Assert.False(sell.SceneObject.ActiveSelf);
        Assert.Same(rig.Pop.cMainPopFriendState, rig.Pop.iPopFriendState);
    }

    [Fact]
    public void The_101st_companion_is_refused_by_every_path_and_a_toggle_stops_at_100_and_stays_on()
    {
        using var rig = new FriendRig();
        // Room for 300 is needed to hold the copies. With the rig's own FR_003 there are 111 of
        // grade 2, so the toggle fills the list to 100 and leaves 11 outside.
        rig.pd.openFriendInvenNum = 300;
        rig.AddCopies("FR_003", 110);
        var sell = OpenSell(rig);

        // Toggles count from 0, so index 1 is grade 2, unlike the inventory's grade tabs, where
        // the number is the grade itself.
        sell.OnClickSellGradeTab(1); // grade 2
        Assert.Equal(100, sell.listFriendUid.Count);
        Assert.True(sell.bGrade_tab_selected[1]);
        Assert.True(sell.obj_toggle_on[1]!.ActiveSelf);

        long outside = rig.pd.friendItemList.First(f => f.Grade == 2 && !sell.IsDeckListContains(f.unit_uid)).unit_uid;
        rig.Pop.OnClickInventorySlot(outside);
        sell.OnClickSellGradeTab(4); // grade 5: nothing more fits either
        Assert.Equal(100, sell.listFriendUid.Count);
        Assert.False(sell.IsDeckListContains(outside));
        Assert.False(sell.IsAvailableToAddFriendItem(outside));
    }

    [Fact]
    public void A_toggle_off_removes_its_grade_with_the_ones_added_by_hand()
    {
        using var rig = new FriendRig();
        rig.AddCopies("FR_003", 3);
        var sell = OpenSell(rig);
        var byHand = rig.pd.friendItemList.First(f => f.Grade == 2);
        rig.Pop.OnClickInventorySlot(byHand.unit_uid);
        rig.Pop.OnClickInventorySlot(rig.Companion("FR_005").unit_uid);

        // Two ids are already listed, one of them grade 2. The toggle adds only the other three of
        // that grade, 2 + 3 = 5, without listing the first twice. Switching it off then takes out
        // all four and leaves the grade 3 companion.
        sell.OnClickSellGradeTab(1);
        Assert.Equal(5, sell.listFriendUid.Count);
        sell.OnClickSellGradeTab(1);

        Assert.Equal([rig.Companion("FR_005").unit_uid], sell.listFriendUid);
    }

    [Fact]
    public void On_grade_tab_2_the_toggle_of_grade_4_adds_nothing()
    {
        using var rig = new FriendRig();
        var sell = OpenSell(rig);
        // The inventory now shows grade 2 alone, and a toggle draws only from the grade shown.
        // Index 3, which is grade 4, therefore finds nothing, yet still switches on.
        rig.Pop.OnClickGradeTab(2);

        sell.OnClickSellGradeTab(3);

        Assert.Empty(sell.listFriendUid);
        Assert.True(sell.bGrade_tab_selected[3]);
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("partied")]
    public void A_locked_or_partied_companion_is_refused_with_the_ticker(string why)
    {
        using var rig = new FriendRig();
        var sell = OpenSell(rig);
        // FR_001 stands in the rig's party from the start, so it needs no setting up; FR_005 is
        // refused only once its lock is set.
        var f = why == "locked" ? rig.Companion("FR_005") : rig.Companion("FR_001");
        f.IsLock = why == "locked";

        rig.Pop.OnClickInventorySlot(f.unit_uid);

        Assert.Empty(sell.listFriendUid);
        Assert.Equal(rig.Text("TXT_DONT_DISSAMBLE"), rig.Stage.Shown);
    }

    [Fact]
    public void The_list_goes_in_its_order_joined_by_semicolons_and_the_reply_shows_its_reward()
    {
        using var rig = new FriendRig();
        // Fixed ids make the expected string exact: the request must keep the order of the clicks.
        rig.Hold(11, "FR_003");
        rig.Hold(12, "FR_003");
        rig.Hold(30, "FR_005");
        var sell = OpenSell(rig);
        foreach (long uid in new long[] { 11, 12, 30 })
        {
            rig.Pop.OnClickInventorySlot(uid);
        }

        long gold = rig.pd.gold;
        sell.OnClickDisassemble();
        Assert.Equal("11;12;30", rig.Last("BHFriend/Disassemble").GetProperty("friend_list").GetString());
        rig.Stage.Settle();

        var (g2, s2) = FriendCommands.SellYield(2);
        var (g3, s3) = FriendCommands.SellYield(3);
        // Two companions of grade 2 and one of grade 3 were sold, so the yields add up as 2 * g2 +
        // g3 on top of the gold held before.
        Assert.Equal(gold + (2 * g2) + g3, rig.pd.gold);
        Assert.DoesNotContain(rig.pd.friendItemList, f => f.unit_uid is 11 or 12 or 30);
        Assert.DoesNotContain(rig.ServerHero.Companions, f => f.Uid is 11 or 12 or 30);
        // No earlier amount is added here, so this relies on the rig's hero starting without soul
        // stones.
        Assert.Equal(2 * s2 + s3, rig.ServerHero.GoodsOf("soul_stone"));
        Assert.NotNull(rig.Stage.Lobby.lastRewardPopup);
        Assert.Contains(rig.Stage.Lobby.realgoods, g => g.StartsWith("soul_stone", StringComparison.Ordinal));
    }

    private static PopFriendSell Sell(FriendRig rig) => (PopFriendSell)rig.Pop.cPopFriendSell!;

    private static PopFriendSell OpenSell(FriendRig rig)
    {
        rig.Open();
        var sell = Sell(rig);
        // Passing -1 opens the panel with nothing listed, where the info popup would pass its
        // companion. The selling state set next is what makes inventory clicks go to this panel.
        sell.OpenUI(-1);
        rig.Pop.SetSellPopFriendState();
        return sell;
    }
}
