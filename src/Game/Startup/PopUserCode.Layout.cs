/*
 * Builds the popup and wires two ways of entering a code: submitting the input calls Submit, which
 * stores the value and leaves the popup open, while OK goes through Close, which trims and submits
 * a non-empty text before it takes the popup down.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopUserCode
{
    /// <summary>The hidden user-code popup: the hero's name, the code input and OK.</summary>
    internal static PopUserCode Build(Transform parent)
    {
        var code = UiKit.Popup(UiKit.Object(parent, nameof(PopUserCode)), UITemplates.PopupDepth + 10);
        var codePop = code.AddComponent<PopUserCode>();
        var (codeFrame, codeTitle) = UiKit.Frame(code.Transform, 600, 320);
        codeTitle.Text = "User code";
        codePop.txt_name = UiKit.Label(codeFrame, "txt_name", 0, 60, 540, 34, 22, 3);
        codePop.inputField = UiKit.Input(codeFrame, "inputField", 0, 0, 40);
        codePop.inputField.Submitted.Set(codePop, nameof(Submit));
        UiKit.TextButton(codeFrame, "btn_ok", "btn_yes", 0, -100, 200, codePop, nameof(OnClickOk)).Text = "OK";
        return codePop;
    }
}
