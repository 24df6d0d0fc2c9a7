using Engine.Scene;
using Game.UI;

namespace Game.Bridges;

public sealed partial class ShareObject
{
    /// <summary>The panel draws over the popups that show it.</summary>
    public const int Depth = UITemplates.PopupDepth + 60;

    /// <summary>The hidden panel between a centred popup and the lobby's right column: its caption over the buttons that save the picture and share it.</summary>
    internal static ShareObject Build(Transform parent, BHCapture capture)
    {
        var top = UiKit.Object(parent, nameof(ShareObject), 452f, -60f);
        top.AddComponent<Engine.UI.Panel>().Depth = Depth;
        var share = top.AddComponent<ShareObject>();
        share.captureMgr = capture;
        var panel = UiKit.Sprite(top.Transform, "bg", "box_dark", 0f, 0f, 140f, 200f, 0);
        panel.RaycastTarget = true; // a tap beside the buttons does not reach the popup below
        share.lb_SnsShareObject = UiKit.Outlined(UiKit.Label(top.Transform, "lb_SnsShareObject", 0f, 70f, 124f, 36f, 24f, 2, Engine.Rendering.Color.White));
        Caption(UiKit.TextButton(top.Transform, "btn_cafe", "btn_yes", 0f, 10f, 124f, share, nameof(OnClickShareCafe)), "#ui_share_001");
        Caption(UiKit.TextButton(top.Transform, "btn_sns", "btn_yes", 0f, -60f, 124f, share, nameof(OnClickShareSNS)), "#ui_share_002");
        top.SetActive(false);
        return share;
    }

    // A caption that shrinks to its button in every language.
    private static void Caption(Engine.UI.Label label, string key)
    {
        label.Overflow = Engine.UI.LabelOverflow.ShrinkContent;
        UIText.SetKey(label, key);
    }
}
