/*
 * Builds the confirmation's frame, with title, price row and two buttons, and stores the widgets
 * in the fields that OpenUI fills on each opening.
 */
using Engine.Rendering;
using Engine.Scene;

namespace Game.UI;

public sealed partial class PopAskConfirm
{
    public const string TemplatePath = UITemplates.Folder + "PopAskConfirm";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.Popup(top, UITemplates.PopupDepth + 50);
        var pop = top.AddComponent<PopAskConfirm>();
        var (frame, _) = UiKit.Frame(top.Transform, 560, 320);
        frame.Find("TitleBar")!.SceneObject.SetActive(false);
        // Height 61 leaves room for the price row at 5; OpenUI lowers the title to 31 when that
        // row is hidden.
        pop.lb_title = UiKit.Label(frame, "Title", 0, 61, 500, 40, 24, 3);
        var money = UiKit.Object(frame, "Money", 0, 5);
        pop.obj_money = money;
        pop.spr_money = UiKit.Sprite(money.Transform, "Icon", "icon_gem", -50, 0, 40, 40, 3, SpriteDrawMode.Simple);
        pop.lb_money = UiKit.Label(money.Transform, "Num", 30, 0, 140, 36, 24, 3);
        pop.lb_language_yes = UiKit.TextButton(frame, "Yes", "btn_yes", -120, -100, 200, pop, nameof(OnClickYes));
        // Buttons name their handler on pop; No goes straight to Close, so the callback does not
        // run.
        pop.lb_language_no = UiKit.TextButton(frame, "No", "btn_no", 120, -100, 200, pop, nameof(Close));
    }
}
