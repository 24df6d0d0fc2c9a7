/*
 * Assembles the popup in code on one sheet and returns the component with its label fields filled;
 * the component is added first because the button binds its click to it by method name.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopReboot
{
    /// <summary>The hidden server-error popup: its title, sub-title, text and one button.</summary>
    internal static PopReboot Build(Transform parent)
    {
        var rebootObj = UiKit.Sheet(parent, nameof(PopReboot), 760f, 480f, 60);
        var reboot = rebootObj.SceneObject.AddComponent<PopReboot>();
        reboot.lb_language_title = UiKit.Line(rebootObj, "lb_language_title", 0f, 210f, 26f, 61);
        reboot.o_labelTitle = UiKit.Line(rebootObj, "o_labelTitle", 0f, 160f, 30f, 61);
        reboot.o_labelSubTitle = UiKit.Line(rebootObj, "o_labelSubTitle", 0f, 110f, 24f, 61);
        reboot.o_labelContent = UiKit.Line(rebootObj, "o_labelContent", 0f, 20f, 24f, 61);
        var ok = UiKit.Button(rebootObj, "btn_ok", "btn_btn_ok", 0f, -180f, 240f, 64f, 62, reboot, nameof(OnClickClose));
        // The caption hangs on the button, so its 0, 0 is relative to the button, and its depth 63
        // is one above the button's 62.
        reboot.lb_language_ok = UiKit.Line(ok.Transform, "lb_ok", 0f, 0f, 26f, 63);
        return reboot;
    }
}
