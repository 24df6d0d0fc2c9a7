using Engine.Scene;
using Engine.UI;

namespace Game.UI;

public sealed partial class GenericToolTip
{
    public const string TemplatePath = UITemplates.Folder + "GenericToolTip";

    /// <summary>How far below its anchor the panel's top edge stands.</summary>
    public const float HangBelow = 24f;

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = UITemplates.PopupDepth + 80;
        var tip = top.AddComponent<GenericToolTip>();
        // It hangs just below the held widget's middle, so the finger on the widget leaves it in sight.
        var bg = UiKit.Sprite(top.Transform, "Bg", "tooltip_bg", 0, -HangBelow, 320, 130, 0);
        bg.Pivot = WidgetPivot.TopLeft;
        tip.spr_bg = bg;
        tip.lb_Title = UiKit.Label(top.Transform, "Title", 160, -HangBelow - 30, 290, 34, 22, 1);
        tip.lb_Info = UiKit.Label(top.Transform, "Info", 160, -HangBelow - 82, 290, 60, 18, 1);
        tip.lb_Info.Overflow = LabelOverflow.ShrinkContent;
        top.SetActive(false);
    }
}
