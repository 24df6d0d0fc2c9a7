using Engine.Scene;
using Engine.UI;

namespace Game.UI;

public sealed partial class GenericToolTip
{
    public const string TemplatePath = UITemplates.Folder + "GenericToolTip";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = UITemplates.PopupDepth + 80;
        var tip = top.AddComponent<GenericToolTip>();
        var bg = UiKit.Sprite(top.Transform, "Bg", "tooltip_bg", 0, 0, 320, 130, 0);
        bg.Pivot = WidgetPivot.Left;
        tip.spr_bg = bg;
        tip.lb_Title = UiKit.Label(top.Transform, "Title", 160, 35, 290, 34, 22, 1);
        tip.lb_Info = UiKit.Label(top.Transform, "Info", 160, -15, 290, 60, 18, 1);
        tip.lb_Info.Overflow = LabelOverflow.ShrinkContent;
        top.SetActive(false);
    }
}
