/*
 * Tests alchemy from the screen down to the local peer, in three classes. The first turns panels,
 * opens sub-slots and closes the screen, which is when changed selections are sent; the second
 * calls the extraction on the peer directly; the third drives the extraction popup from the choice
 * of a set to the result's animation. State lives twice, in the client's player data and in the
 * peer's store, and many tests compare both. The rigs put goods and items in place before the
 * screen opens, and requests need a Settle before their effect is read.
 */
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;
using Game.Items;
using LocalServer.Account;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Items;
using LocalServer.Store;
using Game.Tests.Equipment;

namespace Game.Tests.Items;

/// <summary>The alchemy screen in the real lobby on the local peer: panel order and marks, opening, the VIP chain and the close-time commit.</summary>
public sealed class AlchemyTests
{
    // Builds the rig with the opened sub-slots ("id_sub" or "id_sub*" for the selected one) on the
    // peer and, as the login chain brought them, in the account copy.
    private static MaterialRig Rig(string[] opened, long oracle = 0, int vipRank = 0)
    {
        var rig = new MaterialRig(h => h.AddGoods("oracle", oracle));
        var slots = opened.Select(Parse).ToList();
        if (slots.Count > 0)
        {
            // The slots go to the peer's store as one batch. With none asked for the store is left
            // as the rig made it.
            rig.Stage.H.Peer.State.Store.Apply([.. slots.Select(a => ServerStore.Alchemy(rig.Stage.H.Character.UserIndex, a))]);
        }

        // This runs for an empty list too: the client then knows no opened sub-slot, and a panel
        // shows its five circles locked.
        rig.pd.SetUserAlchemyList_at_first([.. slots.Select(a => new T_WEB_USER_ALCHEMY { alchemy_id = a.AlchemyId, alchemy_index = a.SubId, alchemy_status = a.Status, alchemy_option_id = "~" })]);
        // Takes the points at which the asked rank begins from the table and gives the same number
        // to client and peer. First throws when the table has no such rank.
        int points = rig.Stage.gd.dicVipRankDB.Values.First(r => r.vip_rank == vipRank).vip_amount;
        rig.pd.vipPoint = points;
        rig.ServerHero.AddGoods(AttendanceCommands.VipPoint, points);
        return rig;
    }

