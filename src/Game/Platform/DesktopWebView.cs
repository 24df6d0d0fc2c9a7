using Engine.Diagnostics;

namespace Game.Platform;

/// <summary>
/// The desktop's web view: a page of an allowed host opens in the system browser; any other is
/// refused with a warning naming its host. The browser keeps its own history, so back and forward
/// do nothing here.
/// </summary>
public sealed class DesktopWebView : IWebView
{
    public (int Left, int Top, int Right, int Bottom) Margins { get; private set; }

    public bool Visible { get; set; }

    public bool Destroyed { get; private set; }

    public void Load(string url)
    {
        if (Destroyed)
        {
            return;
        }

        if (!WebAllowList.Allows(url, out string host))
        {
            Log.Warning(host.Length > 0
                ? $"The page of '{host}' was not opened: the host is not one of the game's."
                : "An address that is not a web page was not opened.");
            return;
        }

        PlatformServices.Urls.Open(url);
    }

    public void SetMargins(int left, int top, int right, int bottom) => Margins = (left, top, right, bottom);

    public bool HasHistory => false;

    public void GoBack()
    {
    }

    public void GoForward()
    {
    }

    public void Destroy() => Destroyed = true;
}
