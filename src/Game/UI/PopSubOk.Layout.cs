/*
 * Builds the template of a one-button popup: an untitled 520 by 280 frame, an empty description
 * label and a button bound by name to OnClickOk, which closes the popup.
 */
using Engine.Scene;

namespace Game.UI;

public sealed partial class PopSubOk
{
    public const string TemplatePath = UITemplates.Folder + "PopSubOk";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        UiKit.Popup(top, UITemplates.PopupDepth + 20);
        var pop = top.AddComponent<PopSubOk>();
        var (frame, title) = UiKit.Frame(top.Transform, 520, 280);
        title.Text = string.Empty;
        UiKit.Label(frame, "Desc", 0, 20, 460, 80, 22, 3);
        UiKit.TextButton(frame, "Ok", "btn_yes", 0, -90, 200, pop, nameof(OnClickOk)).Text = UIText.Get(UIText.Yes);
    }
}
