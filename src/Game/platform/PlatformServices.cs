namespace Game.platform;

/// <summary>The platform services the game reaches, each replaceable (by tests, or by another platform's stand-ins).</summary>
public static class PlatformServices
{
    private static IDeviceLocale s_locale = new DesktopDeviceLocale();

    /// <summary>The device's locale; on the desktop, read from the process environment.</summary>
    public static IDeviceLocale Locale
    {
        get => s_locale;
        set => s_locale = value ?? throw new ArgumentNullException(nameof(value));
    }
}
