using Game.Startup;

namespace Game.Bridges;

/// <summary>
/// The push-message bridge. The desktop has no push service: the bridge starts once, keeps no
/// token (sent as "" with every identity) and hears no messages; the topics are the platform's,
/// the language's and the server's, for a service that would subscribe them.
/// </summary>
public sealed class BHPush : Singleton<BHPush>
{
    /// <summary>The push token; "" until a service gives one.</summary>
    public string Token { get; private set; } = string.Empty;

    protected override void InitData() => Token = string.Empty;

    /// <summary>The topic of this platform, the current language and a server.</summary>
    public static string GetTopics(int server_index) =>
        $"{GX.gd.platformType.ToString().ToLowerInvariant()}_{GX.gd.LocalLanguage.ToString().ToLowerInvariant()}_{server_index}";

    /// <summary>Leaves every topic; with no push service there is nothing to leave.</summary>
    public static void UnsubscribeAsyncAll()
    {
    }

    /// <summary>Joins a topic; with no push service there is nothing to join.</summary>
    public static void SubscribeAsync(string topic) => _ = topic;
}
