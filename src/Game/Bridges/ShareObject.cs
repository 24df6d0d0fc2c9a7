using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Bridges;

/// <summary>
/// The lobby's share panel, shown by the screens that let the player show off what they got: one
/// button keeps a screenshot of the screen as it stands, the other shares one.
/// </summary>
public sealed partial class ShareObject : Component
{
    public BHCapture? captureMgr;
    public Label? lb_SnsShareObject;

    protected override void OnEnable() => UIText.SetKey(lb_SnsShareObject, "TXT_SNS_SHARE");

    public void OnClickShareCafe()
    {
        if (!GX.gd.IsConnecting() && captureMgr is { } capture)
        {
            capture.ScreenshotAndUploadCafe();
        }
    }

    public void OnClickShareSNS()
    {
        if (!GX.gd.IsConnecting() && captureMgr is { } capture)
        {
            capture.ScreenshotAndShare();
        }
    }
}
