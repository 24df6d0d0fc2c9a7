using Engine.Scene;
using Game.UI;

namespace Game.Guild;

public sealed partial class PopGuildAsk
{
    /// <summary>How far above the middle the question's window stands.</summary>
    public const float RaisedBy = 70f;

    /// <summary>The hidden question: a framed window with title, description and the yes and no buttons.</summary>
    internal static PopGuildAsk Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopGuildAsk));
        UiKit.Popup(top, UITemplates.PopupDepth + 20);
        var ask = top.AddComponent<PopGuildAsk>();
        ask.anim = top.AddComponent<PopAnimCtrl>();
        var (frame, title) = UiKit.Frame(top.Transform, 600f, 340f);
        // Yes on the left and No on the right, as in every question of the game. The window stands
        // higher than the middle so that neither answer lies over the buttons that ask (the buffs'
        // start and stop, collect, collect all, buy): taps meant for those land on no answer.
        frame.LocalPosition = new System.Numerics.Vector3(0f, RaisedBy, 0f);
        ask.label_title = title;
        ask.label_desc = UiKit.Label(frame, "label_desc", 0f, 30f, 540f, 80f, 22f, 3);
        ask.label_yes = UiKit.TextButton(frame, "Yes", "btn_yes", -120f, -110f, 200f, ask, nameof(OnClickYes));
        ask.label_no = UiKit.TextButton(frame, "No", "btn_no", 120f, -110f, 200f, ask, nameof(OnClickNo));
        return ask;
    }
}
