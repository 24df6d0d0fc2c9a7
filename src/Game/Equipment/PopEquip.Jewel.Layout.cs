/*
 * Builds the hidden widgets for putting jewels into equipment sockets and stores them in fields
 * that the redraw methods use later. BuildInventory calls BuildJewelPanel while the equipment
 * screen is being built; that makes the tabs, asks JewelInvenItem for each cell and PopJewelInfo
 * for the detail panel, which in turn gets its socket cells from JewelHallItem. Clicks are bound
 * by method name to a target object, so the target must have that method. Array positions carry
 * meaning: a tab's index is the first index of initJewelKeys and a cell's index is the second, the
 * level. Jewel data arrives afterwards, through SelectJewelSocket and OpenUIJewel.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Equipment;

public sealed partial class PopEquip
{
    /// <summary>
    /// Handlers in tab order: entry i must be the method that passes i to OnClickJewelTab, or a
    /// click would open another tab's jewels. It needs at least JewelTabs entries, because the
    /// build loop indexes it up to that count.
    /// </summary>
    private static readonly string[] s_jewelTabMethods = [nameof(OnClickJewelTabWeapon), nameof(OnClickJewelTabSub), nameof(OnClickJewelTabHelm), nameof(OnClickJewelTabArmor)];

    /// <summary>
    /// The socket editor beside the info popup, over it in depth so its cells answer while the popup
    /// stays open: four jewel tabs, ten jewel cells and the chosen jewel's panel below them.
    /// </summary>
    private static void BuildJewelPanel(PopEquip pop, Transform top)
    {
        var jewel = UiKit.Object(top, "obj_jewel", -340f, 60f);
        // The info popup is built at Depth + 20, so 25 puts this panel above it, and the detail
        // panel takes 26 to lie above both.
        jewel.AddComponent<Panel>().Depth = Depth + 25;
        pop.obj_jewel = jewel;
        PopEquipInfo.DarkFrame(jewel.Transform, 580f, 380f);
        for (int i = 0; i < JewelTabs; i++)
        {
            var tab = UiKit.Object(jewel.Transform, "tab_" + i, -210f + (i * 140f), 135f).Transform;
            var bg = UiKit.Button(tab, "spr_bg", "tab_bg", 0f, 0f, 130f, 60f, 3, pop, s_jewelTabMethods[i]);
            pop.spr_jewelTabTypebg[i] = bg.SceneObject.GetComponent<SpriteWidget>();
            // The tab wears the picture of its first-level jewel, the key doubling as sprite name,
            // with a plain icon when the table has none. The icon must stay a direct child of the
            // tab, since SetUIJewelTap shows or hides the whole tab through the icon's parent.
            pop.spr_jewelTabTypeIcon[i] = UiKit.Sprite(tab, "spr_icon", Game.Data.GameData.GetInstance().initJewelKeys[i, 0] ?? "icon_equip", 0f, 0f, 44f, 44f, 4, SpriteDrawMode.Simple);
            pop.obj_TextureTabTypeIcon[i] = UiKit.Sprite(tab, "Texture", "slot_select", 0f, 0f, 136f, 66f, 5).SceneObject;
        }

        for (int k = 0; k < JewelCells; k++)
        {
            // Five cells to a row, filled left to right and then down: k = 7 gives column 2, row
            // 1, so x = -208 + 208 = 0 and y = 35 - 122 = -87.
            pop.jewelContents[k] = JewelInvenItem.Build(jewel.Transform, pop, -208f + ((k % 5) * 104f), 35f - ((k / 5) * 122f));
        }

        // Parented to the screen and not to the jewel panel, so hiding one leaves the other as it
        // is; SelectJewelSocket activates this one separately. The two frames share a centre x and
        // meet at y = -130: 60 - 190 above, -245 + 115 below.
        var info = PopJewelInfo.Build(top, new System.Numerics.Vector3(-340f, -245f, 0f), Depth + 26);
        info.hub = pop;
        pop.cJewelInfo = info;
        jewel.SetActive(false);
    }
}

public sealed partial class JewelInvenItem
{
    internal static JewelInvenItem Build(Transform parent, PopEquip hub, float x, float y)
    {
        var top = UiKit.Object(parent, nameof(JewelInvenItem), x, y);
        var cell = top.AddComponent<JewelInvenItem>();
        cell.hub = hub;
        UiKit.Button(top.Transform, "spr_bg", "slot_account", 0f, 0f, 96f, 110f, 3, cell, nameof(OnClick));
        // Picture, level and count hang under one object, so they can be hidden together while the
        // background stays; the two marks below are outside it.
        var info = UiKit.Object(top.Transform, "obj_info");
        cell.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 12f, 60f, 60f, 4, SpriteDrawMode.Simple);
        cell.lb_level = UiKit.Outlined(UiKit.Label(info.Transform, "lb_level", 0f, -38f, 84f, 24f, 18f, 5, Color.White));
        // The count in the picture's bottom right corner, inside the frame its art draws (a margin of about 4 of its 60 units).
        cell.lb_count = UiKit.Outlined(UiKit.Label(info.Transform, "lb_count", 4f, -3f, 40f, 22f, 16f, 5, Color.White));
        // Right alignment holds the last digit at x = 4 + 20 = 24, so a longer count grows
        // leftward over the picture and not out of its corner.
        cell.lb_count.Alignment = HorizontalAlignment.Right;
        cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", 0f, 0f, 102f, 116f, 6).SceneObject;
        cell.obj_equipped = UiKit.Sprite(top.Transform, "obj_equipped", "icon_check", -30f, 40f, 26f, 26f, 6, SpriteDrawMode.Simple).SceneObject;
        return cell;
    }
}

public sealed partial class PopJewelInfo
{
    /// <summary>
    /// The hidden jewel panel under the jewel cells: the title; the jewel's picture, name and count;
    /// the stat it gives each part; the piece's sockets; Equip or Unequip, Sell and Close.
    /// </summary>
    internal static PopJewelInfo Build(Transform parent, System.Numerics.Vector3 at, int depth)
    {
        var topObj = UiKit.Object(parent, nameof(PopJewelInfo));
        topObj.AddComponent<Panel>().Depth = depth;
        var pop = topObj.AddComponent<PopJewelInfo>();
        var frame = PopEquipInfo.DarkFrame(topObj.Transform, 580f, 230f);
        // The offset goes on the frame, leaving the top object at its parent's origin; everything
        // below is parented to the frame and moves with it.
        frame.LocalPosition = at;
        pop.lb_title = UiKit.Outlined(PopEquipInfo.Text(frame, "lb_title", 0f, 92f, 400f, 32f, 22f));
        UiKit.Sprite(frame, "spr_slot", "slot_account", -240f, 35f, 80f, 80f, 3);
        pop.spr_jewelIcon = UiKit.Sprite(frame, "spr_jewelIcon", "icon_equip", -240f, 35f, 60f, 60f, 4, SpriteDrawMode.Simple);
        pop.lb_jewelName = PopEquipInfo.Text(frame, "lb_jewelName", -110f, 50f, 160f, 30f, 20f);
        pop.lb_jewelName.Alignment = HorizontalAlignment.Left;
        pop.lb_currCount = PopEquipInfo.Text(frame, "lb_currCount", -110f, 18f, 160f, 26f, 18f);
        pop.lb_currCount.Alignment = HorizontalAlignment.Left;
        pop.grid_option = UiKit.Grid(frame, "grid_option", 10f, 62f, 300f, 26f, 1);
        // The row count follows lb_option's length, so spr_option must be at least as long.
        for (int e = 0; e < pop.lb_option.Length; e++)
        {
            var row = UiKit.Object(pop.grid_option.Transform, "option_" + e);
            pop.spr_option[e] = UiKit.Sprite(row.Transform, "spr_option", "icon_equip", 0f, 0f, 22f, 22f, 4, SpriteDrawMode.Simple);
            var label = PopEquipInfo.Text(row.Transform, "lb_option", 130f, 0f, 240f, 24f, 16f);
            label.Alignment = HorizontalAlignment.Left;
            pop.lb_option[e] = label;
        }

        pop.trf_jewelHall = JewelHallItem.BuildLine(frame, -250f, -70f);
        pop.lb_btnequip = UiKit.TextButton(frame, "btn_equip", "btn_yellow", 210f, -25f, 140f, pop, nameof(OnClickEquip));
        // TextButton hands back the caption, and the button is its parent. Keeping the parent lets
        // the whole button be switched, not just its text; this relies on the caption being a
        // direct child.
        pop.obj_btnEquip = pop.lb_btnequip.Transform.Parent!.SceneObject;
        // Same place and size as the Equip button, so only one of the two should be active at a
        // time.
        pop.lb_btnUnequip = UiKit.TextButton(frame, "btn_unequip", "btn_grey", 210f, -25f, 140f, pop, nameof(OnClickUnEquip));
        pop.obj_btnUnEquip = pop.lb_btnUnequip.Transform.Parent!.SceneObject;
        var sell = UiKit.TextButton(frame, "btn_sell", "btn_grey", 75f, -82f, 120f, pop, nameof(OnClickSell));
        UIText.SetKey(sell, "#ui_equip_086");
        pop.obj_btnSell = sell.Transform.Parent!.SceneObject;
        pop.lb_btn_back = UiKit.TextButton(frame, "btn_back", "btn_grey", 210f, -82f, 140f, pop, nameof(OnClickBack));
        // Hidden until a socket is chosen; SelectJewelSocket sets the item before activating the
        // panel.
        topObj.SetActive(false);
        return pop;
    }
}

public sealed partial class JewelHallItem
{
    /// <summary>
    /// The five socket cells in one line of their own from the holder's origin; only the sockets a
    /// piece has take a place in it. The cells carry no caption, which their size leaves no room for.
    /// </summary>
    internal static JewelHallItem[] BuildRow(Transform parent)
    {
        // The grid sits on the parent itself and lays out its children, so the parent should hold
        // nothing but these cells. A step of 54 leaves 4 units between the 50-wide chosen marks.
        var line = parent.SceneObject.AddComponent<Grid>();
        (line.CellWidth, line.MaxPerLine) = (54f, 0);
        var cells = new JewelHallItem[5];
        for (int i = 0; i < cells.Length; i++)
        {
            var top = UiKit.Object(parent, nameof(JewelHallItem) + i);
            // lb_name is left unset on these cells, so code that writes captions has to allow for
            // null.
            var cell = top.AddComponent<JewelHallItem>();
            cell.spr_bg = UiKit.Button(top.Transform, "spr_bg", "slot_account", 0f, 0f, 44f, 42f, 3, cell, nameof(OnClick)).SceneObject.GetComponent<SpriteWidget>();
            cell.spr_jewel = UiKit.Sprite(top.Transform, "spr_jewel", "icon_equip", 0f, 0f, 32f, 32f, 4, SpriteDrawMode.Simple);
            cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", 0f, 0f, 50f, 48f, 5).SceneObject;
            cell.obj_selected.SetActive(false);
            cells[i] = cell;
        }

        return cells;
    }

    /// <summary>Five socket cells in a line from <paramref name="x"/>, each with its numbered caption, under one holder.</summary>
    internal static Transform BuildLine(Transform parent, float x, float y)
    {
        var line = UiKit.Object(parent, "trf_jewelHall", x, y).Transform;
        for (int i = 0; i < 5; i++)
        {
            // Positions are fixed at 0, 62, 124, 186 and 248, with no grid, so a hidden cell
            // leaves a gap where BuildRow's cells would close up.
            var top = UiKit.Object(line, nameof(JewelHallItem) + i, i * 62f, 0f);
            var cell = top.AddComponent<JewelHallItem>();
            // Raised by 8 to make room for the caption: the chosen mark reaches down to 8 - 26 =
            // -18, and the caption's top edge is at -28 + 9 = -19.
            cell.spr_bg = UiKit.Button(top.Transform, "spr_bg", "slot_account", 0f, 8f, 48f, 46f, 3, cell, nameof(OnClick)).SceneObject.GetComponent<SpriteWidget>();
            cell.spr_jewel = UiKit.Sprite(top.Transform, "spr_jewel", "icon_equip", 0f, 8f, 34f, 34f, 4, SpriteDrawMode.Simple);
            cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", 0f, 8f, 54f, 52f, 5).SceneObject;
            cell.obj_selected.SetActive(false);
            cell.lb_name = PopEquipInfo.Text(top.Transform, "lb_hole", 0f, -28f, 60f, 18f, 12f);
        }

        // Only the holder is returned; the cells are reached as its children, in socket order.
        return line;
    }
}
