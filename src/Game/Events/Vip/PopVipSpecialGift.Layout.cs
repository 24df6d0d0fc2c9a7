/*
 * Builds the gift list popup and the cells its scroll view reuses. Build makes only the frame, the
 * close button and an empty list; OnEnable hands MakeCell to the grid on the first activation, and
 * each cell then asks OnUpdatReuseSlotSpecailGift for its row.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events.Vip;

public sealed partial class PopVipSpecialGift
{
    public const int Rows = 5;
    private const float W = 960f;

    /// <summary>The hidden gift list: its title, the rows of every threshold and close.</summary>
    internal static PopVipSpecialGift Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopVipSpecialGift)), depth);
        var pop = top.AddComponent<PopVipSpecialGift>();
        // Five rows of 104 make a viewport 520 high; the frame adds 110 for the title and close
        // button, 630 in all.
        float listH = Rows * PopVipSpecialGiftSlot.Height;
        float h = listH + 110f;
        var (frame, title) = UiKit.Frame(top.Transform, W, h);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", (W / 2f) - 40f, (h / 2f) - 30f, 56f, pop, nameof(OnClickClose));
        var grid = UiKit.ReuseList(frame, "sview_special_gift_slots", 0f, -30f, PopVipSpecialGiftSlot.Width, listH,
            PopVipSpecialGiftSlot.Width, PopVipSpecialGiftSlot.Height, 1, ScrollMovement.Vertical, depth + 1);
        pop.grid_special_gift_slots = grid;
        pop.sview_special_gift_slots = grid.m_ReuseScrollView;
        return pop;
    }

    private SceneObject MakeCell()
    {
        var cell = PopVipSpecialGiftSlot.Build(1);
        cell.SetActionOnUpdate(OnUpdatReuseSlotSpecailGift);
        return cell.SceneObject;
    }
}
