/*
 * Builds the guild history popup with a fixed pool of hidden lines that InitHistory fills, one
 * page at a time. The popup shows the lines, but the pager under them is stored on the guild
 * screen and calls its handlers.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Guild;

public sealed partial class PopGuildHistory
{
    /// <summary>Lines of the scroll grid: a page of 30 entries with a header for each at most.</summary>
    public const int Lines = 2 * PopGuild.MemberPerPage;

    /// <summary>
    /// About eleven and a half lines fit the view: 440 / 38. The rest is reached by scrolling.
    /// </summary>
    public const float LineWidth = 820f, LineHeight = 38f, ViewHeight = 440f;

    /// <summary>The hidden history popup: title, close, the lines in a scrolling grid and the guild screen's pager under them.</summary>
    internal static PopGuildHistory Build(Transform parent, PopGuild screen, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopGuildHistory)), depth);
        var pop = top.AddComponent<PopGuildHistory>();
        pop.cParent = screen;
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 900f, 620f);
        pop.lb_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 410f, 280f, 56f, pop, nameof(OnClickClose));
        var view = UiKit.Object(frame, "view", 0f, 10f);
        var panel = view.AddComponent<Panel>();
        panel.Depth = depth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, LineWidth + 20f, ViewHeight);
        view.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
        // Puts the first line's centre at (440 - 38) / 2 = 201, so its top edge is at 220, the top
        // of the view.
        var grid = UiKit.Grid(view.Transform, "objScrollGrid", 0f, (ViewHeight - LineHeight) / 2f, LineWidth, LineHeight, 1);
        pop.objScrollGrid = grid.SceneObject;
        for (int i = 0; i < Lines; i++)
        {
            var line = UiKit.Object(grid.Transform, "line" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Gives the line an area that takes the pointer, so that a drag begun on a line can
            // scroll the view.
            var hit = line.AddComponent<Widget>();
            hit.SetDimensions(LineWidth, LineHeight - 2f);
            hit.RaycastTarget = true;
            line.AddComponent<DragScrollView>();
            // InitHistory finds the slot through the grid's children, so it must sit on the line
            // object itself.
            var slot = line.AddComponent<GuildHistorySlot>();
            slot.cParent = pop;
            slot.labelHistory = UiKit.Label(line.Transform, "labelHistory", 0f, 0f, LineWidth - 20f, LineHeight - 4f, 20f, 3, UiKit.Ink);
            line.SetActive(false);
        }

        screen.m_objGuildHistoryPage = PageController.Build(frame, 0f, -262f, screen.SceneObject, nameof(PopGuild.OnClickGuildHistoryListNext), nameof(PopGuild.OnClickGuildHistoryListPre), PopGuild.MemberPerPage);
        return pop;
    }
}
