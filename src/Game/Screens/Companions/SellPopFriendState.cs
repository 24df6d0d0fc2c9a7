using Engine.Scene;
using Game.Account;

namespace Game.Screens.Companions;

/// <summary>
/// Selling: the inventory feeds the selling panel's list. Until that panel is built the list stays
/// empty, so clicks pick nothing; only the grade tabs act.
/// </summary>
public sealed class SellPopFriendState(PopFriend cPopFriend) : IPopFriendState
{
    public PopFriend cPopFriend { get; } = cPopFriend;

    public void RefreshUIInventorySlot(Action ShowSelect, Action HideSelect, Action ShowSelectAndCheckMark, long friend_uid)
    {
    }

    public void OnClickInventorySlot(long friend_uid)
    {
    }

    public void RefreshUIPartySlot(FriendData? friendData, SceneObject? obj_arrow, SceneObject? obj_unequipped)
    {
    }

    public void OnClickPartySlot(FriendData? friendData, int ui_slot_position)
    {
    }

    public void RefreshUI_PartyButtons()
    {
    }

    public bool IsSameConditionByUnitType(FriendData fData) => true;

    public void OnClickSort()
    {
    }

    public void OnClickGradeTab(int grade_tab_index) => cPopFriend.ShowGradeTab(grade_tab_index);
}
