using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.Data;
using Game.Net;
using Game.Net.Records;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Shop;

/// <summary>
/// The goods the operators converted for this account, one row per conversion: what was converted,
/// the old amount, what was given back and the new amount. The list is fetched once a run (by the
/// lobby or by the first opening) and kept in the account copy until the game restarts.
/// </summary>
public sealed partial class PopRefund : PopSubBase
{
    public UIReuseScrollView? scrollview_refund;
    public UIReuseGrid? grid_refund;
    public SceneObject? obj_slot_refund, obj_empty_refund;
    public PopAnimCtrl? anim;
    public Label? lb_language_title, lb_language_category, lb_language_old_goods_type, lb_language_old_goods_value;
    public Label? lb_language_refund_goods_type, lb_language_refund_goods_value, lb_language_empty_info;
    public bool isInit;

    /// <summary>The rows the grid made, in the order it made them.</summary>
    public readonly List<SlotRefund> cells = new();

    private static PersistData pd => GX.pd;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void OpenUI()
    {
        SceneObject.SetActive(true);
        anim?.Open();
        closeCallBack = () => PopStack.CloseAnimated(this, anim);
        if (!isInit)
        {
            isInit = true;
            grid_refund?.InitData(MakeCell);
            grid_refund?.ClearItem(false);
        }

        if (pd.refund_info is null)
        {
            grid_refund?.ClearItem(true);
            Refresh();
            BHRecvManager.Instance.callback_account_mygoods_refund = CallbackMyRefundList;
            ZIRizoVozoror.Instance.BHAccountMyRefundList();
        }
        else if (grid_refund is { MaxCellData: > 0 })
        {
            Refresh();
        }
        else
        {
            Fill();
        }

        UIText.SetKey(lb_language_title, "#ui_refund_001");
        UIText.SetKey(lb_language_category, "#ui_refund_002");
        UIText.SetKey(lb_language_old_goods_type, "#ui_refund_003");
        UIText.SetKey(lb_language_old_goods_value, "#ui_refund_004");
        UIText.SetKey(lb_language_refund_goods_type, "#ui_refund_001");
        UIText.SetKey(lb_language_refund_goods_value, "#ui_refund_004");
        UIText.SetKey(lb_language_empty_info, "#ui_refund_005");
    }

    public void OnClick_Close() => Close();

    public void CallbackMyRefundList(T_WEB_ACCOUNT_MYREFUNDLIST reply)
    {
        pd.refund_info = reply;
        Fill();
    }

    private void Fill()
    {
        if (grid_refund is { } grid)
        {
            grid.ClearItem(false);
            foreach (var _ in pd.refund_info?.refund_list ?? [])
            {
                grid.AddItem(new ReuseCellData(), false);
            }

            grid.m_ReuseScrollView?.ResetPosition();
        }

        Refresh();
    }

    private void Refresh()
    {
        grid_refund?.UpdateAllCellData();
        obj_empty_refund?.SetActive(pd.refund_info is { } held && (held.refund_list?.Length ?? 0) == 0);
    }

    public void OnUpdateRow(SlotRefund cell, int index)
    {
        if (pd.refund_info is not { } held)
        {
            return;
        }

        var rows = held.refund_list ?? [];
        cell.SetData(index >= 0 && index < rows.Length ? rows[index] : null);
    }
}
