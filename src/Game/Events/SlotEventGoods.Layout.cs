using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class SlotEventGoods
{
    /// <summary>A prize's picture: its centre above the cell's, its half size (the reward cell's 80 at 0.55), and the amount's half height.</summary>
    public const float PrizeIconCentre = PrizeLift + (10f * PrizeScale), PrizeIconHalf = 40f * PrizeScale, AmountHalf = 11f;

    /// <summary>The room left between a prize's picture and its amount.</summary>
    public const float AmountGap = 4f;

    private const float PrizeLift = 12f, PrizeScale = 0.55f;

    /// <summary>A goods cell centred at (x, y): the icon (or the prize's reward cell) left, the number right; <paramref name="prize"/> adds the reward cell.</summary>
    internal static SlotEventGoods Build(Transform parent, string name, float x, float y, int depth, bool prize = false, Color? ink = null)
    {
        var top = UiKit.Object(parent, name, x, y);
        var cell = top.AddComponent<SlotEventGoods>();
        var color = ink ?? UiKit.Ink;
        if (prize)
        {
            var reward = RewardItemSlot.Build(top.Transform, "slot_Reward", 0f, PrizeLift, depth);
            reward.Transform.LocalScale = new System.Numerics.Vector3(PrizeScale);
            cell.slot_Reward = reward;
            cell.lb_value = UiKit.Outlined(UiKit.Label(top.Transform, "lb_value", 0f, -22f, 110f, AmountHalf * 2f, 16f, depth + 3, Color.White));
        }
        else
        {
            cell.spr_icon = UiKit.Sprite(top.Transform, "spr_icon", "icon_goods_gold", -22f, 0f, 36f, 36f, depth, SpriteDrawMode.Simple);
            var value = UiKit.Label(top.Transform, "lb_value", 38f, 0f, 70f, 28f, 20f, depth, color);
            value.Alignment = HorizontalAlignment.Left;
            cell.lb_value = value;
        }

        return cell;
    }
}
