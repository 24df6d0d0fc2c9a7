/*
 * Builds one catalogue cell as a tree of widgets and stores each part in the component's fields.
 * SetData later fills these fields for a row, ShowCount redraws the count and price, and FreeTime
 * switches the paid and free parts. Buttons name their handler as text and call it on the cell.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Shop.RandomBox;

public sealed partial class SlotRandomBoxItem
{
    /// <summary>
    /// Child positions count from the cell's centre, so x spans -125 to 125 and y -210 to 210.
    /// </summary>
    public const float Width = 250f, Height = 420f;

    // Text on the cell's dark back.
    private static readonly Color Light = new(0.93f, 0.94f, 0.97f);

    /// <summary>A catalogue cell: picture, name, description, the ten-box check, the price on the buy button, the free button and countdown, the empty look.</summary>
    internal static SlotRandomBoxItem Build(Transform parent, string name, float x, float y, int depth, string buyMethod = nameof(OnclickOpenBox))
    {
        var top = UiKit.Object(parent, name, x, y);
        // Added before the children because the buttons below take the cell as their target.
        var cell = top.AddComponent<SlotRandomBoxItem>();
        var t = top.Transform;
        UiKit.Sprite(t, "spr_bg", "column_bg", 0f, 0f, Width, Height, depth);
        cell.obj_Icon = UiKit.Object(t, "obj_Icon", 0f, 100f);
        cell.spr_grade = UiKit.Sprite(cell.obj_Icon.Transform, "spr_grade", string.Empty, 0f, 0f, 160f, 160f, depth + 1, SpriteDrawMode.Simple);
        cell.spr_icon = UiKit.Sprite(cell.obj_Icon.Transform, "spr_icon", string.Empty, 0f, 0f, 150f, 150f, depth + 2, SpriteDrawMode.Simple);
        cell.spr_grade.SceneObject.SetActive(false);
        var edge = UiKit.Object(cell.obj_Icon.Transform, "tr_avatarEdge");
        cell.tr_avatarEdge = edge.Transform;
        // Edge1 to Edge3 start hidden; code that draws an avatar edge is handed only their parent,
        // tr_avatarEdge.
        for (int i = 0; i < 3; i++)
        {
            UiKit.Sprite(edge.Transform, "Edge" + (i + 1), Game.UI.Items.ItemSlotLayout.AvatarEdgeSprite, 0f, 0f, 160f, 160f, depth + 2).SceneObject.SetActive(false);
        }

        cell.lb_name = UiKit.Outlined(UiKit.Label(t, "lb_name", 0f, 185f, Width - 20f, 34f, 22f, depth + 2, Color.White));
        cell.lb_desc = UiKit.Label(t, "lb_desc", 0f, -15f, Width - 24f, 56f, 17f, depth + 2, Light);
        cell.lb_bonus = UiKit.Label(t, "lb_bonus", 0f, -50f, Width - 24f, 26f, 16f, depth + 2, Light);

        // The count the buy gives stands at the end of the ten-box row, leaving the line below to a free box's time left.
        var check = UiKit.Button(t, "obj_CheckBox", "box_dark", -85f, -90f, 40f, 40f, depth + 1, cell, nameof(OnclickCheck));
        cell.obj_CheckBox = check.SceneObject;
        cell.spr_Check = UiKit.Sprite(check.Transform, "spr_Check", "mark_check", 0f, 0f, 34f, 34f, depth + 2, SpriteDrawMode.Simple);
        cell.lb_ten = UiKit.Label(check.Transform, "lb_ten", 75f, 0f, 110f, 30f, 18f, depth + 2, Light);
        // A child of the cell, not of the check, so the count stays visible when a free or choice
        // box hides obj_CheckBox.
        cell.lb_count = UiKit.Label(t, "lb_count", 82f, -90f, 76f, 30f, 22f, depth + 2, Light);

        var buy = UiKit.Button(t, "obj_BuyBtn", "btn_yellow", 0f, -175f, Width - 40f, 54f, depth + 1, cell, buyMethod);
        cell.obj_BuyBtn = buy.SceneObject;
        cell.spr_cost = UiKit.Sprite(buy.Transform, "spr_cost", string.Empty, -60f, 0f, 34f, 34f, depth + 2, SpriteDrawMode.Simple);
        cell.lb_cost = UiKit.LightCaption(UiKit.Label(buy.Transform, "lb_cost", 20f, 0f, 130f, 34f, 22f, depth + 2)); // small on the blue face
        // Shares the buy button's place, size and handler. FreeTime shows one of the two at a
        // time, and bFreeBuy tells the purchase which applies.
        var free = UiKit.Button(t, "obj_FreeBtn", "btn_yes", 0f, -175f, Width - 40f, 54f, depth + 1, cell, buyMethod);
        cell.obj_FreeBtn = free.SceneObject;
        cell.lb_free = UiKit.Outlined(UiKit.Label(free.Transform, "lb_free", 0f, 0f, Width - 60f, 34f, 22f, depth + 2, Color.White));
        cell.lb_FreeTime = UiKit.Label(t, "lb_FreeTime", 0f, -130f, Width - 20f, 28f, 17f, depth + 2, Light);
        // Sits in the top right corner: 125 - 16 = 109 and 210 - 16 = 194, so the 20-wide dot ends
        // 6 inside the edges.
        var dot = UiKit.Sprite(t, "obj_Free_Noti", "mark_red_dot", (Width / 2f) - 16f, (Height / 2f) - 16f, 20f, 20f, depth + 3, SpriteDrawMode.Simple);
        cell.obj_Free_Noti = dot.SceneObject;
        cell.obj_btnInfo = UiKit.Button(t, "obj_btnInfo", "btn_battle_help", (Width / 2f) - 30f, 140f, 40f, 40f, depth + 3, cell, nameof(OnClickOpenRandomboxInfo)).SceneObject;
        // SetData shows this for a null row and hides it once a row is bound.
        cell.obj_None_DB = UiKit.Object(t, "obj_None_DB");
        cell.lb_none = UiKit.Label(cell.obj_None_DB.Transform, "lb_none", 0f, 0f, Width - 20f, 34f, 22f, depth + 2, Light);
        // The cell is still unbound: Update does nothing until SetData gives it a row, and the
        // caller must set cPopBuyRandomBox for a purchase to open its confirmation.
        return cell;
    }
}
