namespace Game.Net;

/// <summary>
/// What the protocol needs of its neighbours, in one place: the account copy, the screens, the
/// texts and the device. Each starts as a stand-in and is replaced by the real one at start-up.
/// </summary>
public static class NetServices
{
    public static IProtocolAccount Account { get; set; } = new ProtocolAccountState();

    public static INetUi Ui { get; set; } = new RecordingNetUi();

    /// <summary>Resolves a text key in the current language.</summary>
    public static Func<string, string> GetLanguage { get; set; } = static key => key;

    /// <summary>The device has some network at all.</summary>
    public static Func<bool> IsNetworkReachable { get; set; } = static () => true;

    /// <summary>The device's unique identifier (a secret: it is never sent in a log as it stands).</summary>
    public static Func<string> DeviceUniqueIdentifier { get; set; } = static () => string.Empty;

    /// <summary>The account's identity for the commands without a session.</summary>
    public static IProtocolIdentity Identity { get; set; } = new ProtocolIdentityState();

    /// <summary>The login kind chosen at the title (the stored setting "login_platform").</summary>
    public static Func<string?> LoginType { get; set; } = static () => null;

    /// <summary>The operating system's description.</summary>
    public static Func<string> OperatingSystem { get; set; } = static () => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    /// <summary>The running platform's name.</summary>
    public static Func<string> PlatformName { get; set; } = DesktopPlatformName;

    /// <summary>The push token; null or empty until one has arrived.</summary>
    public static Func<string?> PushToken { get; set; } = static () => string.Empty;

    /// <summary>The build's platform type (0 GOOGLE, 1 ONESTORE, 2 IOS, 3 IOS_BETA, 4 GOOGLE_GLOBAL, 5 IOS_GLOBAL).</summary>
    public static Func<int> PlatformType { get; set; } = static () => 0;

    /// <summary>The client version sent with every request.</summary>
    public static Func<string?> ClientVersion { get; set; } = static () => GX.gd.strClientVersion;

    /// <summary>Back to the stand-ins (tests).</summary>
    public static void Reset()
    {
        Account = new ProtocolAccountState();
        Ui = new RecordingNetUi();
        GetLanguage = static key => key;
        IsNetworkReachable = static () => true;
        DeviceUniqueIdentifier = static () => string.Empty;
        PlatformType = static () => 0;
        ClientVersion = static () => GX.gd.strClientVersion;
        Identity = new ProtocolIdentityState();
        LoginType = static () => null;
        OperatingSystem = static () => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        PlatformName = DesktopPlatformName;
        PushToken = static () => string.Empty;
    }

    private static string DesktopPlatformName() =>
        System.OperatingSystem.IsWindows() ? "WindowsPlayer" : System.OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";
}
