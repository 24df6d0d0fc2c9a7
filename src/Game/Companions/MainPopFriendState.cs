/*
 * Handles the popup's clicks and redraws while the player is only browsing. Both kinds of click
 * store the selected uid on the popup, open the info popup and redraw the inventory, whose cells
 * then ask this state whether to show the selection.
 */
using Engine.Scene;
using Game.Account;

namespace Game.Companions;

/// <summary>Browsing: a companion clicked in the inventory or a filled place is selected and shown in the info popup.</summary>
public sealed class MainPopFriendState(PopFriend cPopFriend) : IPopFriendState
{
    public PopFriend cPopFriend { get; } = cPopFriend;

    public void RefreshUIInventorySlot(Action ShowSelect, Action HideSelect, Action ShowSelectAndCheckMark, long friend_uid) =>
        (friend_uid == cPopFriend.friend_uid_selected ? ShowSelect : HideSelect)();

    public void OnClickInventorySlot(long friend_uid)
    {
        // Set before the redraw, because each cell compares its uid with this value. It is set
        // even when the uid is not owned; then no info opens.
        cPopFriend.friend_uid_selected = friend_uid;
        if (GX.pd.GetFriendData(friend_uid) is { } data)
        {
            cPopFriend.OpenFriendInfo(data);
        }

        cPopFriend.RefreshUI_inventory();
    }

    public void RefreshUIPartySlot(FriendData? friendData, SceneObject? obj_arrow, SceneObject? obj_unequipped)
    {
        obj_arrow?.SetActive(false);
        // The place does not clear this mark itself before asking the state, so one left from
        // party placing is removed here.
        obj_unequipped?.SetActive(false);
    }

    public void OnClickPartySlot(FriendData? friendData, int ui_slot_position)
    {
        if (friendData is null)
        {
            return;
        }

        cPopFriend.friend_uid_selected = friendData.unit_uid;
        cPopFriend.OpenFriendInfo(friendData);
        cPopFriend.RefreshUI_inventory();
    }

    public void RefreshUI_PartyButtons()
    {
        cPopFriend.btnSetParty?.SetActive(true);
        cPopFriend.btnOk?.SetActive(false);
    }

    public bool IsSameConditionByUnitType(FriendData fData) => true;

    public void OnClickSort()
    {
        cPopFriend.SetSortTypeAndSort();
        // Sorting changes the account's list, so the visible page must be collected again.
        cPopFriend.RefreshUI_inventory();
    }

    public void OnClickGradeTab(int grade_tab_index) => cPopFriend.ShowGradeTab(grade_tab_index);
}