    /// <summary>
    /// The star stands for status 1, selected: "1_0*" gives id 1, sub 0, status 1, and "1_1" gives
    /// id 1, sub 1, status 0.
    /// </summary>
    private static ServerAlchemy Parse(string s)
    {
        bool selected = s.EndsWith('*');
        var parts = s.TrimEnd('*').Split('_');
        return ServerAlchemy.Empty(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), selected ? 1 : 0);
    }

    /// <summary>
    /// Opens the screen with the lobby's button. Settle waits for the answers and the extra second
    /// lets the opening finish, so the panels can be pressed when this returns.
    /// </summary>
    private static PopAlchemy Open(MaterialRig rig)
    {
        rig.Stage.Lobby.UIBtn_Interface!.OnClickExtraction();
        rig.Stage.Settle();
        rig.Stage.RunFor(1.0);
        return rig.Stage.Lobby.AlchemyPopup;
    }

    /// <summary>
    /// The JSON bodies of the requests whose path ends in the given text, in the order they were
    /// sent.
    /// </summary>
    private static List<string> Sent(MaterialRig rig, string path) =>
        [.. rig.Stage.H.Transport.Requests.Where(r => r.Path.EndsWith(path, StringComparison.Ordinal)).Select(r => r.Json)];

    /// <summary>
    /// Turns a request body into the "id_sub" form that Rig uses too, so expectations can be
    /// written the same way.
    /// </summary>
    private static string Pair(string json)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(json)!;
        return node["alchemy_id"] + "_" + node["alchemy_index"];
    }

    /// <summary>
    /// Opened sub-slots come first in rising order, then the closed ones. With 2_0 and 2_3 opened
    /// this gives 0, 3 and after them 1, 2, 4, so the position on the panel and the sub id differ.
    /// </summary>
    [Theory]
    [InlineData(new[] { "1_0*", "1_1" }, 1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { "2_0*", "2_3" }, 2, new[] { 0, 3, 1, 2, 4 })]
    [InlineData(new string[0], 3, new[] { 0, 1, 2, 3, 4 })]
    public void A_panel_shows_its_opened_sub_slots_first_and_the_arrows_wrap(string[] opened, int id, int[] order)
    {
        using var rig = Rig(opened);
        var panel = Open(rig).Panel(id - 1)!;
        var shown = new List<int>();
        for (int i = 0; i < order.Length; i++)
        {
            // Noted before the turn, so the list starts with the sub-slot the panel opened on.
            shown.Add(panel.alchemy_sub_id);
            panel.OnClickRight();
        }

        Assert.Equal(order, shown);
        // Five turns over five places lead back to position 0, and one turn left from there wraps
        // to position 4.
        Assert.Equal(0, panel.Openindex);
        panel.OnClickLeft();
        Assert.Equal((4, order[4]), (panel.Openindex, panel.alchemy_sub_id));
        int count = opened.Length;
        // The circles go by position, not by sub id: with 2_0 and 2_3 opened the first two are
        // free of the lock and the other three carry it.
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(i >= count, panel.obj_marks[i][PopAlchemySlot.MarkLock].ActiveSelf));
    }

    [Fact]
    public void A_closed_sub_slot_shows_its_price_or_the_vip_rank_that_opens_it_and_an_opened_one_the_empty_line()
    {
        using var rig = Rig(["1_0*"]);
        var panel = Open(rig).Panel(0)!;
        Assert.Equal((true, false, Game.UI.UIText.Get("#ui_alchemy_006")), (panel.obj_empty!.ActiveSelf, panel.obj_lock!.ActiveSelf, panel.lb_empty!.Text));
        panel.OnClickRight(); // sub 1: 1 gold
        Assert.Equal((true, true, false, "1"), (panel.obj_lock.ActiveSelf, panel.obj_price!.ActiveSelf, panel.obj_btn_extract!.ActiveSelf, panel.lb_cost!.Text));
        panel.OnClickLeft();
        // The first turn goes back from position 1 to 0, the second wraps to 4.
        panel.OnClickLeft(); // sub 4: the VIP rank of its unlock
        Assert.Equal((false, string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.UI.UIText.Get("TXT_ALCHEMY_VIP_PAGE"), 5)), (panel.obj_price.ActiveSelf, panel.lb_vip!.Text));
        // The player has rank 0, so the press is answered with the rank that is missing and no
        // price question comes into play.
        panel.OnClickOpenSlot();
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.UI.UIText.Get("TXT_LACK_VIP_RANK"), 5), rig.Stage.Shown);
    }

    // A tap on a locked circle turns the panel to that sub-slot, with the price or rank that opens it.
    [Fact]
    public void A_tap_on_a_locked_circle_shows_that_sub_slot_and_what_opens_it()
    {
        using var rig = Rig(["1_0*"]);
        var panel = Open(rig).Panel(0)!;
        // The button sits on the circle's "bg" child, not on the circle itself.
        var circle = panel.obj_circle[4].Transform.Find("bg")!.SceneObject.GetComponent<Engine.UI.Button>()!;

        circle.Click();

        Assert.Equal((4, 4, true), (panel.Openindex, panel.alchemy_sub_id, panel.obj_lock!.ActiveSelf));
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.UI.UIText.Get("TXT_ALCHEMY_VIP_PAGE"), 5), panel.lb_vip!.Text);
        Assert.True(panel.obj_marks[4][PopAlchemySlot.MarkOn].ActiveSelf);
    }

    [Theory]
    [InlineData(1, false)] // a price of 1
    [InlineData(2, true)] // 100,000 gold
    public void An_opened_paid_sub_slot_is_marked_only_from_a_price_of_2(int id, bool marked)
    {
        // Sub 1 is opened in both rows and takes position 1. For id 1 its price is 1, which leaves
        // it unmarked; position 0 shows the mark of the selected sub-slot.
        using var rig = Rig([$"{id}_0*", $"{id}_1"]);
        var panel = Open(rig).Panel(id - 1)!;
        Assert.Equal(marked, panel.obj_marks[1][PopAlchemySlot.MarkPaid].ActiveSelf);
        Assert.True(panel.obj_marks[0][PopAlchemySlot.MarkOn].ActiveSelf);
    }

    // Panel 1 moved to its sub 2, whose opening asks 300 oracle, and its open button pressed.
    private static PopAlchemy AskToOpenSub2(MaterialRig rig)
    {
        var pop = Open(rig);
        var panel = pop.Panel(0)!;
        // With 1_0 alone opened the order is 0, 1, 2, 3, 4, so two turns to the right reach sub 2.
        panel.OnClickRight();
        panel.OnClickRight();
        panel.OnClickOpenSlot();
        return pop;
    }

    [Fact]
    public void Opening_a_paid_sub_slot_asks_pays_stores_it_and_names_its_number()
    {
        using var rig = Rig(["1_0*"], oracle: 500);
        var pop = AskToOpenSub2(rig);
        Assert.True(pop.cPopAlchemyOpenSlot!.SceneObject.ActiveSelf);
        pop.cPopAlchemyOpenSlot.OnClickYes();
        rig.Stage.Settle();
        rig.Stage.RunFor(0.5);

        // The name counts from 1, so sub 2 is announced as number 3.
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Game.UI.UIText.Get("TXT_ALCHEMYOPENSLOT"), 3), pop.cPopAlchemyOpenSlotResult!.lb_name!.Text);
        // 500 held less the price of 300 leaves 200, on the peer and in the client's copy.
        Assert.Equal((200L, 200L), (rig.ServerHero.GoodsOf("oracle"), rig.pd.GetOwnMoney("oracle")));
        Assert.NotNull(rig.pd.GetAlchemyData(1, 2));
        // The null audio device makes no sound but lists the clips it was given, which is how the
        // opening sound is checked.
        Assert.Contains(((Engine.Audio.NullAudioDevice)Engine.Audio.AudioSystem.Of(rig.Stage.H.World.World).Device).Played, p => p.Clip == pop.cPopAlchemyOpenSlotResult.snd_open!.Name);
        // Status 0: opening a sub-slot does not select it. Selections are sent when the screen
        // closes.
        Assert.Contains(rig.Stage.H.Peer.State.Store.LoadAlchemy(rig.Stage.H.Character.UserIndex), a => a is { AlchemyId: 1, SubId: 2, Status: 0 });
    }

    [Theory]
    [InlineData(0L)]    // the price the panel asks, held
    [InlineData(1000L)] // a price above the balance
    public void The_opening_question_shows_its_price_legibly_on_its_paper(long askedOver)
    {
        using var rig = Rig(["1_0*"], oracle: 500);
        var pop = AskToOpenSub2(rig);
        var ask = pop.cPopAlchemyOpenSlot!;
        if (askedOver > 0)
        {
            // Fills the question again with 1,000 against a balance of 500. The player could not
            // get here by pressing, because short goods are refused before the question opens.
            ask.OpenUI("oracle", askedOver, () => { });
        }

        rig.Stage.Step();
        // The paper is the sprite two parents above the price label, so changing that nesting
        // breaks the lookup.
        var paper = ask.lb_cost!.Transform.Parent!.Parent!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!;
        Assert.Equal(askedOver > 0 ? "1,000" : "300", ask.lb_cost.Text);
        Assert.True(ask.lb_cost.SceneObject.ActiveInHierarchy);
        double contrast = TestKit.Wcag.Contrast(ask.lb_cost.Color, paper.Color);
        // 4.5 to 1 is the lowest contrast the WCAG accept at level AA for text of normal size.
        Assert.True(contrast >= 4.5, $"{contrast:0.0} : 1");
    }

    [Fact]
    public void Short_goods_open_nothing()
    {
        using var rig = Rig(["1_0*"], oracle: 10);
        var panel = Open(rig).Panel(0)!;
        panel.OnClickRight();
        panel.OnClickRight();
        panel.OnClickOpenSlot();
        // 10 oracle against a price of 300: the refusal comes before the question is shown.
        Assert.False(rig.Stage.Lobby.AlchemyPopup.cPopAlchemyOpenSlot!.SceneObject.ActiveSelf);
        Assert.Equal(Game.UI.UIText.Get("TXT_LACK_MONEY"), rig.Stage.Shown);
    }

    [Fact]
    public void The_vip_sub_slots_open_one_after_another_each_with_its_notice_and_rank_1_never_does()
    {
        using var rig = Rig(["1_0*", "2_0*", "3_0*"], vipRank: 5);
        var gd = rig.Stage.gd;
        // The table is copied before rows are exchanged, so the changes stay in this rig's game
        // data.
        gd.dicAlchemyDB = new OrderedDictionary<string, AlchemyDB>(gd.dicAlchemyDB);
        // Sub 4 of id 1 now asks rank 5, which the player has. Sub 4 of id 2 asks rank 1, which is
        // below the player's rank and still must not open by itself.
        Replace(gd, 1, 4, 5);
        Replace(gd, 2, 4, 1);
        var pop = Open(rig);
        var result = pop.cPopAlchemyOpenSlotResult!;
        var order = new List<string>();
        // Closing a notice sets off the next opening. The bound of 6 is above the 4 expected, so a
        // chain that does not end fails the comparison and does not hang the test.
        for (int i = 0; i < 6 && result.SceneObject.ActiveSelf; i++)
        {
            // The notice on screen belongs to the last request sent, so its pair is read from the
            // end of the list.
            order.Add(Pair(Sent(rig, "BHAlchemy/AlchemyOpenSlot")[^1]));
            result.OnClickClose();
            rig.Stage.Settle();
            rig.Stage.RunFor(0.5);
        }

        Assert.Equal(["1_3", "1_4", "2_3", "3_3"], order);
        // Counts the requests themselves, so an opening that was sent without showing a notice
        // would be found.
        Assert.Equal(4, Sent(rig, "BHAlchemy/AlchemyOpenSlot").Count);
        Assert.Null(rig.pd.GetAlchemyData(2, 4));
        Assert.Empty(rig.Stage.H.Failures);
    }

    private static void Replace(Game.Data.GameData gd, int id, int sub, int vip)
    {
        var row = gd.GetAlchemyDB(id, sub)!;
        // MemberwiseClone is protected and has to be called by reflection. Writing the rank into
        // the clone leaves the row in the first table as it was.
        var copy = (AlchemyDB)typeof(AlchemyDB).GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(row, null)!;
        copy.open_vip_rank = vip;
        gd.dicAlchemyDB[Game.Data.GameData.GetKeyAlchemyDB(id, sub)] = copy;
    }

    [Fact]
    public void Closing_sends_one_select_per_changed_panel_in_id_order_then_refreshes_and_closes()
    {
        using var rig = Rig(["1_0*", "1_1", "2_0*", "2_1", "3_0*"]);
        var pop = Open(rig);
        // The panels are turned in the order 2, 1, 3 so that the sending order can be seen to
        // follow the ids and not the turns.
        pop.Panel(1)!.OnClickRight();
        pop.Panel(0)!.OnClickRight();
        pop.Panel(2)!.OnClickRight(); // 3_1 is not opened: nothing for id 3
        pop.OnClickClose();
        // Right after the close one select is waiting, although two are due: the second goes out
        // only after the first is answered.
        Assert.Single(ZIRizoVozoror.Instance.m_listWWW, w => w.m_strSendUrl.Contains("AlchemySelectSlot", StringComparison.Ordinal));
        rig.Stage.Settle();
        rig.Stage.RunFor(1.0);

        Assert.Equal(["1_1", "2_1"], Sent(rig, "BHAlchemy/AlchemySelectSlot").Select(Pair));
        // Id 3 keeps sub 0, because its panel was left on a sub-slot that is not opened.
        Assert.Equal((1, 1, 0), (rig.pd.GetAlchemySubId(1), rig.pd.GetAlchemySubId(2), rig.pd.GetAlchemySubId(3)));
        Assert.Equal(1, rig.Stage.SentCount("BHAccount/RefreshLobby"));
        Assert.False(pop.SceneObject.ActiveSelf);
        var stored = rig.Stage.H.Peer.State.Store.LoadAlchemy(rig.Stage.H.Character.UserIndex);
        // The selection has moved on the peer: sub 0 fell back to 0 when sub 1 became 1, so one
        // sub-slot of the id is selected.
        Assert.Equal([0, 1], stored.Where(a => a.AlchemyId == 1).Select(a => a.Status));
    }

    [Fact]
    public void A_refused_select_keeps_the_screen_open_and_the_next_close_sends_the_rest()
    {
        using var rig = Rig(["1_0*", "1_1"]);
        // Makes the client believe that 2_2 is opened while the peer does not know it. The screen
        // then sends a select that the peer has to refuse.
        rig.pd.SetUserAlchemy(new T_WEB_USER_ALCHEMY { alchemy_id = 2, alchemy_index = 2, alchemy_option_id = "~" }); // the peer never opened it
        // Id 2 also needs a selected sub 0 in the client, as the starting point that the panel is
        // turned away from.
        rig.pd.SetUserAlchemy(new T_WEB_USER_ALCHEMY { alchemy_id = 2, alchemy_index = 0, alchemy_status = 1, alchemy_option_id = "~" });
        var pop = Open(rig);
        pop.Panel(0)!.OnClickRight();
        pop.Panel(1)!.OnClickRight();
        pop.OnClickClose();
        rig.Stage.Settle();
        rig.Stage.RunFor(1.0);
        // The select for 1_1 went through and the one for 2_2 failed; one failure is enough to
        // keep the screen from closing.
        Assert.Single(rig.Stage.H.Failures);
        Assert.True(pop.SceneObject.ActiveSelf);

        // Turns panel 2 back to its selected sub 0, so it counts as unchanged at the next close.
        pop.Panel(1)!.OnClickLeft();
        pop.OnClickClose();
        rig.Stage.Settle();
        rig.Stage.RunFor(1.0);
        // The list covers both closes. The second adds nothing, as 1_1 is already stored and id 2
        // is back on its selection, and so the screen can close.
        Assert.Equal(["1_1", "2_2"], Sent(rig, "BHAlchemy/AlchemySelectSlot").Select(Pair));
        Assert.False(pop.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("BHAlchemyAlchemyOpenSlot", 1, 0, 0)] // opened already
    [InlineData("BHAlchemyAlchemyOpenSlot", 2, 2, 0)] // 600 oracle not held
    [InlineData("BHAlchemyAlchemyOpenSlot", 1, 4, 0)] // VIP 5 not reached
    [InlineData("BHAlchemyAlchemyOpenSlot", 1, 9, 0)] // no such pair
    [InlineData("BHAlchemyAlchemySelectSlot", 1, 2, 0)] // not opened
    public void The_peer_refuses_an_opening_or_selection_it_cannot_make(string command, int id, int sub, int unused)
    {
        _ = unused;
        using var rig = Rig(["1_0*", "2_0*"], oracle: 100);
        // Taken before the command, to show that a refusal leaves the peer's slots as they were.
        var before = rig.Stage.H.Peer.State.Store.LoadAlchemy(rig.Stage.H.Character.UserIndex);
        if (command == "BHAlchemyAlchemyOpenSlot")
        {
            // Called on the network singleton, past the screen's own checks, so it is the peer
            // that has to refuse.
            ZIRizoVozoror.Instance.BHAlchemyAlchemyOpenSlot(id, sub);
        }
        else
        {
            ZIRizoVozoror.Instance.BHAlchemyAlchemySelectSlot(id, sub);
        }

        rig.Stage.Settle();
        Assert.Single(rig.Stage.H.Failures);
        Assert.Equal(before, rig.Stage.H.Peer.State.Store.LoadAlchemy(rig.Stage.H.Character.UserIndex));
        // The 100 oracle are still there, so a refused command takes no payment either.
        Assert.Equal(100, rig.ServerHero.GoodsOf("oracle"));
    }

    [Fact]
    public void A_new_character_has_sub_0_of_each_id_opened_and_selected()
    {
        // Made without the helper above, which would overwrite the client's list; what is read
        // here is what a new character brings along.
        using var rig = new MaterialRig();
        // Tuples sort by their first item, then the second, so the result does not depend on the
        // dictionary's order.
        Assert.Equal([(1, 0, 1), (2, 0, 1), (3, 0, 1)], rig.pd.dicAlchemy.Values.Select(a => (a.alchemy_id, a.alchemy_sub_id, a.status)).OrderBy(t => t));
    }
}

