/*
 * Builds the scene objects of one hero skill cell and keeps those the cell changes later in its
 * fields. The frame is the root: it takes the touch and sends its click to OnClick, while icon,
 * lock overlay and badge hang under it at rising depths.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class SlotHeroSkill
{
    /// <summary>A cell's side.</summary>
    public const float Size = 112f;

    /// <summary>A skill cell centred at (x, y): its frame (the touch area), the icon, the lock overlay with its padlock, the badge.</summary>
    internal static SlotHeroSkill Build(Transform parent, string name, float x, float y, int depth)
    {
        var frame = UiKit.Sprite(parent, name, "slot_account", x, y, Size, Size, depth);
        frame.RaycastTarget = true;
        var slot = frame.SceneObject.AddComponent<SlotHeroSkill>();
        UiKit.OnClick(frame, slot, nameof(OnClick));
        slot.spr_icon = UiKit.Sprite(frame.Transform, "spr_icon", "icon_HS_101", 0f, 0f, Size - 16f, Size - 16f, depth + 1, SpriteDrawMode.Simple);
        // A plain parent for backdrop and padlock, so LockSlot shows or hides both with one
        // SetActive.
        var locked = UiKit.Object(frame.Transform, "obj_locked");
        slot.obj_locked = locked;
        slot.spr_lockBg = UiKit.Sprite(locked.Transform, "spr_lockBg", "pop_dim", 0f, 0f, Size - 16f, Size - 16f, depth + 2, SpriteDrawMode.Simple);
        slot.spr_lockBg.Color = new Color(0.16f, 0.18f, 0.24f);
        UiKit.Sprite(locked.Transform, "spr_lock", "icon_lock", 0f, 0f, 44f, 44f, depth + 3, SpriteDrawMode.Simple);
        // With Size 112 the badge is centred at (44, 44), 12 in from two of the frame's edges.
        var noti = UiKit.Sprite(frame.Transform, "obj_noti", "mark_red_dot", (Size / 2f) - 12f, (Size / 2f) - 12f, 22f, 22f, depth + 4, SpriteDrawMode.Simple);
        slot.obj_noti = noti.SceneObject;
        // Hidden until RefreshNoti finds a badge test that returns true.
        noti.SceneObject.SetActive(false);
        return slot;
    }
}
