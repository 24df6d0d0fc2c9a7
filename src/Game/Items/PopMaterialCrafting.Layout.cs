/*
 * Assembles the crafting popup's widget tree in code and hands back the component with its widget
 * fields filled. Build makes the popup object first, then hangs the widgets from one 620 by 480
 * frame, so positions are offsets inside that frame. Yes and no are bound here by method name,
 * while minus and plus only get listeners whose Press handlers OpenUI attaches later. The three
 * cost lists filled here are what Draw walks to show the price.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Items;

public sealed partial class PopMaterialCrafting
{
    /// <summary>Cost places of a material.</summary>
    public const int CostPlaces = 2;

    /// <summary>The hidden crafting popup: the material's icon, name and line, minus, the count and plus, the amount, the costs, yes and no.</summary>
    internal static PopMaterialCrafting Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopMaterialCrafting));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopMaterialCrafting>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var frame = UiKit.PlainFrame(top.Transform, 620f, 480f);
        pop.spr_icon = UiKit.Sprite(frame, "spr_icon", "icon_goods_gold", -200f, 150f, 100f, 100f, 3, SpriteDrawMode.Simple);
        pop.lb_name = UiKit.Label(frame, "lb_name", 60f, 175f, 380f, 38f, 26f, 3, UiKit.Ink);
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 60f, 125f, 380f, 56f, 20f, 3, UiKit.Ink);
        // The listener is kept rather than a click binding because this button must report both
        // press and release, which OnPress needs to tell a tap from a hold.
        pop.btn_minus = EventListener.Get(UiKit.Sprite(frame, "btn_minus", "btn_arrow_left", -150f, 40f, 64f, 64f, 3, SpriteDrawMode.Simple).SceneObject);
        pop.lb_count = UiKit.Label(frame, "lb_count", 0f, 40f, 160f, 44f, 30f, 3, UiKit.Ink);
        pop.btn_plus = EventListener.Get(UiKit.Sprite(frame, "btn_plus", "btn_arrow_right", 150f, 40f, 64f, 64f, 3, SpriteDrawMode.Simple).SceneObject);
        pop.lb_amount = UiKit.Label(frame, "lb_amount", 0f, -15f, 300f, 34f, 24f, 3, UiKit.Ink);
        pop.grid_cost = UiKit.Grid(frame, "grid_cost", -120f, -75f, 240f, 50f, CostPlaces);
        // One pass adds to all three lists, so index i names the same place in obj_cost, spr_cost
        // and lb_cost. Draw loops over obj_cost.Count and indexes the other two with it, so they
        // must stay equal in length.
        for (int i = 0; i < CostPlaces; i++)
        {
            var place = UiKit.Object(pop.grid_cost.Transform, "cost" + i);
            pop.obj_cost.Add(place);
            pop.spr_cost.Add(UiKit.Sprite(place.Transform, "spr_cost", "icon_goods_gold", -80f, 0f, 40f, 40f, 3, SpriteDrawMode.Simple));
            pop.lb_cost.Add(UiKit.Label(place.Transform, "lb_cost", 30f, 0f, 170f, 34f, 20f, 3, UiKit.Ink));
        }

        pop.lb_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -130f, -175f, 200f, pop, nameof(OnClick_Yes));
        pop.lb_no = UiKit.TextButton(frame, "btn_no", "btn_no", 130f, -175f, 200f, pop, nameof(OnClick_No));
        return pop;
    }
}
