/*
 * Builds the season ladder's object tree and returns its component, which is added first so the
 * close button can be bound to it. InitLink finds the labels, the list and the row template by the
 * names used here, so both sides must agree.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// A full-screen window: the title and the season line over the list of grade rows, two rows in view.
public sealed partial class PVPPopSeasonInfo
{
    public const int Depth = UITemplates.PopupDepth;
    public const float W = 1100f, H = 660f, VisibleRows = 2f;

    internal static PVPPopSeasonInfo Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "PVPPopSeasonInfo"), Depth);
        var pop = top.AddComponent<PVPPopSeasonInfo>();
        var t = top.Transform;
        UiKit.PlainFrame(t, W, H);
        var title = UiKit.Object(t, "Title", 0f, (H / 2f) - 36f).Transform;
        UiKit.Label(title, "lb_name", 0f, 0f, 600f, 44f, 30f, 3, UiKit.Ink);
        var period = UiKit.Object(t, "SeasonLimitInfo", 0f, (H / 2f) - 80f).Transform;
        UiKit.Label(period, "lb_info", 0f, 0f, 800f, 32f, 22f, 3, UiKit.Ink);
        UiKit.IconButton(t, "BtnClose", "btn_close", (W / 2f) - 40f, (H / 2f) - 36f, 56f, pop, nameof(OnClick_Close));
        // The view is two row heights tall; further grades are reached by scrolling. The single
        // template row built below is what the list's rows are copied from.
        var grid = UiKit.ReuseList(t, "SeasonInfo", 0f, -45f, PVPSlot_SeasonInfo.Width, VisibleRows * PVPSlot_SeasonInfo.Height, (int)PVPSlot_SeasonInfo.Width, (int)PVPSlot_SeasonInfo.Height, 1, ScrollMovement.Vertical, Depth + 1);
        PVPSlot_SeasonInfo.Build(grid.Transform, "Slot_SeasonInfo");
        return pop;
    }
}
