/*
 * Drives the rank-up popup the way a player reaches it: a FriendRig supplies the hero and
 * companions, OpenRankUp goes through the info popup, and the test then clicks inventory slots or
 * the rank-up button. While the popup is open the inventory is in its material state, so a slot
 * click there sets the popup's material. Outcomes are read from the text on the stage, from the
 * requests sent and, once the stage has settled, from both the client's data and the peer's hero.
 * Tests that need other costs or another material kind change the table row through OpenRankUp's
 * callback.
 */
using Game.Data.Tables;
using Game.Companions;

namespace Game.Tests.Companions;

/// <summary>The rank-up popup and its material pick in the companion inventory, against the local peer.</summary>
public sealed class PopFriendRankUpTests
{
    /// <summary>
    /// With "same" only 20 passes: 21 fails on rank, 22 on its lock and 24 on grade. "all" drops
    /// the unit condition, so 23 joins. "gold" matches no companion. The target itself is in none
    /// of the lists.
    /// </summary>
    [Theory]
    [InlineData("same", new long[] { 20 })]
    [InlineData("all", new long[] { 20, 23 })]
    [InlineData("gold", new long[0])]
    public void The_material_rule_lists_companions_of_the_targets_rank_and_grade_unlocked_and_in_no_party(string kind, long[] listed)
    {
        using var rig = new FriendRig();
        rig.Hold(20, "FR_001");               // same unit, rank and grade
        rig.Hold(21, "FR_001", rank: 2);      // another rank
        rig.Hold(22, "FR_001", locked: true);
        rig.Hold(23, "FR_002");               // another unit of grade 1, outside the party
        rig.Hold(24, "FR_003");               // another grade
        var rankUp = OpenRankUp(rig, "FR_001", () => SetRow(rig, "1_2", r => (r.need_unit_type, r.need_unit_cost) = (kind, 1)));

        // The material state is entered for every kind, even "gold", where the list stays empty.
        Assert.Same(rig.Pop.cRankUpMatPopFriendState, rig.Pop.iPopFriendState);
        Assert.Equal(listed, rig.Pop.listInventoryFriendData.Select(f => f.unit_uid));
        // The slot for a material shows only for the two kinds that a companion can satisfy.
        Assert.Equal(kind is "same" or "all", rankUp.obj_matFriend!.ActiveSelf);
    }

    /// <summary>
    /// With 100000 gold and the second cost switched off by "~", the hero is short of nothing the
    /// row charges, so the refusal comes from the material kind alone.
    /// </summary>
    [Fact]
    public void Another_kind_needing_a_material_can_never_be_sent_and_answers_lack_money()
    {
        using var rig = new FriendRig(hero: h => h.Gold = 100000);
        var rankUp = OpenRankUp(rig, "FR_001", () => SetRow(rig, "1_2", r => (r.need_unit_type, r.need_unit_cost, r.cost_type_2) = ("gold", 1, "~")));

        rankUp.OnClickRankUp();

        Assert.Equal(rig.Text("TXT_LACK_MONEY"), rig.Stage.Shown);
        Assert.Equal(0, rig.Sent("BHFriend/RankUp"));
    }

    [Fact]
    public void No_material_and_no_costs_is_sent_at_once_with_material_0()
    {
        using var rig = new FriendRig();
        // A needed count of 0 lifts the demand for a pick, and "~" in both cost types leaves
        // nothing to pay, so the first click goes straight to the peer.
        var rankUp = OpenRankUp(rig, "FR_001", () => SetRow(rig, "1_2", r => (r.need_unit_cost, r.cost_type_1, r.cost_type_2) = (0, "~", "~")));

        rankUp.OnClickRankUp();

        var sent = rig.Last("BHFriend/RankUp");
        // The two ids travel as different JSON types: the material as a string, the target as a
        // number. GetString and GetInt64 throw on the wrong type, so these reads check that too.
        Assert.Equal("0", sent.GetProperty("material_unit_uid").GetString());
        Assert.Equal(rig.Target("FR_001").unit_uid, sent.GetProperty("unit_uid").GetInt64());
    }

    [Fact]
    public void The_target_as_material_changes_nothing()
    {
        using var rig = new FriendRig();
        var rankUp = OpenRankUp(rig, "FR_001");

        // A companion may not be spent on its own rank-up, so this pick is dropped: no material is
        // stored and the prompt stays up.
        rankUp.SelectFriend(rig.Target("FR_001"));

        Assert.Null(rankUp.materialFriendData);
        Assert.True(rankUp.obj_friendSelect!.ActiveSelf);
    }

    [Fact]
    public void The_after_label_adds_the_difference_of_the_rank_factors()
    {
        using var rig = new FriendRig();
        // Only the first two rank factors are fixed, at 100 and 110. Their difference of 10 is
        // added as points to the 48.0 set below, giving 58.0; scaling 48 by 110/100 would give
        // 52.8 instead.
        rig.ChangeFriend("FR_001", r => r.rank = [100, 110, .. r.rank[2..]]);
        var f = rig.Target("FR_001");
        f.attPercent = 48f;
        var info = PopFriendInfoTests.OpenInfo(rig, "FR_001");

        info.popFriendRankUp!.Open(f);

        Assert.Equal("58.0%  [00FF0CFF](+10%)[-]", info.popFriendRankUp.lb_att_after!.Text);
        Assert.Equal("48.0%", info.popFriendRankUp.lb_att_before!.Text);
    }

    // A hero holding the first rank's costs, and companion 20: a material of FR_001's kind.
    private static FriendRig WithCostsAndMaterial()
    {
        // One rank-up takes 1000 of this gold and all 5 soul stones, as the spending test shows
        // with 4000 and 0 left. The caller owns the rig and must dispose it.
        var rig = new FriendRig(hero: h =>
        {
            h.Gold = 5000;
            h.AddGoods("soul_stone", 5);
        });
        rig.Hold(20, "FR_001");
        return rig;
    }

