/*
 * Drives the jewel part of the equipment screen through a rig, then checks popup state, recorded
 * requests, the notice shown and the stock. A test first shapes the piece or the stock, opens the
 * piece through OpenInfo, and then calls SelectJewelSocket, because the jewel calls work on the
 * socket chosen last. Settle comes between a call that sends and the asserts on its outcome. The
 * popup counts sockets from 0 and the request from 1, while -1 means that no socket is chosen.
 */
using System.Text.Json;
using Game.Equipment;

namespace Game.Tests.Equipment;

/// <summary>Jewel sockets on the equipment screen against the local peer: the tab and level chosen, the wire socket, the stock.</summary>
public sealed class JewelSocketTests
{
    /// <summary>
    /// Picks the piece by its slot after opening the screen, since SelectJewelSocket takes just an
    /// index and relies on the piece already chosen. Changes to the piece's sockets are made before
    /// this call.
    /// </summary>
    private static PopEquip OpenInfo(EquipRig rig, string id)
    {
        var pop = rig.Open();
        pop.OnClickSlot_EquipItem(rig.Piece(id));
        return pop;
    }

    /// <summary>
    /// The expected tab array has one flag per jewel tab. For the sword holding JW_ruby_3 just the
    /// first flag is true, and the level index is 2 because the index counts from 0 while the id
    /// counts from 1.
    /// </summary>
    [Theory]
    [InlineData("EQ_shield_01", "h", new[] { true, true, true, true }, 0, 0)]          // no jewel fits a sub: all four tabs
    [InlineData("EQ_sword_01", "JW_ruby_3", new[] { true, false, false, false }, 0, 2)] // a jewel in it: its tab and level
    public void A_chosen_socket_opens_the_tabs_and_level_that_fit(string id, string socket, bool[] tabs, int tab, int level)
    {
        using var rig = new EquipRig();
        rig.Piece(id).JewelSlot[0] = socket;
        var pop = OpenInfo(rig, id);

        pop.SelectJewelSocket(0);

        Assert.Equal((E_EquipState.JEWEL_WITH_HOLE, 0), (pop.eEquipState, pop.selectedJewelSlotIndex));
        Assert.Equal(tabs, pop.jewelTabShown);
        Assert.Equal((tab, level), (pop.jewelTapIndex, pop.selectedJewelInvenIndex));
        Assert.Equal(0, pop.JewelCellKeys().Count(k => k is null)); // ten levels in the sample: no empty cell
    }

    [Fact]
    public void Socket_2_goes_out_as_3_and_closing_returns_to_main_without_a_socket()
    {
        using var rig = new EquipRig();
        // The value "h" is what a socket holds once its jewel has been taken out, so writing it
        // here gives the sword an open third socket at index 2.
        rig.Piece("EQ_sword_01").JewelSlot[2] = "h";
        var pop = OpenInfo(rig, "EQ_sword_01");
        pop.SelectJewelSocket(2);

        // No jewel is picked by hand: an empty socket opens on tab 0 and level index 0, which is
        // why the request below carries JW_ruby_1.
        pop.SetEquipJewel();
        rig.Stage.Settle();

        // The last matching request is taken, as the rig may have recorded others while opening
        // the screen. The leading "BHItem/" in the suffix keeps a path such as BHItem/UnEquipJewel
        // from matching.
        var json = rig.Stage.H.Transport.Requests.Last(r => r.Path.EndsWith("BHItem/EquipJewel", StringComparison.Ordinal)).Json;
        using (var doc = JsonDocument.Parse(json))
        {
            Assert.Equal(3, doc.RootElement.GetProperty("jewel_slot_index").GetInt32());
            Assert.Equal("JW_ruby_1", doc.RootElement.GetProperty("jewel_id").GetString());
        }

        pop.ResetJewelSlotIndex();
        Assert.Equal((E_EquipState.MAIN, -1), (pop.eEquipState, pop.selectedJewelSlotIndex));
    }

    [Fact]
    public void A_jewel_goes_into_the_open_socket_from_the_stock_and_comes_back_out()
    {
        using var rig = new EquipRig();
        var pop = OpenInfo(rig, "EQ_sword_01");
        // The stock is read before anything is sent, so the later checks compare with the sample's
        // own number: one less after the jewel goes in, the same again after it comes out.
        int stock = rig.pd.jewelDic["JW_ruby_1"];
        pop.SelectJewelSocket(0);

        pop.SetEquipJewel();
        rig.Stage.Settle();

        Assert.Empty(rig.Stage.H.Failures);
        Assert.Equal("JW_ruby_1", rig.Piece("EQ_sword_01").JewelSlot[0]);
        Assert.Equal(stock - 1, rig.pd.jewelDic["JW_ruby_1"]);
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_EQUIPED_JEWEL"), rig.Stage.Shown);
        Assert.True(rig.pd.IsEquipment_equipped_locked_jeweled(rig.Piece("EQ_sword_01")));

        // The socket is not selected again: the choice made before the equip call still stands and
        // tells the popup which jewel to take out.
        pop.SetUnEquipJewel();
        rig.Stage.Settle();

        Assert.Equal("h", rig.Piece("EQ_sword_01").JewelSlot[0]);
        Assert.Equal(stock, rig.pd.jewelDic["JW_ruby_1"]);
        // Looks at the hero's record on the host as well as the client's piece. The record joins
        // the five sockets with a slash after each one, so one open socket followed by four others
        // reads h/~/~/~/~/.
        Assert.Equal("h/~/~/~/~/", rig.Stage.H.Character.Hero.Items.First(i => i.ItemId == "EQ_sword_01").Sockets);
    }

