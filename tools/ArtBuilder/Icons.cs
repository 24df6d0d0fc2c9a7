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

        // A heavy horse facing left: body, neck and long head with its ears and mane, feathered legs on broad hooves, a tail.
        [DrawnPrefix + "horse"] =
        [
            "M170,250 A130,75 0 1,0 430,250 A130,75 0 1,0 170,250 Z",
            "M148,206 L112,112 L162,86 L236,196 L214,292 Z",
            "M114,108 L60,154 L38,194 L60,212 L100,196 L164,130 Z",
            "M128,100 L136,56 L156,94 Z",
            "M156,84 L180,92 L246,190 L222,202 Z",
            "M186,300 L224,300 L222,420 L188,420 Z", "M238,310 L272,310 L270,420 L238,420 Z",
            "M348,310 L382,310 L384,420 L350,420 Z", "M398,296 L432,296 L434,420 L400,420 Z",
            "M180,416 L230,416 L232,444 L178,444 Z", "M232,416 L278,416 L280,444 L230,444 Z",
            "M342,416 L390,416 L392,444 L340,444 Z", "M394,416 L440,416 L442,444 L392,444 Z",
            "M420,214 Q484,232 472,336 Q452,284 424,262 Z",
        ],

        // A pack mule facing left: a smaller body and head, tall ears, two packs slung over its back, thin legs, a tufted tail.
        [DrawnPrefix + "mule"] =
        [
            "M180,262 A120,66 0 1,0 420,262 A120,66 0 1,0 180,262 Z",
            "M160,226 L126,140 L170,120 L232,216 L214,296 Z",
            "M128,136 L76,174 L60,208 L80,222 L116,206 L172,150 Z",
            "M132,130 L116,40 L150,124 Z", "M150,126 L156,36 L172,128 Z",
            "M246,150 L316,150 L316,250 L246,250 Z", "M322,156 L392,156 L392,244 L322,244 Z",
            "M236,196 L402,196 L402,212 L236,212 Z",
            "M200,300 L226,300 L224,434 L202,434 Z", "M246,310 L270,310 L268,434 L246,434 Z",
            "M350,310 L374,310 L376,434 L352,434 Z", "M392,296 L416,296 L418,434 L394,434 Z",
            "M414,240 L446,300 L456,352 L436,356 L430,304 L408,256 Z",
        ],

        // A wolf facing left: a long low body, a ruffed neck, pointed ears and a long snout, thin legs, a bushy tail.
        [DrawnPrefix + "wolf"] =
        [
            "M160,262 A140,62 0 1,0 440,262 A140,62 0 1,0 160,262 Z",
            "M148,196 L232,206 L242,300 L172,322 L136,268 Z",
            "M176,168 L122,158 L40,198 L36,218 L70,230 L122,238 L184,244 Z",
            "M140,166 L150,108 L178,162 Z", "M166,170 L186,114 L198,178 Z",
            "M150,200 L128,262 L178,302 Z",
            "M172,300 L200,300 L194,440 L166,440 Z", "M220,306 L246,306 L252,438 L226,438 Z",
            "M360,290 L392,290 L386,438 L358,438 Z", "M404,280 L436,286 L438,436 L410,436 Z",
            "M432,236 Q502,256 498,346 Q470,326 438,292 Z",
        ],

        // A roc in flight facing left: body, round head with a hooked beak, both wings raised, a fanned tail, hanging talons.
        [DrawnPrefix + "roc"] =
        [
            "M150,272 A130,52 0 1,0 410,272 A130,52 0 1,0 150,272 Z",
            "M104,242 A46,40 0 1,0 196,242 A46,40 0 1,0 104,242 Z",
            "M112,228 L50,246 L70,262 L62,284 L114,262 Z",
            "M218,252 L258,82 L330,40 L424,58 L382,108 L446,120 L392,160 L432,182 L342,252 Z",
            "M198,252 L166,112 L206,62 L240,152 L262,252 Z",
            "M398,258 L492,228 L504,270 L492,314 L398,292 Z",
            "M240,308 L258,308 L252,380 L226,394 L220,384 L240,372 Z",
            "M290,310 L308,310 L304,382 L278,396 L272,386 L290,374 Z",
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

    /// <summary>The pieces of one of our own silhouettes in drawing order (SVG path data on the 512-unit view box); null for a vendored icon.</summary>
    public static IReadOnlyList<string>? DrawnPieces(string name) => s_drawn.TryGetValue(name, out var pieces) ? pieces : null;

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
