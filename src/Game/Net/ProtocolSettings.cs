using Game.Startup;

namespace Game.Net;

/// <summary>
/// The protocol's settings: the two cipher keys, the information server and the connectivity
/// probe, and the store pages by edition. Read once from the build's settings; the keys are
/// secrets and nothing here shows them (no <c>ToString</c>, errors name the key only).
/// </summary>
public sealed class ProtocolSettings
{
    public const string KeySetting = "protocol.key";
    public const string ServerGetKeySetting = "protocol.serverGetKey";
    public const string InformationSetting = "servers.information";
    public const string ProbeSetting = "servers.probe";
    public const string RemoteProbeSetting = "servers.remoteProbe";
    public const string PlatformSetting = "client.platform";

    private ProtocolSettings(byte[] key, byte[] serverGetKey, string informationUrl, string probeUrl, Dictionary<string, string> stores, string platform, string? remoteProbeUrl)
    {
        RemoteProbeUrl = remoteProbeUrl;
        Key = key;
        ServerGetKey = serverGetKey;
        InformationUrl = informationUrl;
        ProbeUrl = probeUrl;
        Stores = stores;
        Platform = platform;
    }

    /// <summary>The settings in force: those beside the program unless the program set others first.</summary>
    public static ProtocolSettings Current
    {
        get => GameContext.Current.Get<Slot>().settings ??= From(ClientSettings.LoadDefault());
        set => GameContext.Current.Get<Slot>().settings = value;
    }

    internal byte[] Key { get; }

    internal byte[] ServerGetKey { get; }

    /// <summary>The information server's base address, ending in "/".</summary>
    public string InformationUrl { get; }

    /// <summary>An address that answers 204 while the internet works.</summary>
    public string ProbeUrl { get; }

    internal Dictionary<string, string> Stores { get; }

    /// <summary>The probe to use with a server named at start; null to ask that server's own "/generate_204".</summary>
    public string? RemoteProbeUrl { get; }

    /// <summary>The platform name sent as "os_type" and "platform"; a deployment may set its own, else the engine's desktop name.</summary>
    public string Platform { get; }

    public static ProtocolSettings From(ClientSettings settings)
    {
        var stores = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string name in StoreNames)
        {
            stores[name] = settings.GetString("stores." + name);
        }

        return new ProtocolSettings(
            ReadKey(settings, KeySetting),
            ReadKey(settings, ServerGetKeySetting),
            ReadBase(settings, InformationSetting),
            ReadAddress(settings, ProbeSetting),
            stores,
            settings.TryGetString(PlatformSetting, out string? platform) && platform.Length > 0 ? platform : Engine.Hosting.EnginePlatform.Desktop,
            settings.TryGetString(RemoteProbeSetting, out string? remote) && remote.Length > 0 ? ReadAddress(settings, RemoteProbeSetting) : null);
    }

    /// <summary>
    /// The same keys and stores with another information server and probe: the program and the
    /// tests point the client at a local peer whose port is known only once it runs.
    /// </summary>
    public ProtocolSettings WithServer(string informationUrl, string probeUrl)
    {
        return new ProtocolSettings(Key, ServerGetKey, EnsureSlash(informationUrl), probeUrl, Stores, Platform, RemoteProbeUrl);
    }

    /// <summary>
    /// A server named at start, with the probe meant for one: the remote-probe setting, or else the
    /// server's own "/generate_204" (the built-in probe is the embedded server's, on this machine).
    /// </summary>
    public ProtocolSettings WithRemoteServer(Uri server) =>
        WithServer(server.AbsoluteUri, RemoteProbeUrl ?? new Uri(server, "/generate_204").AbsoluteUri);

    internal static readonly string[] StoreNames = ["google", "oneStore", "ios", "googleGlobal", "iosGlobal"];

    private static byte[] ReadKey(ClientSettings settings, string name)
    {
        string text = settings.GetString(name);
        if (text.Length != 32 || !text.All(char.IsAsciiHexDigitLower))
        {
            throw new SettingsException($"{settings.Source}: the setting \"{name}\" must be 32 lower-case hexadecimal characters.");
        }

        // The key is the 32 characters themselves, not the 16 bytes they would decode to.
        return System.Text.Encoding.ASCII.GetBytes(text);
    }

    private static string ReadBase(ClientSettings settings, string name) => EnsureSlash(ReadAddress(settings, name));

    private static string ReadAddress(ClientSettings settings, string name)
    {
        string text = settings.GetString(name);
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new SettingsException($"{settings.Source}: the setting \"{name}\" must be an http or https address.");
        }

        return text;
    }

    private static string EnsureSlash(string url) => url.EndsWith('/') ? url : url + "/";

    public override string ToString() => "protocol settings";

    private sealed class Slot
    {
        public ProtocolSettings? settings;
    }
}
