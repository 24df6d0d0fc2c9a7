namespace Engine.UI.Text;

/// <summary>
/// The fonts a root uses until real ones are wired in: a fixed-metrics default, and whatever fonts
/// are registered by path (tests register the paths they expect to exist).
/// </summary>
public sealed class StandInFonts : IFontSource
{
    private readonly Dictionary<string, IFontMetrics> _fonts = new(StringComparer.Ordinal);

    public IFontMetrics Default { get; init; } = new FixedFontMetrics();

    public StandInFonts Register(string path, IFontMetrics metrics)
    {
        _fonts[path] = metrics;
        return this;
    }

    public IFontMetrics? Find(string path) => _fonts.TryGetValue(path, out var metrics) ? metrics : null;

    /// <summary>Whether no font was registered: a root that draws nowhere (a run without a window) has no fonts to miss.</summary>
    public bool IsEmpty => _fonts.Count == 0;
}
