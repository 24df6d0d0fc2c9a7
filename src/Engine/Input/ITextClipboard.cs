namespace Engine.Input;

/// <summary>A system clipboard's text: what it holds (null when it holds no text or cannot be read) and a new text for it.</summary>
public interface ITextClipboard
{
    string? GetText();

    void SetText(string text);
}
