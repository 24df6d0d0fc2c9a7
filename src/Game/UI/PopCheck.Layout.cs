/*
 * Builds the OK/No check's template: a plain frame with an icon, a text and two buttons, wired
 * into the component's fields. No PopAnimCtrl is added, so closing hides it at once.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Game.UI;

public sealed partial class PopCheck
{
    public const string TemplatePath = UITemplates.Folder + "PopCheck";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.Popup(top, UITemplates.PopupDepth + 30);
        // Added before the buttons, which take it as the target of their handlers.
        var pop = top.AddComponent<PopCheck>();
        var frame = UiKit.PlainFrame(top.Transform, 560, 320);
        pop.spr_icon = UiKit.Sprite(frame, "Icon", "icon_notice", 0, 55, 80, 80, 3, SpriteDrawMode.Simple);
        pop.lb_desc = UiKit.Label(frame, "Desc", 0, -25, 500, 64, 22, 3);
        pop.lb_btn_Ok = UiKit.TextButton(frame, "Ok", "btn_yes", -120, -105, 200, pop, nameof(OnClickYes));
        pop.lb_btn_No = UiKit.TextButton(frame, "No", "btn_no", 120, -105, 200, pop, nameof(OnClickNo));
    }
}
