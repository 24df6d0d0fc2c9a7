using System.Text.RegularExpressions;
using SkiaSharp;

namespace ArtBuilder;

/// <summary>The vendored icons (art/icons/NAME.svg, one path each on a 512 x 512 view box) as Skia paths.</summary>
internal sealed partial class Icons : IDisposable
{
    private readonly string _folder;
    private readonly Dictionary<string, SKPath> _paths = new(StringComparer.Ordinal);

    public Icons(string folder) => _folder = folder;

    public int Loaded => _paths.Count;

    /// <summary>The icon's outline on its 512-unit view box; an icon that is not vendored is an error naming the script that vendors it.</summary>
    public SKPath Get(string name)
    {
        if (_paths.TryGetValue(name, out var path))
        {
            return path;
        }

        string file = Path.Combine(_folder, name + ".svg");
        if (!File.Exists(file))
        {
            throw new ArtException($"icon '{name}' is not vendored in {_folder} (run scripts/vendor-icons.sh)");
        }

        string svg = File.ReadAllText(file);
        using var builder = new SKPathBuilder();
        foreach (Match m in PathData().Matches(svg))
        {
            using var part = SKPath.ParseSvgPathData(m.Groups[1].Value) ?? throw new ArtException($"icon '{name}' has a path Skia does not read");
            builder.AddPath(part, SKPathAddMode.Append);
        }

        var combined = builder.Detach();
        if (combined.IsEmpty)
        {
            throw new ArtException($"icon '{name}' has no path");
        }

        _paths[name] = combined;
        return combined;
    }

    /// <summary>The icon placed into a box (fitted, centred), mirrored left to right and turned (degrees, clockwise) about its middle when asked.</summary>
    public SKPath Placed(string name, SKRect box, bool flip = false, int turn = 0)
    {
        var m = SKMatrix.CreateScale(box.Width / 512f, box.Height / 512f);
        m = m.PostConcat(SKMatrix.CreateTranslation(box.Left, box.Top));
        if (flip)
        {
            m = m.PostConcat(SKMatrix.CreateScale(-1f, 1f, box.MidX, box.MidY));
        }

        if (turn != 0)
        {
            m = m.PostConcat(SKMatrix.CreateRotationDegrees(turn, box.MidX, box.MidY));
        }

        var placed = new SKPath();
        Get(name).Transform(m, placed);
        return placed;
    }

    public void Dispose()
    {
        foreach (var p in _paths.Values)
        {
            p.Dispose();
        }

        _paths.Clear();
    }

    [GeneratedRegex("<path[^>]*\\sd=\"([^\"]+)\"")]
    private static partial Regex PathData();
}
