/*
 * Shows the jewel selected in the hub beside the socket being edited. OpenUI stores the piece and
 * activates the panel, then RefreshUI compares the selected key with the socket's content to
 * choose the button. Equipping and unequipping are left to the hub, which must be assigned before
 * anything is drawn.
 */
using System.Globalization;
using Engine.UI;
using Game.Account;
using Game.UI;

namespace Game.Screens.Equipment;

/// <summary>The chosen jewel while a socket is edited: its name and count, Equip or Unequip for the socket; closing ends the socket editing.</summary>
public sealed partial class PopJewelInfo : PopSubBase
{
    public PopEquip? hub;
    public Label? lb_name, lb_count, lb_btnEquip, lb_btnUnEquip;
    public EquipData? item;

    public void OpenUI(EquipData equip)
    {
        // Stored before activation, so code that runs on enabling already sees the new piece.
        item = equip;
        if (!SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(true);
        }

        RefreshUI();
    }

    public void RefreshUI()
    {
        if (hub is null)
        {
            return;
        }

        string? key = hub.GetJewelKeySelected();
        var row = GX.gd.GetJewelDB(key);
        UIText.Set(lb_name, row is null ? string.Empty : GX.gd.GetTxt(row.Name));
        UIText.Set(lb_count, row is null ? string.Empty : "x" + GX.pd.jewelDic.GetValueOrDefault(row.JewelID).ToString(CultureInfo.InvariantCulture));
        // With a known jewel exactly one button shows; with no row this is false and both are
        // hidden.
        bool inSocket = row is not null && Game.Data.GameData.GetJewelKey(item, hub.selectedJewelSlotIndex) == key;
        // The label's parent is switched, so the button goes along with its text.
        lb_btnEquip?.Transform.Parent?.SceneObject.SetActive(row is not null && !inSocket);
        lb_btnUnEquip?.Transform.Parent?.SceneObject.SetActive(inSocket);
        UIText.SetKey(lb_btnEquip, "#ui_equip_018");
        UIText.SetKey(lb_btnUnEquip, "#ui_equip_041");
    }

    public void OnClickEquip() => hub?.SetEquipJewel();

    public void OnClickUnEquip() => hub?.SetUnEquipJewel();

    public void OnClickClose() => Close();

    /// <summary>
    /// Tied to disabling rather than to the close click, so the socket choice is also reset when
    /// the panel is deactivated another way.
    /// </summary>
    protected override void OnDisable() => hub?.ResetJewelSlotIndex();
}
