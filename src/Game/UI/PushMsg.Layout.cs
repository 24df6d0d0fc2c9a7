/*
 * Builds the push banner's template and instantiates it under a scene's interface. The root
 * carries the panel and sits at y 300; PushMsg and the horizontal-only drag belong to the Banner
 * child, so the banner's slides are relative to that root.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game.UI;

public sealed partial class PushMsg
{
    public const string TemplatePath = UITemplates.Folder + "PushMsg";

    /// <summary>The hidden banner, made from its template under a scene's interface.</summary>
    public static PushMsg? Make(Engine.Resources.ResourceStore store, Transform parent) =>
        store.Instantiate(TemplatePath, parent)?.GetComponentsInChildren<PushMsg>(includeInactive: true).FirstOrDefault();

    [UITemplate(TemplatePath)]
    private static void BuildTemplate(SceneObject top)
    {
        top.AddComponent<Panel>().Depth = UITemplates.TickerDepth + 10;
        top.Transform.LocalPosition = new Vector3(0, 300, 0);
        var banner = UiKit.Object(top.Transform, "Banner");
        var push = banner.AddComponent<PushMsg>();
        var bg = UiKit.Sprite(banner.Transform, "Bg", "push_bg", 0, 0, 720, 80, 0);
        bg.Color = UiKit.Paper;
        bg.RaycastTarget = true;
        var drag = banner.AddComponent<DragObject>();
        drag.Movement = new Vector2(1, 0);
        drag.DragEffect = DragEffect.None;
        push.dragObj = drag;
        push.lb_pushMsg = UiKit.Label(banner.Transform, "Msg", -20, 0, 620, 60, 22, 1);
        UiKit.IconButton(banner.Transform, "Close", "btn_close", 320, 0, 56, push, nameof(OnClickClose));
        // Only the child is hidden, so Make has to search inactive objects too, and ShowMsg can
        // bring the banner up by activating its own object.
        banner.SetActive(false);
    }
}
