using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Pvp.Scene;

/// <summary>The pieces the PVP popups' layouts share: a hidden dialog on its own panel, and captioned buttons whose caption is "lb_name".</summary>
internal static class PvpPopupLayout
{
    /// <summary>Dialogs stand over the registry's full-screen popups.</summary>
    public const int DialogDepth = UITemplates.PopupDepth + 20;

    /// <summary>A hidden popup named <paramref name="name"/> over a dim, with a plain frame of the size; its panel is on its own object.</summary>
    public static (SceneObject Top, Transform Frame) Dialog(Transform parent, string name, float w, float h, int depth = DialogDepth)
    {
        var top = UiKit.Popup(UiKit.Object(parent, name), depth);
        return (top, UiKit.PlainFrame(top.Transform, w, h));
    }

    /// <summary>A button with its caption in a child "lb_name".</summary>
    public static Label CaptionButton(Transform parent, string name, string sprite, float x, float y, float w, Component target, string method)
    {
        var button = UiKit.Button(parent, name, sprite, x, y, w, 56f, 4, target, method);
        return UiKit.Label(button.Transform, "lb_name", 0f, 0f, w - 16f, 40f, 24f, 5);
    }

    /// <summary>"BtnYes" and "BtnNo" side by side at the foot of a frame.</summary>
    public static void YesNo(Transform frame, float y, Component target, string yes, string no)
    {
        CaptionButton(frame, "BtnYes", "btn_yes", -110f, y, 190f, target, yes);
        CaptionButton(frame, "BtnNo", "btn_no", 110f, y, 190f, target, no);
    }
}
