namespace Game.Platform;

/// <summary>
/// Addresses that come from the server (community, store, notice links) are opened only when they
/// are absolute http or https addresses, so a reply cannot make the device run a file or a scheme
/// handler.
/// </summary>
public static class SafeUrl
{
    public static bool IsWeb(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Opens a web address through the platform; anything else is refused and answers false.</summary>
    public static bool OpenWeb(string? url)
    {
        if (!IsWeb(url))
        {
            Engine.Diagnostics.Log.Warning("An address that is not a web page was not opened.");
            return false;
        }

        PlatformServices.Urls.Open(url!);
        return true;
    }
}
