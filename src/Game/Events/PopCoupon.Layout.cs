/*
 * Builds the coupon popup's widgets in code and stores them in the fields that PopCoupon's open
 * and confirm methods use; the two buttons are bound by method name to OnClickClose and OnClickOk.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Events;

public sealed partial class PopCoupon
{
    /// <summary>The hidden popup: the title, the line, the code's field, OK and close.</summary>
    internal static PopCoupon Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(PopCoupon)), UITemplates.PopupDepth + 30);
        var pop = top.AddComponent<PopCoupon>();
        var (frame, title) = UiKit.Frame(top.Transform, 560f, 320f);
        pop.lb_language_title = title;
        UiKit.IconButton(frame, "btn_close", "btn_close", 250f, 130f, 52f, pop, nameof(OnClickClose));
        pop.lb_language_desc = UiKit.Label(frame, "lb_language_desc", 0f, 60f, 480f, 34f, 22f, 3, UiKit.Ink);
        pop.inputField = UiKit.Input(frame, "inputField", 0f, -5f, 40);
        // The input's own label, so text that OpenUI and OnClickOk write to txt_name lands on the
        // field itself.
        pop.txt_name = pop.inputField.Label;
        pop.lb_language_ok = UiKit.TextButton(frame, "btn_ok", "btn_yes", 0f, -100f, 200f, pop, nameof(OnClickOk));
        return pop;
    }
}
