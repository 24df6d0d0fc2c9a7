/*
 * Builds the ranking popup's object tree in code and returns the component that drives it. The
 * component is added to the root before the rest, because the arrow and close buttons are bound to
 * that instance by handler name. InitLink later looks the objects up by the names and nesting
 * given here, so a rename has to be made on both sides. The tabs get no handler here; InitLink
 * attaches theirs.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.UI.Reuse;

namespace Game.Pvp.Screens;

// A full-screen window: the two tabs over the list of five visible rows, the page bar at its foot
// and the close button in its corner.
public sealed partial class PVPPopRanking
{
    public const int Depth = UITemplates.PopupDepth;
    public const float W = 1000f, H = 660f, PagePitch = 56f;

    internal static PVPPopRanking Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "PVPPopRanking"), Depth);
        var pop = top.AddComponent<PVPPopRanking>();
        var t = top.Transform;
        UiKit.PlainFrame(t, W, H);
        var tabs = UiKit.Object(t, "Button", 0f, 280f).Transform;
        // Each tab carries its enumerator's name, since InitLink finds it under "Button/" plus the
        // enum value.
        Tab(tabs, nameof(E_UI_RankingViewType.TOTAL_RANKING), -150f);
        Tab(tabs, nameof(E_UI_RankingViewType.REAGUE_RANKING), 150f);

        float listH = DragRows * PVPSlot_Ranking_User.Height;
        var grid = UiKit.ReuseList(t, "Ranking", 0f, 20f, PVPSlot_Ranking_User.Width, listH, (int)PVPSlot_Ranking_User.Width, (int)PVPSlot_Ranking_User.Height, 1, ScrollMovement.Vertical, Depth + 1);
        PVPSlot_Ranking_User.Build(grid.Transform, "SlotRanking");

        var page = UiKit.Object(t, "Page", 0f, -262f).Transform;
        // The first number sits half of nine pitches left of centre, -9 * 56 / 2 = -252, which
        // centres the ten labels on the bar.
        var numbers = UiKit.Grid(page, "Grid", -(PageLabels - 1) * PagePitch / 2f, 0f, PagePitch, 40f, 0);
        for (int i = 0; i < PageLabels; i++)
        {
            UiKit.Label(numbers.Transform, "lb_page_" + i.ToString(CultureInfo.InvariantCulture), 0f, 0f, PagePitch - 6f, 36f, 24f, 3, UiKit.Ink);
        }

        // The arrows stand 40 units beyond the ten label cells: 10 * 56 / 2 + 40 = 320 to each
        // side.
        UiKit.Button(page, "BtnLeft", "btn_arrow_left", -(PageLabels * PagePitch / 2f) - 40f, 0f, 56f, 56f, 4, pop, nameof(OnClick_RankingPage_Left));
        UiKit.Button(page, "BtnRight", "btn_arrow_right", (PageLabels * PagePitch / 2f) + 40f, 0f, 56f, 56f, 4, pop, nameof(OnClick_RankingPage_Right));
        UiKit.IconButton(t, "BtnClose", "btn_close", (W / 2f) - 40f, (H / 2f) - 36f, 56f, pop, nameof(OnClick_Close));
        return pop;
    }

    // A tab: its background (coloured by the view shown) and its caption.
    private static void Tab(Transform parent, string name, float x)
    {
        var tab = UiKit.Object(parent, name, x, 0f);
        var hit = tab.AddComponent<Widget>();
        hit.SetDimensions(280f, 56f);
        hit.RaycastTarget = true;
        hit.Depth = 5; // over the frame, which takes the popup's other touches
        tab.AddComponent<Button>();
        var obj = tab.Transform;
        var bg = UiKit.Sprite(obj, "spr_bg", "tab_bg", 0f, 0f, 280f, 56f, 3);
        bg.RaycastTarget = false;
        bg.Gradient = true;
        UiKit.Outlined(UiKit.Label(obj, "lb_name", 0f, 0f, 260f, 40f, 24f, 4, Color.White));
    }
}
