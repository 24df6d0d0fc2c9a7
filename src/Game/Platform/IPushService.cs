namespace Game.Platform;

/// <summary>
/// The push-message service: the device's token and the arriving messages as events on the main
/// thread, subscribe and unsubscribe by topic name (not awaited), and the one-event analytics log
/// that comes with it.
/// </summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;

    void Subscribe(string topic);

    void Unsubscribe(string topic);

    void LogEvent(string name);
}
