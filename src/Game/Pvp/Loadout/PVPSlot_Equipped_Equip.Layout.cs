/*
 * Creates one equipment position of the PVP set, layering its parts by rising depth from the frame
 * up to the lock. Build wires them into the component, whose RefreshUI and set-effect methods
 * switch them later. Face is kept separate because the avatar positions use it too.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_Equipped_Equip
{
    /// <summary>
    /// The avatar positions take this value as their own size, and the offsets in both layouts are
    /// worked out from it.
    /// </summary>
    public const float Size = 84f;

    /// <summary>A position named after its index: frame (the touch area), position mark, icon block, set frame, particle, avatar mark and lock.</summary>
    internal static PVPSlot_Equipped_Equip Build(Transform parent, string name, int position, float x, float y, int depth)
    {
        var holder = UiKit.Object(parent, name, x, y);
        var slot = holder.AddComponent<PVPSlot_Equipped_Equip>();
        slot.idx_slot_position = position;
        slot.spr_mark = Face(holder.Transform, slot, nameof(OnClick), position, depth);
        var info = UiKit.Object(holder.Transform, "obj_info");
        slot.cEquipIcon = EquipItem.IconBlock(info, depth + 2, Size - 6f);
        info.SetActive(false);
        var frame = UiKit.Object(holder.Transform, "texture_equipped_set").AddComponent<TextureWidget>();
        // At 94 wide the set frame reaches 5 beyond the 84 slot on each side, so it stays visible
        // around the icon block. It is hidden until SetUI_EquippedSlot_EffectForSet gives it a
        // texture.
        frame.SetDimensions(Size + 10f, Size + 10f);
        frame.Depth = depth + 5;
        frame.SceneObject.SetActive(false);
        slot.texture_equipped_set = frame;
        slot.obj_equip_set_particle = GrowthLayout.Burst(holder.Transform, "obj_equip_set_particle", 0f, 0f, Size, depth + 6, 95 + position, SetSpark).SceneObject;
        // The centre lies 84 / 2 - 12 = 30 right and up; at 20 wide the mark ends at 40, inside
        // the slot's edge at 42.
        var avatar = UiKit.Sprite(holder.Transform, "obj_avatar", "mark_on", Size / 2f - 12f, Size / 2f - 12f, 20f, 20f, depth + 7, SpriteDrawMode.Simple);
        slot.obj_avatar = avatar.SceneObject;
        avatar.SceneObject.SetActive(false);
        var lockMark = UiKit.Sprite(holder.Transform, "obj_slot_lock", "icon_lock", 0f, 0f, 40f, 40f, depth + 8, SpriteDrawMode.Simple);
        slot.obj_slot_lock = lockMark.SceneObject;
        lockMark.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>A position's frame, its touch area bound to <paramref name="method"/>, and its position mark above it.</summary>
    internal static SpriteWidget Face(Transform holder, Component slot, string method, int position, int depth)
    {
        var bg = UiKit.Sprite(holder, "frame", "slot_account", 0f, 0f, Size, Size, depth);
        bg.RaycastTarget = true;
        // The handler is bound by name, so method must name a method of the component passed as
        // slot; callers use nameof to keep the two in step.
        UiKit.OnClick(bg, slot, method);
        return UiKit.Sprite(holder, "spr_mark", GameData.GetEquipTypeMark_SpriteName(position), 0f, 0f, 48f, 48f, depth + 1, SpriteDrawMode.Simple);
    }

    public static readonly Color SetSpark = GameData.ToColor(0xFFD15AFF);
}
