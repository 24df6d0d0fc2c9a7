/*
 * Builds the event popup and stores its parts in the fields PopEvent works on. Build lays out the
 * frame, the event list and the three contents, then creates the child popups beside this one
 * under the same parent. The list's rows come later, from MakeCell, when PopEvent.OpenUI first
 * fills the grid.
 */
using Engine.Scene;
using Engine.UI;
using Game.Lobby;
using Game.UI;

namespace Game.Events;

public sealed partial class PopEvent
{
    public const float Width = 1100f, Height = 620f;

    private const int Depth = UITemplates.PopupDepth + 20;

    /// <summary>The lists' own panels, over the popup's.</summary>
    internal const int ListDepth = Depth + 1;

    /// <summary>The hidden event popup: the list at the left, the three contents at the right, the title, the countdown, close; and its child popups.</summary>
    internal static PopEvent Build(Transform parent, MainScene? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopEvent)), Depth);
        var pop = top.AddComponent<PopEvent>();
        pop.main = main;
        pop.snd_slot = Visuals.GameSounds.Clip("btn_slot");
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, Width, Height);
        pop.lb_title = title;
        // Measured from the frame's centre: 1100 / 2 - 35 = 515 across and 620 / 2 - 30 = 280 up.
        UiKit.IconButton(frame, "btn_close", "btn_close", (Width / 2f) - 35f, (Height / 2f) - 30f, 56f, pop, nameof(OnClickClose));
        pop.lb_EventTime = UiKit.Label(frame, "lb_EventTime", 300f, 240f, 360f, 28f, 18f, 3, UiKit.Ink);
        pop.grid_list = UiKit.ReuseList(frame, "scrollview_list", -400f, -30f, SlotEventList.Width, VisibleRows * SlotEventList.Height, SlotEventList.Width, SlotEventList.Height, 1, ScrollMovement.Vertical, Depth + 1);
        var contents = UiKit.Object(frame, "contents", 135f, -30f).Transform;
        pop.cEventMake = EventContents_Make.Build(contents, pop, 4);
        pop.cEventSpinner = EventContents_Spinner.Build(contents, pop, 4);
        pop.cEventRSP = EventContents_RSP.Build(contents, pop, 4);
        // The child popups hang under parent, not under top, and their Depth + 10 puts them over
        // the list's Depth + 1.
        pop.cPopEventBuy = PopEventBuy.Build(parent, Depth + 10);
        pop.cEventRSP.popresult = PopEventRsp_Result.Build(parent, Depth + 10);
        pop.cEventRSP.Rewardlist = PopEventRsp_Rewardlist.Build(parent, Depth + 10);
        // Borrowed from the lobby, not built here; it stays null when main or its pop is null.
        pop.cEventRSP.popask = main?.pop?.cPopBuyAsk;
        return pop;
    }

    private SceneObject MakeCell()
    {
        // The callbacks lead back to PopEvent because the rows' data and the selection are kept
        // there, not in the cell.
        var cell = SlotEventList.Build(1);
        cell.action_onUpdate = OnUpdateEventListSlot;
        cell.action_onClick = OnClickSlot_EventList;
        cell.func_isSelected = IsSelected_EventListSlot;
        return cell.SceneObject;
    }
}
