/*
 * Creates one place of the PVP party, with the component on the frame itself so that the frame's
 * click reaches OnClick. The marks start hidden, and RefreshUI then chooses between them from the
 * lock, the placement mode and the companion.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Companions;
using Game.UI;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_Equipped_Friend
{
    /// <summary>
    /// The icon is 112 - 12 = 100 wide, leaving 6 on each side.
    /// </summary>
    public const float Size = 112f;

    /// <summary>A place named after its index: its frame takes the click; the icon, the place and remove marks and the lock lie over it.</summary>
    internal static PVPSlot_Equipped_Friend Build(Transform parent, int position, float x, float y, int depth)
    {
        var frame = UiKit.Sprite(parent, "Slot" + position.ToString(System.Globalization.CultureInfo.InvariantCulture), "slot_account", x, y, Size, Size, depth);
        frame.RaycastTarget = true;
        var slot = frame.SceneObject.AddComponent<PVPSlot_Equipped_Friend>();
        slot.idx_equipped_slot = position;
        UiKit.OnClick(frame, slot, nameof(OnClick));
        var t = frame.Transform;
        slot.cFriendIcon = FriendIcon.Build(UiKit.Object(t, "FriendIcon").Transform, depth + 1, Size - 12f);
        // This mark, the remove mark and the lock can share depth + 5 because RefreshUI shows at
        // most one: placing needs an open place, and the companion's presence decides between the
        // first two.
        slot.obj_party = UiKit.Sprite(t, "obj_party", "tutorial_arrow", 0f, 0f, 44f, 44f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        slot.obj_unParty = UiKit.Sprite(t, "obj_unParty", "btn_del", (Size / 2f) - 16f, (Size / 2f) - 16f, 30f, 30f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        slot.obj_slot_lock = UiKit.Sprite(t, "obj_slot_lock", "icon_lock", 0f, 0f, 44f, 44f, depth + 5, SpriteDrawMode.Simple).SceneObject;
        slot.obj_party.SetActive(false);
        slot.obj_unParty.SetActive(false);
        slot.obj_slot_lock.SetActive(false);
        return slot;
    }
}
