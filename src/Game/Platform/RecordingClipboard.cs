namespace Game.Platform;

/// <summary>A clipboard that keeps what it was given (headless runs, tests).</summary>
public sealed class RecordingClipboard : IClipboard
{
    public string? Text { get; private set; }

    public byte[]? Image { get; private set; }

    public void SetText(string text) => Text = text;

    public void SetImage(byte[] png) => Image = png;
}
