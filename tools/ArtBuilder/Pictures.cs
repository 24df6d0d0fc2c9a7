/*
 * Paints the single pictures that an art entry asks for by its Picture value. Make is the way in:
 * it matches that value to a painter here, or passes the entry on to Puppets, MapTiles or
 * WorldMap. A painter opens a bitmap and canvas with Draw.New, paints from back to front, disposes
 * the canvas and returns the bitmap in a Piece. Later paint covers earlier paint, so the order of
 * the steps matters. Banner and Wordmark are also used by Localized, which draws on top of the
 * bitmap Banner returns. Random details come from a Noise with a fixed seed or one hashed from the
 * name, so the order of its calls shapes the picture.
 */
using SkiaSharp;

namespace ArtBuilder;

/// <summary>The drawn pictures: the logo and its backdrop, the title image, scene backdrops, banners, the spawn glow, the character choice's portraits, the arena's standing figures, the worn portraits' busts and the sandbox's camera switch faces.</summary>
internal static class Pictures
{
    /// <summary>
    /// The first matching arm wins: exact names, then the prefixed forms, whose remainder is passed
    /// on as a description, then the map layers, and last whatever WorldMap claims. A null or
    /// unknown value falls through to the exception, so a misspelt picture stops the build.
    /// Renaming an entry changes the pictures seeded from its name.
    /// </summary>
    public static Piece Make(ArtEntry e, Icons icons, string wordmark) => e.Picture switch
    {
        "logo" => Logo(e.Name, icons, wordmark),
        "logo_backdrop" => LogoBackdrop(e.Name),
        "title" => Title(e.Name, icons, wordmark),
        "lobby_backdrop" => Daylight(e.Name),
        "loading_backdrop" => Landscape(e.Name, 640, 360, Draw.Hex("#16204A"), Draw.Hex("#C97B66"), Seed(e.Name), null),
        "choice_backdrop" => ChoiceBackdrop(e.Name),
        "mist" => Mist(e.Name),
        "banner" => Banner(e.Name, icons, e.Icon ?? "crossed-swords", e.Tint is null ? SKColors.White : Draw.Hex(e.Tint)),
        "wide_banner" => Banner(e.Name, icons, e.Icon ?? "crossed-swords", e.Tint is null ? SKColors.White : Draw.Hex(e.Tint), 700, 220),
        "plate" => Banner(e.Name, icons, null, e.Tint is null ? SKColors.White : Draw.Hex(e.Tint)),
        "glow" => Glow(e.Name),
        "rush_trail" => RushTrail(e.Name),
        "wave" => Wave(e.Name),
        "status_ring" => StatusRing(e.Name),
        "shadow" => Shadow(e.Name),
        "burst" => Burst(e.Name, Frame(e.Name)),
        "level_up" => Word(e.Name, "LEVEL UP!"),
        "camera" => Camera(e.Name, off: false),
        "airship" => Airship(e.Name, icons, e.Icon ?? Icons.DrawnPrefix + "airship", e.Tint is null ? SKColors.White : Draw.Hex(e.Tint)),
        "camera_off" => Camera(e.Name, off: true),
        "portrait" => Puppets.Portrait(e.Name, Puppets.Male),
        "portrait_female" => Puppets.Portrait(e.Name, Puppets.Female),
        { } figure when figure.StartsWith(FigurePrefix, StringComparison.Ordinal) => Puppets.Figure(e.Name, figure[FigurePrefix.Length..]),
        { } companion when companion.StartsWith(CompanionPrefix, StringComparison.Ordinal) => Puppets.CompanionBust(e.Name, companion[CompanionPrefix.Length..]),
        { } bust when bust.StartsWith(BustPrefix, StringComparison.Ordinal) => Bust(e, bust[BustPrefix.Length..], icons),
        "map_sky" or "map_middle" or "map_ground" or "map_cloud" or "map_front" => MapTiles.Make(e),
        { } world when WorldMap.Draws(world) => WorldMap.Make(e),
        _ => throw new ArtException($"'{e.Name}': unknown picture '{e.Picture}'"),
    };

    /// <summary>A standing figure: "figure:" and what <see cref="Puppets.Figure"/> reads.</summary>
    public const string FigurePrefix = "figure:";

    /// <summary>A companion's picture in the lists: "companion:" and the look <see cref="Puppets.CompanionBust"/> reads.</summary>
    public const string CompanionPrefix = "companion:";

    /// <summary>A worn portrait: "bust:KIND:GRADE", the bust of <see cref="Puppets.Bust"/> in the item cell of the grade.</summary>
    public const string BustPrefix = "bust:";

    /// <summary>
    /// Gets the text after "bust:" and accepts exactly two fields, the second a whole number from 1
    /// to 6: "KIND:3" passes, while "KIND", "KIND:7" and "KIND:3:1" throw. The kind itself is not
    /// checked here but handed to Puppets.Bust.
    /// </summary>
    private static Piece Bust(ArtEntry e, string described, Icons icons)
    {
        string[] f = described.Split(':');
        return f.Length == 2 && int.TryParse(f[1], out int grade) && grade is >= 1 and <= 6
            ? Puppets.Bust(e.Name, f[0], grade, icons)
            : throw new ArtException($"'{e.Name}': a bust is 'bust:KIND:GRADE', not '{e.Picture}'");
    }

