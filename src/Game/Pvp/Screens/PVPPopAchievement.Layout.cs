/*
 * Builds the mission window's scene tree and returns the component that runs it, which is attached
 * before the children so the close button can name it as its target. The node names are a contract
 * with InitLink, which finds the title, table, templates and pool by path, so a rename here needs
 * the same change there.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Screens;

// A full-screen window: the title over a scrolled table of mission cells; the hidden templates and
// the pool of spare level rows sit beside it.
public sealed partial class PVPPopAchievement
{
    public const int Depth = UITemplates.PopupDepth;
    public const float W = 960f, H = 660f, ViewH = 520f;

    internal static PVPPopAchievement Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, "PVPPopAchievement"), Depth);
        var pop = top.AddComponent<PVPPopAchievement>();
        var t = top.Transform;
        UiKit.PlainFrame(t, W, H);
        var title = UiKit.Object(t, "Title", 0f, (H / 2f) - 36f).Transform;
        UiKit.Label(title, "lb_title", 0f, 0f, 600f, 44f, 30f, 3, UiKit.Ink);
        UiKit.IconButton(t, "BtnClose", "btn_close", (W / 2f) - 40f, (H / 2f) - 36f, 56f, pop, nameof(OnClick_Close));
        var view = UiKit.Object(t, "ScrollView", 0f, -35f);
        var panel = view.AddComponent<Panel>();
        panel.Depth = Depth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        // The clip is 20 units wider than a cell, which leaves a margin of 10 on each side.
        panel.ClipRegion = new System.Numerics.Vector4(0f, 0f, SlotAchievement.Width + 20f, ViewH);
        view.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
        // Starts at the view's top left, 520 / 2 = 260 above its centre, so the single column
        // grows down from the top edge.
        var table = UiKit.Object(view.Transform, "Table", -SlotAchievement.Width / 2f, ViewH / 2f).AddComponent<Table>();
        table.Columns = 1;
        table.Direction = TableDirection.Down;
        table.Padding = new System.Numerics.Vector2(0f, 4f);
        var slots = UiKit.Object(t, "Slot");
        slots.SetActive(false);
        // The drag component goes on the template so that cells cloned from it can scroll the
        // list.
        SlotAchievement.Build(slots.Transform, "SlotAchievement").SceneObject.AddComponent<DragScrollView>();
        SubSlotAchievement.Build(slots.Transform, "SubSlotAchievement");
        UiKit.Object(t, "Pool").SetActive(false);
        return pop;
    }
}
