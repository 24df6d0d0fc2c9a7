/*
 * Builds one party place with the FriendPartySlot component on the frame sprite itself. The
 * companion's icon and lock hang under obj_info, so hiding that object hides both, while the
 * remove mark, arrow and slot lock hang on the frame and can show without a companion.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Companions;

public sealed partial class FriendPartySlot
{
    public const float Size = 112f;

    /// <summary>A party place: its frame takes the clicks and presses; the icon, lock marks, arrow and remove mark lie over it.</summary>
    internal static FriendPartySlot Build(Transform parent, int position, float x, float y, int depth)
    {
        // The position is used only for the object's name, such as "Friend3" for position 3.
        var frame = UiKit.Sprite(parent, "Friend" + position.ToString(System.Globalization.CultureInfo.InvariantCulture), "slot_account", x, y, Size, Size, depth);
        frame.RaycastTarget = true;
        var slot = frame.SceneObject.AddComponent<FriendPartySlot>();
        var t = frame.Transform;
        var info = UiKit.Object(t, "obj_info");
        slot.obj_info = info;
        slot.cViewFriendIcon = ViewFriendIcon.Build(info, depth + 1, Size - 12f);
        slot.obj_lock = UiKit.Sprite(info.Transform, "obj_lock", "icon_lock", (-Size / 2f) + 20f, (Size / 2f) - 20f, 24f, 24f, depth + 4, SpriteDrawMode.Simple).SceneObject;
        // With Size 112 the centre lies at 56 - 16 = 40 both ways, so the 30-wide mark ends at 55,
        // just inside the corner.
        slot.obj_unequipped = UiKit.Sprite(t, "obj_unequipped", "btn_del", (Size / 2f) - 16f, (Size / 2f) - 16f, 30f, 30f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        slot.obj_arrow = UiKit.Sprite(t, "obj_arrow", "tutorial_arrow", 0f, 0f, 44f, 44f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        slot.obj_slot_lock = UiKit.Sprite(t, "obj_slot_lock", "icon_lock", 0f, 0f, 44f, 44f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        info.SetActive(false);
        slot.obj_unequipped.SetActive(false);
        slot.obj_arrow.SetActive(false);
        slot.obj_slot_lock.SetActive(false);
        // The lock is switched off on its own as well, or it would appear as soon as obj_info is
        // shown.
        slot.obj_lock.SetActive(false);
        return slot;
    }
}