    /// <summary>
    /// The handlers are named with nameof so that a rename breaks the build, not the lookup at run
    /// time. They must stay public and take no parameters, because they are invoked by reflection
    /// with no arguments.
    /// </summary>
    [Theory]
    [InlineData(nameof(PopEquipInfo.OnClickUnEquip))]
    [InlineData(nameof(PopEquipInfo.OnClickEnhance))]
    [InlineData(nameof(PopEquipInfo.OnClickDisassemble))]
    public void While_a_socket_is_edited_the_piece_is_not_taken_off_enhanced_or_broken_up(string button)
    {
        using var rig = new EquipRig();
        var sword = rig.Piece("EQ_sword_01");
        // Puts the sword on directly in the client's table, indexed by page and piece type, so
        // that taking it off would be a real change for the unequip case to show.
        rig.pd.equipped_slot_equip[rig.pd.current_ui_slot_page_equip, (int)sword.Type] = sword;
        var pop = OpenInfo(rig, "EQ_sword_01");
        pop.SelectJewelSocket(0);
        var info = pop.cPopEquipInfo!;
        // Counted after the socket is opened, so requests made by opening the screen do not matter
        // and one extra request from the button fails the test.
        int sent = rig.Stage.H.Transport.Requests.Count;

        typeof(PopEquipInfo).GetMethod(button)!.Invoke(info, null);
        rig.Stage.Settle();

        Assert.Equal(rig.Stage.gd.GetTxt("TXT_DONT_USE_ON_JEWEL"), rig.Stage.Shown);
        Assert.Equal(sent, rig.Stage.H.Transport.Requests.Count);
        Assert.True(info.SceneObject.ActiveSelf);
        Assert.True(rig.pd.IsEquippedEquip_current_page(sword));
        Assert.Equal(E_EquipState.JEWEL_WITH_HOLE, pop.eEquipState);
    }

    [Fact]
    public void While_a_socket_is_edited_the_Equip_button_refuses_and_the_piece_stays_off()
    {
        using var rig = new EquipRig();
        var sword = rig.Piece("EQ_sword_01");
        var pop = OpenInfo(rig, "EQ_sword_01");
        pop.SelectJewelSocket(0);
        var info = pop.cPopEquipInfo!;
        rig.Stage.Step(2);
        int sent = rig.Stage.H.Transport.Requests.Count;

        // Clicks the widget under the button object instead of calling a handler, so the test
        // covers the path from the click to the refusal.
        rig.Stage.Click(info.obj_btnEquip!.Transform.GetChild(0).SceneObject.GetComponent<Engine.UI.Widget>()!);
        rig.Stage.Settle();

        Assert.Equal(rig.Stage.gd.GetTxt("TXT_DONT_USE_ON_JEWEL"), rig.Stage.Shown);
        Assert.Equal(sent, rig.Stage.H.Transport.Requests.Count);
        Assert.True(info.SceneObject.ActiveSelf && pop.cJewelInfo!.SceneObject.ActiveSelf);
        Assert.False(rig.pd.IsEquippedEquip_current_page(sword));
        // The Equip button must stay visible after the refusal, as the piece is still off.
        Assert.True(info.obj_btnEquip.ActiveSelf);
    }

    [Fact]
    public void Without_the_jewel_in_stock_nothing_is_sent()
    {
        using var rig = new EquipRig();
        var pop = OpenInfo(rig, "EQ_sword_01");
        // Emptied before the socket is selected. The popup has to refuse from the client's own
        // stock, with the notice up as soon as SetEquipJewel returns.
        rig.pd.jewelDic["JW_ruby_1"] = 0;
        pop.SelectJewelSocket(0);
        int sent = rig.Stage.H.Transport.Requests.Count;

        pop.SetEquipJewel();

        Assert.Equal(sent, rig.Stage.H.Transport.Requests.Count);
        Assert.Equal(rig.Stage.gd.GetTxt("TXT_LACK_ETHER"), rig.Stage.Shown);
    }
}
