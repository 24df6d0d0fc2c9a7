using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Items;
using Game.UI.Reuse;

namespace Game.Equipment;

public sealed partial class EquipItem
{
    public const int Pitch = 104;

    /// <summary>A grid cell hanging from its top-left corner: frame, icon block, equipped mark, lock, selection, tick and new mark.</summary>
    internal static SceneObject Build(Transform parent, int depth = 4)
    {
        var top = UiKit.Object(parent, nameof(EquipItem));
        var cell = top.AddComponent<EquipItem>();
        float c = Pitch / 2f;
        var info = CellFace(top.Transform, cell, nameof(OnClick), Pitch, depth, out cell.cEquipIcon);
        cell.spr_icon = cell.cEquipIcon.spr_icon;
        cell.txt_equip = WornMark(top.Transform, depth);
        cell.spr_lock = UiKit.Sprite(top.Transform, "spr_lock", "icon_lock", Pitch - 22f, -Pitch + 22f, 24f, 24f, depth + 4, SpriteDrawMode.Simple);
        cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", c, -c, Pitch, Pitch, depth + 5).SceneObject;
        // The picking tick sits in the corner of the equipped mark, which a picked piece never shows, clear of the level.
        cell.obj_check = UiKit.Sprite(top.Transform, "obj_check", "icon_check", 22f, -Pitch + 24f, 34f, 34f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        cell.noti = UiKit.Sprite(top.Transform, "noti", "mark_red_dot", Pitch - 16f, -16f, 20f, 20f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        cell.obj_selected.SetActive(false);
        cell.obj_check.SetActive(false);
        cell.noti.SetActive(false);
        cell.spr_lock.SceneObject.SetActive(false);
        info.SetActive(false);
        return top;
    }

    /// <summary>The worn mark along the bottom of a cell, over the lock's corner (a worn piece shows no lock).</summary>
    internal static Label WornMark(Transform top, int depth) =>
        ItemSlotLayout.WornMark(top, "txt_equip", Pitch / 2f, -Pitch + 22f, Pitch - 20f, depth + 3);

    /// <summary>A list cell's face hanging from its top-left corner: its frame, all of it a touch area that also drags the list, and the hidden icon block.</summary>
    internal static SceneObject CellFace(Transform top, Component cell, string method, int pitch, int depth, out EquipIcon icon)
    {
        var info = CellBack(top, cell, method, pitch, depth);
        icon = IconBlock(info, depth + 1, pitch - 16f);
        return info;
    }

    /// <summary>The frame of a list cell, a touch area that also drags the list, and the empty object its face goes in.</summary>
    internal static SceneObject CellBack(Transform top, Component cell, string method, int pitch, int depth)
    {
        float c = pitch / 2f;
        var frame = UiKit.Sprite(top, "spr_bg", "slot_account", c, -c, pitch - 8f, pitch - 8f, depth);
        frame.RaycastTarget = true;
        UiKit.OnClick(frame, cell, method);
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        return UiKit.Object(top, "obj_info", c, -c);
    }

    // How far in from a cell picture's edge its art draws the frame, as a part of its size.
    private const float CellFrameMargin = 0.07f;

    /// <summary>The shared icon block: picture, grade badge and enhance level.</summary>
    internal static EquipIcon IconBlock(SceneObject info, int depth, float size)
    {
        var icon = new EquipIcon { obj_info = info };
        icon.spr_icon_grade = UiKit.Sprite(info.Transform, "spr_icon_grade", "icon_grade", 0f, 0f, size, size, depth);
        icon.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 0f, size - 14f, size - 14f, depth + 1, SpriteDrawMode.Simple);
        // The level in the top right corner, inside the frame the cell's art draws a margin in from its edge.
        float inset = size * CellFrameMargin;
        icon.lb_level = UiKit.Outlined(UiKit.Label(info.Transform, "lb_level", size / 2f - 22f - inset, size / 2f - 14f - inset, 44f, 22f, 16f, depth + 2, Color.White));
        return icon;
    }
}
