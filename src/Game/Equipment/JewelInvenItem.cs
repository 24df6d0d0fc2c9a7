using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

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
        SceneObject.Transform.Find("obj_info")?.SceneObject.SetActive(row is not null);
        obj_selected?.SetActive(row is not null && uiIndex == owner.selectedJewelInvenIndex);
        // The held mark belongs to socket editing; the merge tab hides it, other states leave it.
        if (row is null || owner.eEquipState == E_EquipState.JEWEL)
        {
            obj_equipped?.SetActive(false);
        }
        else if (owner.eEquipState == E_EquipState.JEWEL_WITH_HOLE)
        {
            obj_equipped?.SetActive(Game.Data.GameData.GetJewelKey(owner.cPopEquipInfo?.equipData, owner.selectedJewelSlotIndex) == key);
        }
        if (row is null)
        {
            UiKit.SetActive(spr_icon, false);
            UIText.Set(lb_level, string.Empty);
            UIText.Set(lb_count, string.Empty);
            return;
        }

        UiKit.SetActive(spr_icon, true);

        int count = GX.pd.jewelDic.GetValueOrDefault(row.JewelID);
        UiKit.SetSprite(spr_icon, row.JewelID);
        if (spr_icon is not null)
        {
            spr_icon.Color = count > 0 ? Held : NoneHeld;
        }

        UIText.Set(lb_level, "LV" + row.Level.ToString(CultureInfo.InvariantCulture));
        UIText.Set(lb_count, count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The top level cannot be merged: the merge tab refuses it; any other choice starts the merge count again.</summary>
    public void OnClick()
    {
        if (hub is null || jewelKey is null)
        {
            return;
        }

        if (hub.eEquipState == E_EquipState.JEWEL)
        {
            if (index > PopOdinJewel.LastSourceIndex)
            {
                GX.gd.GetLineMsg()?.SetMsg(GX.gd.GetTxt("TXT_DONT_MORE_COMBINE_JEWEL"), 1f, 0f);
                return;
            }

            if (hub.cPopOdinJewel is PopOdinJewel merge)
            {
                merge.countTarget = 0;
            }
        }

        hub.SelectJewelLevel(index);
        hub.RefreshUI_ByTypeTab();
    }
}
