/*
 * Opens the read-only piece view from the real lobby and checks what it shows for a given piece
 * and view type. Each test prepares the piece first, because sockets and option buttons are
 * decided while OpenUI runs, and a later change to the piece needs another OpenUI. The view shares
 * the lobby with the equipment screen and the share button, so the tests also check that its
 * clicks leave the first alone and that closing it hides the second.
 */
using Engine.Scene;
using Game.Account;
using Game.Equipment;
using Game.UI;

namespace Game.Tests.Equipment;

/// <summary>The read-only piece view in the real lobby: its sockets, type mark, unique-option details and the share button.</summary>
public sealed class PopEquipViewTests
{
    private static PopEquipView View(EquipRig rig) => rig.Stage.Lobby.pop!.cPopEquipView!;

    [Theory]
    [InlineData(E_EquipViewType.BOX, true)]
    [InlineData(E_EquipViewType.RANDOMBOX, false)] // closed by the back key
    [InlineData(E_EquipViewType.OTHERUSER, true)]
    public void A_found_or_drawn_piece_offers_the_share_button_another_players_does_not_and_closing_takes_it_away(E_EquipViewType type, bool byOk)
    {
        using var rig = new EquipRig();
        var share = new SceneObject("share", rig.Stage.Lobby.Transform);
        // Starts inactive, so finding it active later proves that opening the view switched it on.
        share.SetActive(false);
        rig.Stage.Lobby.cShare = share.AddComponent<Game.Bridges.ShareObject>();
        var view = View(rig);
        bool ours = type != E_EquipViewType.OTHERUSER;

        view.OpenUI(rig.Piece("EQ_sword_01"), type, 0);
        rig.Stage.RunFor(0.5);

        Assert.Equal(ours, share.ActiveSelf);
        Assert.Equal(ours, view.particle_open!.SceneObject.ActiveSelf);
        if (byOk)
        {
            view.OnClickOk();
        }
        else
        {
            // Closes through the popup stack and not through the view's own button, so both ways
            // out must hide the share button.
            PopStack.Close();
        }

        rig.Stage.RunFor(0.5);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.False(share.ActiveSelf);
    }

    [Fact]
    public void Its_sockets_show_by_state_and_answer_no_click_and_its_type_mark_shows()
    {
        using var rig = new EquipRig();
        var hub = rig.Open();
        var sword = rig.Piece("EQ_sword_01");
        // The cells below follow these entries: the jewel and "h" are shown, "~" is hidden, which
        // leaves cells 0 and 2 active.
        sword.JewelSlot = ["JW_ruby_1", "~", "h", "~", "~"];
        var view = View(rig);

        view.OpenUI(sword, E_EquipViewType.BOX, 0);
        rig.Stage.RunFor(0.5);

        var cells = view.trf_jewelHall!.Children.Select(c => c.SceneObject.GetComponent<JewelHallItem>()!).ToList();
        Assert.Equal([true, false, true, false, false], cells.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal("JW_ruby_1", cells[0].spr_jewel!.SpriteName);
        // Cell 2 stands one step of 62 units after cell 0. With a gap left for the hidden cell 1
        // the distance would be two steps.
        Assert.Equal(cells[0].Transform.LocalPosition.X + 62f, cells[2].Transform.LocalPosition.X); // the closed socket takes no place
        Assert.All(cells, c => Assert.False(c.spr_bg!.RaycastTarget));
        // Calls the handler directly, past the disabled raycast, to show that the cell itself also
        // ignores a click: the equipment screen keeps index -1 and its MAIN state.
        cells[2].OnClick();
        Assert.Equal(-1, hub.selectedJewelSlotIndex);
        Assert.Equal(E_EquipState.MAIN, hub.eEquipState);
        Assert.True(view.spr_equipType!.SceneObject.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(view.spr_equipType.SpriteName));
    }

    [Fact]
    public void A_unique_special_option_brings_the_toggle_which_opens_and_closes_the_full_texts()
    {
        using var rig = new EquipRig();
        var sword = rig.Piece("EQ_sword_01");
        var view = View(rig);
        view.OpenUI(sword, E_EquipViewType.OTHERUSER, 0);
        Assert.False(view.obj_btnUniqueOptionDetails!.ActiveSelf);
        // The button is hidden, but its handler is called anyway. It must not open an empty panel.
        view.OnClick_UniqueOptionDetails();
        Assert.False(view.obj_uniqueOptionDetails!.ActiveSelf); // nothing to detail

        (sword.UniqueOptionIdx[0], sword.UniqueOptionValue[0]) = (999, 300030); // the sample unique skill
        // Opening again is needed for the new option to count. The detail panel still starts
        // closed and waits for the toggle.
        view.OpenUI(sword, E_EquipViewType.OTHERUSER, 0);
        Assert.True(view.obj_btnUniqueOptionDetails.ActiveSelf);
        Assert.False(view.obj_uniqueOptionDetails.ActiveSelf);
        view.OnClick_UniqueOptionDetails();

        Assert.True(view.obj_uniqueOptionDetails.ActiveSelf);
        Assert.Equal(1, view.trf_uniqeuOption!.Children.Count(c => c.SceneObject.ActiveSelf)); // one row per unique option
        var toggle = view.obj_btnUniqueOptionDetails.GetComponent<Engine.UI.Widget>()!;
        // A hit test at the toggle's centre must return the toggle itself. If the opened texts
        // covered it, the player could not close them again.
        Assert.Same(toggle, toggle.Root!.HitTest(toggle.ScreenRect.Center)); // the texts leave the toggle in reach
        view.OnClick_UniqueOptionDetails();
        Assert.False(view.obj_uniqueOptionDetails.ActiveSelf);
    }
}
