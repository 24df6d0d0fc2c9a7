using Game.Account;

namespace Game.Pvp.Loadout;

// One piece chosen at a time, shown in the detail popup; the detail's close ends the choice.
public sealed partial class PVPPopEquip
{
    public PVPPopEquip_EquipInfo? cPopEquipInfo;
    public PVPPopequip_Autoequip? cPopAutoEquip;

    /// <summary>Hands the detail popup the screen's checks and redraws, once when linked.</summary>
    private void LinkSubPopups()
    {
        if (cPopEquipInfo is { } info)
        {
            info.Init(cUIManager);
            info.func_isPossible_equip = IsPossible_Equip;
            info.action_onClick_Close = OnClick_Close_EquipInfo;
            info.action_calcStatOption = CalcPvpStatOption;
            info.action_Play_set_effect = SetUIEquipSlotEffectForSetPaticle;
        }

        if (cPopAutoEquip is { } box)
        {
            box.Init(cUIManager);
            box.action_Refresh_Equip_Veiw = RefreshUI_EquipView;
            box.action_RefreshUI = CalcPvpStatOption;
        }
    }

    public void OpenEquipInfo(EquipData? item)
    {
        if (item is null || cPopEquipInfo is not { } info)
        {
            return;
        }

        isViewHeroStat = false;
        cEquipData_Select = item;
        if (!info.SceneObject.ActiveSelf)
        {
            info.Open(null);
        }

        info.SetData(item);
        obj_btn_auto_equip?.SetActive(false);
        RefreshUI();
    }

    public void DeselectEquip()
    {
        cEquipData_Select = null;
        ResetCostume();
        if (cPopEquipInfo is { SceneObject.ActiveSelf: true } info)
        {
            info.OnClick_Close();
        }
    }

    public void OnClick_Close_EquipInfo()
    {
        DeselectEquip();
        obj_btn_auto_equip?.SetActive(true);
        RefreshUI();
    }

    /// <summary>The detail popups close with the screen, each through its own close; the auto-equip box takes its preview with it.</summary>
    private void CloseSubPopups()
    {
        cPopAutoEquip?.OnBack();
        if (cPopEquipInfo is { SceneObject.ActiveSelf: true } info)
        {
            info.OnClick_Close();
        }

        if (cPopAvatarInfo is { SceneObject.ActiveSelf: true } avatar)
        {
            avatar.OnClick_Close();
        }
    }
}
