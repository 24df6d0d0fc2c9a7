/*
 * Exercises the jewel tab: socket captions, selling a jewel, and merging jewels into one of the
 * next level. OpenJewelTab opens the hub with the info panel and the merge panel side by side, and
 * Rig fixes the peer's stock of level 1 rubies before sign-in. The panels share the hub's selected
 * jewel and the account's stock, so an action in one is checked in the others. Sale and merge both
 * ask through the lobby's warning popup, and a request leaves after OnClickYes.
 */
using System.Text.Json;
using Engine.UI;
using Game.Equipment;
using LocalServer.Equipment;
using static Game.Equipment.PopEquip;

namespace Game.Tests.Equipment;

/// <summary>The JEWEL tab against the local peer: the jewel panel and its sale, the sockets' captions, and the merge panel.</summary>
public sealed class JewelMergeTests
{
    private static (PopEquip Hub, PopOdinJewel Merge) OpenJewelTab(EquipRig rig)
    {
        var pop = rig.Open();
        pop.OnClick_PopStatTab(E_UI_PopEquip_Stat_Tab.JEWEL);
        Assert.Equal(E_EquipState.JEWEL, pop.eEquipState);
        var merge = (PopOdinJewel)pop.cPopOdinJewel!;
        Assert.True(merge.SceneObject.ActiveSelf);
        Assert.True(pop.JewelInfo!.SceneObject.ActiveSelf);
        return (pop, merge);
    }

    private static EquipRig Rig(int rubies, long gold = 100_000) => new(hero: h =>
    {
        // AddGoods adds to the stock, so the difference is passed to end at exactly the wanted
        // number. The hero starts with 3 rubies: asking for 7 adds 4, and asking for 1 adds -2.
        h.AddGoods("JW_ruby_1", rubies - h.GoodsOf("JW_ruby_1"));
        h.AddGoods("gold", gold);
    });

    [Fact]
    public void Sockets_read_their_caption_and_number_one_to_five()
    {
        using var rig = new EquipRig();
        rig.Piece("EQ_sword_01").JewelSlot[0] = "h";
        var pop = rig.Open();
        pop.OnClickSlot_EquipItem(rig.Piece("EQ_sword_01"));
        pop.SelectJewelSocket(0);
        var info = pop.JewelInfo!;
        var cells = Enumerable.Range(0, 5).Select(i => info.trf_jewelHall!.GetChild(i).SceneObject.GetComponent<JewelHallItem>()!).ToList();
        // The slots are changed directly on the piece, which the panel does not notice by itself,
        // so SetUIJewelHall is called to redraw the cells collected above.
        Array.Fill(rig.Piece("EQ_sword_01").JewelSlot, "h");
        info.SetUIJewelHall();

        string socket = rig.Stage.gd.GetTxt("#ui_equip_021");
        // Captions count from one while cells count from zero, so the first cell ends in (1) and
        // the last in (5).
        Assert.Equal([.. Enumerable.Range(1, 5).Select(n => socket + "(" + n + ")")], cells.Select(c => c.lb_name!.Text));
        Assert.True(info.obj_btnEquip!.ActiveSelf); // socket editing: insert offered
    }

    [Fact]
    public void A_jewel_none_are_held_of_is_grey_and_not_sold_one_held_is_sold_once_the_player_says_yes()
    {
        using var rig = new EquipRig();
        var (pop, _) = OpenJewelTab(rig);
        var info = pop.JewelInfo!;
        Assert.False(pop.jewelContents[0]!.obj_equipped!.ActiveSelf); // no held mark outside socket editing
        Assert.False(info.obj_btnEquip!.ActiveSelf);

        // A cell's index is its level minus one, so index 1 is the level 2 ruby.
        pop.jewelContents[1]!.OnClick(); // level 2: none held
        Assert.Equal(JewelInvenItem.NoneHeld, pop.jewelContents[1]!.spr_icon!.Color);
        info.OnClickSell();
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_LACK_ETHER"), rig.Stage.Shown);
        // The client turns the sale down itself, with a message, before any request is made.
        Assert.Equal(0, rig.Stage.SentCount("BHItem/SellJewel"));

        pop.jewelContents[0]!.OnClick();
        long gold = rig.pd.GetOwnMoney("gold");
        info.OnClickSell();
        var ask = rig.Stage.Lobby.pop!.cPopOdinWarning!;
        Assert.True(ask.SceneObject.ActiveSelf); // asked first: nothing sold yet
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_JEWEL_SELL_ASK"), ask.lb_question!.Text);
        Assert.Equal(0, rig.Stage.SentCount("BHItem/SellJewel"));
        ask.OnClickYes();
        rig.Stage.Settle();
        Assert.Empty(rig.Stage.H.Failures);
        // One sale takes one jewel, from 3 to 2, and both the client's stock and the peer's must
        // show it.
        Assert.Equal(2, rig.pd.jewelDic["JW_ruby_1"]);
        Assert.Equal(2, rig.Stage.H.Character.Hero.GoodsOf("JW_ruby_1"));
        // The price is per level, and a level 1 jewel brings it once.
        Assert.Equal(gold + OdinCommands.JewelPricePerLevel, rig.pd.GetOwnMoney("gold"));
        Assert.Equal("2", info.lb_currCount!.Text);
        // The grid and the merge panel beside it read the same stock at once.
        var merge = (PopOdinJewel)pop.cPopOdinJewel!;
        Assert.Equal(("2", "2"), (pop.jewelContents[0]!.lb_count!.Text, merge.lb_selectedCount!.Text));
    }

