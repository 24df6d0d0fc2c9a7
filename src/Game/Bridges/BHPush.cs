using Engine.Diagnostics;
using Engine.Hosting;
using Game.Data;
using Game.Net;
using Game.Platform;
using Game.Startup;
using Game.UI;

namespace Game.Bridges;

/// <summary>
/// The push-message bridge: keeps the device's push token for the account requests, names the
/// broadcast topic of this platform, the chosen language and the server's region, unsubscribes the
/// fixed list of topics, and shows an arriving message on the current scene's push banner.
/// </summary>
public sealed class BHPush : Singleton<BHPush>
{
    private static readonly IReadOnlyList<string> s_languages = ["KOR", "CHIS", "CHIT", "JPN", "ENG"];

    public bool bInit;

    /// <summary>Debug lines go to the log only when set; nothing sets it.</summary>
    public bool bShowLog;

    /// <summary>The push token; empty until the service gives one.</summary>
    public string sToken = string.Empty;

    /// <summary>The 30 topics a language or server change leaves, in the order they are left.</summary>
    public static IReadOnlyList<string> UnsubscribedTopics { get; } =
    [
        .. s_languages.Select(l => "/topics/android-" + l),
        .. s_languages.Select(l => "/topics/ios-" + l),
        .. s_languages.Select(l => "/topics/android-" + l + "-US"),
        .. s_languages.Select(l => "/topics/android-" + l + "-ASIA"),
        .. s_languages.Select(l => "/topics/ios-" + l + "-US"),
        .. s_languages.Select(l => "/topics/ios-" + l + "-ASIA"),
    ];

    protected override void InitData()
    {
    }

    public override void Init()
    {
        if (bInit)
        {
            DebugLog("Already Initialized");
            return;
        }

        bInit = true;
        DebugLog("Initializing");

        // Every account request sends the token as it stands: empty until it arrives.
        NetServices.PushToken = static () => Instance.sToken;
        ChangeTopic();
    }

    /// <summary>Registers the token and message handlers; in the editors there is no service.</summary>
    public void ChangeTopic()
    {
        if (PlatformServices.IsEditor)
        {
            return;
        }

        var service = PlatformServices.Push;
        service.TokenReceived += OnTokenReceived;
        service.MessageReceived += OnMessageReceived;
    }

    public void OnTokenReceived(string token)
    {
        DebugLog("Received Registration Token");
        sToken = token ?? string.Empty;
    }

    public void OnMessageReceived(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        DebugLog("Received a new message from: " + message.From);
        if (message.NotificationBody is not { } body)
        {
            return;
        }

        var kind = GX.gd.curScene switch
        {
            E_SceneType.MAIN => SceneUIKind.Lobby,
            E_SceneType.GAME_PLAY => SceneUIKind.Battle,
            E_SceneType.GAME_PVP => SceneUIKind.Pvp,
            _ => (SceneUIKind?)null,
        };
        if (kind is null || World.CurrentOrNull is not { } world)
        {
            return;
        }

        var banner = world.Scenes.FindObjectsOfType<ISceneUI>(includeInactive: false)
            .Where(s => s.SceneKind == kind).Select(s => s.cPushMsg).FirstOrDefault(b => b is not null);
        banner?.ShowMsg(body);
    }

    /// <summary>The topic of this device and a server; null on a platform without topics.</summary>
    public static string? GetTopics(int serverIndex)
    {
        string? platform = PlatformServices.Runtime switch
        {
            E_RuntimePlatform.Android or E_RuntimePlatform.WindowsEditor => "android",
            E_RuntimePlatform.IPhonePlayer => "ios",
            _ => null,
        };
        if (platform is null)
        {
            return null;
        }

        string language = LanguageManager.Instance.eLangType switch
        {
            E_LangType.KOR => "KOR",
            E_LangType.CHIS => "CHIS",
            E_LangType.CHIT => "CHIT",
            E_LangType.JPN => "JPN",
            _ => "ENG",
        };
        return "/topics/" + platform + "-" + language + "-" + GetGlobalServerRegion(serverIndex);
    }

    public static string GetGlobalServerRegion(int serverIndex) => serverIndex switch
    {
        1 => "TEST",
        100 or 101 or 102 => "KOR",
        200 => "ASIA",
        300 => "US",
        _ => string.Empty,
    };

    public static void UnsubscribeAsyncAll()
    {
        var service = PlatformServices.Push;
        foreach (string topic in UnsubscribedTopics)
        {
            service.Unsubscribe(topic);
        }
    }

    public static void SubscribeAsync(string topic) => PlatformServices.Push.Subscribe(topic);

    /// <summary>Leaves the listed topics and joins the one of this server, in the current language.</summary>
    public static void FollowServer(int server_index)
    {
        UnsubscribeAsyncAll();
        if (GetTopics(server_index) is { } topic)
        {
            SubscribeAsync(topic);
        }
    }

    public void DebugLog(string message)
    {
        if (bShowLog)
        {
            Log.Debug(message);
        }
    }
}
