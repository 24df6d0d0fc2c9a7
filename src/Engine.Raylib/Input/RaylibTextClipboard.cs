using Engine.Input;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Input;

/// <summary>The window's system clipboard through Raylib (the window must be open): the text fields' copy, cut and paste.</summary>
public sealed class RaylibTextClipboard : ITextClipboard
{
    public string? GetText() => RL.GetClipboardText_();

    public void SetText(string text) => RL.SetClipboardText(text);
}
