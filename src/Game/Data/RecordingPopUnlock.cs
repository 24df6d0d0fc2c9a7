namespace Game.Data;

/// <summary>
/// The lobby's unlock popup until the lobby has its own: it takes the entries from the queues as the
/// popup does, one page at a time, and remembers each page instead of drawing it.
/// </summary>
public sealed class RecordingPopUnlock : IPopUnlock
{
    private readonly GameData gd;

    public RecordingPopUnlock(GameData gameData) => gd = gameData;

    /// <summary>Every page shown, in order: "content:", "skill:", "relic:", "portrait:", "vip:" or "title:" and the entry.</summary>
    public List<string> Opened { get; } = new();

    public bool IsShown { get; private set; }

    /// <summary>The page on show is an opened content, which leaves its queue only when the popup closes.</summary>
    public bool bOpenContents { get; private set; }

    /// <summary>Shows the first waiting entry; showing a shown popup changes nothing.</summary>
    public void Open()
    {
        if (IsShown)
        {
            return;
        }

        IsShown = true;
        gd.relicObtainedList.Sort(StringComparer.Ordinal);
        SetData();
    }

    /// <summary>The OK button: the next entry in the same popup, unless the page was a content or nothing waits.</summary>
    public void Close()
    {
        if (!IsShown)
        {
            return;
        }

        if (gd.IsPopUnlockList() && !bOpenContents)
        {
            SetData();
            return;
        }

        IsShown = false;
        bOpenContents = false;
        gd.OnPopUnlockClosed();
    }

    private void SetData()
    {
        string entry = gd.TakeUnlock() ?? string.Empty;
        bOpenContents = entry.StartsWith(GameData.UnlockContentPrefix, StringComparison.Ordinal);
        Opened.Add(entry);
    }
}
