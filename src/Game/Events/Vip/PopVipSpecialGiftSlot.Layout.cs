/*
 * Builds one row of the gift list: three texts at the left and a line of gift cells. The cells are
 * made here before any threshold is known; SetData later passes their parent to
 * BenefitVipSlot.Fill and repositions the grid.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events.Vip;

public sealed partial class PopVipSpecialGiftSlot
{
    public const int Width = 900, Height = 104, Gifts = 7;
    private const float GiftPitch = 92f;

    /// <summary>A row hanging from its top-left corner: rank, kind and points at the left, the seven gift cells in a line.</summary>
    internal static PopVipSpecialGiftSlot Build(int depth)
    {
        var top = new SceneObject(nameof(PopVipSpecialGiftSlot));
        UiKit.ListRow(top, Width, Height);
        var slot = top.AddComponent<PopVipSpecialGiftSlot>();
        var bg = UiKit.Sprite(top.Transform, "spr_bg", "slot_account", Width / 2f, -Height / 2f, Width - 6f, Height - 6f, depth);
        var b = bg.Transform;
        // Measured from the plate's centre: -450 + 90 = -360. The gift grid then starts at -230
        // and its seventh cell lies 6 * 92 = 552 further on, at 322, inside the plate's right edge
        // at 447.
        const float left = (-Width / 2f) + 90f;
        slot.lb_rank = UiKit.Label(b, "lb_rank", left, 26f, 150f, 30f, 24f, depth + 1, UiKit.Ink);
        slot.lb_type = UiKit.Outlined(UiKit.Label(b, "lb_type", left, -2f, 150f, 26f, 20f, depth + 1, Color.White));
        slot.lb_amount = UiKit.Label(b, "lb_amount", left, -30f, 150f, 26f, 20f, depth + 1, UiKit.Ink);
        var grid = UiKit.Grid(b, "tr_special_gift", left + 130f, 0f, GiftPitch, Height, Gifts);
        slot.grid_special_gift = grid;
        slot.tr_special_gift = grid.Transform;
        for (int i = 0; i < Gifts; i++)
        {
            BenefitVipSlot.Build(grid.Transform, "Gift" + (i + 1), i * GiftPitch, 0f, depth + 1);
        }

        return slot;
    }
}
