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

    /// <summary>The kind of player the stores branch on; the desktop is the Android family.</summary>
    public static E_RuntimePlatform Runtime
    {
        get => S.runtime;
        set => S.runtime = value;
    }

    /// <summary>True in the editors, where a purchase is completed without being recorded.</summary>
    public static bool IsEditor => Runtime is E_RuntimePlatform.WindowsEditor or E_RuntimePlatform.OSXEditor;

    /// <summary>The device store's purchase service; on the desktop, <see cref="DesktopStore"/>.</summary>
    public static IStoreService Store
    {
        get => S.store ??= S.Desktop;
        set => S.store = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The alternative Android store's request adapter; on the desktop, the same store.</summary>
    public static IStoreAdapter StoreAdapter
    {
        get => S.storeAdapter ??= S.Desktop;
        set => S.storeAdapter = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The App Store plug-in; on the desktop, the same store.</summary>
    public static IStorePlugin StorePlugin
    {
        get => S.storePlugin ??= S.Desktop;
        set => S.storePlugin = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The desktop store behind the three store faces unless others were set.</summary>
    public static DesktopStore DesktopStore => S.Desktop;

    /// <summary>The install-attribution service; on the desktop, a journal of the events.</summary>
    public static IAttributionService Attribution
    {
        get => S.attribution;
        set => S.attribution = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The rewarded videos; on the desktop, our ad dialog.</summary>
    public static IRewardedVideoService RewardedVideo
    {
        get => S.rewardedVideo;
        set => S.rewardedVideo = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The push-message service; on the desktop, a token per installation and the desktop's notifications.</summary>
    public static IPushService Push
    {
        get => S.push;
        set => S.push = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Reads the window's finished frames; headless, none.</summary>
    public static IFrameCapture Capture
    {
        get => S.capture;
        set => S.capture = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The system clipboard; headless, a recording one.</summary>
    public static IClipboard Clipboard
    {
        get => S.clipboard;
        set => S.clipboard = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The share sheet; on the desktop, the clipboard and the pictures folder.</summary>
    public static IShareService Share
    {
        get => S.share;
        set => S.share = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The folder for short-lived files (captures); the system's temporary folder unless set.</summary>
    public static string TemporaryCachePath
    {
        get => S.cachePath;
        set => S.cachePath = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Makes a new web view; on the desktop, one that opens the system browser.</summary>
    public static Func<IWebView> NewWebView
    {
        get => S.newWebView;
        set => S.newWebView = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// Drops the dialogs scenes handed to the services once their scene is gone (when a scene has
    /// loaded): a dialog of a lobby left behind would keep that whole lobby in memory through the
    /// fights that follow. A scene that needs one hands over its own.
    /// </summary>
    public static void LetGoOfGoneDialogs()
    {
        DesktopStore.Dialog = Live(DesktopStore.Dialog);
        if (SignIn is DesktopSignInService signIn)
        {
            signIn.Dialog = Live(signIn.Dialog);
        }

        if (RewardedVideo is DesktopRewardedVideo videos)
        {
            videos.Dialog = Live(videos.Dialog);
        }
    }

    private static T? Live<T>(T? dialog)
        where T : class => dialog is Engine.Scene.Component { IsAlive: false } ? null : dialog;

    private sealed class Set
    {
        public Func<IWebView> newWebView = static () => new DesktopWebView();
        public IFrameCapture capture = new NoFrameCapture();
        public IClipboard clipboard = new RecordingClipboard();
        public IShareService share = new DesktopShareService();
        public string cachePath = Path.GetTempPath();
        public IPushService push = new DesktopPushService();
        public IRewardedVideoService rewardedVideo = new DesktopRewardedVideo();
        private DesktopStore? desktop;
        public E_RuntimePlatform runtime = E_RuntimePlatform.Android;
        public IStoreService? store;
        public IStoreAdapter? storeAdapter;
        public IStorePlugin? storePlugin;
        public IAttributionService attribution = new DesktopAttribution(null);

        public DesktopStore Desktop => desktop ??= new DesktopStore();

        public IDeviceBattery battery = new DesktopBattery();
        public IDeviceLocale locale = new DesktopDeviceLocale();
        public IUrlOpener urls = new RecordingUrlOpener();
        public ISignInService signIn = new DesktopSignInService();
    }
}
