/*
 * Builds one grid cell whose empty look and relic look are sibling objects, so SetData can swap
 * them as wholes. Offsets and most sizes follow the given cell size; the texts and the dot keep
 * fixed sizes.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class RelicSlot
{
    /// <summary>One cell: its frame to press, the empty look, the picture with its level, the new and selection marks, the dot.</summary>
    internal static RelicSlot Build(Transform parent, string name, float size)
    {
        var top = UiKit.Object(parent, name);
        var slot = top.AddComponent<RelicSlot>();
        var bg = UiKit.Sprite(top.Transform, "bg", "slot_account", 0f, 0f, size, size, 3);
        UiKit.OnClick(bg, slot, nameof(OnClick));
        slot.obj_empty = UiKit.Object(top.Transform, "empty");
        slot.obj_info = UiKit.Object(top.Transform, "info");
        // Picture, level and marks hang under "info", so a cell without a relic hides them all
        // with one switch.
        var t = slot.obj_info.Transform;
        // For a size of 100 the picture is 70 wide and the level sits at (30, -34).
        slot.spr_icon = UiKit.Sprite(t, "spr_icon", "icon_rl_001", 0f, 4f, size * 0.7f, size * 0.7f, 4, SpriteDrawMode.Simple);
        slot.obj_level = UiKit.Object(t, "level", size * 0.3f, -size * 0.34f);
        slot.lb_level = UiKit.Outlined(UiKit.Label(slot.obj_level.Transform, "lb_level", 0f, 0f, 40f, 24f, 18f, 5, Color.White));
        slot.obj_new = UiKit.Outlined(UiKit.Label(t, "obj_new", -size * 0.25f, size * 0.36f, 50f, 22f, 16f, 6, new Color(1f, 0.85f, 0.2f))).SceneObject;
        slot.obj_new.GetComponent<Label>()!.Text = "NEW";
        // Six units larger than the cell, which leaves a rim of 3 on each side.
        slot.obj_select = UiKit.Sprite(t, "obj_select", "slot_select", 0f, 0f, size + 6f, size + 6f, 7).SceneObject;
        slot.obj_noti = UiKit.Sprite(t, "obj_noti", "mark_red_dot", size * 0.4f, size * 0.4f, 20f, 20f, 8, SpriteDrawMode.Simple).SceneObject;
        slot.obj_noti.SetActive(false);
        return slot;
    }
}
