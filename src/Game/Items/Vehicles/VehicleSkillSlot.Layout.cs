/*
 * Creates one skill line and hands back its component, whose SetData later fills or empties the
 * three widgets made here.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items.Vehicles;

public sealed partial class VehicleSkillSlot
{
    /// <summary>A skill line <paramref name="width"/> wide: the icon on its left, the name over the description.</summary>
    internal static VehicleSkillSlot Build(Transform parent, string name, float x, float y, float width)
    {
        var top = UiKit.Object(parent, name, x, y);
        var slot = top.AddComponent<VehicleSkillSlot>();
        // Offsets follow the width: at 480 the icon sits at x -212, and both labels are 400 wide,
        // shifted right by 30 to leave it room.
        slot.spr_icon = UiKit.Sprite(top.Transform, "spr_icon", "icon_VS_001", (-width / 2f) + 28f, 0f, 52f, 52f, 4, SpriteDrawMode.Simple);
        slot.txt_name = UiKit.Label(top.Transform, "txt_name", 30f, 13f, width - 80f, 26f, 20f, 4, UiKit.Ink);
        slot.txt_desc = UiKit.Label(top.Transform, "txt_desc", 30f, -14f, width - 80f, 24f, 15f, 4, UiKit.Ink);
        return slot;
    }
}
