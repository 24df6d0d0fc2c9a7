/*
 * Builds the yes/no dialog with its title icon, description and cost row, and returns the
 * component with both answers bound. The icons start without a sprite because the caller chooses
 * them after opening. InitLink finds the widgets by these object names.
 */
using Engine.Rendering;
using Engine.Scene;
using Game.UI;

namespace Game.Pvp.Scene;

public sealed partial class PVPPopCheck
{
    internal static PVPPopCheck Build(Transform parent)
    {
        var (top, frame) = PvpPopupLayout.Dialog(parent, "PVPPopCheck", 560f, 340f);
        var pop = top.AddComponent<PVPPopCheck>();
        var title = UiKit.Object(frame, "Title", 0f, 120f).Transform;
        UiKit.Sprite(title, "spr_title_icon", string.Empty, -200f, 0f, 48f, 48f, 3, SpriteDrawMode.Simple);
        UiKit.Label(title, "lb_title", 0f, 0f, 340f, 40f, 28f, 3);
        UiKit.Label(frame, "lb_desc", 0f, 30f, 500f, 90f, 22f, 3);
        // The icon and value share one parent so that the row can be hidden or shown as a unit
        // through obj_cost.
        var cost = UiKit.Object(frame, "Cost", 0f, -45f).Transform;
        UiKit.Sprite(cost, "spr_cost_icon", string.Empty, -60f, 0f, 40f, 40f, 3, SpriteDrawMode.Simple);
        UiKit.Label(cost, "lb_cost_value", 30f, 0f, 140f, 36f, 24f, 3);
        PvpPopupLayout.YesNo(frame, -120f, pop, nameof(OnClick_Yes), nameof(OnClick_No));
        return pop;
    }
}
