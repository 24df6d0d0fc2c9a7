namespace Game.Platform;

/// <summary>A clipboard that keeps what it was given (headless runs, tests).</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }

    public byte[]? Image { get; private set; }

    public void SetText(string text) => Text = text;

    /// <summary>When set, the clipboard takes no picture, as a desktop without a clipboard helper.</summary>
    public bool Refuses { get; set; }

    public bool SetImage(byte[] png)
    {
        if (Refuses)
        {
            return false;
        }

        Image = png;
        return true;
    }
}
