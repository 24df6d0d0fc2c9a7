/*
 * Builds a reward cell and hands its icon and amount widgets to the component, leaving both for
 * SetData to fill. Depths rise by one from frame to icon to amount, so a cell takes three
 * consecutive depths from the given one.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPSlot_Reward
{
    internal static PVPSlot_Reward Build(Transform parent, string name, int depth)
    {
        var obj = UiKit.Object(parent, name);
        var cell = obj.AddComponent<PVPSlot_Reward>();
        var frame = UiKit.Sprite(obj.Transform, "bg", "slot_account", 0f, 0f, 96f, 96f, depth);
        frame.RaycastTarget = false;
        cell.spr_icon = UiKit.Sprite(obj.Transform, "spr_icon", string.Empty, 0f, 8f, 64f, 64f, depth + 1, Engine.Rendering.SpriteDrawMode.Simple);
        // The amount over the picture's foot, inside the frame the card's art draws.
        cell.lb_value = UiKit.Outlined(UiKit.Label(obj.Transform, "lb_value", 0f, -28f, 96f, 26f, 20f, depth + 2, Engine.Rendering.Color.White));
        return cell;
    }
}
