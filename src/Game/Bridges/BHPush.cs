using Game.Startup;

namespace Game.Bridges;

/// <summary>
/// The push-message bridge. The desktop has no push service: the bridge starts once, keeps no
/// token (sent as "" with every identity) and hears no messages; the topics are the platform's,
/// the language's and the server's, and the bridge keeps the ones it joined for a service that
/// would subscribe them.
/// </summary>
public sealed class BHPush : Singleton<BHPush>
{
    private readonly List<string> _topics = new();

    /// <summary>The push token; "" until a service gives one.</summary>
    public string Token { get; private set; } = string.Empty;

    /// <summary>The topics joined, in the order they were joined.</summary>
    public IReadOnlyList<string> Topics => _topics;

    protected override void InitData() => Token = string.Empty;

    /// <summary>The topic of this platform, the current language and a server.</summary>
    public static string GetTopics(int server_index) =>
        $"{GX.gd.platformType.ToString().ToLowerInvariant()}_{GX.gd.LocalLanguage.ToString().ToLowerInvariant()}_{server_index}";

    /// <summary>Leaves every topic.</summary>
    public static void UnsubscribeAsyncAll() => Instance._topics.Clear();

    /// <summary>Joins a topic once.</summary>
    public static void SubscribeAsync(string topic)
    {
        var topics = Instance._topics;
        if (!topics.Contains(topic))
        {
            topics.Add(topic);
        }
    }

    /// <summary>Leaves every topic and joins the one of this server, in the current language.</summary>
    public static void FollowServer(int server_index)
    {
        UnsubscribeAsyncAll();
        SubscribeAsync(GetTopics(server_index));
    }
}
