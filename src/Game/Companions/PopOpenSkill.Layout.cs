/*
 * Builds the confirm popup for opening a skill and stores its widgets in the fields that OnEnable
 * fills with captions and OpenInstant with the skill's icon, name and price.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Companions;

public sealed partial class PopOpenSkill
{
    /// <summary>The hidden confirm dialog over the skill screen: the skill's icon and name, its price, yes and no.</summary>
    internal static PopOpenSkill Build(Transform parent, int depth)
    {
        var top = UiKit.Object(parent, nameof(PopOpenSkill));
        UiKit.Popup(top, depth);
        var pop = top.AddComponent<PopOpenSkill>();
        pop.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 400f);
        pop.lb_title = title;
        // This sprite and the cost sprite below are only starting pictures, which OpenInstant
        // replaces with those of the offered skill.
        pop.spr_icon = UiKit.Sprite(frame, "spr_icon", "icon_HS_101", -170f, 60f, 110f, 110f, 3, SpriteDrawMode.Simple);
        pop.lb_name = UiKit.Label(frame, "lb_name", 60f, 90f, 330f, 40f, 26f, 3);
        var cost = UiKit.Object(frame, "cost", 60f, 35f).Transform;
        pop.spr_cost = UiKit.Sprite(cost, "spr_cost", "icon_goods_oracle", -60f, 0f, 44f, 44f, 3, SpriteDrawMode.Simple);
        pop.lb_cost = UiKit.Label(cost, "lb_cost", 40f, 0f, 140f, 36f, 24f, 3);
        pop.lb_desc = UiKit.Label(frame, "lb_desc", 0f, -50f, 500f, 60f, 22f, 3);
        // The buttons are wired by method name. Yes leaves the popup open, while no goes through
        // PopStack.
        pop.lb_yes = UiKit.TextButton(frame, "btn_yes", "btn_yes", -120f, -140f, 200f, pop, nameof(OnClickYes));
        pop.lb_close = UiKit.TextButton(frame, "btn_no", "btn_no", 120f, -140f, 200f, pop, nameof(OnClickNo));
        return pop;
    }
}
