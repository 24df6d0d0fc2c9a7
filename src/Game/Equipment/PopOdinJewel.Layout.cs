/*
 * Builds the jewel merge panel and the yes/no warning popup in code and keeps their widgets in
 * fields for the methods that fill them. PopOdinJewel.Build places the source jewel on the left
 * and the made one on the right, with stats, materials, price and the merge button below, and
 * takes both count labels from CornerCount. PopOdinWarning.Build makes a single question popup
 * whose marks are stored by kind. Coordinates are relative to the frame's centre, and buttons call
 * their handlers by method name.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Equipment;

public sealed partial class PopOdinJewel
{
    /// <summary>Material icons drawn at most; a recipe asks for fewer.</summary>
    public const int MaterialIcons = 5;

    /// <summary>
    /// The hidden merge panel where the inventory stands in the JEWEL tab: the source jewel between
    /// its level arrows and the jewel it makes with the merges chosen; the made jewel's stats; the
    /// materials; the plus button and the price; the description and Merge.
    /// </summary>
    internal static PopOdinJewel Build(Transform parent, PopEquip hub, int depth)
    {
        // The helper returns both the component and its inner frame; widgets go into the frame,
        // while button handlers are looked up on the component.
        var (pop, frame) = PopEquip.InScreenPanel<PopOdinJewel>(parent, depth, 560f, 540f, 320f, -65f);
        pop.cParent = hub;
        UiKit.IconButton(frame, "btn_close", "btn_close", 250f, 240f, 44f, pop, nameof(OnClickClose));
        pop.lb_title = UiKit.Outlined(PopEquipInfo.Text(frame, "lb_title", 0f, 238f, 360f, 36f, 26f));

        // Depths stack the picture: slot 3, icon 4, count 6.
        UiKit.Sprite(frame, "spr_slotSelected", "slot_account", -160f, 150f, 96f, 96f, 3);
        pop.spr_iconSelected = UiKit.Sprite(frame, "spr_iconSelected", "icon_equip", -160f, 150f, 70f, 70f, 4, SpriteDrawMode.Simple);
        pop.lb_selectedCount = CornerCount(frame, "lb_selectedCount", -160f, 150f);
        pop.lb_selectedLv = PopEquipInfo.Text(frame, "lb_selectedLv", -160f, 88f, 120f, 26f, 20f);
        UiKit.Button(frame, "btn_previous", "btn_arrow_left", -245f, 150f, 44f, 44f, 4, pop, nameof(OnClickPreviousLevel));
        UiKit.Button(frame, "btn_next", "btn_arrow_right", -75f, 150f, 44f, 44f, 4, pop, nameof(OnClickNextLevel));
        UiKit.Sprite(frame, "spr_to", "btn_arrow_right", 5f, 150f, 36f, 36f, 4, SpriteDrawMode.Simple).Color = Color.FromBytes(255, 192, 0, 255);

        UiKit.Sprite(frame, "spr_slotTarget", "slot_account", 160f, 150f, 96f, 96f, 3);
        // At 104 units it stands out 4 on each side of the 96-unit slot. Its depth of 4 lies
        // between the slot at 3 and the icon, which is why the target icon sits at 5 where the
        // source icon has 4. It starts hidden.
        pop.tw_plusEffect = UiKit.Sprite(frame, "tw_plusEffect", "slot_select", 160f, 150f, 104f, 104f, 4);
        pop.tw_plusEffect.SceneObject.SetActive(false);
        pop.spr_iconTarget = UiKit.Sprite(frame, "spr_iconTarget", "icon_equip", 160f, 150f, 70f, 70f, 5, SpriteDrawMode.Simple);
        pop.lb_countTarget = CornerCount(frame, "lb_countTarget", 160f, 150f);
        pop.lb_nameTarget = PopEquipInfo.Text(frame, "lb_nameTarget", 160f, 88f, 240f, 26f, 20f);

        var grid = UiKit.Grid(frame, "grid_options", -150f, 50f, 300f, 26f, 1);
        pop.grid_options = grid;
        // Fills both arrays index by index, so spr_options must be at least as long as lb_options.
        // Entry e of each belongs to the same row.
        for (int e = 0; e < pop.lb_options.Length; e++)
        {
            var row = UiKit.Object(grid.Transform, "option_" + e);
            pop.spr_options[e] = UiKit.Sprite(row.Transform, "spr_option", "icon_equip", 0f, 0f, 22f, 22f, 4, SpriteDrawMode.Simple);
            // Centred at 150 and 280 wide, the label begins at x 10, right beside the 22-unit icon
            // that ends at 11; the left alignment keeps the text there.
            var label = PopEquipInfo.Text(row.Transform, "lb_option", 150f, 0f, 280f, 24f, 16f);
            label.Alignment = HorizontalAlignment.Left;
            pop.lb_options[e] = label;
        }

        pop.lb_mat = PopEquipInfo.Text(frame, "lb_mat", -180f, -65f, 160f, 26f, 19f);
        // Cells are 66 units apart and the slots 60 wide, which leaves 6 between neighbours.
        var mats = UiKit.Grid(frame, "grid_mat", -220f, -110f, 66f, 66f, MaterialIcons);
        pop.grid_mat = mats;
        for (int i = 0; i < MaterialIcons; i++)
        {
            var cell = UiKit.Object(mats.Transform, "mat_" + i);
            UiKit.Sprite(cell.Transform, "spr_slot", "slot_account", 0f, 0f, 60f, 60f, 3);
            // Added in cell order, so sprite_iconMat[2] is the icon inside mat_2.
            pop.sprite_iconMat.Add(UiKit.Sprite(cell.Transform, "sprite_iconMat", "icon_equip", 0f, 0f, 44f, 44f, 4, SpriteDrawMode.Simple));
        }

        var plus = UiKit.TextButton(frame, "btn_plus", "btn_yellow", 200f, -110f, 110f, pop, nameof(OnClickPlus));
        plus.Text = "+1";
        // TextButton returns the label, so the press component goes on its parent, the button
        // object itself. A label without a parent would throw here.
        pop.btnPressPlus = plus.Transform.Parent!.SceneObject.AddComponent<ButtonPress>();

        pop.spr_cost = UiKit.Sprite(frame, "spr_cost", "icon_goods_gold", -50f, -175f, 30f, 30f, 4, SpriteDrawMode.Simple);
        pop.lb_cost = PopEquipInfo.Text(frame, "lb_cost", 30f, -175f, 140f, 30f, 22f);
        pop.lb_desc = PopEquipInfo.Text(frame, "lb_desc", 0f, -210f, 520f, 26f, 16f);
        pop.lb_btn_ok = UiKit.TextButton(frame, "btn_merge", "btn_yellow", 0f, -245f, 240f, pop, nameof(OnClickMerge));
        return pop;
    }

    // A jewel's count in the bottom right corner of its 70-unit picture centred at (x, y), over it and
    // inside the frame its art draws (a margin of about 5 units).
    private static Label CornerCount(Transform frame, string name, float x, float y)
    {
        // The label's right edge lies at x + 3 + 25 = x + 28, and the picture's at x + 35, or x +
        // 30 without the art's margin, so the digits end 2 units inside it. For the source jewel
        // at (-160, 150) the label is centred at (-157, 130).
        var count = UiKit.Outlined(UiKit.Label(frame, name, x + 3f, y - 20f, 50f, 22f, 17f, 6, Color.White));
        // Right alignment lets the number grow to the left: the last digit of 7 and of 128 stands
        // in the same place.
        count.Alignment = HorizontalAlignment.Right;
        return count;
    }
}

public sealed partial class PopOdinWarning
{
    /// <summary>The hidden question over a dimmed screen: the kind's mark, title, question, warning, Yes and No.</summary>
    internal static PopOdinWarning Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopOdinWarning));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopOdinWarning>();
        // The frame helper makes the title label too, so it is only stored here.
        var (frame, title) = UiKit.Frame(top.Transform, 520f, 320f);
        pop.lb_title = title;
        // The array is indexed by the E_Type value, so the marks follow the enum's numbering and
        // not the order of these lines. Both stand at the same spot, (0, 60), and would overlap if
        // shown together.
        pop.obj_desc[(int)E_Type.JEWEL] = UiKit.Sprite(frame, "obj_desc_jewel", "JW_ruby_1", 0f, 60f, 64f, 64f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.obj_desc[(int)E_Type.POWER] = UiKit.Sprite(frame, "obj_desc_power", "icon_equip", 0f, 60f, 64f, 64f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.lb_question = UiKit.Label(frame, "lb_question", 0f, -5f, 460f, 34f, 22f, 4);
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, -45f, 460f, 28f, 17f, 4, Color.FromBytes(170, 30, 30, 255));
        // Each button is 180 wide and centred 110 from the middle, so Yes spans -200 to -20 and No
        // 20 to 200, with 40 units between them.
        pop.lb_yes = UiKit.TextButton(frame, "btnYes", "btn_yellow", -110f, -110f, 180f, pop, nameof(OnClickYes));
        pop.lb_no = UiKit.TextButton(frame, "btnNo", "btn_grey", 110f, -110f, 180f, pop, nameof(OnClickNo));
        return pop;
    }
}
