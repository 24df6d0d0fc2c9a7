/*
 * Creates the widgets of the total-stats popup and ties them to the component's fields. The
 * passive cells are made here in a fixed number and hidden later by Init, which gathers them from
 * grid_contents; OpenUI then fills the rest. Positions are relative to the 920 by 600 frame, with
 * the passives at x -225 and the relics and active skill around x 225.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items.Vehicles;

public sealed partial class PopVehicleStat
{
    /// <summary>Passive cells prepared; owned vehicles past them get none.</summary>
    public const int PassiveCells = 5;

    /// <summary>
    /// The hidden total-stats popup: the owned vehicles' passives and their sums on the left; the
    /// two relics' levels and sums and the ridden vehicle's active skill on the right.
    /// </summary>
    internal static PopVehicleStat Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopVehicleStat));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopVehicleStat>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 920f, 600f);
        pop.lb_language_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 430f, 270f, 52f, pop, nameof(OnClickClose));
        pop.lb_language_passive = UiKit.Label(frame, "lb_language_passive", -225f, 215f, 420f, 30f, 22f, 3, UiKit.Ink);
        // Holds only the passive cells, since Init walks its children and hides each of them.
        pop.grid_contents = UiKit.Object(frame, "grid_contents", -225f, 165f).Transform;
        for (int i = 0; i < PassiveCells; i++)
        {
            // Cells step down by 60: the first is at 0 and the fifth at -240, which is -75 in the
            // frame, above the sum label at -210. A larger PassiveCells would run into that label.
            VehicleSkillSlot.Build(pop.grid_contents, "passive" + i, 0f, -i * 60f, 420f);
        }

        pop.lb_passiveStat = UiKit.Label(frame, "lb_passiveStat", -225f, -210f, 420f, 90f, 18f, 3, UiKit.Ink);
        pop.lb_language_relic = UiKit.Label(frame, "lb_language_relic", 225f, 215f, 420f, 30f, 22f, 3, UiKit.Ink);
        pop.spr_relicNormal = UiKit.Sprite(frame, "spr_relicNormal", "icon_rl_008", 110f, 165f, 48f, 48f, 3, SpriteDrawMode.Simple);
        pop.lb_relicNormalLvl = UiKit.Label(frame, "lb_relicNormalLvl", 180f, 165f, 80f, 30f, 20f, 3, UiKit.Ink);
        pop.spr_relicSpecial = UiKit.Sprite(frame, "spr_relicSpecial", "icon_rl_003", 270f, 165f, 48f, 48f, 3, SpriteDrawMode.Simple);
        pop.lb_relicSpecialLvl = UiKit.Label(frame, "lb_relicSpecialLvl", 340f, 165f, 80f, 30f, 20f, 3, UiKit.Ink);
        pop.lb_relicStat = UiKit.Label(frame, "lb_relicStat", 225f, 85f, 420f, 90f, 18f, 3, UiKit.Ink);
        pop.lb_language_active = UiKit.Label(frame, "lb_language_active", 225f, -10f, 420f, 30f, 22f, 3, UiKit.Ink);
        pop.slotActive = VehicleSkillSlot.Build(frame, "slotActive", 225f, -70f, 420f);
        // Shares the spot of slotActive; SetActiveSkillSlot shows one and hides the other.
        pop.lb_language_empty = UiKit.Label(frame, "obj_noActive", 225f, -70f, 420f, 30f, 18f, 3, UiKit.Ink);
        pop.obj_noActive = pop.lb_language_empty.SceneObject;
        return pop;
    }
}
