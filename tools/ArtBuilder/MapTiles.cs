/*
 * Draws one layer of one battle map as a bitmap. Make cuts the map's name out of the entry's name,
 * looks up its Theme and hands both, with a seed hashed from the full name, to the painter that
 * the entry's Picture value picks. Each painter builds its own Noise from that seed, so the layers
 * share no running state. The order of the noise calls is part of the picture: adding or moving
 * one shifts the values the later ones get. Ridge supplies the wavy outlines, and Wrapped repeats
 * scattered details across the side edges.
 */
using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// The battle maps' layers, one set per map: a sky, a middle layer, a ground strip, a cloud band and a
/// front fringe. Every tile except the sky wraps sideways without a seam (its shapes are sums of whole
/// sine periods over the tile's width and its scattered details wrap round), since two copies of it
/// leapfrog each other as the camera travels.
/// </summary>
internal static class MapTiles
{
    /// <summary>
    /// Shared by the four wrapping layers; the sky has a width of its own. It must stay a multiple
    /// of 4, the step in Ridge, or the outline's last sample falls short of the right edge and the
    /// seam shows.
    /// </summary>
    public const int Width = 1024;

    /// <summary>
    /// The colours are hex strings, parsed with Draw.Hex when a layer is painted. Feature picks the
    /// branch in Middle, where a value other than hills, trees or pillars draws crystals and raises
    /// no error.
    /// </summary>
    private sealed record Theme(string SkyTop, string SkyLow, string Middle, string Ground, string GroundTop, string Cloud, string Front, string Feature);

    // Each map's colours and the shape of its middle layer (hills, trees, pillars, crystals).
    private static readonly Dictionary<string, Theme> Themes = new(StringComparer.Ordinal)
    {
        ["map_field_01"] = new("#6FB7EA", "#DDF2FF", "#6FAF5A", "#6B4E33", "#5C9A3A", "#FFFFFF", "#3F7A2A", "hills"),
        ["map_field_02"] = new("#E8895A", "#FFE1B0", "#A4683A", "#7A5232", "#A08A3A", "#FFE8D6", "#6A4A22", "trees"),
        ["map_dungeon_01"] = new("#1C2136", "#46506E", "#363C55", "#4E5264", "#6A6F84", "#8A90B0", "#262A3C", "pillars"),
        ["map_dungeon_02"] = new("#14201A", "#3A5A44", "#2C3E33", "#454F40", "#5E6E4C", "#88A890", "#1E2A22", "pillars"),
        ["map_abyss_01"] = new("#0E0620", "#5A2A7A", "#6A3A9A", "#35264A", "#7A4AA8", "#C8A0F0", "#24163A", "crystals"),
    };

    public static Piece Make(ArtEntry e)
    {
        string kind = e.Picture!;
        // What stands before the last underscore is the map, so "map_field_01_sky" gives
        // "map_field_01". The name must hold an underscore: without one the index is -1 and the
        // slice itself throws.
        string map = e.Name[..e.Name.LastIndexOf('_')];
        if (!Themes.TryGetValue(map, out var theme))
        {
            throw new ArtException($"'{e.Name}': no map theme for '{map}'");
        }

        // The layer's suffix is hashed too, so two layers of one map get seeds of their own and
        // their hills do not run in step.
        uint seed = Seed(e.Name);
        return kind switch
        {
            "map_sky" => Sky(e.Name, theme, seed),
            "map_middle" => Middle(e.Name, theme, seed),
            "map_ground" => Ground(e.Name, theme, seed),
            "map_cloud" => Clouds(e.Name, theme, seed),
            "map_front" => Front(e.Name, theme, seed),
            _ => throw new ArtException($"'{e.Name}': unknown map layer '{kind}'"),
        };
    }

    /// <summary>A picture's seed from its name, so each name draws the same on every build.</summary>
    internal static uint Seed(string name)
    {
        // The FNV-1a start value; each turn XORs in one UTF-16 unit and multiplies by the FNV
        // prime. Changing either constant redraws every picture seeded from here.
        uint h = 2166136261;
        foreach (char ch in name)
        {
            h = (h ^ ch) * 16777619;
        }

        return h;
    }