/// <summary>The local peer's extraction: pieces consumed, price taken, an option drawn; anything else refused whole.</summary>
public sealed class AlchemyExtractionPeerTests
{
    /// <summary>
    /// The order is the order of the places in the set: index 0 is the sword, index 1 the bow, and
    /// so on. The uids are given out along it, from 500 to 504.
    /// </summary>
    private static readonly string[] s_set3 = ["EQ_sword_03", "EQ_bow_03", "EQ_staff_03", "EQ_shield_03", "EQ_helm_03"];

    // The five pieces of CL_03 (uids 500..504) and a spare sword (505, locked when asked), with gold for one extraction into 1_0.
    private static Game.Tests.Equipment.GrowthRig Rig(bool lockSpare = false)
    {
        // Sets the gold to exactly 10,000 whatever the new hero holds, by adding the difference.
        // That is the price of one extraction into 1_0.
        var rig = new Game.Tests.Equipment.GrowthRig(h => h.AddGoods("gold", 10_000 - h.Gold));
        for (int i = 0; i < s_set3.Length; i++)
        {
            rig.GiveItem(new ServerItem(500 + i, s_set3[i]));
        }

        rig.GiveItem(new ServerItem(505, "EQ_sword_03") { Lock = lockSpare ? 1 : 0 });
        return rig;
    }

