/*
 * Draws one jewel level in the equipment screen's inventory. SetData takes the selection and
 * socket state from the hub and the count from the player's data. A click changes nothing in the
 * cell itself: it passes the index to the hub and asks it to refresh.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Screens.Equipment;

/// <summary>One jewel of the chosen tab: its icon, level and count held (grey at none); a click chooses its level.</summary>
public sealed partial class JewelInvenItem : Component
{
    public static readonly Color Held = Color.White, NoneHeld = Game.Data.GameData.ToColor(0x7F7F7FFF);

    public SpriteWidget? spr_icon;
    public Label? lb_level, lb_count;
    public SceneObject? obj_selected, obj_equipped;
    public PopEquip? hub;
    public string? jewelKey;
    public int index;

    public void SetData(PopEquip owner, string? key, int uiIndex)
    {
        hub = owner;
        jewelKey = key;
        index = uiIndex;
        var row = GX.gd.GetJewelDB(key);
        // A key without a table row switches off the info, selection and equipped objects, then
        // returns before the row is used.
        SceneObject.Transform.Find("obj_info")?.SceneObject.SetActive(row is not null);
        obj_selected?.SetActive(row is not null && uiIndex == owner.selectedJewelInvenIndex);
        // The equipped mark needs socket editing to be on and the chosen socket to hold this very
        // key.
        obj_equipped?.SetActive(row is not null && owner.eEquipState == E_EquipState.JEWEL_WITH_HOLE
            && Game.Data.GameData.GetJewelKey(owner.cPopEquipInfo?.equipData, owner.selectedJewelSlotIndex) == key);
        if (row is null)
        {
            return;
        }

        // A jewel the player has never held has no entry and counts as 0, so it shows "0" in grey.
        int count = GX.pd.jewelDic.GetValueOrDefault(row.JewelID);
        UiKit.SetSprite(spr_icon, row.JewelID);
        if (spr_icon is not null)
        {
            spr_icon.Color = count > 0 ? Held : NoneHeld;
        }

        UIText.Set(lb_level, "LV" + row.Level.ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_count, count.ToString(CultureInfo.InvariantCulture));
    }

    public void OnClick()
    {
        if (hub is not null && jewelKey is not null)
        {
            // The selection comes first, so the refresh draws with the new choice.
            hub.SelectJewelLevel(index);
            hub.RefreshUI_ByTypeTab();
        }
    }
}
