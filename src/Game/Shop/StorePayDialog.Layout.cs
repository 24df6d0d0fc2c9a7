/*
 * Creates the dialog's widgets once, so that Ask and Tell only have to swap two sibling forms
 * inside one frame. The labels and forms go into the fields those two methods write to, so Build
 * has to come first. Each button is bound by method name to a click handler of this class.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Shop;

public sealed partial class StorePayDialog
{
    /// <summary>Above the popups and the wait overlay.</summary>
    public const int Depth = UITemplates.PopupDepth + 400;

    /// <summary>The hidden dialog, with its question and its message forms.</summary>
    internal static StorePayDialog Build(Transform parent)
    {
        var (pop, frame, title) = UiKit.Dialog<StorePayDialog>(parent, Depth, 560f, 340f);
        pop.lb_title = title;

        var ask = UiKit.Object(frame, "obj_ask");
        pop.obj_ask = ask;
        pop.lb_name = UiKit.Label(ask.Transform, "lb_name", 0f, 60f, 500f, 40f, 28f, 3);
        pop.lb_price = UiKit.Label(ask.Transform, "lb_price", 0f, 0f, 500f, 40f, 30f, 3);
        UIText.Set(UiKit.TextButton(ask.Transform, "btn_pay", "btn_yes", -120f, -100f, 200f, pop, nameof(OnClickPay)), PayText);
        UIText.Set(UiKit.TextButton(ask.Transform, "btn_cancel", "btn_no", 120f, -100f, 200f, pop, nameof(OnClickCancel)), CancelText);

        var tell = UiKit.Object(frame, "obj_tell");
        pop.obj_tell = tell;
        // Both forms use the same space in the frame, so the message form stays hidden until Tell
        // shows it.
        tell.SetActive(false);
        pop.lb_message = UiKit.Label(tell.Transform, "lb_message", 0f, 30f, 500f, 120f, 24f, 3);
        UIText.Set(UiKit.TextButton(tell.Transform, "btn_ok", "btn_yes", 0f, -100f, 200f, pop, nameof(OnClickOk)), OkText);
        return pop;
    }
}
