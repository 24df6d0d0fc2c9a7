namespace Game.Platform;

/// <summary>The system clipboard: text, or a PNG picture.</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>Puts a picture on the clipboard; false when the clipboard could not take it.</summary>
    bool SetImage(byte[] png);
}
