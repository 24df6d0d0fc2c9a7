using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.Equipment;
using Game.UI;
using Game.Visuals;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_EquipItem
{
    public const int Pitch = EquipItem.Pitch;

    /// <summary>A grid cell hanging from its top-left corner: frame, icon block, equipped mark, lock and selection.</summary>
    internal static SceneObject Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PVPSlot_EquipItem));
        var cell = top.AddComponent<PVPSlot_EquipItem>();
        cell.snd_click = GameSounds.Clip("btn_slot");
        float c = Pitch / 2f;
        var info = EquipItem.CellFace(top.Transform, cell, nameof(OnClick), Pitch, depth, out cell.cEquipIcon);
        var mark = Game.UI.Items.ItemSlotLayout.WornMark(top.Transform, "obj_equipped", c, -Pitch + 22f, Pitch - 20f, depth + 3);
        mark.Color = EquippedMark;
        cell.obj_equipped = mark.SceneObject;
        cell.obj_equip_lock = UiKit.Sprite(top.Transform, "obj_equip_lock", "icon_lock", Pitch - 22f, -Pitch + 22f, 24f, 24f, depth + 4, SpriteDrawMode.Simple).SceneObject;
        cell.obj_selected = UiKit.Sprite(top.Transform, "obj_selected", "slot_select", c, -c, Pitch, Pitch, depth + 5).SceneObject;
        cell.obj_equipped.SetActive(false);
        cell.obj_equip_lock.SetActive(false);
        cell.obj_selected.SetActive(false);
        info.SetActive(false);
        return top;
    }

    /// <summary>The worn mark's colour, the same as the equipment screen's for the set shown.</summary>
    public static readonly Color EquippedMark = PopEquip.EquippedHere;
}
