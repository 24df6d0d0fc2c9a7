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
            "burst" => Burst(e.Name, icons, icon, tint),
            "back" => Back(e.Name, icons, icon, tint),
            _ when e.Cell.StartsWith("shell", StringComparison.Ordinal) && int.TryParse(e.Cell.AsSpan(5), out int sg) && sg is >= 1 and <= 6 =>
                Shell(e.Name, icons, icon, e.Tint is null ? SKColors.White : tint, sg),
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
            using var shape = Frame(c, top, bottom, rimLight, out var well);
            var box = Inset(well, 8f);
            using var path = icons.Placed(icon, box);
            Draw.Shadow(c, path, 2.5f, 2.5f, SKColors.Black.WithAlpha(170));
            using (var fill = Draw.Fill(tint))
            {
                c.DrawPath(path, fill);
            }

            Gloss(c, shape);
        }

        return new Piece(name, bmp);
    }

    /// <summary>The item cell of a grade (1 to 6) without its icon: its frame's shape, and the well a picture goes in.</summary>
    public static SKPath Frame(SKCanvas c, int grade, out SKRect well) =>
        Frame(c, Grades[grade - 1].Top, Grades[grade - 1].Bottom, Draw.Lighten(Grades[grade - 1].Top, 0.45f), out well);

    private static SKPath Frame(SKCanvas c, SKColor top, SKColor bottom, SKColor rimLight, out SKRect well)
    {
        var outer = new SKRect(6, 5, Size - 6, Size - 8);
        var shape = Draw.Plate(c, outer, 16, top, bottom, rimLight, 2f, 3.5f, 3f, 140);

        // The well: a darker inside so a white icon reads on every grade.
        well = Inset(outer, 9f);
        using var wellShape = Draw.RoundRect(well, 10);
        using var wellPaint = Draw.Radial(new SKPoint(well.MidX, well.Top + (well.Height * 0.35f)), well.Width * 0.75f, Draw.Shade(top, 0.62f), Draw.Shade(bottom, 0.5f));
        c.DrawPath(wellShape, wellPaint);
        using var wellEdge = Draw.Stroke(SKColors.Black.WithAlpha(90), 1.5f);
        c.DrawPath(wellShape, wellEdge);
        return shape;
    }

    /// <summary>A gloss over the upper half of a cell's frame.</summary>
    public static void Gloss(SKCanvas c, SKPath shape)
    {
        var outer = shape.Bounds;
        using var gloss = Draw.Vertical(outer, [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)], [0f, 0.5f]);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.DrawRect(new SKRect(outer.Left, outer.Top, outer.Right, outer.MidY), gloss);
        c.Restore();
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

    /// <summary>
    /// The back of a face-down card: a tall plate in the grade's colours under a faint lattice, the
    /// reward kind's icon in a medallion at its middle and one pip per grade step along its foot, so
    /// kind and grade read before the card is turned.
    /// </summary>
    private static Piece Shell(string name, Icons icons, string icon, SKColor tint, int grade)
    {
        var (top, bottom) = Grades[grade - 1];
        var (bmp, c) = Draw.New(Size, Size);
        using (c)
        {
            var outer = new SKRect(14, 4, Size - 14, Size - 6);
            CardPlate(c, outer, top, bottom);

            // The medallion and the kind's icon.
            float cx = Size / 2f, cy = outer.Top + (outer.Height * 0.44f), r = outer.Width * 0.3f;
            using (var disc = Draw.Circle(cx, cy, r))
            {
                Draw.Shadow(c, disc, 2.5f, 2f, SKColors.Black.WithAlpha(150));
                using var well = Draw.Radial(new SKPoint(cx, cy - (r * 0.3f)), r * 1.3f, Draw.Shade(top, 0.55f), Draw.Shade(bottom, 0.4f));
                c.DrawPath(disc, well);
                using var ring = Draw.Stroke(Draw.Lighten(top, 0.6f), 2.5f);
                c.DrawCircle(cx, cy, r, ring);
            }

            float m = r * 0.62f;
            using (var path = icons.Placed(icon, new SKRect(cx - m, cy - m, cx + m, cy + m)))
            {
                Draw.Shadow(c, path, 1.5f, 1.5f, SKColors.Black.WithAlpha(160));
                using var ink = Draw.Fill(tint);
                c.DrawPath(path, ink);
            }

            // One pip per grade along the foot.
            float pip = 5f, gap = 4f, y = outer.Bottom - 14f;
            float x = cx - (((grade * pip * 2f) + ((grade - 1) * gap)) / 2f) + pip;
            using var pipFill = Draw.Fill(Draw.Lighten(top, 0.7f));
            using var pipEdge = Draw.Stroke(Draw.Shade(bottom, 0.5f), 1.2f);
            for (int i = 0; i < grade; i++, x += (pip * 2f) + gap)
            {
                using var builder = new SKPathBuilder();
                builder.MoveTo(x, y - pip);
                builder.LineTo(x + pip, y);
                builder.LineTo(x, y + pip);
                builder.LineTo(x - pip, y);
                builder.Close();
                using var diamond = builder.Detach();
                c.DrawPath(diamond, pipFill);
                c.DrawPath(diamond, pipEdge);
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>The plate of a card's back: the colours' gradient under a faint lattice and a gloss, an inner line inside its edge.</summary>
    private static void CardPlate(SKCanvas c, SKRect outer, SKColor top, SKColor bottom)
    {
        using var shape = Draw.Plate(c, outer, 12, top, bottom, Draw.Lighten(top, 0.55f), 3f, 3.5f, 3f, 150);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var lattice = Draw.Stroke(SKColors.White.WithAlpha(34), 1.5f))
        {
            for (float d = -Size; d < Size * 2; d += 14f)
            {
                c.DrawLine(d, outer.Top, d + outer.Height, outer.Bottom, lattice);
                c.DrawLine(d, outer.Bottom, d + outer.Height, outer.Top, lattice);
            }
        }

        using (var gloss = Draw.Vertical(outer, [SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)], [0f, 0.45f]))
        {
            c.DrawRect(outer, gloss);
        }

        c.Restore();
        using var inner = Draw.Stroke(SKColors.White.WithAlpha(90), 1.5f);
        c.DrawRoundRect(Inset(outer, 7f), 7, 7, inner);
    }

    /// <summary>The plain back every face-down card shows under its shell: a dark plate with the icon faint at its middle.</summary>
    private static Piece Back(string name, Icons icons, string icon, SKColor tint)
    {
        var (bmp, c) = Draw.New(Size, Size);
        using (c)
        {
            var outer = new SKRect(6, 6, Size - 6, Size - 8);
            CardPlate(c, outer, Draw.Hex("#3A4660"), Draw.Hex("#1A2130"));
            float m = Size * 0.3f;
            using var path = icons.Placed(icon, new SKRect(m, m, Size - m, Size - m));
            using var ink = Draw.Fill(tint.WithAlpha(110));
            c.DrawPath(path, ink);
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// A burst of light for a turned card: a soft glow in the tint, rays around it and the icon's
    /// sparkle at its heart; its edge is transparent, so it can grow and fade over anything.
    /// </summary>
    private static Piece Burst(string name, Icons icons, string icon, SKColor tint)
    {
        var (bmp, c) = Draw.New(Size, Size);
        using (c)
        {
            float mid = Size / 2f;
            using (var glow = Draw.Radial(new SKPoint(mid, mid), mid, tint.WithAlpha(200), tint.WithAlpha(0)))
            {
                c.DrawCircle(mid, mid, mid, glow);
            }

            const int rays = 12;
            using var ray = Draw.Fill(Draw.Lighten(tint, 0.5f).WithAlpha(150));
            for (int i = 0; i < rays; i++)
            {
                float a = i * MathF.PI * 2f / rays, w = MathF.PI / rays * 0.35f, far = mid * (i % 2 == 0 ? 0.98f : 0.72f);
                using var builder = new SKPathBuilder();
                builder.MoveTo(mid + (MathF.Cos(a - w) * mid * 0.25f), mid + (MathF.Sin(a - w) * mid * 0.25f));
                builder.LineTo(mid + (MathF.Cos(a) * far), mid + (MathF.Sin(a) * far));
                builder.LineTo(mid + (MathF.Cos(a + w) * mid * 0.25f), mid + (MathF.Sin(a + w) * mid * 0.25f));
                builder.Close();
                using var path = builder.Detach();
                c.DrawPath(path, ray);
            }

            float m = mid * 0.45f;
            using var star = icons.Placed(icon, new SKRect(mid - m, mid - m, mid + m, mid + m));
            using var ink = Draw.Fill(SKColors.White.WithAlpha(230));
            c.DrawPath(star, ink);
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
