namespace Game.data;

/// <summary>
/// The lobby's unlock popup until the lobby has its own: it remembers each opening with the entry
/// the popup would show first, and leaves the queues as they are.
/// </summary>
public sealed class RecordingPopUnlock : IPopUnlock
{
    private readonly GameData gd;

    public RecordingPopUnlock(GameData gameData) => gd = gameData;

    /// <summary>What each opening would have shown first: "content:", "skill:", "relic:", "portrait:", "vip:" or "title:" and the entry.</summary>
    public List<string> Opened { get; } = new();

    public void Open() => Opened.Add(gd.PeekUnlock() ?? string.Empty);
}