    private static Piece Sky(string name, Theme t, uint seed)
    {
        const int w = 512, h = 256;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var all = new SKRect(0, 0, w, h);
            using (var fill = Draw.Vertical(all, Draw.Hex(t.SkyTop), Draw.Hex(t.SkyLow)))
            {
                c.DrawRect(all, fill);
            }

            var noise = new Noise(seed);
            // The red part of the top colour alone tells night from day: the field maps have 111
            // and 232 and get a sun, the dungeon and abyss maps have 28, 20 and 14 and get stars.
            bool dark = Draw.Hex(t.SkyTop).Red < 60;
            if (dark)
            {
                using var star = Draw.Fill(SKColors.White);
                for (int i = 0; i < 70; i++)
                {
                    star.Color = SKColors.White.WithAlpha((byte)noise.Range(50, 200));
                    c.DrawCircle(noise.Range(0, w), noise.Range(0, h * 0.6f), noise.Range(0.5f, 1.6f), star);
                }
            }
            else
            {
                using var glow = Draw.Radial(new SKPoint(w * 0.78f, h * 0.25f), 70, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0));
                c.DrawCircle(w * 0.78f, h * 0.25f, 70, glow);
                using var sun = Draw.Fill(Draw.Hex("#FFF6D0"));
                c.DrawCircle(w * 0.78f, h * 0.25f, 18, sun);
            }

