/*
 * Picks the companion to be spent on ranking up another one. A click stores its id in the popup's
 * friend_uid_rank_up_selected, and the slot refresh reads that same id to mark the cell, so the
 * selection lives in the popup and not here. The party, sort and grade tab handlers do nothing in
 * this state.
 */
using Engine.Scene;
using Game.Account;

namespace Game.Companions;

/// <summary>Rank-up material: the inventory lists what may be spent on the target, and a click takes one.</summary>
public sealed class RankUpMatPopFriendState(PopFriend cPopFriend) : IPopFriendState
{
    public const string KindSame = "same", KindAll = "all";

    public PopFriend cPopFriend { get; } = cPopFriend;

    public void RefreshUIInventorySlot(Action ShowSelect, Action HideSelect, Action ShowSelectAndCheckMark, long friend_uid) =>
        (friend_uid == cPopFriend.friend_uid_rank_up_selected ? ShowSelect : HideSelect)();

    public void OnClickInventorySlot(long friend_uid)
    {
        // Set before the refresh, since RefreshUIInventorySlot compares a cell's companion with
        // this id.
        cPopFriend.friend_uid_rank_up_selected = friend_uid;
        cPopFriend.RefreshUI_inventory();
        (cPopFriend.cPopFriendInfo as PopFriendInfo)?.popFriendRankUp?.SelectFriend(GX.pd.GetFriendData(friend_uid));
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

    /// <summary>Another companion of the target's rank and grade (and type, for "same"), unlocked and in no party.</summary>
    public bool IsSameConditionByUnitType(FriendData fData)
    {
        // With no target nothing qualifies, and the target can't be material for itself.
        if (cPopFriend.targetFriend is not { } target || fData.unit_uid == target.unit_uid)
        {
            return false;
        }

        // A needUnitType other than the two constants lets no companion through.
        bool kind = cPopFriend.needUnitType switch
        {
            KindSame => fData.UnitId == target.UnitId,
            KindAll => true,
            _ => false,
        };
        return kind && fData.Rank == target.Rank && fData.Grade == target.Grade && !fData.IsLock && !GX.pd.IsEquippedFriend(fData);
    }

    public void OnClickSort()
    {
    }

    public void OnClickGradeTab(int grade_tab_index)
    {
    }
}
