/*
 * Turns clicks on the companion inventory into additions to and removals from the selling panel's
 * list. The list belongs to the panel, which is looked up through the popup on each use; the
 * cells' marks are read back from it, so this state keeps no selection of its own. Party slots,
 * party buttons and sorting do nothing here, while a grade tab click goes on to the popup.
 */
using Engine.Scene;
using Game.Account;

namespace Game.Companions;

/// <summary>Selling: the inventory feeds the selling panel's list; a listed companion's cell shows its select and check marks.</summary>
public sealed class SellPopFriendState(PopFriend cPopFriend) : IPopFriendState
{
    public PopFriend cPopFriend { get; } = cPopFriend;

    private PopFriendSell? Sell => cPopFriend.cPopFriendSell as PopFriendSell;

    /// <summary>
    /// With no selling panel the comparison with true fails and HideSelect runs.
    /// </summary>
    public void RefreshUIInventorySlot(Action ShowSelect, Action HideSelect, Action ShowSelectAndCheckMark, long friend_uid) =>
        (Sell?.IsDeckListContains(friend_uid) == true ? ShowSelectAndCheckMark : HideSelect)();

    /// <summary>A listed companion leaves; a partied or locked one is refused with the ticker; another joins while there is room.</summary>
    public void OnClickInventorySlot(long friend_uid)
    {
        if (Sell is not { } sell)
        {
            return;
        }

        // Checked first, so a listed companion can leave even if it has since been locked or put
        // in a party.
        if (sell.IsDeckListContains(friend_uid))
        {
            sell.RemoveFriendItem(friend_uid);
        }
        else
        {
            var pd = GX.pd;
            if (pd.GetFriendData(friend_uid) is not { } f)
            {
                return;
            }

            if (pd.IsEquippedFriend(f) || f.IsLock)
            {
                GX.gd.GetLineMsg()?.SetMsg(GX.gd.GetTxt("TXT_DONT_DISSAMBLE"), 1f, 0f);
                return;
            }

            if (!sell.IsAvailableToAddFriendItem(friend_uid))
            {
                return;
            }

            sell.AddFriendItem(friend_uid);
        }

        // Reached only after an add or a remove; refused clicks return earlier.
        sell.RefreshUI_inventory();
        cPopFriend.RefreshUI_inventory();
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
