namespace Game.Platform;

/// <summary>The platform services the game reaches, each replaceable (by tests, or by another platform's stand-ins).</summary>
public static class PlatformServices
{
    private static Set S => GameContext.Current.Get<Set>();

    /// <summary>The device's locale; on the desktop, read from the process environment.</summary>
    public static IDeviceLocale Locale
    {
        get => S.locale;
        set => S.locale = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Opens browser and mail addresses; the program sets the desktop's, headless runs record them.</summary>
    public static IUrlOpener Urls
    {
        get => S.urls;
        set => S.urls = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The platform sign-ins; on the desktop, the local stand-in.</summary>
    public static ISignInService SignIn
    {
        get => S.signIn;
        set => S.signIn = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The device battery; on the desktop, the machine's own where the system lists one.</summary>
    public static IDeviceBattery Battery
    {
        get => S.battery;
        set => S.battery = value ?? throw new ArgumentNullException(nameof(value));
    }

    private sealed class Set
    {
        public IDeviceBattery battery = new DesktopBattery();
        public IDeviceLocale locale = new DesktopDeviceLocale();
        public IUrlOpener urls = new RecordingUrlOpener();
        public ISignInService signIn = new DesktopSignInService();
    }
}
