using Game.Startup;

namespace Game.Platform;

/// <summary>
/// The hosts a web view may open: those of the build settings' addresses and of the server
/// information's community and store links. Anything else, or an address that is not an http or
/// https page, is refused.
/// </summary>
public static class WebAllowList
{
    /// <summary>The build settings whose addresses are allowed.</summary>
    public static IReadOnlyList<string> Settings { get; } =
        ["servers.information", "links.socialPage", "links.communityMobile", "stores.google", "stores.oneStore", "stores.ios", "stores.googleGlobal", "stores.iosGlobal"];

    public static bool Allows(string? url, out string host)
    {
        host = string.Empty;
        if (!SafeUrl.IsWeb(url))
        {
            return false;
        }

        host = new Uri(url!).IdnHost;
        return Hosts().Contains(host, StringComparer.OrdinalIgnoreCase);
    }

    public static IEnumerable<string> Hosts()
    {
        var settings = ClientSettings.LoadDefault();
        var info = GX.pd.m_tServerInformation;
        var addresses = Settings.Select(k => settings.TryGetString(k, out string? v) ? v : null)
            .Append(info.community_url).Append(info.market_url);
        foreach (string? address in addresses)
        {
            if (SafeUrl.IsWeb(address))
            {
                yield return new Uri(address!).IdnHost;
            }
        }
    }
}
