using Engine.Scene;
using Engine.UI;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Game.Bridges;

/// <summary>
/// The community page in a web view over the lobby, with back and forward, the community's mobile
/// page and a do-not-show-today tick. One web view lives while the popup is open.
/// </summary>
public sealed partial class BHWebView : PopSubBase
{
    public const string CommunityMobileSetting = "links.communityMobile";

    public SceneObject? obj_stop_show;
    public Label? lb_Today;
    public Action? action_after_close;

    /// <summary>The web view of this opening; null while closed.</summary>
    public IWebView? webView;

    /// <summary>The back and forward arrows, shown only for a view that keeps a history.</summary>
    public SceneObject[] obj_history = [];

    protected override void OnEnable()
    {
        PopStack.Push(this);
        closeCallBack = OnClickCloseWebView;
        UIText.SetKey(lb_Today, "TXT_BHWEBVIEW_CHECK");
    }

    public void OpenNotice(Action? action)
    {
        action_after_close = action;
        SceneObject.SetActive(true);
        RefreshUI();
        webView?.Destroy();
        webView = PlatformServices.NewWebView();
        webView.Load(GX.pd.COMMUNITY_URL ?? string.Empty);
        var size = SceneObject.GetComponentInParent<UIRoot>()?.ScreenSize ?? new System.Numerics.Vector2(1280, 720);
        var (left, top, right, bottom) = Margins((int)size.X, (int)size.Y);
        webView.SetMargins(left, top, right, bottom);
        webView.Visible = true;
        foreach (var arrow in obj_history)
        {
            arrow.SetActive(webView.HasHistory);
        }
    }

    /// <summary>The web view's margins in pixels on a screen: a band for the popup's frame, and the letterbox of a 16:9 area on a narrower screen.</summary>
    public static (int Left, int Top, int Right, int Bottom) Margins(int w, int h)
    {
        int b = 0;
        if ((float)w / h < 1.7777778f)
        {
            b = (int)((h - (w * 9 * 0.0625f)) * 0.5f);
        }

        return (5, h / 16, 5, b + (h / 10));
    }

    public void OnClickCloseWebView()
    {
        closeCallBack = null;
        PopStack.CloseAt(this);
        webView?.Destroy();
        webView = null;
        action_after_close?.Invoke();
    }

    public void OnClickLeftButton() => webView?.GoBack();

    public void OnClickRightButton() => webView?.GoForward();

    public void OnCLickCafe()
    {
        if (webView is not null && ClientSettings.LoadDefault().TryGetString(CommunityMobileSetting, out string? page))
        {
            webView.Load(page);
        }
    }

    public void OnClickStopShowing()
    {
        if (GX.gd.IsCheckedStopShoingNoticeTime())
        {
            GX.gd.SetStopShowingNoticeTime_unchecked();
        }
        else
        {
            GX.gd.SetStopShowingNoticeTime_checked();
        }

        RefreshUI();
    }

    public void RefreshUI() => obj_stop_show?.SetActive(GX.gd.IsCheckedStopShoingNoticeTime());
}
