/*
 * Builds one grid cell of the material screen and returns it inactive. The frame that takes
 * presses sits directly under the cell, while icon, amount, selection mark and dot hang from the
 * info object, so SetData can hide them together. The cell itself becomes visible when SetData
 * finds a material for its key.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Items;

public sealed partial class PopMaterialItem
{
    /// <summary>One hidden cell hanging from its top-left corner, a pitch wide: its frame to press, the icon, the amount under it, the selection mark and the dot.</summary>
    internal static PopMaterialItem Build(Transform parent, string name, float size, float pitch)
    {
        var top = UiKit.Object(parent, name);
        var item = top.AddComponent<PopMaterialItem>();
        // Half the pitch moves the centre right and down from the top-left origin. With a pitch of
        // 100 and a size of 90 the frame is centred at (50, -50) and leaves 5 on each side.
        float c = pitch / 2f;
        var bg = UiKit.Sprite(top.Transform, "bg", "slot_account", c, -c, size, size, 3);
        UiKit.OnClick(bg, item, nameof(OnClickSlot));
        bg.SceneObject.AddComponent<UIReuseDragScrollView>();
        // Placed on the frame's centre, so the offsets of its children below are measured from the
        // middle of the cell.
        item.obj_info = UiKit.Object(top.Transform, "info", c, -c);
        item.spr_icon = UiKit.Sprite(item.obj_info.Transform, "spr_icon", "icon_goods_gold", 0f, 8f, size * 0.62f, size * 0.62f, 4, SpriteDrawMode.Simple);
        item.lb_count = UiKit.Outlined(UiKit.Label(item.obj_info.Transform, "lb_count", 0f, -size * 0.34f, size - 6f, 24f, 18f, 5, Color.White));
        item.obj_select = UiKit.Sprite(item.obj_info.Transform, "obj_select", "slot_select", 0f, 0f, size + 6f, size + 6f, 6).SceneObject;
        item.obj_noti = UiKit.Sprite(item.obj_info.Transform, "obj_noti", "mark_red_dot", size * 0.4f, size * 0.4f, 20f, 20f, 7, SpriteDrawMode.Simple).SceneObject;
        item.obj_noti.SetActive(false);
        top.SetActive(false);
        return item;
    }
}
