using System.Globalization;
using Engine.Scene;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;

namespace Game.Companions;

// The inventory: one page of at most a hundred companions of the grade tab, its page tabs with the
// paid extension, the grade tabs and the three sorts of the account's list.
public sealed partial class PopFriend
{
    /// <summary>Purchased slots beyond which only VIP ranks add more.</summary>
    public const int MostPurchasedSlots = 300;

    /// <summary>The global tuning row with the oracle price of one extension.</summary>
    public const int ExtensionPriceRow = 26;

    /// <summary>The three sorts in their cycle from the first (1, rank), with the ticker text of each.</summary>
    public static readonly IReadOnlyList<(Comparison<FriendData> Compare, string Text)> FriendSorts =
    [
        (GameData.ComparisonFriendByGrade, "TXT_SORTED_GRADE"),
        (GameData.ComparisonFriendByRank, "TXT_SORTED_RANK"),
        (GameData.ComparisonFriendByName, "TXT_SORTED_NAME"),
    ];

    public SceneObject CreateInventorySlot()
    {
        var obj = FriendItem.Build(grid_inventory!.Transform);
        if (obj.GetComponent<FriendItem>() is { } cell)
        {
            cell.SetActionOnUpdate(OnUpdateInventorySlot);
            cell.SetAction(OnClickInventorySlot);
            cell.SetAction(RefreshUIInventorySlot);
        }

        return obj;
    }

    public void OnUpdateInventorySlot(FriendItem cell, int row) =>
        cell.SetFriendData(row < listInventoryFriendData.Count ? listInventoryFriendData[row] : null);

    /// <summary>A cell's click (and the tutorial's, by uid): the slot sound, then the state.</summary>
    public void OnClickInventorySlot(long friend_uid)
    {
        if (snd_slot is not null)
        {
            pd.PlaySound(snd_slot);
        }

        iPopFriendState?.OnClickInventorySlot(friend_uid);
    }

    public void RefreshUIInventorySlot(Action ShowSelect, Action HideSelect, Action ShowSelectAndCheckMark, long friend_uid) =>
        iPopFriendState?.RefreshUIInventorySlot(ShowSelect, HideSelect, ShowSelectAndCheckMark, friend_uid);

    /// <summary>
    /// The page's window counts the companions the grade tab passes, before the state's own filter:
    /// companion j (from 1) is listed past the first 100 x page, while fewer than 100 are listed.
    /// </summary>
    public void RefreshUI_inventory()
    {
        listInventoryFriendData.Clear();
        int j = 0;
        foreach (var f in pd.friendItemList)
        {
            if (!GameData.IsSameFriendGradeTab(current_grade_tab_index, f.Grade))
            {
                continue;
            }

            j++;
            if (j > current_inven_tab_index * PageSize && listInventoryFriendData.Count < PageSize && (iPopFriendState?.IsSameConditionByUnitType(f) ?? true))
            {
                listInventoryFriendData.Add(f);
            }
        }

        RefreshUI_Count();
        grid_inventory?.UpdateAllCellData();
    }

    /// <summary>
    /// The companions held against the slots open: what an extension or a new companion changes at
    /// once (a page's own count, always out of 100, would read the same before and after a purchase).
    /// </summary>
    public void RefreshUI_Count() =>
        UIText.Set(txt_total, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", pd.friendItemList.Count, pd.GetFriendMaxSpace()));

    // Grade tabs.

    public bool IsSelectedGradeTab(int index) => index == current_grade_tab_index;

    public void OnClickGradeTab(int grade_tab_index)
    {
        if (grade_tab_index != current_grade_tab_index)
        {
            iPopFriendState?.OnClickGradeTab(grade_tab_index);
        }
    }

    /// <summary>What the states' grade tab click does: the tab, its row and the inventory from its start.</summary>
    public void ShowGradeTab(int grade_tab_index)
    {
        current_grade_tab_index = grade_tab_index;
        RefreshUI_GradeTabs();
        RefreshUI_inventory();
        scrollview_inventory?.ResetPosition();
    }

    public void RefreshUI_GradeTabs()
    {
        foreach (var tab in gradeTabs)
        {
            tab.RefreshUI();
        }
    }

    // Inventory tabs and the extension.

    /// <summary>The last page open: the whole hundreds of the capacity, less one (30 slots open none).</summary>
    public static int GetOpenedInvenTabIndex() => (pd.GetFriendMaxSpace() / PageSize) - 1;

    public bool IsLockedInvenTab(int index) => index > GetOpenedInvenTabIndex();

    public bool IsSelectedInvenTab(int index) => index == current_inven_tab_index;

    public void RefreshUI_InvenTabs()
    {
        foreach (var tab in invenTabs)
        {
            tab.RefreshUI();
        }
    }

    public void OnClickInvenTab(int index)
    {
        if (index != current_inven_tab_index)
        {
            ChangeOrShowExpandInvenTab(index);
        }
    }

    /// <summary>An open page is shown; a locked one offers one extension, or past the purchases names the VIP rank that adds the next hundred.</summary>
    public void ChangeOrShowExpandInvenTab(int index)
    {
        if (index <= GetOpenedInvenTabIndex())
        {
            current_inven_tab_index = index;
            RefreshUI_InvenTabs();
            RefreshUI_inventory();
            return;
        }

        if (pd.openFriendInvenNum < MostPurchasedSlots)
        {
            // The question, as the equipment's asks it: "grew" would tell the outcome before the yes.
            lobby?.pop?.cPopExtentInven?.Open(ExcuteExpandInvenTab, GetCostAddFriendInven(), gd.GetTxt("TXT_INVENTORY_ADD"));
            return;
        }

        int bonus = gd.GetCurrentVipRankDB(pd.vipPoint)?.nAddFriendInven ?? 0;
        Ticker(string.Format(CultureInfo.InvariantCulture, gd.GetTxt("TXT_VIP_DESC_7"), gd.GetVipRank_target_friend_inven(bonus + PageSize)), 1f);
    }

    public static int GetCostAddFriendInven() => gd.GetGlobalInt(ExtensionPriceRow, 0);

    public void ExcuteExpandInvenTab()
    {
        if (pd.oracle < GetCostAddFriendInven())
        {
            GameData.ShowMessage_not_enough_money("oracle", gd.GetLineMsg());
            return;
        }

        BHRecvManager.Instance.callback_user_option_add_friend_inven = CallbackAddFriendInven;
        ZIRizoVozoror.Instance.BHUserOptionAddFriendInven();
    }

    public void CallbackAddFriendInven(T_WEB_USER_OPTION_ADD_FRIEND_INVEN reply)
    {
        pd.SetUserGoodsData(reply.goods_data);
        RefreshUI_InvenTabs();
        RefreshUI_Count();
        lobby?.SetTopData();
        Ticker(gd.GetTxt("TXT_OPEN_INVEN"), 1f);
    }

    // Sorting.

    /// <summary>The next of the three orders, applied to the account's own list, shared with every screen that walks it.</summary>
    public void SetSortTypeAndSort()
    {
        sortType = (sortType + 1) % FriendSorts.Count;
        var (compare, text) = FriendSorts[sortType];
        pd.friendItemList.Sort(compare);
        Ticker(gd.GetTxt(text), 1f);
    }
}
