using System.Text.Json.Nodes;
using Engine.Hosting;

namespace Game.Platform;

/// <summary>
/// The desktop's attribution service: every event becomes one JSON line (name, values, time) in
/// the journal file, when one is given, and in <see cref="Events"/>. Nothing leaves the machine.
/// </summary>
public sealed class DesktopAttribution : IAttributionService
{
    /// <summary>The journal's file name in the data folder.</summary>
    public const string JournalName = "attribution.jsonl";

    private readonly string? _journal;
    private readonly Func<DateTimeOffset>? _clock;
    private bool _warned;

    /// <param name="journalPath">The journal file; null keeps the events in memory only.</param>
    /// <param name="clock">The machine's clock for the lines' times; without it, the world's seconds since start.</param>
    public DesktopAttribution(string? journalPath, Func<DateTimeOffset>? clock = null)
    {
        _journal = journalPath;
        _clock = clock;
    }

    public bool Started { get; private set; }

    public string AppId { get; private set; } = string.Empty;

    public bool Debug { get; private set; }

    public List<(string Name, IReadOnlyDictionary<string, string> Values)> Events { get; } = new();

    // The key is accepted and kept nowhere: nothing here needs it.
    public void SetDeveloperKey(string key)
    {
    }

    public void SetDebug(bool on) => Debug = on;

    public void SetAppId(string appId) => AppId = appId;

    public void Start(string developerKey, string callbackObject) => Started = true;

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var copy = new Dictionary<string, string>(values, StringComparer.Ordinal);
        Events.Add((name, copy));
        if (_journal is null)
        {
            return;
        }

        var v = new JsonObject();
        foreach (var (key, value) in copy)
        {
            v[key] = value;
        }

        JsonNode time = _clock is { } clock
            ? JsonValue.Create(clock().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture))
            : JsonValue.Create(World.CurrentOrNull?.Clock.RealtimeSinceStartup ?? 0);
        var line = new JsonObject { ["name"] = name, ["values"] = v, ["time"] = time };
        try
        {
            File.AppendAllText(_journal, line.ToJsonString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An event is not worth stopping the game for; say so once.
            if (!_warned)
            {
                _warned = true;
                Engine.Diagnostics.Log.Warning($"The attribution journal {_journal} cannot be written: {e.Message}");
            }
        }
    }
}
