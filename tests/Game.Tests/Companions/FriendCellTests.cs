/*
 * Checks what companion icons, inventory cells, party places and tabs show for a given account
 * state. Each test builds its own rig, writes the state straight into the account or the table,
 * and then hands data to a cell or opens the whole screen. State that the screen reads while
 * opening has to be written before Open. The asserts read the active flags, colours and texts of
 * the drawn parts, and for party places also whether a click reached the owner.
 */
using Engine.Rendering;
using Game.Companions;

namespace Game.Tests.Companions;

/// <summary>The companion cells as the companion screen draws them: icons, inventory marks and party places.</summary>
public sealed class FriendCellTests
{
    [Fact]
    public void A_companion_of_a_retired_row_leaves_the_icon_blank()
    {
        using var rig = new FriendRig();
        var icon = FriendIcon.Build(rig.Stage.Root.Transform, 4, 80f);
        var friend = rig.Companion("FR_003");
        icon.SetData(friend);
        Assert.True(icon.spr_icon!.SceneObject.ActiveSelf);

        // The icon has already been drawn for this companion, so the second SetData must turn
        // parts off and not merely leave them unset.
        rig.ChangeFriend("FR_003", r => r.delete_flag = 1);
        icon.SetData(friend);

        // Joined with "or" inside Assert.False, so a single part left on fails the test.
        Assert.False(icon.spr_icon.SceneObject.ActiveSelf || icon.spr_icon_grade!.SceneObject.ActiveSelf || icon.t_rank!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("current page", 0, 244, 255)]
    [InlineData("other page", 255, 0, 79)]
    [InlineData("pvp party", 255, 0, 79)]
    public void The_equipped_text_takes_the_current_pages_colour_or_another_partys(string where, byte r, byte g, byte b)
    {
        using var rig = new FriendRig();
        var friend = rig.Companion("FR_003");
        // Locked in every row, so the last assert shows that a party place outranks the lock when
        // the marks are chosen.
        friend.IsLock = true;
        switch (where)
        {
            case "current page":
                // Indexed by page, then place. The row counts on page 0 being the current one,
                // just as the next case counts on page 2 not being it.
                rig.pd.equipped_slot_friend[0, 3] = friend;
                break;
            case "other page":
                rig.pd.equipped_slot_friend[2, 0] = friend;
                break;
            default:
                rig.pd.equipped_pvp_friend[1] = friend;
                break;
        }

        var cell = FriendItem.Build(rig.Stage.Root.Transform).GetComponent<FriendItem>()!;
        cell.SetFriendData(friend);

        Assert.True(cell.lb_equipped!.SceneObject.ActiveSelf);
        Assert.Equal(Color.FromBytes(r, g, b), cell.lb_equipped.Color);
        Assert.False(cell.obj_lock_mark!.ActiveSelf); // locked, yet in a party: no lock mark
    }

    [Fact]
    public void A_locked_companion_in_no_party_shows_its_lock_and_a_new_one_its_mark()
    {
        using var rig = new FriendRig();
        var friend = rig.Companion("FR_005");
        friend.IsLock = true;
        // The new mark comes from this list and not from a field of the companion, so the same
        // object has to be in it before the cell is drawn.
        rig.Stage.gd.newFriendItemList.Add(friend);
        var cell = FriendItem.Build(rig.Stage.Root.Transform).GetComponent<FriendItem>()!;

        cell.SetFriendData(friend);

        Assert.Equal((false, true, true, true), (cell.lb_equipped!.SceneObject.ActiveSelf, cell.obj_lock_mark!.ActiveSelf, cell.obj_new_mark!.ActiveSelf, cell.obj_info!.ActiveSelf));
        // Null empties a cell that was filled a moment ago: the holder of its contents goes off.
        cell.SetFriendData(null);
        Assert.False(cell.obj_info.ActiveSelf);
    }

    [Fact]
    public void A_closed_place_shows_only_its_lock_even_when_the_page_stores_a_companion_there()
    {
        // At level 1 place 5 is still closed while place 0 is open. The companion is stored there
        // directly, past any check the screen would make.
        using var rig = new FriendRig(level: 1);
        rig.pd.equipped_slot_friend[0, 5] = rig.Companion("FR_003");
        var pop = rig.Open();

        var slot = pop.cPartySlotList[5];

        Assert.Equal((true, false), (slot.obj_slot_lock!.ActiveSelf, slot.obj_info!.ActiveSelf));
        // Place 0 is the counterpart: open and filled on the same page, so the lock on place 5 is
        // not simply shown everywhere.
        Assert.Equal((false, true), (pop.cPartySlotList[0].obj_slot_lock!.ActiveSelf, pop.cPartySlotList[0].obj_info!.ActiveSelf));
    }

    [Fact]
    public void An_empty_places_press_shows_no_tooltip_and_its_click_still_reaches_the_owner()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();
        var empty = pop.cPartySlotList[3];
        // Minus one is no place, so the final 3 proves both that the action ran and that it was
        // given the place's own index.
        int clicked = -1;
        empty.SetAction((_, p) => clicked = p);

        empty.OnPress(true);
        Assert.False(pop.toolTip!.SceneObject.ActiveSelf);
        empty.OnClick();

        Assert.Equal(3, clicked);
    }

    [Fact]
    public void A_filled_place_held_shows_its_companion_in_the_tooltip_and_ignores_the_click_until_released()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();
        var filled = pop.cPartySlotList[0];
        int clicks = 0;
        filled.SetAction((_, _) => clicks++);

        // A press on a filled place starts a hold that lasts until OnPress(false). The click made
        // during it is swallowed, so of the two clicks below only the second is counted.
        filled.OnPress(true);
        Assert.True(pop.toolTip!.SceneObject.ActiveSelf);
        Assert.Equal(rig.Text("#friend_name_001"), pop.toolTip.lb_name!.Text);
        filled.OnClick();
        Assert.Equal(0, clicks);
        filled.OnPress(false);
        filled.OnClick();

        Assert.Equal((false, 1), (pop.toolTip.SceneObject.ActiveSelf, clicks));
    }

    [Fact]
    public void The_tabs_colour_the_one_shown_and_lock_the_pages_not_opened()
    {
        using var rig = new FriendRig();
        var pop = rig.Open();

        pop.OnClickGradeTab(2);

        var shown = pop.gradeTabs.Single(t => t.grade_tab_index == 2);
        var other = pop.gradeTabs.Single(t => t.grade_tab_index == PopFriend.AllGradesTab);
        Assert.Equal((FriendGradeTabSlot.Selected, true, FriendGradeTabSlot.NotSelected, false), (shown.spr_bg!.Color, shown.obj_selectTexture!.ActiveSelf, other.spr_bg!.Color, other.obj_selectTexture!.ActiveSelf));
        Assert.Equal((Color.White, Color.White), (shown.lb_name!.Color, other.lb_name!.Color)); // white on either face, so the greyed one reads too
        // Only the first inventory page is open for this hero; the lock objects of the other two
        // are on.
        Assert.Equal([false, true, true], pop.invenTabs.Select(t => t.obj_lock!.ActiveSelf));
        Assert.Equal(FriendInvenTabSlot.SelectedIndex, pop.invenTabs[0].lb_index!.Color);
        // Compared to three decimals because the angle is a float that comes back from a rotation.
        Assert.Equal(180f, pop.invenTabs[0].spr_bg!.Transform.LocalEulerAngles.Z, 3);
    }
}