    /// <summary>The crest: a shield in deep blue with a gold rim and the crossed swords, the wordmark on a ribbon.</summary>
    private static Piece Logo(string name, Icons icons, string wordmark)
    {
        const int s = 320;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            using var shield = Shield(new SKRect(70, 14, 250, 236));
            Draw.Shadow(c, shield, 6f, 5f, SKColors.Black.WithAlpha(120));
            using (var fill = Draw.Vertical(new SKRect(70, 14, 250, 236), Draw.Hex("#3B5BA8"), Draw.Hex("#1A2150")))
            {
                c.DrawPath(shield, fill);
            }

            using (var rim = Draw.Stroke(Draw.Hex("#E7B84B"), 7f))
            {
                c.DrawPath(shield, rim);
            }

            using (var inner = Draw.Stroke(Draw.Hex("#FFE9A8").WithAlpha(150), 1.5f))
            {
                c.Save();
                // Scales about the middle of the shield's box, (160, 125), by moving it to the
                // origin and back. Without the two moves the inner line would shrink toward the
                // canvas corner and leave the rim.
                c.Translate(160, 125);
                c.Scale(0.88f);
                c.Translate(-160, -125);
                c.DrawPath(shield, inner);
                c.Restore();
            }

            using (var swords = icons.Placed("crossed-swords", new SKRect(100, 50, 220, 170)))
            {
                Draw.Shadow(c, swords, 3f, 3f, SKColors.Black.WithAlpha(160));
                using var ink = Draw.Fill(Draw.Hex("#F4F6FB"));
                c.DrawPath(swords, ink);
            }

            // Comes last because it lies over the shield's tip: the ribbon begins at y 214 and the
            // shield ends at 236.
            Ribbon(c, new SKRect(18, 214, 302, 286), wordmark.ToUpperInvariant(), 40f);
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// Traces the outline clockwise from the top middle in four curves, the left two mirroring the
    /// right two, with the shoulders a tenth of the height below the top point. The caller owns the
    /// path and disposes it.
    /// </summary>
    private static SKPath Shield(SKRect r)
    {
        using var pBuilder = new SKPathBuilder();
        pBuilder.MoveTo(r.MidX, r.Top);
        pBuilder.CubicTo(r.MidX + (r.Width * 0.25f), r.Top + (r.Height * 0.08f), r.Right - (r.Width * 0.08f), r.Top + (r.Height * 0.06f), r.Right, r.Top + (r.Height * 0.1f));
        pBuilder.CubicTo(r.Right, r.Top + (r.Height * 0.55f), r.MidX + (r.Width * 0.3f), r.Bottom - (r.Height * 0.15f), r.MidX, r.Bottom);
        pBuilder.CubicTo(r.MidX - (r.Width * 0.3f), r.Bottom - (r.Height * 0.15f), r.Left, r.Top + (r.Height * 0.55f), r.Left, r.Top + (r.Height * 0.1f));
        pBuilder.CubicTo(r.Left + (r.Width * 0.08f), r.Top + (r.Height * 0.06f), r.MidX - (r.Width * 0.25f), r.Top + (r.Height * 0.08f), r.MidX, r.Top);
        pBuilder.Close();
        var p = pBuilder.Detach();
        return p;
    }

    /// <summary>A red ribbon with folded ends and the wordmark on it in gold.</summary>
    private static void Ribbon(SKCanvas c, SKRect r, string text, float size)
    {
        using var tailsBuilder = new SKPathBuilder();
        tailsBuilder.MoveTo(r.Left, r.Top + 12);
        tailsBuilder.LineTo(r.Left + 40, r.Top + 12);
        tailsBuilder.LineTo(r.Left + 40, r.Bottom + 6);
        tailsBuilder.LineTo(r.Left, r.Bottom + 6);
        // The notch of the swallowtail. MidY + 9 is halfway between the tail's top (Top + 12) and
        // its bottom (Bottom + 6), so the two tips match; moving either end means moving this too.
        tailsBuilder.LineTo(r.Left + 14, r.MidY + 9);
        tailsBuilder.Close();
        tailsBuilder.MoveTo(r.Right, r.Top + 12);
        tailsBuilder.LineTo(r.Right - 40, r.Top + 12);
        tailsBuilder.LineTo(r.Right - 40, r.Bottom + 6);
        tailsBuilder.LineTo(r.Right, r.Bottom + 6);
        tailsBuilder.LineTo(r.Right - 14, r.MidY + 9);
        tailsBuilder.Close();
        using var tails = tailsBuilder.Detach();
        using (var dark = Draw.Fill(Draw.Hex("#7A1C22")))
        {
            c.DrawPath(tails, dark);
        }

        // Starts 26 in from each side while the tails run 40 in, so 14 pixels of each tail are
        // hidden behind the band and it seems folded from it.
        var band = new SKRect(r.Left + 26, r.Top, r.Right - 26, r.Bottom - 6);
        using var bandPath = Draw.RoundRect(band, 6);
        Draw.Shadow(c, bandPath, 3f, 3f, SKColors.Black.WithAlpha(120));
        using (var fill = Draw.Vertical(band, Draw.Hex("#D8393F"), Draw.Hex("#8E1D25")))
        {
            c.DrawPath(bandPath, fill);
        }

        using (var edge = Draw.Stroke(Draw.Hex("#E7B84B"), 2.5f))
        {
            c.DrawRoundRect(Cells.Inset(band, 3f), 4, 4, edge);
        }

        // Leaves 15 pixels free at each side of the band. For the logo the band is 232 wide, so
        // the word is shrunk to fit 202.
        Wordmark(c, text, band.MidX, band.MidY, size, band.Width - 30);
    }

    /// <summary>The wordmark: bold capitals in a gold gradient with a dark outline and a shadow, shrunk to fit a width; in DejaVu Sans Bold unless another face is given.</summary>
    public static void Wordmark(SKCanvas c, string text, float x, float y, float size, float maxWidth, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? Fonts.Bold, size) { Edging = SKFontEdging.Antialias, Embolden = false };
        float width = font.MeasureText(text);
        // Text width grows with font size, so one proportional step is enough: at size 150, a word
        // 1000 wide with 680 allowed is set at 102. A word that already fits keeps its size and is
        // not enlarged.
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
        }

