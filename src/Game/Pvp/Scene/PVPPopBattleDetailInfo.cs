/*
 * Shows the fights of the last series in a reusable scrolling list. InitLink gives the grid a
 * factory that copies the template row; each row then asks this popup for its data by cell index,
 * so the fights stay in GX.pd and the cells carry nothing. OpenUI matches the cell count to the
 * series, resets the scroll and refreshes, while closing slides the popup out before the base
 * close.
 */
using Engine.Scene;
using Engine.UI;
using Game.Account;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Pvp.Scene;

/// <summary>
/// Every fight of the series just played, one row each in the order fought, over the series summary;
/// it slides in and out. Dragging is on only for more rows than the view shows.
/// </summary>
public sealed partial class PVPPopBattleDetailInfo : PVPPopupBase, IPvpOpenable
{
    /// <summary>
    /// Build sizes the view from this and SetScrollViewSlotCount passes it to the drag check, so
    /// both change together.
    /// </summary>
    public const int ShownRows = 4;
    public const float HiddenY = 1000f;

    public Label? lb_title;
    public UIReuseScrollView? scrollview_detailInfo;
    public UIReuseGrid? grid_detailInfo;
    public SceneObject? obj_slot_detailInfo;

    public override void InitLink()
    {
        var gd = GX.gd;
        var t = Transform;
        gd.Set_Link(t, "Title/lb_title", out lb_title);
        gd.Set_Link(t, "Detail/ScrollView", out scrollview_detailInfo);
        gd.Set_Link(t, "Detail/ScrollView/Grid", out grid_detailInfo);
        gd.Set_Link(t, "Detail/ScrollView/Grid/SlotDetailInfo", out obj_slot_detailInfo);
        gd.Set_OnClickEvent(this, "BtnClose", nameof(OnClick_Close));
        grid_detailInfo?.InitData(Func_CreateSlot_BattleDetailInfo);
        SceneObject.SetActive(false);
    }

    /// <summary>A new row: a copy of the template, filled by this popup and handing profiles to it.</summary>
    public SceneObject Func_CreateSlot_BattleDetailInfo()
    {
        if (obj_slot_detailInfo is null)
        {
            return null!;
        }

        var row = SceneObject.Instantiate(obj_slot_detailInfo, grid_detailInfo!.Transform);
        row.SetActive(true);
        if (row.GetComponent<PVPSlot_BattleDetailInfo>() is { } slot)
        {
            slot.SetAction_OnUpdate(OnUpdateBattleResultInfoSlot);
            slot.SetAction_OpenUserInfo(OpenOtherUserInfo);
        }

        return row;
    }

    public void OnUpdateBattleResultInfoSlot(PVPSlot_BattleDetailInfo slot_info, int cell_index)
    {
        var fights = GX.pd.pvpContinueBattleInfo.list_battleResultInfo;
        // The cell count comes from GetContinueBattle_TotalCount, not from this list, so the index
        // is checked: with 3 fights listed, index 3 gives the row null.
        slot_info.SetData(cell_index >= 0 && cell_index < fights.Count ? fights[cell_index] : null);
        slot_info.RefreshUI();
    }

    public void OpenOtherUserInfo(OtherUserInfo other_user_info) => cUIManager?.OpenPop(E_PVP_POP.OTHERUSERINFO, other_user_info);

    public void OpenUI()
    {
        // Without a result to show, the call ends before anything opens or moves.
        if (!GX.pd.pvpContinueBattleInfo.IsOpenResultInfo())
        {
            return;
        }

        Open(null);
        Anim?.PopupOpen(Transform, HiddenY, 0f, null);
        SetScrollViewSlotCount();
        scrollview_detailInfo?.ResetPosition();
        RefreshUI();
    }

    public void SetScrollViewSlotCount()
    {
        int count = GX.pd.pvpContinueBattleInfo.GetContinueBattle_TotalCount();
        // An equal count keeps the cells; their contents are still renewed, because OpenUI calls
        // RefreshUI afterwards.
        if (grid_detailInfo is not { } grid || grid.MaxCellData == count)
        {
            return;
        }

        grid.ClearItem(false);
        for (int i = 0; i < count; i++)
        {
            // Empty on purpose: a cell only has to exist, as its index picks the fight.
            grid.AddItem(new ReuseCellData(), false);
        }

        grid.CheckScrollViewEnable(ShownRows);
    }

    public override void RefreshUI()
    {
        UIText.SetKey(lb_title, "TXT_CONTINUE_BATTLE_DETAIL_INFO");
        grid_detailInfo?.UpdateAllCellData();
    }

    public override void OnClick_Close()
    {
        // With no animator the popup closes at once. Otherwise the base close is handed to the
        // slide as its callback, not called here, so the popup can be seen moving from 0 to
        // HiddenY.
        if (Anim is null)
        {
            base.OnClick_Close();
            return;
        }

        Anim.PopMoveY(Transform, 0f, HiddenY, base.OnClick_Close);
    }
}
