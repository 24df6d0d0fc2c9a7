using Game.Account;
using Game.UI;

namespace Game.Screens.Equipment;

/// <summary>
/// The enhance-level transfer panel of the POWER tab in its least form: it puts the hub in its
/// transfer state, takes the source piece then the target from the inventory and shows them, and its
/// close button returns to the EQUIP tab. The transfer itself is not offered yet.
/// </summary>
public sealed partial class PopOdinPower : PopSubBase
{
    public PopEquip? cParent;
    public long equip_uid_selected_inventory = -1;
    public EquipData? sourceEquipData;
    public int invenIdx;
    public Engine.UI.Label? lb_title, lb_source, lb_target;

    protected override void OnEnable()
    {
        base.OnEnable();
        closeCallBack = OnClickClose; // the back key leaves the tab as the close button does
        equip_uid_selected_inventory = -1;
        sourceEquipData = null;
        if (cParent is { } hub)
        {
            hub.eEquipState = E_EquipState.POWER;
        }

        RefreshUI();
    }

    /// <summary>The first pick is the source; a later one the target.</summary>
    public void SelectedOne(EquipData item)
    {
        if (sourceEquipData is null)
        {
            sourceEquipData = item;
        }
        else if (item != sourceEquipData && IsEnoughCondition(item, sourceEquipData.Grade))
        {
            equip_uid_selected_inventory = item.equip_uid;
        }

        RefreshUI();
    }

    /// <summary>A target must differ from the source and be of its grade.</summary>
    public bool IsEnoughCondition(EquipData item, int sourceGrade) => sourceEquipData is null || (item != sourceEquipData && item.Grade == sourceGrade);

    public void SetTabType(E_UI_Tab_Equip tab) => _ = tab;

    public void SetInvenIdx(int page) => invenIdx = page;

    public void RefreshUI()
    {
        var gd = GX.gd;
        UIText.SetKey(lb_title, "TXT_ODIN_7");
        UIText.Set(lb_source, sourceEquipData is null ? string.Empty : gd.GetTxt(gd.GetEquipDB(sourceEquipData.EquipId)?.data_name ?? string.Empty));
        var target = equip_uid_selected_inventory < 0 ? null : GX.pd.GetEquipData(equip_uid_selected_inventory);
        UIText.Set(lb_target, target is null ? string.Empty : gd.GetTxt(gd.GetEquipDB(target.EquipId)?.data_name ?? string.Empty));
    }

    public void RefreshUIInventory()
    {
        cParent?.Refresh_EquipInvenItem();
        cParent?.RefreshUI();
    }

    public void OnClickClose() => cParent?.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
}
