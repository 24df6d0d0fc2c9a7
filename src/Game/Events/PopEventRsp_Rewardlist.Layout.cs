/*
 * Builds the prize ladder popup and the cells of its scrolling list. Build only creates the list;
 * OpenUI later hands MakeCell to it, and each cell then calls back to OnUpdateSlot for its
 * content.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class PopEventRsp_Rewardlist
{
    /// <summary>The hidden ladder: title, the win and lose headings, the rows and close.</summary>
    internal static PopEventRsp_Rewardlist Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopEventRsp_Rewardlist)), depth);
        var pop = top.AddComponent<PopEventRsp_Rewardlist>();
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 560f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 250f, 250f, 56f, pop, nameof(OnClickClose));
        pop.lb_win = UiKit.Label(frame, "lb_win", 0f, 200f, 140f, 28f, 20f, 3, UiKit.Ink);
        pop.lb_lose = UiKit.Label(frame, "lb_lose", 160f, 200f, 140f, 28f, 20f, 3, UiKit.Ink);
        // The window is four rows high, and longer ladders scroll. It sits one depth above the
        // popup so that it draws over the frame.
        pop.grid = UiKit.ReuseList(frame, "scrollview", 0f, -50f, SlotEventRsp_Rewardlist.Width, 4 * SlotEventRsp_Rewardlist.Height, SlotEventRsp_Rewardlist.Width, SlotEventRsp_Rewardlist.Height, 1, ScrollMovement.Vertical, depth + 1);
        return pop;
    }

    private SceneObject MakeCell()
    {
        var cell = SlotEventRsp_Rewardlist.Build(1);
        cell.action_onUpdate = OnUpdateSlot;
        return cell.SceneObject;
    }
}
