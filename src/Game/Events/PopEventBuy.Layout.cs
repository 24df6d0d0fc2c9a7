/*
 * Builds the confirmation that PopEventBuy fills for a recipe or for a spinner reset. The parts
 * for both uses are created together, and the open methods switch on those that apply. Yes and no
 * are bound by method name, while the arrows get their press handlers later, in OpenUI.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Events;

public sealed partial class PopEventBuy
{
    /// <summary>The hidden confirmation: title, description, the reward or the reset picture, the costs, the stepper, yes and no.</summary>
    internal static PopEventBuy Build(Transform parent, int depth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopEventBuy)), depth);
        var pop = top.AddComponent<PopEventBuy>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 440f);
        pop.lb_name = title;
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, 140f, 500f, 50f, 20f, 3, UiKit.Ink);
        pop.cIconSlot = RewardItemSlot.Build(frame, "cIconSlot", 0f, 55f, 4);
        // Takes the same spot as the reward icon, (0, 55); the open methods show one and hide the
        // other.
        pop.obj_refreshRoulette = UiKit.Sprite(frame, "obj_refreshRoulette", "icon_event", 0f, 55f, 90f, 90f, 4, SpriteDrawMode.Simple).SceneObject;
        pop.grid_cost = UiKit.Grid(frame, "grid_cost", -60f, -30f, 120f, 40f, 2);
        // Both costs start at the grid's origin; Reposition arranges them after the open methods
        // fill them in.
        pop.Cost_1 = SlotEventGoods.Build(pop.grid_cost.Transform, "Cost_1", 0f, 0f, 4);
        pop.Cost_2 = SlotEventGoods.Build(pop.grid_cost.Transform, "Cost_2", 0f, 0f, 4);
        var multi = UiKit.Object(frame, "obj_multiMake", 0f, -90f);
        pop.obj_multiMake = multi;
        // A listener, since the stepper needs the press and the release apart to repeat while
        // held.
        pop.btn_Minus = EventListener.Get(UiKit.Sprite(multi.Transform, "btn_Minus", "btn_arrow_left", -110f, 0f, 56f, 56f, 4, SpriteDrawMode.Simple).SceneObject);
        pop.lb_makeCount = UiKit.Label(multi.Transform, "lb_makeCount", 0f, 0f, 140f, 40f, 28f, 4, UiKit.Ink);
        pop.btn_Plus = EventListener.Get(UiKit.Sprite(multi.Transform, "btn_Plus", "btn_arrow_right", 110f, 0f, 56f, 56f, 4, SpriteDrawMode.Simple).SceneObject);
        pop.lb_language_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -120f, -170f, 200f, pop, nameof(OnClick_Yes));
        pop.lb_language_no = UiKit.TextButton(frame, "btn_no", "btn_no", 120f, -170f, 200f, pop, nameof(OnClick_No));
        return pop;
    }
}
