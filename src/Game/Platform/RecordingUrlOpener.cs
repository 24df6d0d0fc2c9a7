namespace Game.Platform;

/// <summary>Records the addresses it is asked to open; the headless default and the tests' witness.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}
