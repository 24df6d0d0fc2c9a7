/*
 * Creates the object tree of one avatar cell and stores its parts in the fields that SetData and
 * RefreshUI later work on. Build returns the root with the info block, worn mark and selection
 * switched off, so a cell without data shows none of them.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_AvatarItem
{
    /// <summary>A grid cell hanging from its top-left corner: frame, icon with rank frame and magic mark, worn mark and selection.</summary>
    internal static SceneObject Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PVPSlot_AvatarItem));
        var cell = top.AddComponent<PVPSlot_AvatarItem>();
        cell.snd_click = GameSounds.Clip("btn_slot");
        int pitch = EquipItem.Pitch;
        // Half the pitch leads to the cell's centre: the root sits at the top-left corner, so
        // centred parts go to x = c and y = -c.
        float c = pitch / 2f;
        var info = EquipItem.CellBack(top.Transform, cell, nameof(OnClick), pitch, depth);
        cell.cAvatarIcon.obj_info = info;
        // Inside info, 0, 0 is the centre. The icon is 28 smaller than the cell, leaving 14 on
        // each side.
        cell.cAvatarIcon.spr_icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 0f, pitch - 28f, pitch - 28f, depth + 1, SpriteDrawMode.Simple);
        cell.cAvatarIcon.trf_rank = PopEquip.RankFrames(info.Transform, pitch - 14f, depth + 2);
        cell.cAvatarIcon.obj_magic = UiKit.Sprite(info.Transform, "spr_magic", "icon_star", c - 22f, c - 22f, 24f, 24f, depth + 3, SpriteDrawMode.Simple).SceneObject;
        var mark = Game.UI.Items.ItemSlotLayout.WornMark(top.Transform, "obj_equipped", c, -pitch + 22f, pitch - 20f, depth + 3);
        mark.Color = PVPSlot_EquipItem.EquippedMark;
        cell.obj_equipped = mark.SceneObject;
        cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", c, -c, pitch, pitch, depth + 5).SceneObject;
        cell.obj_equipped.SetActive(false);
        cell.obj_selected.SetActive(false);
        info.SetActive(false);
        return top;
    }
}