            // far hills along the horizon, faded into the sky
            using var far = Draw.Fill(Draw.Mix(Draw.Hex(t.Middle), Draw.Hex(t.SkyLow), 0.6f));
            using var ridge = Ridge(w, h, h * 0.8f, 22f, noise, 3);
            c.DrawPath(ridge, far);
        }

        return new Piece(name, bmp);
    }

    private static Piece Middle(string name, Theme t, uint seed)
    {
        const int w = Width, h = 160;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var noise = new Noise(seed);
            var colour = Draw.Hex(t.Middle);
            using var paint = Draw.Fill(colour);
            using var dark = Draw.Fill(Draw.Shade(colour, 0.75f));
            switch (t.Feature)
            {
                case "hills":
                    // The farther ridge, around y 72, goes first in the darker shade, so that the
                    // nearer one, around y 99, covers its foot.
                    using (var back = Ridge(w, h, h * 0.45f, 30f, noise, 2))
                    {
                        c.DrawPath(back, dark);
                    }

                    using (var front = Ridge(w, h, h * 0.62f, 22f, noise, 3))
                    {
                        c.DrawPath(front, paint);
                    }

                    break;
                case "trees":
                    using (var base1 = Ridge(w, h, h * 0.7f, 10f, noise, 4))
                    {
                        c.DrawPath(base1, dark);
                    }

                    for (int i = 0; i < 9; i++)
                    {
                        // One tree stands in each of nine slots about 114 pixels wide, jittered
                        // inside its slot. The crown reaches at most 24 pixels from x, within the
                        // 40 that Wrapped allows for.
                        float x = (i + noise.Range(0.1f, 0.9f)) * w / 9f, top = noise.Range(h * 0.15f, h * 0.45f), crown = noise.Range(16f, 24f);
                        Wrapped(c, w, x, dx =>
                        {
                            c.DrawRect(new SKRect(dx - 3, top + 20, dx + 3, h), dark);
                            c.DrawCircle(dx, top + 18, crown, paint);
                        });
                    }

                    break;
                case "pillars":
                    c.DrawRect(new SKRect(0, 0, w, 14), dark);
                    for (int i = 0; i < 6; i++)
                    {
                        // Pillars stand at the middle of their slots, the first at x 85.3, and
                        // reach at most 19 pixels to a side (15 plus the 4 of the foot), so none
                        // crosses an edge and Wrapped is not needed.
                        float x = (i + 0.5f) * w / 6f, half = noise.Range(9f, 15f);
                        c.DrawRect(new SKRect(x - half, 10, x + half, h), paint);
                        c.DrawRect(new SKRect(x - half - 4, h - 14, x + half + 4, h), dark);
                        c.DrawRect(new SKRect(x - half - 4, 10, x + half + 4, 22), dark);
                    }

                    break;
                default: // crystals
                    for (int i = 0; i < 11; i++)
                    {
                        // The jitter keeps the shards inside the tile without Wrapped: the first
                        // is centred at 18.6 or more and the last at 1005.4 or less, with half
                        // widths under 16. A wider jitter or shard would be cut at the edge.
                        float x = (i + noise.Range(0.2f, 0.8f)) * w / 11f, top = noise.Range(h * 0.2f, h * 0.6f), half = noise.Range(8f, 16f);
                        using var shard = new SKPathBuilder();
                        shard.MoveTo(x - half, h);
                        shard.LineTo(x, top);
                        shard.LineTo(x + half, h);
                        shard.Close();
                        using var path = shard.Detach();
                        c.DrawPath(path, i % 2 == 0 ? paint : dark);
                    }

                    break;
            }
        }

        return new Piece(name, bmp);
    }

    private static Piece Ground(string name, Theme t, uint seed)
    {
        const int w = Width, h = 128;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var noise = new Noise(seed);
            var all = new SKRect(0, 0, w, h);
            using (var soil = Draw.Vertical(all, Draw.Hex(t.Ground), Draw.Shade(Draw.Hex(t.Ground), 0.6f)))
            {
                c.DrawRect(all, soil);
            }

            using (var pebble = Draw.Fill(Draw.Shade(Draw.Hex(t.Ground), 0.8f)))
            {
                for (int i = 0; i < 40; i++)
                {
                    // Taken before the callback, since Wrapped may run it twice and both copies
                    // must have the same place and size.
                    float x = noise.Range(0, w), y = noise.Range(h * 0.3f, h), r = noise.Range(2f, 5f);
                    Wrapped(c, w, x, dx => c.DrawOval(dx, y, r * 1.6f, r, pebble));
                }
            }

            using var top = Draw.Fill(Draw.Hex(t.GroundTop));
            c.DrawRect(new SKRect(0, 0, w, 12), top);
            // The line swings between y 8 and 16, and the flat strip above already fills down to
            // 12, so only the dips below 12 show as tufts. With fromTop set, Ridge does not read
            // the height of 24.
            using var edge = Ridge(w, 24, 12f, 4f, noise, 8, fromTop: true);
            c.DrawPath(edge, top);
        }

        return new Piece(name, bmp);
    }

    private static Piece Clouds(string name, Theme t, uint seed)
    {
        const int w = Width, h = 96;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var noise = new Noise(seed);
            using var paint = Draw.Fill(Draw.Hex(t.Cloud).WithAlpha(170));
            for (int i = 0; i < 4; i++)
            {
                float x = (i + noise.Range(0.2f, 0.8f)) * w / 4f, y = noise.Range(30f, 60f);
                for (int k = 0; k < 4; k++)
                {
                    // A puff can cross the edge: a cluster at x 51.2, moved by -30 with radius 22,
                    // reaches -0.8, hence Wrapped. Vertically the puffs stay between y 0 and 90 of
                    // the 96.
                    float ox = noise.Range(-30f, 30f), oy = noise.Range(-8f, 8f), r = noise.Range(12f, 22f);
                    Wrapped(c, w, x + ox, dx => c.DrawCircle(dx, y + oy, r, paint));
                }
            }
        }

        return new Piece(name, bmp);
    }

    private static Piece Front(string name, Theme t, uint seed)
    {
        const int w = Width, h = 48;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var noise = new Noise(seed);
            using var paint = Draw.Fill(Draw.Hex(t.Front));
            // The line stays between y 11.6 and 31.6, so at least 16 of the 48 rows are filled
            // along the whole width.
            using var ridge = Ridge(w, h, h * 0.45f, 10f, noise, 12);
            c.DrawPath(ridge, paint);
        }

        return new Piece(name, bmp);
    }

    // A filled band from a wavy top line down to the bottom (or from the top down to the line); the
    // line is a sum of whole sine periods over the width, so the band wraps without a seam.
    private static SKPath Ridge(int w, int h, float level, float height, Noise noise, int periods, bool fromTop = false)
    {
        // Two random phases vary the shape without breaking the wrap: the angle runs from 0 to a
        // full turn, and with a whole number of periods both ends get the same y. The weights 0.6
        // and 0.4 add up to 1, so the line stays within height of level.
        float p1 = noise.Range(0f, 6.28f), p2 = noise.Range(0f, 6.28f);
        using var b = new SKPathBuilder();
        b.MoveTo(0, fromTop ? 0 : h);
        for (int x = 0; x <= w; x += 4)
        {
            float a = x / (float)w * MathF.PI * 2f;
            float y = level + (height * 0.6f * MathF.Sin((a * periods) + p1)) + (height * 0.4f * MathF.Sin((a * periods * 2) + p2));
            b.LineTo(x, y);
        }

        b.LineTo(w, fromTop ? 0 : h);
        b.Close();
        return b.Detach();
    }

    // Draws a detail at x and, when it would cross an edge, again one width over, so it wraps round.
    private static void Wrapped(SKCanvas c, int w, float x, Action<float> draw)
    {
        // A detail may reach at most 40 pixels from x. At x 11 with radius 24 the circle loses its
        // part left of 0, and the copy at 1035 supplies it at the right edge.
        draw(x);
        if (x < 40)
        {
            draw(x + w);
        }
        else if (x > w - 40)
        {
            draw(x - w);
        }
    }
}
