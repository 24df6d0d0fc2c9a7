/*
 * Paints the lobby map's standing pictures with SkiaSharp shapes and gradients. Make picks one
 * painter by the entry's picture kind; the painter gets a bitmap and a canvas from Draw.New,
 * paints from back to front, disposes the canvas and wraps the bitmap in a Piece under the entry's
 * name. The painters that vary their shapes draw from a Noise seeded by that name, so the order of
 * their Range calls is part of the picture: a call added or moved changes what is drawn after it.
 * Peaks builds the mountain outlines and Outlined paints the leafy shapes.
 */
using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// The lobby world map's standing pictures: the far horizon of each of its two areas, clouds, the
/// things that stand on its land (trees, bushes, rocks, crystals, hills) and the zone marker's pin.
/// The ground, the water and the roads are shapes the game lays on the ground itself.
/// </summary>
internal static class WorldMap
{
    /// <summary>
    /// Tests the prefix only, so a new "world_" name is claimed here at once but makes Make throw
    /// until it has a case there.
    /// </summary>
    public static bool Draws(string picture) => picture.StartsWith("world_", StringComparison.Ordinal);

    public static Piece Make(ArtEntry e)
    {
        // The seed comes from the entry's name, not its picture kind, so two trees with different
        // names get different crowns while the same name repeats its shape.
        var noise = new Noise(MapTiles.Seed(e.Name));
        // A default colour stands in only for a null tint. The painters called without a tint use
        // fixed colours.
        return e.Picture switch
        {
            "world_horizon" => Horizon(e.Name, e.Tint ?? "#7FA8C8", noise),
            "world_cloud" => Cloud(e.Name, noise),
            "world_tree" => Tree(e.Name, e.Tint ?? "#4E9A3E", noise),
            "world_pine" => Pine(e.Name, e.Tint ?? "#2F7A4A"),
            "world_bush" => Bush(e.Name, e.Tint ?? "#5FA845", noise),
            "world_rock" => Rock(e.Name, e.Tint ?? "#8E8A86"),
            "world_crystal" => Crystal(e.Name, e.Tint ?? "#B58CF0"),
            "world_hill" => Hill(e.Name, e.Tint ?? "#6BAE55"),
            "world_marker" => Marker(e.Name),
            "world_sky_night" => NightSky(e.Name, e.Tint ?? "#1B2550", noise),
            "world_sky_wisps" => Wisps(e.Name, noise),
            "world_night_veil" => NightVeil(e.Name),
            "world_sun" => Sun(e.Name),
            "world_moon" => Moon(e.Name, crescent: false),
            "world_moon_crescent" => Moon(e.Name, crescent: true),
            "world_star" => Star(e.Name),
            _ => throw new ArtException($"'{e.Name}': unknown world map picture '{e.Picture}'"),
        };
    }

    // The far land under the sky: haze rising from the horizon, two ranges of mountains in the area's
    // colour, the nearer darker. They fill the lower half; the upper half is clear, so the camera's sky
    // colour shows above them and the picture's top edge stays above the widest view.
    private static Piece Horizon(string name, string tint, Noise noise)
    {
        // Here h is the height of the painted lower half, not of the bitmap, which is 1024 by 512.
        const int w = 1024, h = 256;
        var (bmp, c) = Draw.New(w, h * 2);
        using (c)
        {
            // Moves the origin to the middle row, so y = 0 below means bitmap row 256 and the
            // painting code can ignore the clear upper half.
            c.Translate(0, h);
            var colour = Draw.Hex(tint);
            var all = new SKRect(0, 0, w, h);
            using (var haze = Draw.Vertical(all, [SKColors.White.WithAlpha(0), Draw.Lighten(colour, 0.7f).WithAlpha(150), Draw.Lighten(colour, 0.8f).WithAlpha(230)], [0.15f, 0.7f, 1f]))
            {
                c.DrawRect(all, haze);
            }

            // The far range has its base level at y 140.8 and its tips between 80.8 and 116.8. It
            // must be the first user of the noise, because the snow below replays it from a fresh
            // seed.
            using (var far = Draw.Fill(Draw.Lighten(colour, 0.45f)))
            using (var range = Peaks(w, h, h * 0.55f, 60f, noise, 14))
            {
                c.DrawPath(range, far);
            }

            // Drawn after the far range to cover its foot. Its tips lie between y 152 and 176,
            // lower than the far ones, so both ridges stay visible.
            using (var near = Draw.Fill(Draw.Lighten(colour, 0.15f)))
            using (var range = Peaks(w, h, h * 0.75f, 40f, noise, 22))
            {
                c.DrawPath(range, near);
            }

            // snow on the far peaks' tops
            using var snow = Draw.Fill(SKColors.White.WithAlpha(200));
            // The clip stays on the canvas until Restore, so the pair keeps it from cutting
            // anything drawn later.
            c.Save();
            // A new Noise with the same seed and the same Peaks arguments rebuilds the far range's
            // outline exactly. If either call's level, height or count changes alone, the snow no
            // longer fits the mountains.
            using (var range = Peaks(w, h, h * 0.55f, 60f, new Noise(MapTiles.Seed(name)), 14))
            {
                c.ClipPath(range, SKClipOperation.Intersect, true);
            }

            // The snow ends at y 120.3. The lowest possible far tip is at 116.8 and the highest
            // valley at 125.8, so each far peak gets a cap and no valley does; the near range
            // starts lower still and stays bare.
            c.DrawRect(new SKRect(0, 0, w, h * 0.47f), snow);
            c.Restore();
        }

        return new Piece(name, bmp);
    }

