/*
 * Builds the yes/no question's template: a title, two description lines and two buttons, with the
 * texts left for OpenUI to set by key. It sets neither parent nor the answer method names; until
 * they are set, a click only closes the dialog.
 */
using Engine.Scene;

namespace Game.UI;

public sealed partial class PopSubFunc
{
    public const string TemplatePath = UITemplates.Folder + "PopSubFunc";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.Popup(top, UITemplates.PopupDepth + 20);
        var anim = top.AddComponent<PopAnimCtrl>();
        var pop = top.AddComponent<PopSubFunc>();
        pop.anim = anim;
        var (frame, title) = UiKit.Frame(top.Transform, 600, 340);
        pop.lb_language_title = title;
        pop.lb_language_desc1 = UiKit.Label(frame, "Desc1", 0, 50, 540, 40, 24, 3);
        pop.lb_language_desc2 = UiKit.Label(frame, "Desc2", 0, 5, 540, 40, 20, 3);
        pop.lb_language_yes_button = UiKit.TextButton(frame, "Yes", "btn_yes", -120, -110, 200, pop, nameof(OnClickYes));
        pop.lb_language_no_button = UiKit.TextButton(frame, "No", "btn_no", 120, -110, 200, pop, nameof(OnClickNo));
    }
}
