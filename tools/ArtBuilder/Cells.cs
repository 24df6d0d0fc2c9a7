using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// Icons as the screens show them: item cells (a frame in the grade's colours with a gradient, the
/// icon in white or its tint, a soft shadow), skill and goods cells, round badges, tier medals, and
/// bare icons with only a shadow.
/// </summary>
internal static class Cells
{
    public const int Size = 128;

    /// <summary>The six item grades, common to mythic: top and bottom of the frame's gradient.</summary>
    public static readonly (SKColor Top, SKColor Bottom)[] Grades =
    [
        (Draw.Hex("#A7B0BB"), Draw.Hex("#4A515B")),
        (Draw.Hex("#7DDB73"), Draw.Hex("#2A6E31")),
        (Draw.Hex("#62B0FF"), Draw.Hex("#1D4A98")),
        (Draw.Hex("#C887FF"), Draw.Hex("#55278F")),
        (Draw.Hex("#FFC654"), Draw.Hex("#A9570C")),
        (Draw.Hex("#FF7070"), Draw.Hex("#8E1B2B")),
    ];

    public static Piece Make(ArtEntry e, Icons icons)
    {
        var tint = e.Tint is null ? SKColors.White : Draw.Hex(e.Tint);
        string icon = e.Icon!;
        return e.Cell switch
        {
            null or "none" => Bare(e.Name, icons, icon, tint, e.Flip, turn: e.Turn),
            "goods" => Framed(e.Name, icons, icon, tint, Draw.Hex("#5A6880"), Draw.Hex("#252C3A"), Draw.Hex("#C9B27A")),
            "skill" => Framed(e.Name, icons, icon, tint, Draw.Hex("#3C4A63"), Draw.Hex("#161C28"), Lighten(tint)),
            "badge" => Badge(e.Name, icons, icon, tint),
            "halo" => Halo(e.Name, icons, icon, tint),
            "tier" => Tier(e.Name, icons, icon, tint),
            _ when e.Cell.StartsWith("grade", StringComparison.Ordinal) && int.TryParse(e.Cell.AsSpan(5), out int g) && g is >= 1 and <= 6 =>
                Framed(e.Name, icons, icon, e.Tint is null ? SKColors.White : tint, Grades[g - 1].Top, Grades[g - 1].Bottom, Draw.Lighten(Grades[g - 1].Top, 0.45f)),
            _ => throw new ArtException($"'{e.Name}': unknown cell '{e.Cell}'"),
        };
    }

    private static SKColor Lighten(SKColor c) => Draw.Lighten(c, 0.3f);

    /// <summary>The icon alone, with a soft shadow: map markers, marks and currency icons beside numbers.</summary>
    public static Piece Bare(string name, Icons icons, string icon, SKColor tint, bool flip = false, int size = Size, int turn = 0)
    {
        var (bmp, c) = Draw.New(size, size);
        using (c)
        {
            float m = size * 0.08f;
            using var path = icons.Placed(icon, new SKRect(m, m, size - m, size - m), flip, turn);
            Draw.Shadow(c, path, size * 0.03f, size * 0.025f, SKColors.Black.WithAlpha(150));
            using var edge = Draw.Stroke(Draw.Shade(tint, 0.35f).WithAlpha(200), size * 0.025f);
            c.DrawPath(path, edge);
            using var fill = Draw.Fill(tint);
            c.DrawPath(path, fill);
        }

        return new Piece(name, bmp);
    }

    /// <summary>A square cell: drop shadow, a rim in the frame colours, a darker well, the icon over it.</summary>
    private static Piece Framed(string name, Icons icons, string icon, SKColor tint, SKColor top, SKColor bottom, SKColor rimLight)
    {
        var (bmp, c) = Draw.New(Size, Size);
        using (c)
        {
            var outer = new SKRect(6, 5, Size - 6, Size - 8);
            using var shape = Draw.Plate(c, outer, 16, top, bottom, rimLight, 2f, 3.5f, 3f, 140);

            // The well: a darker inside so a white icon reads on every grade.
            var well = Inset(outer, 9f);
            using (var wellShape = Draw.RoundRect(well, 10))
            using (var wellPaint = Draw.Radial(new SKPoint(well.MidX, well.Top + (well.Height * 0.35f)), well.Width * 0.75f, Draw.Shade(top, 0.62f), Draw.Shade(bottom, 0.5f)))
            {
                c.DrawPath(wellShape, wellPaint);
                using var wellEdge = Draw.Stroke(SKColors.Black.WithAlpha(90), 1.5f);
                c.DrawPath(wellShape, wellEdge);
            }

            var box = Inset(well, 8f);
            using var path = icons.Placed(icon, box);
            Draw.Shadow(c, path, 2.5f, 2.5f, SKColors.Black.WithAlpha(170));
            using (var fill = Draw.Fill(tint))
            {
                c.DrawPath(path, fill);
            }

            // A gloss over the upper half of the frame.
            using var gloss = Draw.Vertical(outer, [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)], [0f, 0.5f]);
            c.Save();
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            c.DrawRect(new SKRect(outer.Left, outer.Top, outer.Right, outer.MidY), gloss);
            c.Restore();
        }

