/*
 * Builds the community popup's object tree and wires each button to a click handler in the other
 * part of the class, passed by method name. Build also fills the fields that part works with: the
 * arrows OpenNotice shows or hides, the mark RefreshUI toggles and the label whose text OnEnable
 * sets.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Bridges;

public sealed partial class BHWebView
{
    public const string BrowserText = "The community page opens in your browser.";

    /// <summary>The hidden popup: where the page would stand, the history arrows, the mobile page, the tick and close.</summary>
    internal static BHWebView Build(Transform parent)
    {
        var top = UiKit.Popup(UiKit.Object(parent, nameof(BHWebView)), UITemplates.PopupDepth + 20);
        var pop = top.AddComponent<BHWebView>();
        var (frame, title) = UiKit.Frame(top.Transform, 900f, 520f);
        UIText.SetKey(title, "#ui_option_002");
        UiKit.Label(frame, "lb_browser", 0f, 90f, 800f, 40f, 24f, 3).Text = BrowserText;
        // OpenNotice switches both arrows together by the view's HasHistory, so their order in the
        // array carries no meaning.
        pop.obj_history = [
            UiKit.Button(frame, "btn_left", "btn_arrow_left", -380f, 90f, 48f, 48f, 3, pop, nameof(OnClickLeftButton)).SceneObject,
            UiKit.Button(frame, "btn_right", "btn_arrow_right", 380f, 90f, 48f, 48f, 3, pop, nameof(OnClickRightButton)).SceneObject];
        UIText.SetKey(UiKit.TextButton(frame, "btn_cafe", "btn_yes", 0f, 0f, 260f, pop, nameof(OnCLickCafe)), "#ui_option_014");
        var tick = UiKit.Button(frame, "btn_stop_show", "btn_btn_check1", -120f, -110f, 64f, 64f, 3, pop, nameof(OnClickStopShowing));
        // Only the mark drawn inside the button is kept, so RefreshUI can hide it while the button
        // stays there to be clicked.
        pop.obj_stop_show = UiKit.Sprite(tick.Transform, "obj_stop_show", "mark_check", 0f, 0f, 40f, 40f, 4).SceneObject;
        pop.lb_Today = UiKit.Label(frame, "lb_Today", 90f, -110f, 320f, 40f, 22f, 3);
        UIText.Set(UiKit.TextButton(frame, "btn_close", "btn_no", 0f, -200f, 200f, pop, nameof(OnClickCloseWebView)), "OK");
        return pop;
    }
}
