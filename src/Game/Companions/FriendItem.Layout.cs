using Engine.Rendering;
using Engine.Scene;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Companions;

public sealed partial class FriendItem
{
    public const int Pitch = 104;

    /// <summary>The icon block inside the cell's frame, leaving the corners to the marks.</summary>
    public const float IconSize = 70f;

    /// <summary>A grid cell hanging from its top-left corner: frame, icon block, equipped text, lock, selection, tick and new mark.</summary>
    internal static SceneObject Build(Transform parent, int depth = 4)
    {
        var top = UiKit.Object(parent, nameof(FriendItem));
        var cell = top.AddComponent<FriendItem>();
        float c = Pitch / 2f;
        var frame = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", c, -c, Pitch - 8f, Pitch - 8f, depth);
        frame.RaycastTarget = true;
        UiKit.OnClick(frame, cell, nameof(OnClick));
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        var info = UiKit.Object(top.Transform, "obj_info", c, -c);
        cell.obj_info = info;
        cell.cViewFriendIcon = ViewFriendIcon.Build(info, depth + 1, IconSize);
        // The marks sit in the frame's corners, clear of the icon block.
        // The worn mark runs along the top from the lock's corner, short of the new mark's.
        cell.lb_equipped = Game.UI.Items.ItemSlotLayout.WornMark(info.Transform, "lb_equipped", -c + 42f, c - 16f, 76f, depth + 4);
        cell.obj_lock_mark = UiKit.Sprite(info.Transform, "obj_lock_mark", "icon_lock", -c + 14f, c - 14f, 20f, 20f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        cell.obj_select_mark = UiKit.Sprite(info.Transform, "obj_select_mark", "slot_select", 0f, 0f, Pitch, Pitch, depth + 6).SceneObject;
        cell.obj_check_mark = UiKit.Sprite(info.Transform, "obj_check_mark", "icon_check", 0f, 0f, 48f, 48f, depth + 6, SpriteDrawMode.Simple).SceneObject;
        cell.obj_new_mark = UiKit.Sprite(info.Transform, "obj_new_mark", "mark_red_dot", c - 14f, c - 14f, 16f, 16f, depth + 6, SpriteDrawMode.Simple).SceneObject;
        cell.obj_lock_mark.SetActive(false);
        cell.obj_select_mark.SetActive(false);
        cell.obj_check_mark.SetActive(false);
        cell.obj_new_mark.SetActive(false);
        info.SetActive(false);
        return top;
    }
}
