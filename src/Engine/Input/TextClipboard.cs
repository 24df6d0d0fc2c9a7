using Engine.Hosting;

namespace Engine.Input;

/// <summary>
/// The text clipboard of one world: the system's once a host gives one (<see cref="System"/>), else a
/// text the world keeps, so copying and pasting between fields works headless too.
/// </summary>
public sealed class TextClipboard
{
    private string _kept = string.Empty;

    private TextClipboard()
    {
    }

    public static TextClipboard Of(World world) => world.GetService(static _ => new TextClipboard());

    /// <summary>The system clipboard; null keeps the text in the world.</summary>
    public ITextClipboard? System { get; set; }

    /// <summary>The text held: the system's when it has one, else the last text set.</summary>
    public string Text
    {
        get => System?.GetText() ?? _kept;
        set
        {
            _kept = value ?? string.Empty;
            System?.SetText(_kept);
        }
    }
}
