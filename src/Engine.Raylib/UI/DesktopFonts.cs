using Engine.Raylib.Text;
using Engine.UI.Text;

namespace Engine.Raylib.UI;

/// <summary>The window's fonts (bundled, under the resource folder, and the system's fallbacks) as widget roots find them by path.</summary>
internal sealed class DesktopFonts : IFontSource
{
    private readonly FontLibrary _library;
    private readonly Dictionary<FontStack, FontStackMetrics> _metrics = new(ReferenceEqualityComparer.Instance);

    public DesktopFonts(FontLibrary library)
    {
        _library = library;
        Default = MetricsOf(library.Default);
    }

    public IFontMetrics Default { get; }

    public IFontMetrics? Find(string path) => _library.Find(path) is { } stack ? MetricsOf(stack) : null;

    private FontStackMetrics MetricsOf(FontStack stack)
    {
        if (!_metrics.TryGetValue(stack, out var metrics))
        {
            metrics = new FontStackMetrics(stack);
            _metrics[stack] = metrics;
        }

        return metrics;
    }
}
