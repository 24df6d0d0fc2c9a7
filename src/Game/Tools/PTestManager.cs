using Game.Startup;

namespace Game.Tools;

/// <summary>
/// The build's test switches. The class-wide ones take one value for the running game (held by the
/// game context, so two worlds side by side keep theirs); those the game reads, and the beta switch,
/// come from the "test" section of the build's settings file, with these defaults when a key is
/// absent: the muffler on the sub slot, no direct login, no iOS look, no beta.
/// </summary>
public sealed class PTestManager : Singleton<PTestManager>
{
    public const string MufflerMovedSetting = "test.avatarMufflerMoved";
    public const string DirectLoginSetting = "test.directLogin";
    public const string IOSPlatformSetting = "test.iosPlatform";
    public const string BetaTestingSetting = "test.betaTesting";

    private static readonly Lazy<BuildSwitches> s_build = new(static () => Read(ClientSettings.LoadDefault()));

    private static State S => GameContext.Current.Get<State>();

    /// <summary>The muffler layer is dressed from the sub item's muffler instead of the armor item's.</summary>
    public static bool bAvatarMufflerMoved { get => S.avatarMufflerMoved; set => S.avatarMufflerMoved = value; }

    /// <summary>The title skips the language and agreement step and takes the first server of the list at once.</summary>
    public static bool bDirectLogin { get => S.directLogin; set => S.directLogin = value; }

    /// <summary>The options hide their entries that are disabled on iOS, as on an iPhone.</summary>
    public static bool bIOSPlatform { get => S.iosPlatform; set => S.iosPlatform = value; }

    public static bool bLoginTestForAnyone { get => S.loginTestForAnyone; set => S.loginTestForAnyone = value; }

    public static bool bGuestLoginTest { get => S.guestLoginTest; set => S.guestLoginTest = value; }

    public static bool bFailurePurchase { get => S.failurePurchase; set => S.failurePurchase = value; }

    /// <summary>The community button shows the test-version message instead of the page.</summary>
    public bool bBetaTesting = s_build.Value.BetaTesting;

    public bool bOpenContents = true;
    public bool bCheatMode;
    public bool bFPS;
    public bool bHeap;
    public bool bRestart;
    public bool bUI_VIPRaised;
    public float fDeltaTime;
    public bool isCheatMode;
    public bool isFps;
    public bool isHeap;

    public void ResetData() => ClearModes();

    protected override void InitData() => ClearModes();

    /// <summary>The switches of a settings file; a key that is absent or not true/false keeps its default.</summary>
    internal static BuildSwitches Read(ClientSettings settings) => new(
        Flag(settings, MufflerMovedSetting, true),
        Flag(settings, DirectLoginSetting, false),
        Flag(settings, IOSPlatformSetting, false),
        Flag(settings, BetaTestingSetting, false));

    private static bool Flag(ClientSettings settings, string key, bool fallback) =>
        settings.TryGetString(key, out string? text) && bool.TryParse(text, out bool value) ? value : fallback;

    private void ClearModes()
    {
        isCheatMode = false;
        isFps = false;
        isHeap = false;
    }

    internal sealed record BuildSwitches(bool MufflerMoved, bool DirectLogin, bool IOSPlatform, bool BetaTesting);

    private sealed class State
    {
        public bool avatarMufflerMoved = s_build.Value.MufflerMoved;
        public bool directLogin = s_build.Value.DirectLogin;
        public bool iosPlatform = s_build.Value.IOSPlatform;
        public bool loginTestForAnyone;
        public bool guestLoginTest;
        public bool failurePurchase;
    }
}