    /// <summary>
    /// Always extracts into id 1. The position of a uid in the array is the place it is sent for,
    /// so the array needs five entries, with -1 for an empty place.
    /// </summary>
    private static void Extract(long[] uids, int sub = 0) =>
        ZIRizoVozoror.Instance.BHAlchemyCreateOption(1, sub, "SET_03", uids[0], uids[1], uids[2], uids[3], uids[4]);

    [Fact]
    public void An_extraction_consumes_the_pieces_takes_the_price_and_fills_the_sub_slot()
    {
        using var rig = Rig();
        Extract([500, 501, 502, 503, 504]);
        rig.Stage.Settle();

        Assert.Empty(rig.Stage.H.Failures);
        // Single also checks that the sub-slot was updated and not stored a second time.
        var data = rig.Stage.H.Peer.State.Store.LoadAlchemy(rig.Stage.H.Character.UserIndex).Single(a => a is { AlchemyId: 1, SubId: 0 });
        Assert.Equal(("CL_03", 1), (data.CollectionId, data.Status));
        // -1 is the option type of a sub-slot that holds no option, so another value shows that
        // one was drawn. The draw is random, hence the range for the set number.
        Assert.NotEqual(-1, data.OptionType);
        Assert.InRange(data.SetNumber, 1, 5);
        Assert.Equal(0L, rig.Stage.H.Character.Hero.Gold);
        // The spare sword has the same item id as the one consumed. Its survival shows that pieces
        // are taken by uid.
        Assert.Equal([505L], rig.Stage.H.Character.Hero.Items.Where(i => i.ItemId.EndsWith("_03", StringComparison.Ordinal)).Select(i => i.Uid));
    }