        // Measured after the shrink, so the height is that of the final size. A capital H has no
        // part below the baseline, so half its height below y puts capitals centred on y, whatever
        // letters the text holds.
        font.MeasureText("H", out var cap);
        float baseline = y + (cap.Height / 2f);
        using var shadow = Draw.Fill(SKColors.Black.WithAlpha(150));
        shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * 0.06f);
        c.DrawText(text, x, baseline + (font.Size * 0.06f), SKTextAlign.Center, font, shadow);
        // The stroke is centred on the letter's edge, so half its width falls inside the letter.
        // The gold must be painted after it, or the letters would look thin and dark.
        using var outline = Draw.Stroke(Draw.Hex("#3A1F08"), font.Size * 0.1f);
        outline.StrokeJoin = SKStrokeJoin.Round;
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, outline);
        // Only the height matters here: the gradient runs from the capitals' top to the baseline.
        // The 20-pixel width does not limit where the text is painted.
        var box = new SKRect(x - 10, baseline - cap.Height, x + 10, baseline);
        using var gold = Draw.Vertical(box, [Draw.Hex("#FFF6C8"), Draw.Hex("#FFD35A"), Draw.Hex("#C8841C")], [0f, 0.5f, 1f]);
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, gold);
    }

    private static Piece LogoBackdrop(string name)
    {
        var (bmp, c) = Draw.New(320, 180);
        using (c)
        {
            // The light centre sits at y 80, a little above the middle of the 180 rows, and the
            // greyer tone gathers toward the corners.
            using var fill = Draw.Radial(new SKPoint(160, 80), 200, Draw.Hex("#FFFFFF"), Draw.Hex("#D6DCE8"));
            c.DrawRect(new SKRect(0, 0, 320, 180), fill);
        }

        return new Piece(name, bmp);
    }

    /// <summary>The title image: a night sky over hills and a castle, and the wordmark above where the title's buttons sit.</summary>
    private static Piece Title(string name, Icons icons, string wordmark)
    {
        // The fixed seed keeps the title's stars and hills the same whatever the entry is called.
        // Passing icons is what makes Landscape add the castle.
        var piece = Landscape(name, 1280, 720, Draw.Hex("#0C1230"), Draw.Hex("#E0876A"), 7u, icons);
        // A second canvas on the same bitmap, since Landscape has already disposed its own; what
        // is drawn here lands in the piece that is returned.
        using var c = new SKCanvas(piece.Bitmap);
        using (var glow = Draw.Radial(new SKPoint(640, 190), 420, SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)))
        {
            c.DrawRect(new SKRect(0, 0, 1280, 720), glow);
        }

        // Centred at 640 and at most 680 wide, the word ends by x 980, while the moon's disc
        // begins at 994 (1040 less 46). A larger width limit would run into it.
        Wordmark(c, wordmark.ToUpperInvariant(), 640, 190, 150, 680); // clear of the moon
        return piece;
    }

    /// <summary>
    /// A dusk landscape: a sky gradient to a warm horizon, seeded stars, a moon, three layers of hills
    /// (darker nearer) and, for the title, a castle on the far ridge.
    /// </summary>
    private static Piece Landscape(string name, int w, int h, SKColor sky, SKColor horizon, uint seed, Icons? icons)
    {
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var all = new SKRect(0, 0, w, h);
            using (var fill = Draw.Vertical(all, [sky, Draw.Mix(sky, Draw.Hex("#4B3E7A"), 0.7f), horizon], [0f, 0.55f, 0.82f]))
            {
                c.DrawRect(all, fill);
            }

            var noise = new Noise(seed);
            using (var star = Draw.Fill(SKColors.White))
            {
                // Keeps the star density the same at any size: 153 stars at 1280 by 720 and 38 at
                // 640 by 360.
                int count = w * h / 6000;
                for (int i = 0; i < count; i++)
                {
                    // The radius follows the width, from 0.7 to about 2.5 pixels at 1280 and half
                    // that at 640, so a smaller picture is not crowded by big dots.
                    float x = noise.Range(0, w), y = noise.Range(0, h * 0.6f), r = noise.Range(0.5f, 1.8f) * w / 1280f * 1.4f;
                    star.Color = SKColors.White.WithAlpha((byte)noise.Range(60, 230));
                    c.DrawCircle(x, y, r, star);
                }
            }

            // Positions below are written for a picture 1280 wide and scaled by this, so 640 gives
            // 0.5. The heights of the hills are fractions of h instead, so sizes of another shape
            // than 16:9 would move the castle and moon against the ridges.
            float s = w / 1280f;
            using (var moonGlow = Draw.Radial(new SKPoint(1040 * s, 130 * s), 160 * s, Draw.Hex("#FFF4D6").WithAlpha(110), Draw.Hex("#FFF4D6").WithAlpha(0)))
            {
                c.DrawCircle(1040 * s, 130 * s, 160 * s, moonGlow);
            }

            using (var moon = Draw.Fill(Draw.Hex("#FFF6DE")))
            {
                c.DrawCircle(1040 * s, 130 * s, 46 * s, moon);
            }

            var layers = new[] { (Draw.Hex("#3A3368"), 0.62f, 60f), (Draw.Hex("#241F45"), 0.74f, 45f), (Draw.Hex("#120F26"), 0.86f, 35f) };
            for (int l = 0; l < layers.Length; l++)
            {
                var (colour, level, height) = layers[l];
                // Every layer takes one phase from the noise after the stars have taken theirs, so
                // changing the star count also changes the hills. The frequency rises by 1 a
                // layer, which keeps the ridges from running parallel.
                using var ridge = Ridge(w, h, level * h, height * s, noise.Range(0, 100), 1.3f + l);
                using var paint = Draw.Fill(colour);
                c.DrawPath(ridge, paint);
                if (l == 0 && icons is not null)
                {
                    // Drawn in the ridge's own colour, so the two merge into one silhouette. Its
                    // box ends 10 units below the ridge's mean line, which sinks the foot into the
                    // hill.
                    using var castle = icons.Placed("castle", new SKRect(760 * s, (level * h) - (150 * s), 940 * s, (level * h) + (10 * s)));
                    c.DrawPath(castle, paint);
                    using var windows = Draw.Fill(Draw.Hex("#FFD27A").WithAlpha(200));
                    // Each pair is an x in 1280-wide units and a y as a fraction of the height.
                    // They are placed by hand to fall inside the castle's box, so moving the
                    // castle means moving these as well.
                    foreach (var (x, y) in new[] { (820f, 0.57f), (850f, 0.545f), (875f, 0.58f) })
                    {
                        c.DrawRect(new SKRect(x * s, y * h, (x + 5) * s, (y * h) + (8 * s)), windows);
                    }
                }
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// The lobby's backdrop: a light day sky over pale hills. The lobby writes dark ink on it, so
    /// everything above the hills stays light.
    /// </summary>
    private static Piece Daylight(string name)
    {
        const int w = 640, h = 360;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var all = new SKRect(0, 0, w, h);
            using (var sky = Draw.Vertical(all, [Draw.Hex("#CFE3F5"), Draw.Hex("#EAF2F8"), Draw.Hex("#FBF5E6")], [0f, 0.5f, 0.75f]))
            {
                c.DrawRect(all, sky);
            }

            using (var sun = Draw.Radial(new SKPoint(520, 70), 90, Draw.Hex("#FFF8E0"), Draw.Hex("#FFF8E0").WithAlpha(0)))
            {
                c.DrawCircle(520, 70, 90, sun);
            }

            var noise = new Noise(11u);
            // Levels are fractions of the height and wave heights are pixels. The farthest ridge
            // has its mean at y 266.4 and rises at most 22, so above y 244 there is only sky and
            // sun.
            var layers = new[] { (Draw.Hex("#CFE3C8"), 0.74f, 22f), (Draw.Hex("#B5D6A8"), 0.84f, 18f), (Draw.Hex("#9CC78C"), 0.93f, 14f) };
            foreach (var (colour, level, height) in layers)
            {
                using var ridge = Ridge(w, h, level * h, height, noise.Range(0, 100), 1.6f);
                using var paint = Draw.Fill(colour);
                c.DrawPath(ridge, paint);
            }
        }

        return new Piece(name, bmp);
    }

    // Each loading picture gets hills of its own from its name.
    private static uint Seed(string name)
    {
        // The same FNV-1a hash as MapTiles.Seed, taken over UTF-16 units, so equal names give
        // equal seeds in both.
        uint h = 2166136261;
        foreach (char ch in name)
        {
            h = (h ^ ch) * 16777619;
        }

        return h;
    }

    /// <summary>
    /// A filled hill band from a wavy line down to the bottom edge; the caller disposes it. Unlike
    /// the ridge in MapTiles its ends need not meet, as these pictures are not repeated, so the
    /// frequency may be any fraction.
    /// </summary>
    private static SKPath Ridge(int w, int h, float level, float height, float phase, float frequency)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(0, h);
        // Samples every 8 pixels, which reaches the right edge exactly for the widths in use, 640
        // and 1280. A width that is no multiple of 8 would end in a slanted piece.
        for (int x = 0; x <= w; x += 8)
        {
            float t = x / (float)w;
            // The weights 0.6, 0.3 and 0.1 add up to 1, so the line stays within height of level.
            // The sum is subtracted because y grows downward: a positive wave is a hilltop.
            float y = level - (height * ((0.6f * MathF.Sin((t * frequency * 6.283f) + phase)) + (0.3f * MathF.Sin((t * frequency * 17f) + (phase * 2f))) + (0.1f * MathF.Sin((t * 53f) + phase))));
            p.LineTo(x, y);
        }

        p.LineTo(w, h);
        p.Close();
        return p.Detach();
    }

    /// <summary>Behind the character choice: a dark hall with light falling from above.</summary>
    private static Piece ChoiceBackdrop(string name)
    {
        const int w = 640, h = 360;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var all = new SKRect(0, 0, w, h);
            using (var fill = Draw.Vertical(all, Draw.Hex("#1B2546"), Draw.Hex("#0A0E1C")))
            {
                c.DrawRect(all, fill);
            }

            // One gradient over the full height serves the four beams, so they fade alike and are
            // gone by the bottom row.
            using var beam = Draw.Vertical(all, [SKColors.White.WithAlpha(46), SKColors.White.WithAlpha(0)], [0f, 1f]);
            for (int i = 0; i < 4; i++)
            {
                // Beams are centred at x 110, 250, 390 and 530. Each widens from 36 pixels at the
                // top to 120 at the bottom, which leaves 20 between neighbours, so the light does
                // not double up.
                float x = 110 + (i * 140);
                using var pBuilder = new SKPathBuilder();
                pBuilder.MoveTo(x - 18, 0);
                pBuilder.LineTo(x + 18, 0);
                pBuilder.LineTo(x + 60, h);
                pBuilder.LineTo(x - 60, h);
                pBuilder.Close();
                using var p = pBuilder.Detach();
                c.DrawPath(p, beam);
            }

            // Starts fully transparent at three quarters of the height, so the floor rises out of
            // the dark wall without a visible edge.
            using var floor = Draw.Vertical(new SKRect(0, h * 0.75f, w, h), Draw.Hex("#1E2A4A").WithAlpha(0), Draw.Hex("#2A3A66"));
            c.DrawRect(new SKRect(0, h * 0.75f, w, h), floor);
        }

        return new Piece(name, bmp);
    }

    private static Piece Mist(string name)
    {
        const int w = 640, h = 360;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var noise = new Noise(23u);
            // A single puff is faint, with alpha 34 of 255; the mist gets its body where the
            // blurred ovals overlap. Their centres stay below 45% of the height, which keeps the
            // upper part mostly clear.
            using var puff = Draw.Fill(SKColors.White.WithAlpha(34));
            puff.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 26f);
            for (int i = 0; i < 26; i++)
            {
                c.DrawOval(noise.Range(0, w), noise.Range(h * 0.45f, h), noise.Range(60, 160), noise.Range(20, 50), puff);
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>An advert or notice-board picture: a gradient of its colour with stripes and its icon large at the right
    /// (a plate has no icon: a picture that text is written over, a list cell's).</summary>
    internal static Piece Banner(string name, Icons icons, string? icon, SKColor tint, int w = 480, int h = 240)
    {
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var r = new SKRect(0, 0, w, h);
            using var shape = Draw.RoundRect(r, 18);
            using (var fill = Draw.Vertical(r, Draw.Shade(tint, 0.55f), Draw.Shade(tint, 0.2f)))
            {
                c.DrawPath(shape, fill);
            }

            c.Save();
            // Keeps the stripes and the glow inside the rounded corners. The matching Restore must
            // come before the icon and the edge, which are not meant to be clipped.
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            using (var stripe = Draw.Fill(SKColors.White.WithAlpha(18)))
            {
                // A stripe leans right by h over its height, at 45 degrees. Starting at -h puts
                // the first one's top end at x 0, so the upper left corner is striped too.
                for (int x = -h; x < w; x += 48)
                {
                    using var pBuilder = new SKPathBuilder();
                    pBuilder.MoveTo(x, h);
                    pBuilder.LineTo(x + 22, h);
                    pBuilder.LineTo(x + 22 + h, 0);
                    pBuilder.LineTo(x + h, 0);
                    pBuilder.Close();
                    using var p = pBuilder.Detach();
                    c.DrawPath(p, stripe);
                }
            }

            using (var glow = Draw.Radial(new SKPoint(w * 0.72f, h * 0.5f), h * 0.6f, Draw.Lighten(tint, 0.3f).WithAlpha(120), tint.WithAlpha(0)))
            {
                c.DrawRect(r, glow);
            }

            c.Restore();
            if (icon is not null)
            {
                // The box is 180 pixels square whatever the banner's size, so it needs a height of
                // at least 180: it spans y 30 to 210 at the default 240 and 20 to 200 at 220.
                // Localized's strip is 64 high, passes no icon and places its own.
                using var path = icons.Placed(icon, new SKRect((w * 0.72f) - 90, (h * 0.5f) - 90, (w * 0.72f) + 90, (h * 0.5f) + 90));
                Draw.Shadow(c, path, 5f, 5f, SKColors.Black.WithAlpha(150));
                using var ink = Draw.Fill(Draw.Lighten(tint, 0.55f));
                c.DrawPath(path, ink);
            }

            using var edge = Draw.Stroke(Draw.Lighten(tint, 0.6f), 3f);
            // The inset is half the stroke's width, so the full 3 pixels lie inside the bitmap
            // instead of being cut at its border.
            c.DrawRoundRect(Cells.Inset(r, 1.5f), 17, 17, edge);
        }

        return new Piece(name, bmp);
    }

    /// <summary>The light a new character appears in: a warm radial glow with soft rays.</summary>
    private static Piece Glow(string name)
    {
        const int s = 256;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            using (var rays = Draw.Fill(Draw.Hex("#FFE7A0").WithAlpha(70)))
            {
                rays.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
                for (int i = 0; i < 12; i++)
                {
                    // Twelve rays, 30 degrees apart, each a thin triangle 0.08 radians to either
                    // side of its angle. They end 120 from the centre, 8 short of the border,
                    // which leaves room for the blur.
                    float a = i * MathF.PI / 6f;
                    using var pBuilder = new SKPathBuilder();
                    pBuilder.MoveTo(s / 2f, s / 2f);
                    pBuilder.LineTo((s / 2f) + (MathF.Cos(a - 0.08f) * 120), (s / 2f) + (MathF.Sin(a - 0.08f) * 120));
                    pBuilder.LineTo((s / 2f) + (MathF.Cos(a + 0.08f) * 120), (s / 2f) + (MathF.Sin(a + 0.08f) * 120));
                    pBuilder.Close();
                    using var p = pBuilder.Detach();
                    c.DrawPath(p, rays);
                }
            }

            // Painted over the rays, so the bright middle hides where their points meet while they
            // still show toward the rim, where this light fades to nothing.
            using var core = Draw.Radial(new SKPoint(s / 2f, s / 2f), s / 2f, Draw.Hex("#FFF8DC").WithAlpha(240), Draw.Hex("#FFC850").WithAlpha(0));
            c.DrawCircle(s / 2f, s / 2f, s / 2f, core);
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// The dust a charging unit kicks up behind it: speed streaks thinning away from the unit (at the
    /// right edge) and puffs of dust low on the ground, all fading out to the left.
    /// </summary>
    private static Piece RushTrail(string name)
    {
        const int w = 162, h = 90;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var random = new Noise(Seed(name));
            for (int i = 0; i < 7; i++)
            {
                // Seven streaks in lanes 9.5 apart with up to 4 of jitter, so neighbours keep
                // their order and the lowest stays above y 75.
                float y = 14f + (i * 9.5f) + (random.Next() * 4f);
                float start = random.Next() * 60f;
                // The gradient begins where the streak begins, so its left end is invisible and it
                // brightens toward the unit. The width takes a noise value here, before the one
                // that sets the line's end.
                using var streak = new SKPaint
                {
                    IsAntialias = true,
                    Style = SKPaintStyle.Stroke,
                    StrokeCap = SKStrokeCap.Round,
                    StrokeWidth = 2.5f + (random.Next() * 2f),
                    Shader = SKShader.CreateLinearGradient(new SKPoint(start, y), new SKPoint(w - 6, y), [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(200)], SKShaderTileMode.Clamp),
                };
                c.DrawLine(start, y, w - 6f - (random.Next() * 18f), y, streak);
            }

            var dust = Draw.Hex("#C8B48C");
            for (int i = 0; i < 9; i++)
            {
                float x = 18f + (i * 16f) + (random.Next() * 6f);
                // Puffs grow and thicken toward the unit: the radius goes from 7 at the left to at
                // most about 23, and the alpha from 40 to 200, which stays within a byte for nine
                // puffs.
                float r = 7f + (i * 1.6f) + (random.Next() * 3f);
                // Subtracting the radius rests a puff on the ground whatever its size: its lowest
                // point falls between y 82 and 86 of the 90.
                float y = h - 8f - r + (random.Next() * 4f);
                byte a = (byte)(40 + (i * 20));
                using var puff = Draw.Radial(new SKPoint(x, y), r, dust.WithAlpha(a), dust.WithAlpha(0));
                c.DrawCircle(x, y, r, puff);
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// A status's look over a unit, in white to be tinted by its kind: a soft ring with sparks on it and
    /// a clear middle, so the unit it is sized to stays seen through it.
    /// </summary>
    private static Piece StatusRing(string name)
    {
        const int s = 128;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            float mid = s / 2f;
            // Clear up to 62% of the radius, brightest at 84% and clear again at the border. In
            // pixels that is 39.7, 53.8 and 64, so the ring does not end in a hard edge.
            using (var ring = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), mid, [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)], [0f, 0.62f, 0.84f, 1f], SKShaderTileMode.Clamp),
            })
            {
                c.DrawCircle(mid, mid, mid, ring);
            }

            var random = new Noise(Seed(name));
            using var spark = Draw.Fill(SKColors.White.WithAlpha(220));
            for (int i = 0; i < 8; i++)
            {
                float a = (i * MathF.PI / 4f) + random.Range(-0.2f, 0.2f);
                // Keeps the sparks on the ring: centres lie 47.4 to 57.6 from the middle and the
                // largest radius is 4.5, so they neither enter the clear middle nor leave the
                // bitmap.
                float r = mid * random.Range(0.74f, 0.9f);
                c.DrawCircle(mid + (MathF.Cos(a) * r), mid + (MathF.Sin(a) * r), random.Range(2.5f, 4.5f), spark);
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>A rolling wave of force: a bright crescent front (at the right) trailing a fading wake.</summary>
    private static Piece Wave(string name)
    {
        const int w = 128, h = 128;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            using var wake = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(w - 20, 0), [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(120)], SKShaderTileMode.Clamp),
            };
            using var body = new SKPathBuilder();
            body.MoveTo(w - 26f, 8f);
            // A quadratic curve goes only halfway to its control point, so the front bulges to x
            // 116, not 130, and the inner curve comes back to 92. The crescent is thus 24 thick in
            // the middle and tapers to points at its tips.
            body.QuadTo(w + 2f, h / 2f, w - 26f, h - 8f);
            body.QuadTo(w - 46f, h / 2f, w - 26f, 8f);
            body.Close();
            using var crescent = body.Detach();
            // Ends at x 98, inside the crescent at these heights, so the bright front painted
            // afterwards covers the wake's straight right end.
            c.DrawRect(new SKRect(8f, 34f, w - 30f, h - 34f), wake);
            using (var halo = Draw.Fill(SKColors.White.WithAlpha(90)))
            {
                halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
                c.DrawPath(crescent, halo);
            }

            using var front = Draw.Fill(SKColors.White.WithAlpha(235));
            c.DrawPath(crescent, front);
        }

        return new Piece(name, bmp);
    }

    /// <summary>The soft dark oval a unit stands on, fading out at its rim.</summary>
    private static Piece Shadow(string name)
    {
        const int w = 128, h = 48;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            using var fill = Draw.Radial(new SKPoint(w / 2f, h / 2f), w / 2f, SKColors.Black.WithAlpha(200), SKColors.Black.WithAlpha(0));
            // Squashes a circle of radius 64 by 0.375 about the centre, giving an oval 128 by 48.
            // It is set before drawing so that the gradient is squashed with the shape and still
            // reaches zero exactly at the rim.
            c.Scale(1f, (float)h / w, w / 2f, h / 2f);
            c.DrawCircle(w / 2f, h / 2f, w / 2f, fill);
        }

        return new Piece(name, bmp);
    }

    // The frame of an animation a sprite's name ends in ("levelup_2" is frame 2); 0 without one.
    private static int Frame(string name) => name.LastIndexOf('_') is int at and >= 0 && int.TryParse(name.AsSpan(at + 1), out int f) ? f : 0;

    /// <summary>
    /// One frame of a burst of light in white, to be tinted where it is drawn: a ring that widens and
    /// thins and sparks flying out with it, frame 0 the first, frame 3 the widest and faintest.
    /// </summary>
    private static Piece Burst(string name, int frame)
    {
        const int s = 128;
        // Progress from 0 to 1 over four frames. Numbers outside 0 to 3 are held to the nearest
        // end, so a higher frame has the size and faintness of frame 3.
        float t = Math.Clamp(frame, 0, 3) / 3f;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            // Alpha falls from 240 to 90. The core, the ring and the sparks share it, so they fade
            // together.
            byte alpha = (byte)(240 - (150 * t));
            using (var core = Draw.Radial(new SKPoint(s / 2f, s / 2f), (s / 2f) * (0.45f + (0.35f * t)), SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)))
            {
                c.DrawCircle(s / 2f, s / 2f, s / 2f, core);
            }

            using (var ring = Draw.Stroke(SKColors.White.WithAlpha(alpha), 10f - (6f * t)))
            {
                ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
                // The ring widens from radius 18 to 56 while its stroke thins from 10 to 4, so
                // even the last frame's ring ends at 58 of the 64 available, before the blur.
                c.DrawCircle(s / 2f, s / 2f, 18f + (38f * t), ring);
            }

            using var spark = Draw.Fill(SKColors.White.WithAlpha(alpha));
            for (int i = 0; i < 8; i++)
            {
                // Sparks sit 45 degrees apart and turn 0.2 radians a frame, so they seem to swirl
                // as they fly out. This uses the frame number as given, not the clamped progress.
                float a = (i * MathF.PI / 4f) + (frame * 0.2f);
                float r = 26f + (30f * t);
                c.DrawCircle((s / 2f) + (MathF.Cos(a) * r), (s / 2f) + (MathF.Sin(a) * r), 5f - (2f * t), spark);
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>A word in the game's gold lettering (the wordmark's), for a word shown in the fight such as the level-up.</summary>
    private static Piece Word(string name, string text)
    {
        const int w = 480, h = 120;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            // Leaves 10 pixels at each side; a longer word is set smaller by Wordmark instead of
            // being cut.
            Wordmark(c, text, w / 2f, h / 2f, 72, w - 20);
        }

        return new Piece(name, bmp);
    }

    /// <summary>A light camera body with its lens, for the follow switch; struck through in red when following is off.</summary>
    /// <summary>
    /// An airship facing right on the drawn silhouette: the gas envelope shaded in its colour with
    /// gore seams, a gold band and a highlight, darker fins, a wooden gondola with lit windows hung on
    /// its cables, and a grey propeller.
    /// </summary>
    private static Piece Airship(string name, Icons icons, string icon, SKColor tint)
    {
        const int s = 256;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            var outline = Draw.Shade(tint, 0.35f);
            // The icon supplies only the shadow. The visible ship below is painted from fixed
            // coordinates on the 256 square, so another icon, or a change to the silhouette, has
            // to be matched there by hand.
            using (var whole = icons.Placed(icon, new SKRect(0, 0, s, s)))
            {
                Draw.Shadow(c, whole, 4f, 4f, SKColors.Black.WithAlpha(120));
            }

            using var edge = Draw.Stroke(outline, 3f);
            edge.StrokeJoin = SKStrokeJoin.Round;
            // Two fins at the tail, mirrored about y 100, the middle of the envelope: 59 pairs
            // with 141 and 85 with 115. They are painted before the envelope, which covers their
            // inner ends.
            foreach (var fin in new[] { new SKPoint[] { new(43, 100), new(11, 59), new(30, 56), new(66, 85) }, [new(43, 100), new(11, 141), new(30, 144), new(66, 115)] })
            {
                using var builder = new SKPathBuilder();
                builder.AddPoly(fin, close: true);
                using var path = builder.Detach();
                using var finFill = Draw.Vertical(path.Bounds, Draw.Shade(tint, 0.75f), Draw.Shade(tint, 0.5f));
                c.DrawPath(path, finFill);
                c.DrawPath(path, edge);
            }

            var body = new SKRect(28, 54, 228, 146);
            using (var cable = Draw.Stroke(Draw.Hex("#3A3F4A"), 3f))
            {
                // Both cables run past what they join, starting inside the envelope (its lower
                // edge is near y 145 here) and ending 3 pixels inside the gondola. Painting them
                // before both hides the ends.
                c.DrawLine(111, 140, 111, 163, cable);
                c.DrawLine(152, 140, 152, 163, cable);
            }

            using var envelopeBuilder = new SKPathBuilder();
            envelopeBuilder.AddOval(body);
            using (var envelope = envelopeBuilder.Detach())
            {
                using (var fill = Draw.Vertical(body, Draw.Lighten(tint, 0.45f), Draw.Shade(tint, 0.62f)))
                {
                    c.DrawPath(envelope, fill);
                }

                c.Save();
                c.ClipPath(envelope, SKClipOperation.Intersect, true);
                using (var seam = Draw.Stroke(Draw.Shade(tint, 0.6f).WithAlpha(170), 2f))
                {
                    // Ovals as tall as the envelope but narrower, with the same centre at x 128,
                    // so their sides meet at its top and bottom and look like seams on a round
                    // body.
                    c.DrawOval(new SKRect(68, 54, 188, 146), seam);
                    c.DrawOval(new SKRect(103, 54, 153, 146), seam);
                }

                using (var band = Draw.Vertical(new SKRect(28, 93, 228, 107), Draw.Hex("#F4D37A"), Draw.Hex("#B8872E")))
                {
                    c.DrawRect(new SKRect(28, 93, 228, 107), band);
                }

                using (var shine = Draw.Fill(SKColors.White.WithAlpha(80)))
                {
                    c.DrawOval(new SKRect(62, 62, 160, 86), shine);
                }

                c.Restore();
                // After the Restore, since the clip would cut away the outer half of this stroke.
                c.DrawPath(envelope, edge);
            }

            using (var gondola = Draw.RoundRect(new SKRect(91, 160, 172, 190), 7))
            {
                using (var wood = Draw.Vertical(new SKRect(91, 160, 172, 190), Draw.Hex("#A8743F"), Draw.Hex("#5E3B20")))
                {
                    c.DrawPath(gondola, wood);
                }

                using var woodEdge = Draw.Stroke(Draw.Hex("#3B2412"), 2.5f);
                c.DrawPath(gondola, woodEdge);
            }

            using (var window = Draw.Fill(Draw.Hex("#FFE9A8")))
            {
                for (int i = 0; i < 4; i++)
                {
                    // Windows are 10 wide at steps of 18, from x 99 to 163, so they stay inside
                    // the gondola's 91 to 172.
                    c.DrawRect(new SKRect(99 + (i * 18), 168, 109 + (i * 18), 177), window);
                }
            }

            using (var blade = Draw.Fill(Draw.Hex("#C9CED6")))
            using (var bladeEdge = Draw.Stroke(Draw.Hex("#4A505C"), 2f))
            {
                var blades = new SKRect(66, 156, 78, 194);
                c.DrawOval(blades, blade);
                c.DrawOval(blades, bladeEdge);
                // The shaft from the propeller to the gondola's rear wall, at the middle of the
                // blades' height.
                c.DrawLine(78, 175, 91, 175, bladeEdge);
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// Both faces of the switch come from this one painter, so the camera does not shift between
    /// them; off only adds the red bar.
    /// </summary>
    private static Piece Camera(string name, bool off)
    {
        const int s = 96;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            using var body = Draw.RoundRect(new SKRect(10, 28, 86, 78), 10);
            Draw.Shadow(c, body, 3f, 2f, SKColors.Black.WithAlpha(140));
            using (var fill = Draw.Vertical(new SKRect(10, 28, 86, 78), Draw.Hex("#F4F6FB"), Draw.Hex("#B9C2D6")))
            {
                c.DrawPath(body, fill);
            }

            using (var top = Draw.RoundRect(new SKRect(30, 18, 58, 32), 4))
            using (var topFill = Draw.Fill(Draw.Hex("#DDE3EF")))
            {
                c.DrawPath(top, topFill);
            }

            using (var ring = Draw.Fill(Draw.Hex("#2A3350")))
            {
                c.DrawCircle(48, 53, 19, ring);
            }

            // The gradient's centre lies 4 up and left of the lens's own, the same side as the
            // shine, so the glass looks lit from there. The lens is 5 smaller in radius than the
            // ring, which leaves a dark rim.
            using (var lens = Draw.Radial(new SKPoint(44, 49), 15, Draw.Hex("#8FB8FF"), Draw.Hex("#1B2A55")))
            {
                c.DrawCircle(48, 53, 14, lens);
            }

            using (var shine = Draw.Fill(SKColors.White.WithAlpha(200)))
            {
                c.DrawCircle(43, 48, 4, shine);
            }

            // Comes last so that the bar crosses the lens and the body instead of passing behind
            // them.
            if (off)
            {
                using var slash = Draw.Stroke(Draw.Hex("#E53935"), 9f);
                slash.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(16, 84, 80, 14, slash);
            }
        }

        return new Piece(name, bmp);
    }
}
