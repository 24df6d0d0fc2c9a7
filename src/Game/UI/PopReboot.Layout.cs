using Engine.Scene;
using Game.UI;

namespace Game.UI;

public sealed partial class PopReboot
{
    /// <summary>
    /// The hidden server-error popup: one heading (the opener's title), the text below it, the
    /// sub-title (what the button does: restart, quit) just above the one button, on a panel of its
    /// own over every popup (and the tutorial), with a backdrop taking the touches behind it, so an
    /// error raised while a popup is open is seen and answered before anything under it.
    /// </summary>
    internal static PopReboot Build(Transform parent)
    {
        var top = UiKit.Object(parent, nameof(PopReboot));
        UiKit.Popup(top, UITemplates.RebootDepth);
        var rebootObj = top.Transform;
        UiKit.Sprite(rebootObj, "Back", "popup_panel", 0f, 0f, 760f, 480f, 1);
        var reboot = top.AddComponent<PopReboot>();
        reboot.o_labelTitle = UiKit.Line(rebootObj, "o_labelTitle", 0f, 175f, 30f, 2);
        var content = UiKit.Line(rebootObj, "o_labelContent", 0f, 30f, 24f, 2, 660f);
        content.SetDimensions(660f, 190f);
        content.Overflow = Engine.UI.LabelOverflow.ShrinkContent;
        reboot.o_labelContent = content;
        reboot.o_labelSubTitle = UiKit.Line(rebootObj, "o_labelSubTitle", 0f, -100f, 22f, 2);
        var ok = UiKit.Button(rebootObj, "btn_ok", "btn_btn_ok", 0f, -180f, 240f, 64f, 3, reboot, nameof(OnClickClose));
        reboot.lb_language_ok = UiKit.Line(ok.Transform, "lb_ok", 0f, 0f, 26f, 4);
        return reboot;
    }
}
