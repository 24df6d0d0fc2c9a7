/*
 * Builds the toast's hidden object: a panel at ticker depth, a strip and a label, both stored in
 * the fields LineMsg fades. It stays inactive until SetData has placed and filled it.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

public sealed partial class LineMsg
{
    public const string TemplatePath = UITemplates.Folder + "LineMsg";

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = UITemplates.TickerDepth;
        var msg = top.AddComponent<LineMsg>();
        msg.spr_bg = UiKit.Sprite(top.Transform, "Bg", "line_msg_bg", 0, 0, 760, 46, 0);
        msg.spr_bg.Color = new Color(0.05f, 0.06f, 0.1f, 1f); // its alpha is the toast's own, faded as one
        msg.txt_msg = UiKit.Label(top.Transform, "Msg", 0, 0, 720, 36, 24, 1, Color.White);
        top.SetActive(false);
    }
}
