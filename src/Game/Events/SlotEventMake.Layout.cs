using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class SlotEventMake
{
    public const int Width = 740, Height = 100;

    /// <summary>A recipe row hanging from its top-left corner: reward, texts, costs, owned coins, make; and the cover of an empty row.</summary>
    internal static SlotEventMake Build(int depth)
    {
        var top = new SceneObject(nameof(SlotEventMake));
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<SlotEventMake>();
        UiKit.Sprite(top.Transform, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 8f, Height - 8f, depth);
        var body = UiKit.Object(top.Transform, "obj_body", 0f, -Height / 2f);
        slot.obj_body = body;
        var b = body.Transform;
        var icon = RewardItemSlot.Build(b, "cIconSlot", 56f, -8f, depth + 1);
        UiKit.SetActive(icon.lb_name, false); // the recipe's own name stands beside it
        slot.cIconSlot = icon;
        slot.lb_name = Left(UiKit.Label(b, "lb_name", 250f, 20f, 240f, 28f, 20f, depth + 1, UiKit.Ink));
        slot.lb_desc = Left(UiKit.Label(b, "lb_desc", 250f, -18f, 200f, 40f, 15f, depth + 1, UiKit.Ink));
        slot.grid_cost = UiKit.Grid(b, "grid_cost", 400f, 0f, 110f, 40f, 2);
        slot.Cost_1 = SlotEventGoods.Build(slot.grid_cost.Transform, "Cost_1", 0f, 0f, depth + 1);
        slot.Cost_2 = SlotEventGoods.Build(slot.grid_cost.Transform, "Cost_2", 0f, 0f, depth + 1);
        // Under the costs, inside the row's drawn frame (the card's art leaves a margin of about 6 units), the count clear of the coin.
        var coin = UiKit.Object(b, "obj_Own_Coin", 460f, -26f);
        slot.obj_Own_Coin = coin;
        slot.spr_Own_icon = UiKit.Sprite(coin.Transform, "spr_Own_icon", "icon_goods_gold", -20f, 0f, 24f, 24f, depth + 1, SpriteDrawMode.Simple);
        slot.lb_Own_count = Left(UiKit.Label(coin.Transform, "lb_Own_count", 36f, 0f, 80f, 22f, 15f, depth + 1, UiKit.Ink));
        coin.SetActive(false);
        UiKit.TextButton(b, "btn_make", "btn_yes", 660f, 0f, 120f, slot, nameof(OnClick_Make)).Text = UIText.Get(MakeCaption);
        var none = UiKit.Object(top.Transform, "obj_noneDB", Width / 2f, -Height / 2f);
        slot.obj_noneDB = none;
        slot.lb_nonDesc = UiKit.Label(none.Transform, "lb_nonDesc", 0f, 0f, Width - 40f, 30f, 20f, depth + 1, UiKit.Ink);
        none.SetActive(false);
        return slot;
    }

    private static Label Left(Label label)
    {
        label.Alignment = HorizontalAlignment.Left;
        return label;
    }
}
