/*
 * Creates the reward cell's background, icon and amount label in code and stores the last two on
 * the component, which SetData later fills.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Pvp.Screens;

public sealed partial class SlotReward
{
    public const float Size = 72f;

    internal static SlotReward Build(Transform parent, string name, int depth)
    {
        var obj = UiKit.Object(parent, name);
        var cell = obj.AddComponent<SlotReward>();
        UiKit.Sprite(obj.Transform, "bg", "slot_account", 0f, 0f, Size, Size, depth).RaycastTarget = false;
        // No sprite is named yet; SetData supplies it. The 48-unit icon sits 6 up, clear of the
        // amount.
        cell.spr_icon = UiKit.Sprite(obj.Transform, "spr_icon", string.Empty, 0f, 6f, Size - 24f, Size - 24f, depth + 1, SpriteDrawMode.Simple);
        // The amount over the picture's foot, inside the frame the card's art draws.
        cell.lb_value = UiKit.Outlined(UiKit.Label(obj.Transform, "lb_value", 0f, -(Size / 2f) + 15f, Size, 22f, 17f, depth + 2, Color.White));
        return cell;
    }
}
