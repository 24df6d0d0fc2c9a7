using Engine.Scene;
using Game.Account;

namespace Game.Companions;

/// <summary>One task of the companion popup: browsing, party placing, selling or picking rank-up material. The popup hands every click and cell redraw to the current one.</summary>
public interface IPopFriendState
{
    void RefreshUIInventorySlot(Action ShowSelect, Action HideSelect, Action ShowSelectAndCheckMark, long friend_uid);

    void OnClickInventorySlot(long friend_uid);

    void RefreshUIPartySlot(FriendData? friendData, SceneObject? obj_arrow, SceneObject? obj_unequipped);

    void OnClickPartySlot(FriendData? friendData, int ui_slot_position);

    void RefreshUI_PartyButtons();

    bool IsSameConditionByUnitType(FriendData fData);

    void OnClickSort();

    void OnClickGradeTab(int grade_tab_index);
}
