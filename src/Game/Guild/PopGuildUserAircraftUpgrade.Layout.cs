/*
 * Lays out the aircraft upgrade comparison as captions with a slot line under each, from top to
 * bottom, and ends with the yes and no buttons. The two time lines are placed by hand and built
 * without icons, while the material lines have icons and get their places from a one-column grid.
 */
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuildUserAircraftUpgrade
{
    /// <summary>The hidden comparison: title, the two time lines, the three material lines, yes and no.</summary>
    internal static PopGuildUserAircraftUpgrade Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopGuildUserAircraftUpgrade));
        UiKit.Popup(top, UITemplates.PopupDepth + 20);
        var pop = top.AddComponent<PopGuildUserAircraftUpgrade>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 640f, 520f);
        pop.lb_title = title;
        pop.lb_maxEarnTime = UiKit.Label(frame, "lb_maxEarnTime", 0f, 180f, 560f, 28f, 20f, 3);
        pop.slotMaxEarnTime = UserAircraftUpgradeSlot.Build(frame, "slotMaxEarnTime", 146f, icons: false);
        pop.lb_earnTerm = UiKit.Label(frame, "lb_earnTerm", 0f, 106f, 560f, 28f, 20f, 3);
        pop.slotEarnTerm = UserAircraftUpgradeSlot.Build(frame, "slotEarnTerm", 72f, icons: false);
        pop.lb_earnMatValue = UiKit.Label(frame, "lb_earnMatValue", 0f, 32f, 560f, 28f, 20f, 3);
        var grid = UiKit.Grid(frame, "gridMatSlots", 0f, -6f, 560f, 46f, 1);
        pop.gridMatSlots = grid;
        // The count comes from the slotsMat array, so its length decides how many lines are built.
        for (int i = 0; i < pop.slotsMat.Length; i++)
        {
            pop.slotsMat[i] = UserAircraftUpgradeSlot.Build(grid.Transform, "slotMat_" + i, 0f, icons: true);
        }

        // Every material slot is built at offset 0, so this has to run after the loop; before it
        // the slots lie on top of each other.
        grid.Reposition();
        pop.lb_yes = UiKit.TextButton(frame, "Yes", "btn_yes", -120f, -210f, 200f, pop, nameof(OnClickYes));
        pop.lb_no = UiKit.TextButton(frame, "No", "btn_no", 120f, -210f, 200f, pop, nameof(OnClickNo));
        return pop;
    }
}
