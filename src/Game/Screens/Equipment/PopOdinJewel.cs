using Game.UI;

namespace Game.Screens.Equipment;

/// <summary>
/// The jewel merge panel of the JEWEL tab in its least form: its caption, the
/// hub's stat, PVP and page controls hidden while it shows, and a close button back to the EQUIP
/// tab. Merging is not offered yet.
/// </summary>
public sealed partial class PopOdinJewel : PopSubBase
{
    public PopEquip? cParent;
    public int countTarget;
    public Engine.UI.Label? lb_title;

    public void OpenUI()
    {
        countTarget = 0;
        UIText.SetKey(lb_title, "TXT_JEWEL_MAKE");
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        closeCallBack = OnClickClose; // the back key leaves the tab as the close button does

        if (cParent is { } hub)
        {
            hub.obj_btn_stat_on?.Transform.Parent?.SceneObject.SetActive(false);
            hub.obj_btn_pvp_on?.Transform.Parent?.SceneObject.SetActive(false);
            hub.obj_equip_slot_page?.SetActive(false);
        }

        RefreshUI();
    }

    public void RefreshUI() => UIText.SetKey(lb_title, "TXT_JEWEL_MAKE");

    public void OnClickClose() => cParent?.OnClick_PopStatTab(PopEquip.E_UI_PopEquip_Stat_Tab.EQUIP);
}
