using System.Security.Cryptography;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The desktop's push service: a token made once per installation and kept in the settings, given
/// on the frame after a handler asks for it (none while <see cref="GivesToken"/> is off); topics
/// subscribed and unsubscribed in the order asked, so a later subscribe is never undone by an
/// earlier unsubscribe; messages come from <see cref="Deliver"/> (tests, the command line), each
/// also handed to <see cref="Notify"/>, which the program points at the desktop's notifications.
/// </summary>
public sealed class DesktopPushService : IPushService
{
    public const string TokenEntry = "push.token";

    private readonly List<string> _topics = new();
    private Action<string>? _token;
    private string? _made;

    /// <summary>Off: the token never arrives, as on a device without the service.</summary>
    public bool GivesToken { get; set; } = true;

    /// <summary>Told of every arriving notification's body, after the game has had it.</summary>
    public Action<string>? Notify { get; set; }

    /// <summary>The topics the device is subscribed to, in the order they were joined.</summary>
    public IReadOnlyList<string> Topics => _topics;

    /// <summary>The analytics events logged, in order.</summary>
    public List<string> Events { get; } = new();

    public event Action<string>? TokenReceived
    {
        add
        {
            _token += value;
            if (value is not null && GivesToken)
            {
                World.Current.MainThread.Post(() => value(Token()));
            }
        }

        remove => _token -= value;
    }

    public event Action<PushMessage>? MessageReceived;

    public void Subscribe(string topic)
    {
        if (!_topics.Contains(topic, StringComparer.Ordinal))
        {
            _topics.Add(topic);
        }
    }

    public void Unsubscribe(string topic) => _topics.Remove(topic);

    public void LogEvent(string name)
    {
        Events.Add(name);
        Log.Info("Analytics event: " + name);
    }

    /// <summary>A message with a notification, arriving on the next frame.</summary>
    public void Deliver(string body, string from = "desktop") => Deliver(new PushMessage(from, body));

    public void Deliver(PushMessage message) => World.Current.MainThread.Post(() =>
    {
        MessageReceived?.Invoke(message);
        if (message.NotificationBody is { } body)
        {
            Notify?.Invoke(body);
        }
    });

    /// <summary>This installation's token: made once, kept in the settings store.</summary>
    public string Token()
    {
        if (_made is not null)
        {
            return _made;
        }

        var store = World.CurrentOrNull?.Settings;
        string kept = store?.GetString(TokenEntry) ?? string.Empty;
        if (kept.Length == 0)
        {
            kept = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
            if (store is not null)
            {
                store.SetString(TokenEntry, kept);
                store.Save();
            }
        }

        _made = kept;
        return kept;
    }
}