        return new Piece(name, bmp);
    }

    /// <summary>A round dark disc with a ring of the tint: status effects, buffs and the unit-kind words.</summary>
    private static Piece Badge(string name, Icons icons, string icon, SKColor tint)
    {
        const int size = 96;
        var (bmp, c) = Draw.New(size, size);
        using (c)
        {
            float r = (size / 2f) - 6f;
            using var disc = Draw.Circle(size / 2f, (size / 2f) - 1f, r);
            Draw.Shadow(c, disc, 3f, 2.5f, SKColors.Black.WithAlpha(140));
            using (var fill = Draw.Radial(new SKPoint(size / 2f, size * 0.35f), r * 1.2f, Draw.Hex("#44526B"), Draw.Hex("#161B26")))
            {
                c.DrawPath(disc, fill);
            }

            using (var ring = Draw.Stroke(tint, 3.5f))
            {
                c.DrawCircle(size / 2f, (size / 2f) - 1f, r - 1.75f, ring);
            }

            float m = size * 0.24f;
            using var path = icons.Placed(icon, new SKRect(m, m - 1f, size - m, size - m - 1f));
            Draw.Shadow(c, path, 2f, 2f, SKColors.Black.WithAlpha(170));
            using var ink = Draw.Fill(tint);
            c.DrawPath(path, ink);
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// A small icon in the middle of a faint glow, for marks the screens show at twice their row's
    /// size (the highest grade's stars): the icon keeps the size of its neighbours and the glow
    /// fades out well inside the square, so a row of them neither piles up nor leaves its cell.
    /// </summary>
    private static Piece Halo(string name, Icons icons, string icon, SKColor tint)
    {
        const int size = 96;
        var (bmp, c) = Draw.New(size, size);
        using (c)
        {
            float mid = size / 2f;
            using (var glow = Draw.Radial(new SKPoint(mid, mid), size * 0.3f, Draw.Lighten(tint, 0.5f).WithAlpha(110), tint.WithAlpha(0)))
            {
                c.DrawCircle(mid, mid, size * 0.3f, glow);
            }

            float m = size * 0.28f;
            using var path = icons.Placed(icon, new SKRect(m, m, size - m, size - m));
            Draw.Shadow(c, path, 1.5f, 1.5f, SKColors.Black.WithAlpha(150));
            using (var ink = Draw.Fill(tint))
            {
                c.DrawPath(path, ink);
            }

            using var edge = Draw.Stroke(Draw.Shade(tint, 0.4f), 1.5f);
            c.DrawPath(path, edge);
        }

        return new Piece(name, bmp);
    }

    /// <summary>A medal for a ranking tier: a disc in the tier's colour with the white icon.</summary>
    private static Piece Tier(string name, Icons icons, string icon, SKColor tint)
    {
        var (bmp, c) = Draw.New(Size, Size);
        using (c)
        {
            float r = (Size / 2f) - 8f;
            using var disc = Draw.Circle(Size / 2f, (Size / 2f) - 2f, r);
            Draw.Shadow(c, disc, 3.5f, 3f, SKColors.Black.WithAlpha(140));
            using (var fill = Draw.Radial(new SKPoint(Size / 2f, Size * 0.3f), r * 1.3f, Draw.Lighten(tint, 0.25f), Draw.Shade(tint, 0.4f)))
            {
                c.DrawPath(disc, fill);
            }

            using (var ring = Draw.Stroke(Draw.Lighten(tint, 0.6f), 3f))
            {
                c.DrawCircle(Size / 2f, (Size / 2f) - 2f, r - 1.5f, ring);
            }

            float m = Size * 0.25f;
            using var path = icons.Placed(icon, new SKRect(m, m - 2f, Size - m, Size - m - 2f));
            Draw.Shadow(c, path, 2.5f, 2.5f, SKColors.Black.WithAlpha(160));
            using var ink = Draw.Fill(SKColors.White);
            c.DrawPath(path, ink);
        }

        return new Piece(name, bmp);
    }

    public static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);
}