    /// <summary>
    /// Each row breaks one rule. In the third the bow's uid stands in the sword's place: the pieces
    /// are the right five, but the places decide.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 500, 501, 502, 503, 503 })] // one uid twice
    [InlineData(new long[] { 505, 501, 502, 503, 504 })] // locked
    [InlineData(new long[] { 501, 500, 502, 503, 504 })] // pieces in the wrong places
    [InlineData(new long[] { 500, 501, 502, 503, -1 })] // a needed place empty
    public void The_peer_refuses_an_extraction_whose_pieces_do_not_fit(long[] uids)
    {
        // The spare sword is locked in all four rows, but only the second row sends it.
        using var rig = Rig(lockSpare: true);
        Extract(uids);
        rig.Stage.Settle();

        Assert.Single(rig.Stage.H.Failures);
        Assert.Equal(10_000L, rig.Stage.H.Character.Hero.Gold);
        // Five pieces and the spare make six, so a refused extraction has not consumed a part of
        // them.
        Assert.Equal(6, rig.Stage.H.Character.Hero.Items.Count(i => i.ItemId.EndsWith("_03", StringComparison.Ordinal)));
        Assert.Equal(-1, AlchemyCommands.Slots(rig.Stage.H.Peer.State, rig.Stage.H.Character).Single(a => a is { AlchemyId: 1, SubId: 0 }).OptionType);
    }

    [Fact]
    public void The_peer_refuses_an_extraction_into_a_sub_slot_not_opened()
    {
        // Pieces and gold are those of the extraction that succeeds above; the closed sub 1 is
        // what differs.
        using var rig = Rig();
        Extract([500, 501, 502, 503, 504], sub: 1);
        rig.Stage.Settle();
        Assert.Single(rig.Stage.H.Failures);
        Assert.Equal(10_000L, rig.Stage.H.Character.Hero.Gold);
    }
}

