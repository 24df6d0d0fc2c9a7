/*
 * Creates the sign-in dialog's widgets and stores the title, text and account labels in the
 * component's fields, which Ask fills for each question.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Bridges;

public sealed partial class SignInDialog
{
    /// <summary>Above the popups and the wait overlay.</summary>
    public const int Depth = UITemplates.PopupDepth + 400;

    /// <summary>The hidden dialog.</summary>
    internal static SignInDialog Build(Transform parent)
    {
        var (pop, frame, title) = UiKit.Dialog<SignInDialog>(parent, Depth, 560f, 340f);
        pop.lb_title = title;
        pop.lb_text = UiKit.Label(frame, "lb_text", 0f, 60f, 500f, 40f, 26f, 3);
        pop.lb_account = UiKit.Label(frame, "lb_account", 0f, 0f, 500f, 40f, 24f, 3);
        // Ask rewrites only the three labels, so the button captions are set once here, as literal
        // text and not by a text key.
        UIText.Set(UiKit.TextButton(frame, "btn_continue", "btn_yes", -120f, -100f, 200f, pop, nameof(OnClickContinue)), ContinueText);
        UIText.Set(UiKit.TextButton(frame, "btn_cancel", "btn_no", 120f, -100f, 200f, pop, nameof(OnClickCancel)), CancelText);
        return pop;
    }
}
