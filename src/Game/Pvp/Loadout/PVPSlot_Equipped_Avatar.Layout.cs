/*
 * Creates one avatar position of the PVP set and fills the fields its component redraws. Size and
 * the clickable frame come from PVPSlot_Equipped_Equip, so a change there alters both kinds of
 * position.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_Equipped_Avatar
{
    public const float Size = PVPSlot_Equipped_Equip.Size;

    /// <summary>A position: frame (the touch area), position mark, and the avatar's icon with its rank frame and magic mark.</summary>
    internal static PVPSlot_Equipped_Avatar Build(Transform parent, string name, int position, float x, float y, int depth)
    {
        var holder = UiKit.Object(parent, name, x, y);
        var slot = holder.AddComponent<PVPSlot_Equipped_Avatar>();
        slot.idx_equipped_slot = position;
        // Face uses depth and depth + 1, which is why the icon starts at depth + 2.
        slot.spr_mark = PVPSlot_Equipped_Equip.Face(holder.Transform, slot, nameof(OnClick), position, depth);
        var info = UiKit.Object(holder.Transform, "obj_info");
        slot.cAvatarIcon.obj_info = info;
        slot.cAvatarIcon.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 0f, Size - 16f, Size - 16f, depth + 2, SpriteDrawMode.Simple);
        slot.cAvatarIcon.trf_rank = PopEquip.RankFrames(info.Transform, Size - 4f, depth + 3);
        slot.cAvatarIcon.obj_magic = UiKit.Sprite(info.Transform, "spr_magic", "icon_star", (Size / 2f) - 14f, (Size / 2f) - 14f, 22f, 22f, depth + 4, SpriteDrawMode.Simple).SceneObject;
        // Only the info block is hidden; the frame and position mark lie outside it and stay
        // visible on an empty position.
        info.SetActive(false);
        return slot;
    }
}
