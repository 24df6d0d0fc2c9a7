/*
 * Assembles one list cell and wires its parts to the component that SetData and RefreshUI drive.
 * Children are placed from the cell's top-left corner, and rising depths stack icon, in-party mark
 * and selection over the frame.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Companions;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_FriendItem
{
    public const int Pitch = FriendItem.Pitch;

    /// <summary>A grid cell hanging from its top-left corner: frame (the touch area), icon, in-party mark and selection.</summary>
    internal static SceneObject Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PVPSlot_FriendItem));
        var cell = top.AddComponent<PVPSlot_FriendItem>();
        float c = Pitch / 2f;
        // The centre lies at (c, -c) because y grows upward; being 8 smaller than the pitch leaves
        // a gap of 4 on each side.
        var frame = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", c, -c, Pitch - 8f, Pitch - 8f, depth);
        frame.RaycastTarget = true;
        UiKit.OnClick(frame, cell, nameof(OnClick));
        frame.SceneObject.AddComponent<UIReuseDragScrollView>();
        var icon = UiKit.Object(top.Transform, "FriendIcon", c, -c);
        cell.cFriendIcon = FriendIcon.Build(icon.Transform, depth + 1, FriendItem.IconSize);
        var mark = Game.UI.Items.ItemSlotLayout.WornMark(top.Transform, "obj_equipped", 42f, -16f, 76f, depth + 4);
        mark.Color = PVPSlot_EquipItem.EquippedMark;
        cell.obj_equipped = mark.SceneObject;
        cell.obj_select = UiKit.Sprite(top.Transform, "obj_select", "slot_select", c, -c, Pitch, Pitch, depth + 6).SceneObject;
        // Both marks start hidden; RefreshUI decides them once the cell has its companion.
        cell.obj_equipped.SetActive(false);
        cell.obj_select.SetActive(false);
        return top;
    }
}
