namespace Game.Platform;

/// <summary>The system clipboard: text, or a PNG picture.</summary>
public interface IClipboard
{
    void SetText(string text);

    void SetImage(byte[] png);
}
