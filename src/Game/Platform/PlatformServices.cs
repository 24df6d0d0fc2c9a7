namespace Game.Platform;

/// <summary>The platform services the game reaches, each replaceable (by tests, or by another platform's stand-ins).</summary>
public static class PlatformServices
{
    private static IDeviceLocale s_locale = new DesktopDeviceLocale();
    private static IUrlOpener s_urls = new RecordingUrlOpener();
    private static ISignInService s_signIn = new DesktopSignInService();

    /// <summary>The device's locale; on the desktop, read from the process environment.</summary>
    public static IDeviceLocale Locale
    {
        get => s_locale;
        set => s_locale = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Opens browser and mail addresses; the program sets the desktop's, headless runs record them.</summary>
    public static IUrlOpener Urls
    {
        get => s_urls;
        set => s_urls = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The platform sign-ins; on the desktop, the local stand-in.</summary>
    public static ISignInService SignIn
    {
        get => s_signIn;
        set => s_signIn = value ?? throw new ArgumentNullException(nameof(value));
    }
}
