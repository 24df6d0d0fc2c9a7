using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// The vehicles as a fight and the lobby draw them under their riders: each vehicle's animal (the
/// silhouette and tint of its preview picture, "preview_" and the vehicle's model id in the map),
/// facing right, in the frames of its clip families (Game.Battle.Units.HeroLookTemplates.VehicleFrameCounts):
/// the legs, head, tail and wings of the silhouette turned about their joints and the whole body
/// shifted, so every frame of a family is a pose of its own. Sprites are named MODEL_FAMILY_N.
/// </summary>
internal static class Mounts
{
    public const int Width = 160, Height = 128;

    /// <summary>The view box's units per pixel: 576 units across (32 beyond each side) on 160 pixels.</summary>
    private const float Scale = Width / 576f;

    public const string PreviewPrefix = "preview_";

    // What each piece of a silhouette is, in its drawing order: B body, H head (neck, ears, snout),
    // T tail, W near wing, V far wing, 0 and 2 the near front and back legs, 1 and 3 the far ones.
    private static readonly Dictionary<string, string> s_roles = new(StringComparer.Ordinal)
    {
        ["boar"] = "BHHHHB0123T",
        ["horse"] = "BHHHH01320132T",
        ["mule"] = "BHHHHBBB0132T",
        ["wolf"] = "BHHHHH0132T",
        ["roc"] = "BHHVWT02",
    };

    /// <summary>A frame's pose: the body shifted forward and up, nose-up turn, stretch; head, leg (by group), tail turns in degrees (positive forward or up); the wings' spread (1 raised, negative beaten down).</summary>
    internal sealed record Pose(float Forward = 0, float Up = 0, float Turn = 0, float Stretch = 1, float Head = 0, float[]? Legs = null, float Tail = 0, float Wing = 1);

    private static float[] L(float a, float b, float c, float d) => [a, b, c, d];

    /// <summary>The families and their frames; their counts are the game's.</summary>
    public static readonly (string Family, Pose[] Frames)[] Families =
    [
        ("move",
        [
            new(Legs: L(22, -22, -22, 22), Head: 2),
            new(Up: 6, Legs: L(-8, 8, 8, -8), Head: -2, Wing: 0.35f, Tail: 8),
            new(Legs: L(-22, 22, 22, -22), Head: 2, Wing: -0.4f),
            new(Up: 6, Legs: L(8, -8, -8, 8), Head: -2, Wing: 0.5f, Tail: -6),
        ]),
        ("idle",
        [
            new(),
            new(Up: 3, Head: 5, Tail: 8, Wing: 0.85f),
        ]),
        ("attack",
        [
            new(Forward: -16, Turn: 6, Head: 14, Legs: L(-10, -10, 10, 10), Wing: 1.1f),
            new(Forward: 30, Turn: -6, Head: -18, Legs: L(28, 28, -14, -14), Wing: -0.5f, Tail: -12),
            new(Forward: 12, Turn: -2, Head: -6, Legs: L(10, 10, -6, -6), Wing: 0.6f),
        ]),
        ("rush",
        [
            new(Forward: 10, Up: 10, Turn: -4, Stretch: 1.08f, Head: -8, Legs: L(36, 36, -36, -36), Tail: -20, Wing: -0.6f),
            new(Forward: 4, Up: 4, Stretch: 0.96f, Head: 4, Legs: L(-18, -18, 18, 18), Tail: 10),
        ]),
        ("guard",
        [
            new(Up: -10, Turn: -3, Head: -14, Legs: L(26, 26, -26, -26), Tail: 20, Wing: 0.2f),
            new(Up: -8, Turn: -2, Head: -10, Legs: L(24, 24, -24, -24), Tail: 14, Wing: 0.3f),
        ]),
        ("fall",
        [
            new(Forward: -8, Turn: 12, Head: 10, Legs: L(30, 30, 30, 30), Tail: 10),
            new(Forward: -16, Up: -6, Turn: 24, Head: 18, Legs: L(40, 40, 40, 40), Tail: 20, Wing: -0.2f),
        ]),
    ];

    public static string FrameName(string model, string family, int frame) => $"{model}_{family}_{frame}";

    /// <summary>Every frame of every vehicle the map gives a drawn preview.</summary>
    public static IEnumerable<Piece> Frames(ArtMap map)
    {
        foreach (var e in map.Entries.Where(e => e.Name.StartsWith(PreviewPrefix, StringComparison.Ordinal) && e.Icon is { } i && i.StartsWith(Icons.DrawnPrefix, StringComparison.Ordinal)))
        {
            string animal = e.Icon![Icons.DrawnPrefix.Length..];
            if (Icons.DrawnPieces(e.Icon) is not { } pieces || !s_roles.TryGetValue(animal, out var roles))
            {
                continue;
            }

            if (roles.Length != pieces.Count)
            {
                throw new ArtException($"'{e.Icon}' has {pieces.Count} pieces, its mount roles {roles.Length}");
            }

            string model = e.Name[PreviewPrefix.Length..];
            var tint = e.Tint is null ? SKColors.White : Draw.Hex(e.Tint);
            foreach (var (family, frames) in Families)
            {
                for (int n = 0; n < frames.Length; n++)
                {
                    yield return Frame(FrameName(model, family, n), pieces, roles, frames[n], tint);
                }
            }
        }
    }

