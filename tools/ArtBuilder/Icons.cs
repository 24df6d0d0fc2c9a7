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

    /// <summary>The prefix of the silhouettes drawn here (no vendored icon shows them); the vendoring script passes them by.</summary>
    public const string DrawnPrefix = "drawn-";

    // Silhouettes of our own on the icons' 512-unit view box, each the union of its pieces.
    private static readonly Dictionary<string, string[]> s_drawn = new(StringComparer.Ordinal)
    {
        // A boar facing left: body, wedge head with its snout, tusk and ear, the bristled ridge, four legs, a tail.
        [DrawnPrefix + "boar"] =
        [
            "M140,270 A150,100 0 1,0 440,270 A150,100 0 1,0 140,270 Z",
            "M180,200 L70,240 L36,292 L62,322 L150,336 L200,300 Z",
            "M28,276 L54,270 L60,318 L30,314 Z",
            "M82,306 L44,262 L98,296 Z",
            "M176,204 L188,150 L222,198 Z",
            "M196,186 L212,140 L234,176 L252,132 L270,170 L288,128 L306,166 L324,132 L340,170 L358,140 L372,186 Z",
            "M178,330 L214,330 L214,432 L178,432 Z", "M240,346 L276,346 L276,428 L240,428 Z",
            "M330,346 L366,346 L366,428 L330,428 Z", "M392,322 L428,322 L428,430 L392,430 Z",
            "M432,244 Q478,226 470,190 Q462,218 428,232 Z",
        ],

        // An airship facing right: the long gas envelope, tail fins, the gondola hung on two cables, its propeller.
        [DrawnPrefix + "airship"] =
        [
            "M56,200 A200,92 0 1,0 456,200 A200,92 0 1,0 56,200 Z",
            "M86,200 L22,118 L60,112 L132,170 Z", "M86,200 L22,282 L60,288 L132,230 Z",
            "M196,324 L330,324 Q344,324 344,338 L344,362 Q344,376 330,376 L196,376 Q182,376 182,362 L182,338 Q182,324 196,324 Z",
            "M216,286 L228,286 L228,326 L216,326 Z", "M298,286 L310,286 L310,326 L298,326 Z",
            "M150,346 L184,346 L184,354 L150,354 Z", "M140,318 L152,318 L152,382 L140,382 Z",
        ],
    };

    /// <summary>The icon's outline on its 512-unit view box; an icon that is not vendored is an error naming the script that vendors it.</summary>
    public SKPath Get(string name)
    {
        if (_paths.TryGetValue(name, out var path))
        {
            return path;
        }

        if (s_drawn.TryGetValue(name, out var pieces))
        {
            var shape = new SKPath();
            foreach (string piece in pieces)
            {
                using var part = SKPath.ParseSvgPathData(piece) ?? throw new ArtException($"drawn icon '{name}' has a path Skia does not read");
                using var before = shape;
                shape = shape.Op(part, SKPathOp.Union) ?? throw new ArtException($"drawn icon '{name}' does not join");
            }

            _paths[name] = shape;
            return shape;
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
