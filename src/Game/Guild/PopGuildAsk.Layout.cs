using Engine.Scene;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuildAsk
{
    /// <summary>The hidden question: a framed window with title, description and the yes and no buttons.</summary>
    internal static PopGuildAsk Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopGuildAsk));
        UiKit.Popup(top, UITemplates.PopupDepth + 20);
        var ask = top.AddComponent<PopGuildAsk>();
        ask.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 600f, 340f);
        ask.label_title = title;
        ask.label_desc = UiKit.Label(frame, "label_desc", 0f, 30f, 540f, 80f, 22f, 3);
        // No on the left: it lies over the aircraft buffs' start and stop, so taps meant for those
        // that arrive after the question opened cancel it instead of saying yes.
        ask.label_yes = UiKit.TextButton(frame, "Yes", "btn_yes", 120f, -110f, 200f, ask, nameof(OnClickYes));
        ask.label_no = UiKit.TextButton(frame, "No", "btn_no", -120f, -110f, 200f, ask, nameof(OnClickNo));
        return ask;
    }
}