    private static Piece Frame(string name, IReadOnlyList<string> data, string roles, Pose pose, SKColor tint)
    {
        var parts = data.Select(d => SKPath.ParseSvgPathData(d) ?? throw new ArtException($"{name}: a piece Skia does not read")).ToList();
        try
        {
            SKRect Bounds(Func<char, bool> role)
            {
                var r = SKRect.Empty;
                for (int i = 0; i < parts.Count; i++)
                {
                    if (role(roles[i]))
                    {
                        r = r.IsEmpty ? parts[i].Bounds : SKRect.Union(r, parts[i].Bounds);
                    }
                }

                return r;
            }

            // The silhouettes face left: forward is toward smaller x, and a clockwise turn lifts the nose.
            var head = Bounds(r => r == 'H');
            var tail = Bounds(r => r == 'T');
            var body = Bounds(_ => true);
            var ground = new SKPoint(body.MidX, body.Bottom);
            var whole = SKMatrix.CreateScale(pose.Stretch, 2f - pose.Stretch, ground.X, ground.Y)
                .PostConcat(SKMatrix.CreateRotationDegrees(pose.Turn, ground.X, ground.Y))
                .PostConcat(SKMatrix.CreateTranslation(-pose.Forward, -pose.Up))
                .PostConcat(SKMatrix.CreateScale(-1f, 1f, 256f, 0f)) // facing right, as the riders do
                .PostConcat(SKMatrix.CreateTranslation(32f, 0f))
                .PostConcat(SKMatrix.CreateScale(Scale, Scale));

            SKMatrix Local(int i)
            {
                char role = roles[i];
                var b = parts[i].Bounds;
                return role switch
                {
                    'H' => SKMatrix.CreateRotationDegrees(pose.Head, head.Right, head.MidY),
                    'T' => SKMatrix.CreateRotationDegrees(pose.Tail, tail.Left, tail.Bottom),
                    'W' or 'V' => SKMatrix.CreateScale(1f, pose.Wing, b.MidX, b.Bottom),
                    >= '0' and <= '3' when pose.Legs is { } legs => Leg(legs[role - '0'], i),
                    _ => SKMatrix.Identity,
                };
            }

            // A leg turns about its top; a hoof drawn apart turns with the leg of its group.
            SKMatrix Leg(float degrees, int i)
            {
                var group = Bounds(r => r == roles[i]);
                return SKMatrix.CreateRotationDegrees(degrees, group.MidX, group.Top);
            }

            using var far = new SKPathBuilder();
            using var near = new SKPathBuilder();
            for (int i = 0; i < parts.Count; i++)
            {
                using var placed = new SKPath();
                parts[i].Transform(Local(i).PostConcat(whole), placed);
                (roles[i] is '1' or '3' or 'V' ? far : near).AddPath(placed, SKPathAddMode.Append);
            }

            using var farPieces = far.Detach();
            using var nearPieces = near.Detach();
            using var farShape = farPieces.Simplify() ?? new SKPath(farPieces);
            using var nearShape = nearPieces.Simplify() ?? new SKPath(nearPieces);
            var (bmp, c) = Draw.New(Width, Height);
            using (c)
            {
                using var all = farShape.Op(nearShape, SKPathOp.Union) ?? new SKPath(nearShape);
                Draw.Shadow(c, all, 3f, 2.5f, SKColors.Black.WithAlpha(110));
                using var edge = Draw.Stroke(Draw.Shade(tint, 0.35f).WithAlpha(230), 2.2f);
                using (var farFill = Draw.Fill(Draw.Shade(tint, 0.7f)))
                {
                    c.DrawPath(farShape, edge);
                    c.DrawPath(farShape, farFill);
                }

                c.DrawPath(nearShape, edge);
                using (var fill = Draw.Fill(tint))
                {
                    c.DrawPath(nearShape, fill);
                }

                // Light along the back, shade under the belly.
                var r = nearShape.Bounds;
                using var light = Draw.Vertical(r, [SKColors.White.WithAlpha(80), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0), SKColors.Black.WithAlpha(70)], [0f, 0.45f, 0.6f, 1f]);
                c.Save();
                c.ClipPath(nearShape, SKClipOperation.Intersect, true);
                c.DrawRect(r, light);
                c.Restore();
            }

            return new Piece(name, bmp);
        }
        finally
        {
            foreach (var p in parts)
            {
                p.Dispose();
            }
        }
    }
}
