namespace Game.Tools.Sandbox;

/// <summary>
/// Where the sandbox's measured rows go: kept here (so a later row can be appended to the last one
/// and tests can read it) and handed on to the system clipboard when the program's start-up gives one.
/// </summary>
public sealed class DevClipboard
{
    /// <summary>The system clipboard's writer; null headless.</summary>
    public Action<string>? Forward { get; set; }

    /// <summary>The text last put on the clipboard.</summary>
    public string Text { get; private set; } = string.Empty;

    public void Set(string text)
    {
        Text = text;
        Forward?.Invoke(text);
    }
}
