/*
 * Builds the widget tree of the equipment detail popup in code and returns the popup component.
 * The other half of the class finds these widgets again by path in InitLink, so each object name
 * here is half of a contract: rename one and its path there must change too. The popup component
 * is added before its buttons, because they take it as the target of their click handlers. Widgets
 * that depend on the piece start out hidden or blank, and RefreshUI fills them once a piece is
 * set.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.Pvp.Scene;
using Game.UI;

namespace Game.Pvp.Loadout;

// Over the list: the icon, name and grades on top, the main stat with its PVP line, the options,
// the set bonuses and sockets, and the equip or take-off button at the foot.
public sealed partial class PVPPopEquip_EquipInfo
{
    /// <summary>
    /// The frame's size, from which edge positions are derived: the close button sits at y = 620 /
    /// 2 - 44 = 266, the foot buttons at -10 - 310 + 46 = -274.
    /// </summary>
    public const float W = 600f, H = 620f;

    internal static PVPPopEquip_EquipInfo Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "EquipInfo"), depth);
        var pop = top.AddComponent<PVPPopEquip_EquipInfo>();
        var frame = PopEquipInfo.DarkFrame(top.Transform, W, H);
        frame.LocalPosition = new System.Numerics.Vector3(PVPPopEquip.ListX, -10f, 0f);
        var t = top.Transform;
        var body = UiKit.Object(t, "Base", PVPPopEquip.ListX, -10f).Transform;
        // Hangs from the root rather than from "Base", so it must add ListX itself; widgets under
        // "Base" get that shift from their parent.
        UiKit.IconButton(t, "BtnClose", "btn_close", PVPPopEquip.ListX + (W / 2f) - 34f, (H / 2f) - 44f, 52f, pop, nameof(OnClick_Close));
        // The icon is handed over directly here, since InitLink has no path for it.
        pop.cEquipIcon = EquipItem.IconBlock(UiKit.Object(body, "EquipIcon", -220f, 230f), 3, 110f);
        PopEquipInfo.Text(body, "lb_name", 30f, 262f, 330f, 38f, 26f);
        PopEquipInfo.Text(body, "lb_grade", 30f, 228f, 330f, 28f, 20f);
        UiKit.Sprite(body, "spr_equip_type", "ava_icon_2", 230f, 200f, 44f, 44f, 4, SpriteDrawMode.Simple);
        var pair = UiKit.Object(body, "PairTypeIcon", 30f, 196f).Transform;
        foreach (var (name, key) in new[] { ("spr_sword", "TXT_NEAR"), ("spr_ranger", "TXT_LONG"), ("spr_wizard", "TXT_WAND") })
        {
            // The three marks share one spot, so showing more than one would draw them over each
            // other.
            var mark = UiKit.Sprite(pair, name, "icon_weapon", -80f, 0f, 26f, 26f, 4, SpriteDrawMode.Simple);
            UIText.SetKey(PopEquipInfo.Text(mark.Transform, "lb_name", 70f, 0f, 110f, 26f, 18f), key);
        }

        PopEquipInfo.Left(body, "lb_stat_name", -270f, 150f, 200f, 22f);
        PopEquipInfo.Left(body, "lb_init_value", -60f, 150f, 110f, 22f);
        PopEquipInfo.Left(body, "lb_init_range", 60f, 150f, 150f, 18f);
        PopEquipInfo.Left(body, "lb_stat_value", -270f, 118f, 200f, 20f);
        PopEquipInfo.Left(body, "lb_pvp_stat_value", -60f, 118f, 300f, 20f);

        var options = UiKit.Grid(UiKit.Object(t, "Option", PVPPopEquip.ListX, -10f).Transform, "Grid", -270f, 84f, 540f, 24f, 1);
        for (int i = 0; i < 4; i++)
        {
            var row = UiKit.Object(options.Transform, "option_" + i);
            PopEquipInfo.Left(row.Transform, "lb_desc", 0f, 0f, 540f, 17f);
            row.SetActive(false);
        }

        var unique = UiKit.TextButton(t, "BtnUniqueOptionDetails", "btn_grey", PVPPopEquip.ListX + 200f, 84f, 150f, pop, nameof(OnClick_UniqueOptionDetails));
        unique.Text = "?";
        // The label's parent is the button object: hiding it removes the whole "?" button until
        // RefreshUI_StatOption meets a piece with a unique special option.
        unique.SceneObject.Transform.Parent!.SceneObject.SetActive(false);
        var details = UiKit.Object(t, "UniqueOptionDetails", PVPPopEquip.ListX, -10f);
        // A panel of its own, five above the popup's depth, lets the details cover the options and
        // sockets beneath.
        details.AddComponent<Panel>().Depth = depth + 5;
        PopEquipInfo.DarkFrame(details.Transform, W - 40f, 200f).LocalPosition = new System.Numerics.Vector3(0f, -20f, 0f);
        var table = UiKit.Grid(details.Transform, "Table", -270f, 60f, 540f, 26f, 1);
        for (int i = 0; i < 6; i++)
        {
            var row = UiKit.Object(table.Transform, "row_" + i);
            PopEquipInfo.Left(row.Transform, "lb_desc", 0f, 0f, 540f, 16f);
            row.SetActive(false);
        }

        details.SetActive(false);

        var set = UiKit.Object(t, "Set", PVPPopEquip.ListX, -10f).Transform;
        PopEquipInfo.Text(set, "lb_set_grade", -150f, -20f, 260f, 26f, 18f);
        var setView = UiKit.Object(set, "ScrollView", 0f, -48f);
        PopEquipInfo.SetRows(setView.Transform, -270f, 0f, 2, 200f, 34f);
        var jewels = UiKit.Grid(UiKit.Object(t, "Jewel", PVPPopEquip.ListX, -10f).Transform, "Grid", 150f, -40f, 62f, 70f, 2);
        // The build order is the socket number: the refresh fills child i from socket i, so
        // nothing else may be added to this grid ahead of them.
        for (int i = 0; i < Game.Account.EquipData.JewelSlots; i++)
        {
            PVPSlot_EquipInfo_Jewel.Build(jewels.Transform, "Jewel" + i, 0f, 0f, 4);
        }

        var buttons = UiKit.Object(t, "Button", PVPPopEquip.ListX, -10f - (H / 2f) + 46f).Transform;
        // Both buttons take the same place, and RefreshUI_Button leaves just one of them active.
        PvpPopupLayout.CaptionButton(buttons, "BtnEquip", "btn_yellow", 0f, 0f, 220f, pop, nameof(OnClick_Equip));
        PvpPopupLayout.CaptionButton(buttons, "BtnUnEquip", "btn_grey", 0f, 0f, 220f, pop, nameof(OnClick_UnEquip));
        return pop;
    }
}
