/*
 * Lays out the server notice with two alternative button rows at the same height: a centred OK, or
 * OK beside a link button. Build creates both rows once and stores their objects, and
 * PopNotice.OnEnable then shows just one of them, depending on the notice's link.
 */
using Engine.Scene;
using Game.UI;

namespace Game.Startup;

public sealed partial class PopNotice
{
    /// <summary>The hidden server notice, with a one-button and a two-button row; each button's sprite is "btn_" and its name.</summary>
    internal static PopNotice Build(Transform parent, TitleScene title)
    {
        var noticeObj = UiKit.Sheet(parent, "obj_notice", 760f, 480f, 50);
        var notice = noticeObj.SceneObject.AddComponent<PopNotice>();
        notice.titleScene = title;
        notice.lb_language_title = UiKit.Line(noticeObj, "lb_title", 0f, 200f, 30f, 51);
        notice.lb_desc = UiKit.Line(noticeObj, "lb_desc", 0f, 40f, 24f, 51);
        var one = UiKit.Object(noticeObj, "objOneButtonLayer").Transform;
        var ok = UiKit.Button(one, "btn_ok", "btn_btn_ok", 0f, -180f, 240f, 64f, 52, notice, nameof(OnClickClose));
        notice.lb_language_ok = UiKit.Line(ok.Transform, "lb_ok", 0f, 0f, 26f, 53);
        var two = UiKit.Object(noticeObj, "objTwoButtonLayer").Transform;
        // Shares its name and click method with the other row's OK; the differing parents keep
        // them apart, and each has its own caption field, so both need their text set.
        var ok2 = UiKit.Button(two, "btn_ok", "btn_btn_ok", -140f, -180f, 240f, 64f, 52, notice, nameof(OnClickClose));
        notice.lb_language_ok_2 = UiKit.Line(ok2.Transform, "lb_ok", 0f, 0f, 26f, 53);
        var link = UiKit.Button(two, "btn_link", "btn_btn_link", 140f, -180f, 240f, 64f, 52, notice, nameof(OnClickLink));
        notice.lb_language_url_2 = UiKit.Line(link.Transform, "lb_link", 0f, 0f, 26f, 53);
        notice.objOneButtonLayer = one.SceneObject;
        notice.objTwoButtonLayer = two.SceneObject;
        return notice;
    }
}