    // The night sky behind the lobby's view: deep at the top, a dusky haze toward the horizon, the
    // stars scattered over it, a faint milky band across; opaque, as the sky it stands for.
    private static Piece NightSky(string name, string tint, Noise noise)
    {
        const int w = 1024, h = 456;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var deep = Draw.Hex(tint);
            var all = new SKRect(0, 0, w, h);
            using (var sky = Draw.Vertical(all, [Draw.Shade(deep, 0.6f), deep, Draw.Mix(deep, Draw.Hex("#7A6A9A"), 0.55f)], [0f, 0.55f, 1f]))
            {
                c.DrawRect(all, sky);
            }

            // The milky band: soft light blots along a slanted line.
            for (int i = 0; i < 26; i++)
            {
                // Dividing by 25 for 26 blots makes t run from 0 to 1 inclusive, so the band spans
                // the full width while its middle line sinks from y 68.4 to y 228.
                float t = i / 25f;
                float x = (t * w) + noise.Range(-20f, 20f), y = (h * 0.15f) + (t * h * 0.35f) + noise.Range(-25f, 25f);
                using var blot = Draw.Radial(new SKPoint(x, y), noise.Range(40f, 70f), SKColors.White.WithAlpha(22), SKColors.White.WithAlpha(0));
                // The circle has the upper limit of the blot's radius, so even the widest blot is
                // not cut off.
                c.DrawCircle(x, y, 70f, blot);
            }

            // Stars: many faint points and a few bright ones, fewer toward the hazy horizon.
            for (int i = 0; i < 220; i++)
            {
                // The power above 1 pulls the stars upward: a draw of 0.5 becomes about 0.38 and
                // lands at y 173 instead of 228.
                float x = noise.Range(0f, w), y = h * MathF.Pow(noise.Range(0f, 1f), 1.4f);
                // One star in eleven is bright, which gives 20 of the 220.
                bool bright = i % 11 == 0;
                float r = bright ? noise.Range(1.6f, 2.4f) : noise.Range(0.6f, 1.3f);
                // Stars fade as they near the horizon: a bright one has alpha 240 at the top edge
                // and 96 at the bottom, where the factor is 0.4. The product stays within a byte.
                byte a = (byte)((bright ? 240 : noise.Range(110f, 200f)) * (1f - (y / h * 0.6f)));
                using var star = Draw.Fill(Draw.Mix(SKColors.White, Draw.Hex("#FFE8B0"), noise.Range(0f, 0.5f)).WithAlpha(a));
                c.DrawCircle(x, y, r, star);
            }
        }

