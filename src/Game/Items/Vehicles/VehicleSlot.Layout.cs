/*
 * Creates one vehicle cell as a stack of sprites around a single centre and keeps those that
 * RefreshUI or RefeshNoti switches. Sizes follow the cell: at 100 the picture is 80 and the lock
 * 45, while the corner marks keep fixed sizes.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items.Vehicles;

public sealed partial class VehicleSlot
{
    /// <summary>One cell: its frame to press, the vehicle's picture, the lock, the ridden and selected marks and the dot.</summary>
    internal static VehicleSlot Build(Transform parent, string name, float size)
    {
        var top = UiKit.Object(parent, name);
        var slot = top.AddComponent<VehicleSlot>();
        // The only pressable sprite of the cell; the depths rise from 3 here to 8 for the dot, so
        // the marks draw over the picture.
        var bg = UiKit.Sprite(top.Transform, "bg", "slot_account", 0f, 0f, size, size, 3);
        UiKit.OnClick(bg, slot, nameof(OnClick));
        slot.spr_vehicle = UiKit.Sprite(top.Transform, "spr_vehicle", "icon_vh_001", 0f, 0f, size * 0.8f, size * 0.8f, 4, SpriteDrawMode.Simple);
        slot.obj_lock = UiKit.Sprite(top.Transform, "obj_lock", "icon_lock", 0f, 0f, size * 0.45f, size * 0.45f, 5, SpriteDrawMode.Simple).SceneObject;
        slot.obj_equipped = UiKit.Sprite(top.Transform, "obj_equipped", "icon_equip", -size * 0.32f, size * 0.32f, 28f, 28f, 6, SpriteDrawMode.Simple).SceneObject;
        slot.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", 0f, 0f, size + 6f, size + 6f, 7).SceneObject;
        slot.Noti = UiKit.Sprite(top.Transform, "Noti", "mark_red_dot", size * 0.4f, size * 0.4f, 20f, 20f, 8, SpriteDrawMode.Simple).SceneObject;
        // RefreshUI does not touch the dot, so it stays hidden until RefeshNoti asks for it.
        slot.Noti.SetActive(false);
        return slot;
    }
}