/// <summary>The extraction popup over the alchemy screen: the choice of set and pieces, the request, the result's animation.</summary>
public sealed class AlchemyExtractionTests
{
    /// <summary>
    /// Listed by place, so the piece for place i has the uid 500 + i.
    /// </summary>
    private static readonly string[] s_set3 = ["EQ_sword_03", "EQ_bow_03", "EQ_staff_03", "EQ_shield_03", "EQ_helm_03"];

    /// <summary>
    /// Returns the popup as opened from panel 0, which means grade 3 pieces for id 1. The caller
    /// owns the rig and has to dispose it, which the tests do with a discard variable.
    /// </summary>
    private static (Game.Tests.Equipment.GrowthRig Rig, PopAlchemyExtraction Pop) Open(bool lockSword = false)
    {
        var rig = new Game.Tests.Equipment.GrowthRig(h => h.AddGoods("gold", 10_000 - h.Gold));
        for (int i = 0; i < s_set3.Length; i++)
        {
            rig.GiveItem(new ServerItem(500 + i, s_set3[i]));
        }

        // The lock is set on the peer's item and on the client's object that GiveItem returns, so
        // both sides agree about it.
        rig.GiveItem(new ServerItem(505, "EQ_sword_03") { Lock = lockSword ? 1 : 0 }).IsLock = lockSword;
        rig.Stage.Lobby.UIBtn_Interface!.OnClickExtraction();
        rig.Stage.Settle();
        rig.Stage.RunFor(1.0);
        rig.Stage.Lobby.AlchemyPopup.Panel(0)!.OnClickExtract();
        rig.Stage.RunFor(0.5);
        return (rig, rig.Stage.Lobby.AlchemyPopup.cPopAlchemyExtraction!);
    }

    /// <summary>
    /// Pressing a place fills the list with the pieces that fit it, and the cell is an index into
    /// that list. The press has to come first.
    /// </summary>
    private static void Pick(PopAlchemyExtraction pop, int place, int cell = 0)
    {
        pop.PressPlace(place);
        pop.equipSlots[cell].OnClickSlot();
    }

    [Fact]
    public void Extracting_a_whole_set_sends_its_pieces_consumes_them_and_animates_them_into_the_option()
    {
        var (rig, pop) = Open();
        using var _ = rig;
        // 1_0 is opened but holds no option yet, so the popup starts with the empty line and no
        // set number.
        Assert.Equal(Game.UI.UIText.Get("#ui_alchemy_006"), pop.lb_desc!.Text);
        Assert.Equal(string.Empty, pop.lb_set_number!.Text);
        Assert.Equal("CL_03", pop.setSlots[0].set!.collection_id);
        Assert.False(pop.setSlots[1].SceneObject.ActiveSelf); // one set of grade 3
        pop.setSlots[0].OnClickSelect();
        for (int i = 0; i < 5; i++)
        {
            Pick(pop, i);
        }

        Assert.True(pop.Obj_Noti!.ActiveSelf);
        pop.OnClickExtract();
        // The press only opens the question; the request goes out with Yes.
        Assert.True(pop.cPopSubFunc!.SceneObject.ActiveSelf);
        pop.cPopSubFunc.OnClickYes();
        rig.Stage.Settle();

        var result = pop.cPopAlchemyExtractionResult!;
        Assert.True(result.SceneObject.ActiveSelf && result.bAnimating);
        Assert.Equal(5, result.slot_equip.Count(s => s.SceneObject.ActiveSelf));
        // The pieces set off 0.2 s apart, beginning at 0.7 s. The rounding takes away the float
        // error of the sums.
        Assert.Equal([0.7f, 0.9f, 1.1f], new[] { result.MoveStart(0), result.MoveStart(1), result.MoveStart(2) }.Select(v => MathF.Round(v, 3)));
        result.OnClickClose(); // ignored while it animates
        Assert.True(result.SceneObject.ActiveSelf);
        // Runs a little past the end that the popup itself names, so the test follows when the
        // animation is made longer or shorter.
        rig.Stage.RunFor(result.EndTime + 0.1);
        Assert.False(result.bAnimating);
        Assert.True(result.obj_result!.ActiveSelf);
        Assert.Equal(rig.pd.GetAlchemyData(1, 0)!.set_number + " " + Game.UI.UIText.Get("#ui_collection_002"), result.lb_set_number!.Text); // a space between the count and its word, as on the crucible
        result.OnClickClose();
        Assert.False(result.SceneObject.ActiveSelf);

        var data = rig.pd.GetAlchemyData(1, 0)!;
        Assert.Equal("CL_03", data.collection_id);
        Assert.NotEqual(-1, data.option_type);
        Assert.DoesNotContain(rig.pd.equipItemList, e => e.equip_uid is >= 500 and <= 504);
        Assert.Null(pop.collectionDB); // the choice starts over
        // The panel under the popup has been redrawn as well and shows the new option's set.
        Assert.Equal(rig.pd.GetAlchemyData(1, 0)!.collection_id, rig.Stage.Lobby.AlchemyPopup.Panel(0)!.alchemyData!.collection_id);
    }

