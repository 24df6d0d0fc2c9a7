using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Events.Vip;

/// <summary>
/// Every VIP gift threshold with its gifts, in table order, opened from the VIP screen's help
/// button and scrolled to the player's current row.
/// </summary>
public sealed partial class PopVipSpecialGift : PopSubBase
{
    public Label? lb_title;
    public UIReuseScrollView? sview_special_gift_slots;
    public UIReuseGrid? grid_special_gift_slots;
    public PopVip? cParent;
    public int starting_cell_index;
    public bool bInit;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OpenUI(int starting_cell_index, PopVip parent)
    {
        this.starting_cell_index = starting_cell_index;
        cParent = parent;
        SceneObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!bInit && grid_special_gift_slots is { } grid)
        {
            bInit = true;
            grid.InitData(MakeCell);
            grid.ClearItem(false);
            for (int i = 0, n = GX.gd.dicVipRankDB.Count; i < n; i++)
            {
                grid.AddItem(new ReuseCellData(), false);
            }
        }

        RefreshUI();
    }

    public void RefreshUI()
    {
        UIText.SetKey(lb_title, "TXT_REWARD_LIST");
        grid_special_gift_slots?.UpdateAllCellData();
        sview_special_gift_slots?.ResetPosition();
        grid_special_gift_slots?.SetPostion(starting_cell_index);
    }

    public void RefreshReuseSlotsSpecialGift() => grid_special_gift_slots?.UpdateAllCellData();

    /// <summary>Cell <paramref name="index"/> shows the table's row at that place in file order.</summary>
    public void OnUpdatReuseSlotSpecailGift(PopVipSpecialGiftSlot slot, int index)
    {
        var rows = GX.gd.dicVipRankDB;
        slot.SetData(index >= 0 && index < rows.Count ? rows.GetAt(index).Value : null, cParent);
    }

    public void OnClickClose() => PopStack.Close();
}