        return new Piece(name, bmp);
    }

    // Thin high wisps of a late day, lit warm from below; clear elsewhere, so the area's sky shows through.
    private static Piece Wisps(string name, Noise noise)
    {
        const int w = 1024, h = 456;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            using (var glow = Draw.Vertical(new SKRect(0, h * 0.45f, w, h), SKColors.White.WithAlpha(0), Draw.Hex("#FFD9A0").WithAlpha(90)))
            {
                c.DrawRect(new SKRect(0, h * 0.45f, w, h), glow);
            }

            for (int i = 0; i < 9; i++)
            {
                // The limit on x leaves room for the longest wisp: 764 + 260 ends exactly at the
                // right edge, so none is cut.
                float x = noise.Range(40f, w - 260f), y = noise.Range(h * 0.12f, h * 0.6f), len = noise.Range(140f, 260f);
                // The gradient is 14 high but the wisp only 6 to 12, so its lower edge stops short
                // of the full warm colour.
                using var wisp = Draw.Vertical(new SKRect(x, y, x + len, y + 14f), SKColors.White.WithAlpha(130), Draw.Hex("#FFE3C0").WithAlpha(70));
                c.DrawRoundRect(new SKRect(x, y, x + len, y + noise.Range(6f, 12f)), 6f, 6f, wisp);
            }
        }

        return new Piece(name, bmp);
    }

    // The night laid over the whole world map: a navy veil, deeper toward the corners.
    private static Piece NightVeil(string name)
    {
        const int w = 256, h = 144;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var all = new SKRect(0, 0, w, h);
            using (var veil = Draw.Vertical(all, Draw.Hex("#0A1030").WithAlpha(120), Draw.Hex("#141A40").WithAlpha(90)))
            {
                c.DrawRect(all, veil);
            }

            // The radius is about 159 and the upper corners lie about 150 from the centre, so they
            // get nearly the full darkening while the middle keeps only the veil.
            using var corners = Draw.Radial(new SKPoint(w / 2f, h * 0.55f), w * 0.62f, SKColors.Black.WithAlpha(0), Draw.Hex("#050818").WithAlpha(70));
            c.DrawRect(all, corners);
        }

        return new Piece(name, bmp);
    }

    // The sun: a warm disc in a narrow soft glow.
    private static Piece Sun(string name)
    {
        const int s = 256;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            // The glow reaches zero alpha exactly at the bitmap's edge, so no square border shows
            // around the sun.
            using (var glow = Draw.Radial(new SKPoint(s / 2f, s / 2f), s / 2f, Draw.Hex("#FFF2C0").WithAlpha(200), Draw.Hex("#FFE0A0").WithAlpha(0)))
            {
                c.DrawCircle(s / 2f, s / 2f, s / 2f, glow);
            }

            // The gradient's centre sits up and left of the disc's own, which makes the disc look
            // lit from that side and darker at its lower right.
            using var disc = Draw.Radial(new SKPoint(s * 0.44f, s * 0.42f), s * 0.38f, Draw.Hex("#FFFBEA"), Draw.Hex("#FFD86A"));
            c.DrawCircle(s / 2f, s / 2f, s * 0.35f, disc);
        }

        return new Piece(name, bmp);
    }

    // The moon, full or a crescent, pale with a few darker seas and a cool halo.
    private static Piece Moon(string name, bool crescent)
    {
        const int s = 256;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            float m = s / 2f, r = s * 0.35f;
            using (var halo = Draw.Radial(new SKPoint(m, m), m, Draw.Hex("#DDE6FF").WithAlpha(110), Draw.Hex("#C8D4FF").WithAlpha(0)))
            {
                c.DrawCircle(m, m, m, halo);
            }

            using var disc = Draw.Circle(m, m, r);
            if (crescent)
            {
                // The crescent is the disc minus this slightly smaller circle, shifted right and
                // up, so the lit part remains at the lower left. With r = 89.6 it is about 61
                // pixels thick at its widest.
                using var bite = Draw.Circle(m + (r * 0.55f), m - (r * 0.25f), r * 0.92f);
                // Subtracting the shapes, rather than painting over the disc, lets the halo show
                // inside the bite.
                using var shape = disc.Op(bite, SKPathOp.Difference);
                using var lit = Draw.Radial(new SKPoint(m - (r * 0.4f), m), r * 1.2f, Draw.Hex("#FFFDF2"), Draw.Hex("#E8E2C8"));
                c.DrawPath(shape, lit);
            }
            else
            {
                using (var lit = Draw.Radial(new SKPoint(m - (r * 0.3f), m - (r * 0.3f)), r * 1.4f, Draw.Hex("#FFFDF2"), Draw.Hex("#DCD8C4")))
                {
                    c.DrawPath(disc, lit);
                }

                using var sea = Draw.Fill(Draw.Hex("#C8C4B4").WithAlpha(90));
                // Each sea's offset plus its radius stays under 0.65 r, so none touches the moon's
                // rim.
                c.DrawCircle(m - (r * 0.3f), m - (r * 0.2f), r * 0.28f, sea);
                c.DrawCircle(m + (r * 0.25f), m + (r * 0.3f), r * 0.2f, sea);
                c.DrawCircle(m + (r * 0.35f), m - (r * 0.35f), r * 0.12f, sea);
            }
        }

        return new Piece(name, bmp);
    }

    // A bright star: four points and a small glow.
    private static Piece Star(string name)
    {
        const int s = 64;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            float m = s / 2f;
            using (var glow = Draw.Radial(new SKPoint(m, m), m * 0.6f, SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0)))
            {
                c.DrawCircle(m, m, m * 0.6f, glow);
            }

            // The outline alternates long tips, 2 pixels inside the bitmap's edge, with inner
            // corners 4 pixels from the centre on both axes. Larger inner offsets make the rays
            // fatter.
            using var b = new SKPathBuilder();
            b.MoveTo(m, 2);
            b.LineTo(m + 4, m - 4);
            b.LineTo(s - 2, m);
            b.LineTo(m + 4, m + 4);
            b.LineTo(m, s - 2);
            b.LineTo(m - 4, m + 4);
            b.LineTo(2, m);
            b.LineTo(m - 4, m - 4);
            b.Close();
            using var star = b.Detach();
            using var fill = Draw.Fill(Draw.Hex("#FFF8E0"));
            c.DrawPath(star, fill);
        }

        return new Piece(name, bmp);
    }

    // A band of sharp peaks: a zig-zag whose heights the seeded sequence picks.
    private static SKPath Peaks(int w, int h, float level, float height, Noise noise, int count)
    {
        // Takes three values from the noise for each peak: the tip's x, the tip's y, then the
        // valley's y. A caller that wants the same range again needs a Noise in the same state and
        // the same arguments. The caller owns the returned path and must dispose it.
        using var b = new SKPathBuilder();
        b.MoveTo(0, h);
        b.LineTo(0, level);
        // The cast avoids integer division: 1024 / 14 would give 73, and fourteen steps of 73
        // would end 2 pixels short of the right edge.
        float step = w / (float)count;
        for (int i = 0; i < count; i++)
        {
            float x = i * step;
            // The tip stays in the middle third or so of its step and rises at least 40 percent of
            // the height. Valleys rise at most 25 percent, so each tip stands above its neighbours
            // and the zig-zag never flattens.
            b.LineTo(x + (step * noise.Range(0.35f, 0.65f)), level - (height * noise.Range(0.4f, 1f)));
            b.LineTo(x + step, level - (height * noise.Range(0f, 0.25f)));
        }

        b.LineTo(w, h);
        b.Close();
        return b.Detach();
    }

    // White puffs on a flat base with a shaded underside; the game tints them per area.
    private static Piece Cloud(string name, Noise noise)
    {
        const int w = 512, h = 192;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            using var shape = new SKPathBuilder();
            shape.AddRoundRect(new SKRect(40, 110, w - 40, 160), 25, 25);
            for (int i = 0; i < 7; i++)
            {
                float x = 80 + (i * (w - 160) / 6f) + noise.Range(-12f, 12f);
                // Puffs shrink by 10 percent for each place away from the middle one, down to 0.7
                // of the drawn radius at both ends, which gives the cloud its dome.
                float r = noise.Range(32f, 58f) * (1f - (MathF.Abs(i - 3) * 0.1f));
                // The centre rises by half the radius, so a puff's lowest point is 130 + r / 2.
                // With r below 58 that is at most 159, which keeps the base flat at 160.
                shape.AddCircle(x, 130 - (r * 0.5f), r);
            }

            using var path = shape.Detach();
            // The rounds overlap, and winding fill paints the overlaps solid; an even-odd fill
            // would leave holes there.
            path.FillType = SKPathFillType.Winding;
            // The shadow goes down first so that the cloud covers its inner part.
            Draw.Shadow(c, path, 8f, 6f, SKColors.Black.WithAlpha(40));
            using (var fill = Draw.Vertical(new SKRect(0, 20, w, 160), SKColors.White, Draw.Hex("#DCE4F0")))
            {
                c.DrawPath(path, fill);
            }
        }

        return new Piece(name, bmp);
    }

    /// <summary>
    /// The trunk is painted first and starts at y 90, inside the crown, whose side rounds reach
    /// down to y 110 and hide its top. Only those two rounds vary, each by up to 4 pixels sideways.
    /// </summary>
    private static Piece Tree(string name, string tint, Noise noise)
    {
        const int w = 128, h = 160;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var leaf = Draw.Hex(tint);
            using (var trunk = Draw.Fill(Draw.Hex("#6B4A2E")))
            {
                c.DrawRect(new SKRect(58, 90, 70, h), trunk);
            }

            using var crown = new SKPathBuilder();
            crown.AddCircle(64, 62, 40);
            crown.AddCircle(40 + noise.Range(-4, 4), 84, 26);
            crown.AddCircle(88 + noise.Range(-4, 4), 84, 26);
            using var path = crown.Detach();
            Outlined(c, path, new SKRect(0, 20, w, 112), leaf);
        }

        return new Piece(name, bmp);
    }

    // A leafy shape of overlapping rounds: its outline drawn first and twice as wide, so the fill
    // covers the inner halves and only the outer edge of the whole shape shows.
    private static void Outlined(SKCanvas c, SKPath path, SKRect span, SKColor leaf)
    {
        // A 6 pixel stroke lies half on each side of the path, so 3 pixels remain visible outside.
        // Callers need about that much margin in their bitmap.
        using (var edge = Draw.Stroke(Draw.Shade(leaf, 0.5f), 6f))
        {
            c.DrawPath(path, edge);
        }

        // The fill must come second and be opaque, or the strokes of the overlapping rounds would
        // show inside the leaves. The span sets where the light and dark ends of the gradient
        // fall.
        using var fill = Draw.Vertical(span, Draw.Lighten(leaf, 0.2f), Draw.Shade(leaf, 0.7f));
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// Stacks three triangles from the top down, each wider and overlapping the one above. It takes
    /// no noise, so pines differ only by tint.
    /// </summary>
    private static Piece Pine(string name, string tint)
    {
        const int w = 96, h = 192;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var leaf = Draw.Hex(tint);
            using (var trunk = Draw.Fill(Draw.Hex("#5A3D26")))
            {
                c.DrawRect(new SKRect(42, 150, 54, h), trunk);
            }

            using var edge = Draw.Stroke(Draw.Shade(leaf, 0.55f), 3f);
            for (int tier = 0; tier < 3; tier++)
            {
                // Gives tops 8, 50, 92, bottoms 80, 118, 156 and half widths 26, 36, 46. The
                // widest tier spans x 2 to 94 of 96, and the lowest hides the trunk's start at y
                // 150.
                float top = 8 + (tier * 42), bottom = 80 + (tier * 38), half = 26 + (tier * 10);
                using var b = new SKPathBuilder();
                b.MoveTo(48, top);
                b.LineTo(48 + half, bottom);
                b.LineTo(48 - half, bottom);
                b.Close();
                using var path = b.Detach();
                using var fill = Draw.Vertical(new SKRect(0, top, w, bottom), Draw.Lighten(leaf, 0.25f), Draw.Shade(leaf, 0.75f));
                c.DrawPath(path, fill);
                // Unlike Outlined, each tier is stroked after its own fill, so its edges stay
                // visible against the tier above.
                c.DrawPath(path, edge);
            }
        }

        return new Piece(name, bmp);
    }

    private static Piece Bush(string name, string tint, Noise noise)
    {
        const int w = 128, h = 72;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var leaf = Draw.Hex(tint);
            using var b = new SKPathBuilder();
            for (int i = 0; i < 4; i++)
            {
                // The centres are 22.7 apart and the radius is at least 18, so neighbouring rounds
                // overlap whatever the noise gives.
                b.AddCircle(30 + (i * 22.7f), 42 + noise.Range(-4, 4), noise.Range(18f, 24f));
            }

            // Fills the gaps under the rounds into one flat foot. It ends 3 pixels above the
            // bottom to leave room for the outer half of the outline.
            b.AddRoundRect(new SKRect(8, 40, w - 8, h - 3), 14, 14);
            using var path = b.Detach();
            Outlined(c, path, new SKRect(0, 16, w, h), leaf);
        }

        return new Piece(name, bmp);
    }

    private static Piece Rock(string name, string tint)
    {
        const int w = 128, h = 96;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var stone = Draw.Hex(tint);
            using var b = new SKPathBuilder();
            // Fixed corners, so rocks differ only by tint. The foot is flat at y 94.
            b.MoveTo(8, h - 2);
            b.LineTo(20, 40);
            b.LineTo(52, 12);
            b.LineTo(88, 20);
            b.LineTo(116, 50);
            b.LineTo(122, h - 2);
            b.Close();
            using var path = b.Detach();
            using (var fill = Draw.Vertical(new SKRect(0, 10, w, h), Draw.Lighten(stone, 0.3f), Draw.Shade(stone, 0.65f)))
            {
                c.DrawPath(path, fill);
            }

            using var facet = Draw.Fill(Draw.Shade(stone, 0.8f));
            using (var f = new SKPathBuilder())
            {
                // The shaded side shares the corners (52,12), (88,20), (116,50) and (122,94) with
                // the outline and adds one inner corner at (70,60). Move a shared corner in both
                // lists, or the shade leaves the rock.
                f.MoveTo(52, 12);
                f.LineTo(70, 60);
                f.LineTo(122, h - 2);
                f.LineTo(116, 50);
                f.LineTo(88, 20);
                f.Close();
                using var fp = f.Detach();
                c.DrawPath(fp, facet);
            }

            // Stroked last so that the outline stays whole along the shaded side.
            using var edge = Draw.Stroke(Draw.Shade(stone, 0.45f), 3f);
            c.DrawPath(path, edge);
        }

        return new Piece(name, bmp);
    }

    private static Piece Crystal(string name, string tint)
    {
        const int w = 96, h = 144;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var glass = Draw.Hex(tint);
            using var glow = Draw.Radial(new SKPoint(48, 90), 50, glass.WithAlpha(110), glass.WithAlpha(0));
            c.DrawCircle(48, 90, 50, glow);
            (float X, float Top, float Half)[] shards = [(30, 50, 14), (66, 40, 13), (48, 8, 18)];
            using var edge = Draw.Stroke(Draw.Shade(glass, 0.45f), 2.5f);
            // Shards are painted in list order, so the tall middle one, last in the list, stands
            // in front of the two side ones.
            foreach (var (x, top, half) in shards)
            {
                using var b = new SKPathBuilder();
                b.MoveTo(x, top);
                b.LineTo(x + half, top + 30);
                // A shard is widest 30 below its tip and narrows to 0.7 of that at the foot, for
                // example from 18 to 12.6 each side for the middle one.
                b.LineTo(x + (half * 0.7f), h - 4);
                b.LineTo(x - (half * 0.7f), h - 4);
                b.LineTo(x - half, top + 30);
                b.Close();
                using var path = b.Detach();
                using var fill = Draw.Vertical(new SKRect(0, top, w, h), Draw.Lighten(glass, 0.55f), Draw.Shade(glass, 0.7f));
                c.DrawPath(path, fill);
                c.DrawPath(path, edge);
            }
        }

        return new Piece(name, bmp);
    }

    // A rounded mound with a lit top, for the far edges of the land.
    private static Piece Hill(string name, string tint)
    {
        const int w = 256, h = 112;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var grass = Draw.Hex(tint);
            using var b = new SKPathBuilder();
            b.MoveTo(0, h);
            // The curve only leans toward its control points: halfway along, y is (112 + 30 + 0 +
            // 112) / 8, about 32, so the crest sits well below the 10 and 0 given here.
            b.CubicTo(40, 10, 200, 0, w, h);
            b.Close();
            using var path = b.Detach();
            using var fill = Draw.Vertical(new SKRect(0, 10, w, h), Draw.Lighten(grass, 0.25f), Draw.Shade(grass, 0.75f));
            c.DrawPath(path, fill);
        }

        return new Piece(name, bmp);
    }

    // The zone marker: a stone post with a round shield at its top, on which the zone's own icon is drawn.
    private static Piece Marker(string name)
    {
        const int w = 128, h = 192;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            using (var post = Draw.Vertical(new SKRect(54, 100, 74, h), Draw.Hex("#C9B48A"), Draw.Hex("#7A6444")))
            {
                // The post starts at y 100 and the shield reaches y 114, so the shield, painted
                // later, hides the joint. The foot covers its lower end in the same way.
                c.DrawRect(new SKRect(56, 100, 72, h - 6), post);
            }

            using (var foot = Draw.Fill(Draw.Hex("#7A6444")))
            {
                c.DrawRoundRect(new SKRect(42, h - 14, 86, h), 4, 4, foot);
            }

            using var disc = Draw.Circle(64, 60, 54);
            Draw.Shadow(c, disc, 5f, 4f, SKColors.Black.WithAlpha(110));
            using (var fill = Draw.Vertical(new SKRect(10, 6, 118, 114), Draw.Hex("#3E5C9E"), Draw.Hex("#1C2A5A")))
            {
                c.DrawPath(disc, fill);
            }

            // At radius 50 and width 7 the rim covers 46.5 to 53.5, just inside the shield's edge
            // at 54. An icon has to fit within the inner 46.5.
            using var rim = Draw.Stroke(Draw.Hex("#E7B84B"), 7f);
            c.DrawCircle(64, 60, 50, rim);
        }

        return new Piece(name, bmp);
    }
}
