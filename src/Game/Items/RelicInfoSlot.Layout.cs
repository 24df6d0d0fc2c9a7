/*
 * Lays out one row for a relic and returns it inactive; SetData later fills the widgets and
 * decides whether the row shows.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class RelicInfoSlot
{
    /// <summary>One hidden row: the picture with its level, the name line and the effect under it.</summary>
    internal static RelicInfoSlot Build(Transform parent, string name)
    {
        var top = UiKit.Object(parent, name);
        var slot = top.AddComponent<RelicInfoSlot>();
        slot.spr_icon = UiKit.Sprite(top.Transform, "spr_icon", "icon_rl_001", -195f, 0f, 54f, 54f, 3, SpriteDrawMode.Simple);
        slot.lb_level = UiKit.Outlined(UiKit.Label(top.Transform, "lb_level", -175f, -18f, 30f, 20f, 16f, 4, Color.White));
        // Both lines are 28 high and stand 28 apart (y 14 and -14), so name and effect meet
        // without overlapping. Change heights and offsets together.
        slot.lb_name = UiKit.Label(top.Transform, "lb_name", 40f, 14f, 380f, 28f, 20f, 3, Color.White);
        slot.lb_desc = UiKit.Label(top.Transform, "lb_desc", 40f, -14f, 380f, 28f, 16f, 3, new Color(0.85f, 0.88f, 0.95f));
        top.SetActive(false);
        return slot;
    }
}