    [Fact]
    public void Before_a_material_is_picked_the_slot_asks_for_one_and_rank_up_says_where_to_pick_it()
    {
        using var rig = WithCostsAndMaterial();
        var rankUp = OpenRankUp(rig, "FR_001");
        var prompt = rankUp.obj_friendSelect!.GetComponent<Engine.UI.SpriteWidget>()!;
        Assert.True(prompt.SceneObject.ActiveSelf);
        Assert.Equal(PopFriendRankUp.ChoosePrompt, prompt.SpriteName); // a question, not a tick that reads as chosen

        rankUp.OnClickRankUp();

        Assert.Equal(rig.Text("TXT_CHOOSE_MATERIAL"), rig.Stage.Shown);
        Assert.Equal(0, rig.Sent("BHFriend/RankUp"));
        // The refusal above leaves the popup usable: the same button sends as soon as a slot click
        // has supplied the material.
        rig.Pop.OnClickInventorySlot(20);
        rankUp.OnClickRankUp();
        Assert.Equal("20", rig.Last("BHFriend/RankUp").GetProperty("material_unit_uid").GetString());
    }

    [Fact]
    public void A_missing_cost_answers_lack_money_even_with_a_material()
    {
        using var rig = new FriendRig(hero: h => h.Gold = 0);
        rig.Hold(20, "FR_001");
        var rankUp = OpenRankUp(rig, "FR_001");
        rig.Pop.OnClickInventorySlot(20);

        rankUp.OnClickRankUp();

        // The pick was accepted, so the missing gold is the reason for the refusal and not a
        // missing material.
        Assert.Equal(20L, rankUp.materialFriendData?.unit_uid);
        Assert.Equal(rig.Text("TXT_LACK_MONEY"), rig.Stage.Shown);
        Assert.Equal(0, rig.Sent("BHFriend/RankUp"));
    }

    [Fact]
    public void A_material_picked_in_the_inventory_is_spent_and_the_result_shows_the_raised_companion()
    {
        using var rig = WithCostsAndMaterial();
        var target = rig.Target("FR_001");
        var rankUp = OpenRankUp(rig, "FR_001");
        // The info popup is taken from cParent before the rank-up popup closes, because the result
        // popup hangs on it.
        var info = rankUp.cParent!;

        rig.Pop.OnClickInventorySlot(20);
        Assert.False(rankUp.obj_friendSelect!.ActiveSelf);
        rankUp.OnClickRankUp();
        Assert.Equal("20", rig.Last("BHFriend/RankUp").GetProperty("material_unit_uid").GetString());
        // Settle lets the peer's reply be handled, and the extra half second lets the popups
        // change over before they are read.
        rig.Stage.Settle();
        rig.Stage.RunFor(0.5);

        // This reference was taken before the request, so the reply raises the companion object in
        // place and does not swap in another one.
        Assert.Equal(2, target.Rank);
        Assert.Null(rig.pd.GetFriendData(20));
        Assert.DoesNotContain(rig.ServerHero.Companions, f => f.Uid == 20);
        // The peer's hero must agree with the client: rank 2, 5000 - 1000 = 4000 gold and 5 - 5 =
        // 0 soul stones.
        Assert.Equal((2, 4000L, 0L), (rig.ServerHero.Companions.First(f => f.Uid == target.unit_uid).Rank, rig.ServerHero.Gold, rig.ServerHero.GoodsOf("soul_stone")));
        Assert.False(rankUp.SceneObject.ActiveSelf);
        Assert.True(info.popFriendRankUpResult!.SceneObject.ActiveSelf);
        Assert.Same(rig.Pop.cMainPopFriendState, rig.Pop.iPopFriendState);
        Assert.True(info.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_rank_up_returns_the_screen_to_browsing()
    {
        using var rig = new FriendRig();
        var rankUp = OpenRankUp(rig, "FR_001");

        Game.UI.PopStack.Close();

        Assert.False(rankUp.SceneObject.ActiveSelf);
        Assert.Same(rig.Pop.cMainPopFriendState, rig.Pop.iPopFriendState);
        // Seven is the rig's whole starting set, so the material filter is gone from the list
        // along with the state.
        Assert.Equal(7, rig.Pop.listInventoryFriendData.Count);
    }

    // The screen's opening reads the tables again, so a changed row is set after it.
    private static PopFriendRankUp OpenRankUp(FriendRig rig, string unitId, Action? tables = null)
    {
        var info = PopFriendInfoTests.OpenInfo(rig, rig.Target(unitId).unit_uid);
        tables?.Invoke();
        info.OnClickRankUp();
        var rankUp = info.popFriendRankUp!;
        // Checked here so that a popup that failed to open is reported at once, not as a puzzling
        // failure in the calling test.
        Assert.True(rankUp.SceneObject.ActiveSelf);
        return rankUp;
    }

    // Changes a rank-up row in this world's own copy of the table.
    private static void SetRow(FriendRig rig, string key, Action<FriendRankUpDB> change)
    {
        var gd = rig.Stage.gd;
        // The key must exist, or this lookup throws. Row and dictionary are both copied before the
        // change, so the objects loaded at first stay as they were; writing to an existing key
        // also keeps the row's position in the order.
        var copy = PopFriendInfoTests.Copy(gd.dicFriendRankUpDB[key]);
        change(copy);
        gd.dicFriendRankUpDB = new OrderedDictionary<string, FriendRankUpDB>(gd.dicFriendRankUpDB) { [key] = copy };
    }
}