    [Fact]
    public void The_chosen_set_shows_its_bonuses_all_lit_and_none_shows_before_a_set_is_chosen()
    {
        var (rig, pop) = Open();
        using var _ = rig;
        Assert.False(pop.trf_set_stat!.SceneObject.ActiveSelf);
        pop.setSlots[0].OnClickSelect();

        var set = rig.Stage.gd.dicEuipSetDB[pop.collectionDB!.equip_setid];
        var rows = Enumerable.Range(0, pop.trf_set_stat.ChildCount).Select(i => pop.trf_set_stat.GetChild(i).SceneObject).Where(r => r.ActiveSelf).ToList();
        Assert.True(pop.trf_set_stat.SceneObject.ActiveSelf);
        // Counts the rows that hold a bonus: -1 as type and "~" as value mark a row without one.
        // The popup must show exactly that many.
        Assert.Equal(Enumerable.Range(0, set.set_option_type.GetLength(0)).Count(r => set.set_option_type[r, 0] != -1 && set.set_option_value[r, 0] != "~"), rows.Count);
        // With a whole set to be used up, the rows are lit whatever the player is wearing.
        Assert.All(rows, r => Assert.True(r.GetComponent<Game.Equipment.EquipSetSlot>()!.bActive));
    }

    [Fact]
    public void Locked_pieces_are_never_listed_and_another_set_or_return_empties_the_picks()
    {
        var (rig, pop) = Open(lockSword: true);
        using var _ = rig;
        pop.setSlots[0].OnClickSelect();
        pop.PressPlace(0);
        // There are two swords, 500 and 505, but 505 is locked and is left out of the list.
        Assert.Equal([500L], pop.equipSlots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.equip!.equip_uid));
        pop.equipSlots[0].OnClickSlot();
        // The pick refers to the very object in the player's item list, not to a copy.
        Assert.Same(rig.pd.GetEquipData(500), pop.equipData[0]);
        Assert.Equal(Game.UI.UIText.Get(PopAlchemyExtraction.ClearPicksKey), pop.lb_return!.Text); // the button says it empties, not "OK"
        Assert.NotEqual(Game.UI.UIText.Get("TXT_OK"), pop.lb_return.Text);
        pop.OnClickReturnSet();
        // The return button empties the picks but keeps the chosen set, and the view of the sets
        // is open again.
        Assert.Equal((null, "CL_03"), (pop.equipData[0], pop.collectionDB?.collection_id));
        Assert.True(pop.obj_contents_set!.ActiveSelf);
        Pick(pop, 1);
        // The same set is pressed again, as it is the only one here; choosing a set empties the
        // picks even then.
        pop.setSlots[0].OnClickSelect();
        Assert.All(pop.equipData, Assert.Null);
    }

    [Fact]
    public void Alchemy_before_a_set_is_chosen_and_a_place_whose_pieces_are_all_kept_each_say_why()
    {
        var (rig, pop) = Open();
        using var _ = rig;
        pop.OnClickExtract(); // the pieces held, but no set chosen
        Assert.Equal(Game.UI.UIText.Get("TXT_ALCHEMY_CHOOSE_SET"), rig.Stage.Shown);
        Assert.False(pop.cPopSubFunc!.SceneObject.ActiveSelf);

        rig.Stage.RunFor(2.0);
        pop.setSlots[0].OnClickSelect();
        // Set in the client's data after the set was chosen, so the place reads the locks at the
        // moment it is pressed.
        rig.pd.GetEquipData(501)!.IsLock = true; // the only bow kept, as a worn one is
        pop.PressPlace(1);
        Assert.Equal(Game.UI.UIText.Get("TXT_ALCHEMY_NO_PIECE"), rig.Stage.Shown);
        // Both presses end in a message, and neither sends an extraction.
        Assert.Equal(0, rig.Stage.SentCount("AlchemyCreateOption"));
    }

    [Fact]
    public void The_set_bonuses_scroll_above_the_price_and_never_under_it()
    {
        var (rig, pop) = Open();
        using var _ = rig;
        pop.setSlots[0].OnClickSelect();
        // Two frames pass before measuring, so the panel's bounds belong to the rows that are now
        // shown.
        rig.Stage.Step(2);

        // The clip's lower edge and the price's top, both in the sub-slot column's plane (y up).
        var view = pop.sview_set_stat!.SceneObject;
        var clip = view.GetComponent<Engine.UI.Panel>()!.FinalClipBounds;
        // The clip bounds are relative to the scroll view, so the view's own height is added to
        // compare them with the price.
        float clipBottom = view.Transform.LocalPosition.Y + clip.Min.Y;
        // Label and icon are placed by their centres, so half the height is added. The higher of
        // the two counts as the top of the price.
        float priceTop = Math.Max(pop.lb_cost!.Transform.LocalPosition.Y + (pop.lb_cost.Height / 2f), pop.spr_cost!.Transform.LocalPosition.Y + (pop.spr_cost.Height / 2f));

        // At least 8 units have to stay free between the bonuses and the price.
        Assert.True(clipBottom >= priceTop + 8f, $"the bonuses reach {clipBottom}, the price stands up to {priceTop}");
        // Without at least two visible rows the distance above would say nothing.
        Assert.True(pop.trf_set_stat!.Children.Count(c => c.SceneObject.ActiveSelf) >= 2);
    }

    [Fact]
    public void A_missing_pick_is_named_and_sends_nothing()
    {
        var (rig, pop) = Open();
        using var _ = rig;
        pop.setSlots[0].OnClickSelect();
        // One place of five is filled, so the alchemy is stopped with a message before the
        // question opens.
        Pick(pop, 0);
        pop.OnClickExtract();
        Assert.Equal(Game.UI.UIText.Get("TXT_ALCHEMY_NEED_ALL_SET"), rig.Stage.Ticker.txt_msg?.Text);
        Assert.False(pop.cPopSubFunc!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_same_piece_picked_for_two_places_goes_twice_and_the_peer_refuses_it()
    {
        var (rig, pop) = Open();
        using var _ = rig;
        pop.setSlots[0].OnClickSelect();
        for (int i = 0; i < 5; i++)
        {
            Pick(pop, i);
        }

        pop.equipData[1] = pop.equipData[0]; // as a set with one id at two places would allow
        // Sends without the question, so what the popup would ask does not matter here.
        pop.Extract();
        rig.Stage.Settle();
        string sent = rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("AlchemyCreateOption", StringComparison.Ordinal)).Json;
        // The request counts the pieces from 1: place 0 goes as uid_1 and place 1 as uid_2. Both
        // carry 500, and the client does not filter the repetition.
        Assert.Contains("\"material_item_uid_1\":\"500\"", sent, StringComparison.Ordinal);
        Assert.Contains("\"material_item_uid_2\":\"500\"", sent, StringComparison.Ordinal);
        Assert.Single(rig.Stage.H.Failures);
        // After the refusal no result popup may open, as there is no option to show.
        Assert.False(pop.cPopAlchemyExtractionResult!.SceneObject.ActiveSelf);
    }
    [Fact]
    public void A_place_that_needs_no_piece_shows_nothing_and_goes_as_minus_1()
    {
        var (rig, pop) = Open();
        using var _ = rig;
        var gd = rig.Stage.gd;
        var row = gd.dicCollectionDB["CL_03"];
        // MemberwiseClone copies the reference to equip_id, so clone and row would share one
        // array.
        var copy = (Game.Data.Tables.CollectionDB)typeof(Game.Data.Tables.CollectionDB).GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(row, null)!;
        // Gives the clone an array of its own. Without it the next line would change the row in
        // the table it came from.
        copy.equip_id = [.. row.equip_id];
        copy.equip_id[2] = Game.Data.GameData.TableNone;
        gd.dicCollectionDB = new OrderedDictionary<string, Game.Data.Tables.CollectionDB>(gd.dicCollectionDB) { ["CL_03"] = copy };
        // The popup was opened with the old row, so it has to be redrawn before the set is chosen.
        pop.Redraw();
        pop.setSlots[0].OnClickSelect();
        foreach (int place in new[] { 0, 1, 3, 4 })
        {
            Pick(pop, place);
        }

        Assert.False(pop.sourceSlots[2].spr_icon!.SceneObject.ActiveSelf);
        pop.PressPlace(2); // nothing to pick there: the place being filled stays
        // Place 4 was the last one pressed with something to pick, and the press on place 2 does
        // not move the selection.
        Assert.Equal(4, pop.equip_slot_index_selected);
        // A place that needs no piece counts as filled, so four picks are enough here.
        Assert.True(pop.IsAllPicked());
        pop.Extract();
        // The request is listed as soon as it is sent, so no Settle is needed to read it.
        string sent = rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("AlchemyCreateOption", StringComparison.Ordinal)).Json;
        Assert.Contains("\"material_item_uid_3\":\"-1\"", sent, StringComparison.Ordinal);
    }

    /// <summary>
    /// The price of 20,000 has to be held in full: exactly 20,000 gives the dot, one gold less does
    /// not. The first two rows hold the same gold and differ in the notice option.
    /// </summary>
    [Theory]
    [InlineData(true, 20_000, true)]
    [InlineData(false, 20_000, false)] // notices off
    [InlineData(true, 19_999, false)] // the extraction price of 2_0 not held
    public void The_panel_dot_shows_a_ready_set_of_its_grade_with_the_price_held(bool notices, long gold, bool dot)
    {
        var (rig, pop) = Open();
        using var _ = rig;
        Game.UI.NoticeManager.Instance.isNotiOptionOn = notices;
        rig.pd.gold = gold;
        var alchemy = rig.Stage.Lobby.AlchemyPopup;
        // SetNoti has to report a dot and the dot of id 2, at index 1, has to be visible; one
        // without the other counts as no dot.
        Assert.Equal(dot, alchemy.SetNoti() && alchemy.Obj_Noti[1].ActiveSelf);
        Assert.False(alchemy.Obj_Noti[0].ActiveSelf); // grade 2 has no alchemy set; id 2 looks at grade 3
        // The lobby's extraction dot has to agree with the one on the panel.
        Assert.Equal(dot, rig.Stage.Lobby.IsNotiOn(Game.UI.NoticeDot.Extraction));
        Assert.True(pop.SceneObject.ActiveSelf);
    }
}
