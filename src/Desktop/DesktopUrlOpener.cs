using Engine.Diagnostics;
using Game.Platform;

namespace Desktop;

/// <summary>
/// Opens web pages in the system browser (xdg-open). Only absolute http and https addresses go out,
/// as one argument, never through a shell; anything else is refused with a warning that names the
/// scheme only, since an address can carry account details (a support mail's body does).
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    public const string Tool = "xdg-open";

    private readonly Action<string, string> _start;

    /// <param name="start">Starts a tool with one argument; by default a detached process.</param>
    public DesktopUrlOpener(Action<string, string>? start = null)
    {
        _start = start ?? Start;
    }

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            string scheme = uri?.Scheme ?? "none";
            Log.Warning($"An address with the scheme '{scheme}' was not opened: only http and https pages open in the browser.");
            return;
        }

        try
        {
            _start(Tool, uri.AbsoluteUri);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be started ({Tool}: {ex.Message}); install xdg-utils to open web pages.");
        }
    }

    private static void Start(string tool, string argument) => HelperProcess.Start(tool, [argument]);
}
