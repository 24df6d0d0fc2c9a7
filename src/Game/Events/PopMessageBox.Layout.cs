/*
 * Builds the message popup with its rows made in advance, so showing messages later means filling
 * and switching on rows, not creating them. The rows hang under a grid inside a clipped panel that
 * scrolls vertically. InitMessageBox finds them by child index, so the grid should hold nothing
 * but message rows.
 */
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Startup;
using Game.UI;

namespace Game.Events;

public sealed partial class PopMessageBox
{
    /// <summary>Rows prepared: the account keeps at most this many messages.</summary>
    public const int Rows = Account.PersistData.ServerMessageSlots;

    /// <summary>
    /// The cast gives null when the lobby is not an IPopLobby, and Build accepts that.
    /// </summary>
    internal static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby) => Build(parent, lobby as IPopLobby);

    /// <summary>The hidden popup: the title, the thirty prepared rows in a scrolling view, close.</summary>
    internal static PopMessageBox Build(Transform parent, IPopLobby? main)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopMessageBox)), UITemplates.PopupDepth);
        var pop = top.AddComponent<PopMessageBox>();
        pop.main = main;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.FullFrame(top.Transform, 900f, 600f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 410f, 270f, 56f, pop, nameof(OnClickClose));
        var view = UiKit.Object(frame, "view", 0f, -20f);
        var panel = view.AddComponent<Panel>();
        // One above the popup's own depth, so the rows draw over the frame.
        panel.Depth = UITemplates.PopupDepth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        // The 480 high window shows twelve rows at the grid's step of 40; the rest are reached by
        // scrolling.
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, 840f, 480f);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Movement = ScrollMovement.Vertical;
        var grid = UiKit.Grid(view.Transform, "objScrollGrid", 0f, 220f, 820f, 40f, 1);
        pop.objScrollGrid = grid.SceneObject;
        for (int i = 0; i < Rows; i++)
        {
            var row = UiKit.Object(grid.Transform, "row" + i);
            // The row needs a hit area of its own for DragScrollView to receive a drag that starts
            // on it. At 38 high in a step of 40, neighbouring areas do not overlap.
            var hit = row.AddComponent<Widget>();
            hit.SetDimensions(820f, 38f);
            hit.RaycastTarget = true;
            row.AddComponent<DragScrollView>();
            var slot = row.AddComponent<ServerMessageSlot>();
            slot.labelMessage = UiKit.Label(row.Transform, "labelMessage", 0f, 0f, 800f, 34f, 20f, 3, UiKit.Ink);
            // Rows stay hidden until a message is assigned, so unused ones never show as blank
            // lines.
            row.SetActive(false);
        }

        return pop;
    }
}