    [Fact]
    public void A_jewel_sale_answered_no_sells_nothing()
    {
        using var rig = new EquipRig();
        var (pop, _) = OpenJewelTab(rig);
        pop.jewelContents[0]!.OnClick();

        pop.JewelInfo!.OnClickSell();
        rig.Stage.Lobby.pop!.cPopOdinWarning!.OnClickNo();
        rig.Stage.Settle();

        // Each test has a fresh rig, so the count can be compared with zero and needs no earlier
        // reading.
        Assert.Equal(0, rig.Stage.SentCount("BHItem/SellJewel"));
        Assert.Equal(3, rig.pd.jewelDic["JW_ruby_1"]);
    }

    [Fact]
    public void With_recipe_3_and_7_held_two_merges_are_allowed_and_the_request_sends_6()
    {
        using var rig = Rig(7);
        var (pop, merge) = OpenJewelTab(rig);

        merge.OnClickPlus();
        merge.OnClickPlus();
        // Two merges use 6 of the 7 rubies, and the 1 left over is short of the three a merge
        // needs, so this third press is refused with a message and the count stays at 2.
        merge.OnClickPlus();

        Assert.Equal(2, merge.countTarget);
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_LACK_MONEY"), rig.Stage.Shown);
        Assert.Equal("2,000", merge.lb_cost!.Text);
        merge.OnClickMerge();
        var warning = rig.Stage.Lobby.pop!.cPopOdinWarning!;
        Assert.True(warning.SceneObject.ActiveSelf);
        warning.OnClickYes();
        rig.Stage.Settle();

        Assert.Empty(rig.Stage.H.Failures);
        var json = JsonDocument.Parse(rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHOdin/JewelMake", StringComparison.Ordinal)).Json).RootElement;
        // The request carries the number of source jewels, not of merges: 2 merges times 3 jewels
        // is 6.
        Assert.Equal(("JW_ruby_1", 6), (json.GetProperty("jewel_id").GetString(), json.GetProperty("jewel_count").GetInt32()));
        // 7 minus 6 leaves one level 1 ruby, and the two merges give two of level 2.
        Assert.Equal((1, 2), (rig.pd.jewelDic["JW_ruby_1"], rig.pd.jewelDic["JW_ruby_2"]));
        // A merge that went through sets the chosen count back to zero, so the next one has to be
        // counted up afresh.
        Assert.Equal(0, merge.countTarget);
        Assert.Equal("1", pop.jewelContents[0]!.lb_count!.Text);
    }

    [Fact]
    public void Merge_before_plus_says_to_press_plus_and_looks_disabled_until_then()
    {
        using var rig = Rig(7);
        var (_, merge) = OpenJewelTab(rig);
        // The sprite that changes belongs to the label's parent, so the button face is reached
        // through it. Grey is a look and not a lock: the press below still arrives and answers
        // with a hint.
        var face = merge.lb_btn_ok!.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>()!;
        Assert.Equal("btn_grey", face.SpriteName);

        merge.OnClickMerge();

        Assert.Equal(rig.Stage.gd.GetTxt("TXT_JEWEL_MERGE_COUNT"), rig.Stage.Shown);
        Assert.False(rig.Stage.Lobby.pop!.cPopOdinWarning!.SceneObject.ActiveSelf);
        merge.OnClickPlus();
        Assert.Equal("btn_yellow", face.SpriteName);
    }

    /// <summary>
    /// A recipe takes three jewels, so three icons are in use. Holding 1 leaves the first in colour
    /// and greys the other two.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { false, true, true })]
    [InlineData(2, new[] { false, false, true })]
    [InlineData(3, new[] { false, false, false })]
    public void The_missing_materials_are_the_last_icons_greyed(int held, bool[] grey)
    {
        using var rig = Rig(held);
        var (_, merge) = OpenJewelTab(rig);

        Assert.Equal(grey, merge.sprite_iconMat.Take(3).Select(s => s.Color == PopOdinJewel.GreyMaterial));
        // Icon places beyond the recipe's three are hidden through their parent, not greyed.
        Assert.All(merge.sprite_iconMat.Skip(3), s => Assert.False(s.Transform.Parent!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Thirty frames at one merge per ten give 3. A hundred frames would give 10, but twelve jewels
    /// are enough for just 12 / 3 = 4.
    /// </summary>
    [Theory]
    [InlineData(30, 3)] // half a second, then a merge every tenth frame
    [InlineData(100, 4)] // stopped by the twelve jewels held
    public void Holding_plus_adds_a_merge_every_ten_frames_after_half_a_second(int frames, int merges)
    {
        using var rig = Rig(12);
        var (_, merge) = OpenJewelTab(rig);
        merge.index_plus_btn = 0;

        merge.OnPressPlus(true);
        // Stops on the frame in which the press first exceeds the delay. That frame already counts
        // as the first of the run, hence one less in the step below.
        rig.Stage.H.RunUntil(() => merge.currPressedTime > merge.autoPlusTime, 2);
        rig.Stage.Step(frames - 1);
        merge.OnPressPlus(false);

        Assert.Equal(merges, merge.countTarget);
    }

    [Fact]
    public void The_level_arrows_stop_at_8_and_0_and_level_10_is_refused()
    {
        using var rig = Rig(3);
        var (pop, merge) = OpenJewelTab(rig);

        // Twelve presses are more than the ten levels, so an arrow that wrapped round would end on
        // a different index.
        for (int i = 0; i < 12; i++)
        {
            merge.OnClickNextLevel();
        }

        Assert.Equal(PopOdinJewel.LastSourceIndex, pop.selectedJewelInvenIndex);
        for (int i = 0; i < 12; i++)
        {
            merge.OnClickPreviousLevel();
        }

        Assert.Equal(0, pop.selectedJewelInvenIndex);
        // Index 9 is the level 10 jewel, which has no higher level to merge into, so the click
        // gives a message and the selection stays where it was.
        pop.jewelContents[9]!.OnClick();
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_DONT_MORE_COMBINE_JEWEL"), rig.Stage.Shown);
        Assert.Equal(0, pop.selectedJewelInvenIndex);
        // With index 0 selected the source is level 1, so the target shown is the level 2 ruby,
        // its own level prefix cut off the name.
        Assert.Equal("[FFC000FF]LV2[-] " + PopOdinJewel.TargetName(rig.Stage.gd.GetTxt("#jewel_name_ruby_2")), merge.lb_nameTarget!.Text);
    }

    /// <summary>
    /// Four characters are cut, so "Lv.2 Ruby" keeps its leading space and becomes " Ruby". In
    /// "Lv.10 Ruby" the zero comes fifth, so five are cut. "Lv.1" is just four long and stays
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("Lv.2 Ruby", " Ruby")]
    [InlineData("Lv.10 Ruby", " Ruby")] // the fifth character a zero: shown from the sixth
    [InlineData("Gem", "Gem")]          // shorter than the prefix: whole
    [InlineData("Lv.1", "Lv.1")]
    public void A_target_name_loses_its_level_prefix(string text, string shown) => Assert.Equal(shown, PopOdinJewel.TargetName(text));

    [Fact]
    public void The_peer_refuses_a_count_that_is_not_whole_recipes_and_changes_nothing()
    {
        using var rig = Rig(7);
        var (_, merge) = OpenJewelTab(rig);
        // Set by hand because the request below goes past the panel; a value other than zero lets
        // the last check tell a kept count from a reset one.
        merge.countTarget = 2;
        // The panel's own callback is hooked up before the send, so that a reply reaches it as it
        // would after a merge started from the panel.
        Game.Net.BHRecvManager.Instance.callback_odin_jewel_make = merge.CallbackExcuteMerge;
        // Seven is two recipes and one jewel over, an amount the panel itself would not send: it
        // sent 6 from the same stock.
        Game.Net.ZIRizoVozoror.Instance.BHOdinJewelMake("JW_ruby_1", 7);
        rig.Stage.Settle();

        Assert.Contains(rig.Stage.H.Failures, f => f.Url.Contains("JewelMake", StringComparison.Ordinal));
        Assert.Equal(7, rig.Stage.H.Character.Hero.GoodsOf("JW_ruby_1"));
        Assert.Equal(2, merge.countTarget); // kept on a refusal
    }
}
