namespace Game.Net;

/// <summary>
/// What the protocol needs of its neighbours, in one place: the screens, the texts and the device.
/// The account is not among them: the protocol reads and writes the context's own, <c>GX.pd</c>.
/// Each starts as a stand-in and is replaced by the real one at start-up; they are kept in the
/// current world's game context.
/// </summary>
public static class NetServices
{
    private static Hooks S => GameContext.Current.Get<Hooks>();

    public static INetUi Ui
    {
        get => S.Ui;
        set => S.Ui = value;
    }

    /// <summary>Resolves a text key in the current language.</summary>
    public static Func<string, string> GetLanguage
    {
        get => S.GetLanguage;
        set => S.GetLanguage = value;
    }

    /// <summary>The device has some network at all.</summary>
    public static Func<bool> IsNetworkReachable
    {
        get => S.IsNetworkReachable;
        set => S.IsNetworkReachable = value;
    }

    /// <summary>The device's unique identifier (a secret: it is never sent in a log as it stands).</summary>
    public static Func<string> DeviceUniqueIdentifier
    {
        get => S.DeviceUniqueIdentifier;
        set => S.DeviceUniqueIdentifier = value;
    }

    /// <summary>The login kind chosen at the title (the stored setting "login_platform").</summary>
    public static Func<string?> LoginType
    {
        get => S.LoginType;
        set => S.LoginType = value;
    }

    /// <summary>The operating system's description.</summary>
    public static Func<string> OperatingSystem
    {
        get => S.OperatingSystem;
        set => S.OperatingSystem = value;
    }

    /// <summary>The running platform's name.</summary>
    public static Func<string> PlatformName
    {
        get => S.PlatformName;
        set => S.PlatformName = value;
    }

    /// <summary>The push token; null or empty until one has arrived.</summary>
    public static Func<string?> PushToken
    {
        get => S.PushToken;
        set => S.PushToken = value;
    }

    /// <summary>The build's platform type (0 GOOGLE, 1 ONESTORE, 2 IOS, 3 IOS_BETA, 4 GOOGLE_GLOBAL, 5 IOS_GLOBAL).</summary>
    public static Func<int> PlatformType
    {
        get => S.PlatformType;
        set => S.PlatformType = value;
    }

    /// <summary>The client version sent with every request.</summary>
    public static Func<string?> ClientVersion
    {
        get => S.ClientVersion;
        set => S.ClientVersion = value;
    }

    /// <summary>Back to the stand-ins (tests).</summary>
    public static void Reset() => GameContext.Current.Get<Hooks>().CopyFrom(new Hooks());

    private static string DesktopPlatformName() => ProtocolSettings.Current.Platform;

    private sealed class Hooks
    {
        public INetUi Ui = new RecordingNetUi();
        public Func<string, string> GetLanguage = static key => key;
        public Func<bool> IsNetworkReachable = static () => true;
        public Func<string> DeviceUniqueIdentifier = static () => string.Empty;
        public Func<string?> LoginType = static () => null;
        public Func<string> OperatingSystem = static () => System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        public Func<string> PlatformName = DesktopPlatformName;
        public Func<string?> PushToken = static () => string.Empty;
        public Func<int> PlatformType = static () => 0;
        public Func<string?> ClientVersion = static () => GX.gd.strClientVersion;

        public void CopyFrom(Hooks other)
        {
            Ui = other.Ui;
            GetLanguage = other.GetLanguage;
            IsNetworkReachable = other.IsNetworkReachable;
            DeviceUniqueIdentifier = other.DeviceUniqueIdentifier;
            LoginType = other.LoginType;
            OperatingSystem = other.OperatingSystem;
            PlatformName = other.PlatformName;
            PushToken = other.PushToken;
            PlatformType = other.PlatformType;
            ClientVersion = other.ClientVersion;
        }
    }
}
