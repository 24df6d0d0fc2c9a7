/*
 * Creates one jewel socket under the given parent and gathers its parts in a JewelIcon, to which
 * the component's SetData passes the piece and socket index.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.Equipment;
using Game.UI;

namespace Game.Pvp.Loadout;

public sealed partial class PVPSlot_EquipInfo_Jewel
{
    /// <summary>A socket cell: frame, the jewel, the hammer of an openable hole and the numbered caption.</summary>
    internal static PVPSlot_EquipInfo_Jewel Build(Transform parent, string name, float x, float y, int depth)
    {
        var top = UiKit.Object(parent, name, x, y);
        var cell = top.AddComponent<PVPSlot_EquipInfo_Jewel>();
        var info = UiKit.Object(top.Transform, "obj_info");
        UiKit.Sprite(info.Transform, "spr_bg", "slot_account", 0f, 8f, 48f, 46f, depth);
        var icon = UiKit.Sprite(info.Transform, "spr_icon", "icon_equip", 0f, 8f, 34f, 34f, depth + 1, SpriteDrawMode.Simple);
        // Has the same centre and depth as the jewel icon, so depth does not decide which of the
        // two lies on top.
        var hammer = UiKit.Sprite(info.Transform, "obj_hammer", "icon_lock", 0f, 8f, 26f, 26f, depth + 1, SpriteDrawMode.Simple);
        var caption = PopEquipInfo.Text(info.Transform, "lb_hall", 0f, -28f, 60f, 18f, 12f);
        // Assigned once the parts exist; SetData does nothing while cJewelIcon is null.
        cell.cJewelIcon = new JewelIcon { obj_info = info, obj_hammer = hammer.SceneObject, spr_icon = icon, lb_hall = caption };
        cell.cJewelIcon.ResetData();
        return cell;
    }
}
