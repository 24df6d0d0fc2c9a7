/*
 * Handles the popup's clicks and redraws while companions are being put into the party. An
 * inventory click only stores the selected uid and redraws, without opening the info popup; a
 * click on a place is left to the popup's PlaceOrRemove.
 */
using Engine.Scene;
using Game.Account;

namespace Game.Companions;

/// <summary>Party placing: an inventory click selects, a place click puts the selection there or removes what stands there.</summary>
public sealed class PartyPositionPopFriendState(PopFriend cPopFriend) : IPopFriendState
{
    public PopFriend cPopFriend { get; } = cPopFriend;

    public void RefreshUIInventorySlot(Action ShowSelect, Action HideSelect, Action ShowSelectAndCheckMark, long friend_uid) =>
        (friend_uid == cPopFriend.friend_uid_selected ? ShowSelect : HideSelect)();

    public void OnClickInventorySlot(long friend_uid)
    {
        cPopFriend.friend_uid_selected = friend_uid;
        cPopFriend.RefreshUI_inventory();
        cPopFriend.SayWhenPartyFull(friend_uid);
    }

    public void RefreshUIPartySlot(FriendData? friendData, SceneObject? obj_arrow, SceneObject? obj_unequipped)
    {
        // The two marks are opposites: a filled place shows obj_unequipped, an empty one the
        // arrow. A closed place never gets here, as FriendPartySlot returns first.
        obj_unequipped?.SetActive(friendData is not null);
        obj_arrow?.SetActive(friendData is null);
    }

    public void OnClickPartySlot(FriendData? friendData, int ui_slot_position) => cPopFriend.PlaceOrRemove(friendData, ui_slot_position);

    public void RefreshUI_PartyButtons()
    {
        // The reverse of browsing: the OK button takes the place of the party button.
        cPopFriend.btnSetParty?.SetActive(false);
        cPopFriend.btnOk?.SetActive(true);
    }

    public bool IsSameConditionByUnitType(FriendData fData) => true;

    /// <summary>
    /// A sort click does nothing here, so the list keeps its order during placing.
    /// </summary>
    public void OnClickSort()
    {
    }

    public void OnClickGradeTab(int grade_tab_index) => cPopFriend.ShowGradeTab(grade_tab_index);
}
