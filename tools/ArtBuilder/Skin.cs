using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// The interface skin, drawn here and nine-sliced so any size looks right. One theme: dark slate
/// panels with a light border; where the screens write dark ink (popup windows, title bars, cards,
/// input fields) the inside is light paper, and buttons sit at a middle tone that keeps both white
/// and dark captions readable.
/// </summary>
internal static class Skin
{
    private static readonly SKColor SlateTop = Draw.Hex("#334057");
    private static readonly SKColor SlateBottom = Draw.Hex("#1B2230");
    private static readonly SKColor Border = Draw.Hex("#D5DEE8");
    private static readonly SKColor Rim = Draw.Hex("#3A475C");
    private static readonly SKColor PaperTop = Draw.Hex("#FBF8F1");
    private static readonly SKColor PaperBottom = Draw.Hex("#EDE6D7");
    private static readonly SKColor Gold = Draw.Hex("#E7B84B");

    public static Piece Make(ArtEntry e, Icons icons) => e.Skin switch
    {
        "white" => White(e.Name),
        "panel" => Panel(e.Name),
        "paper" => Paper(e.Name),
        "title_bar" => TitleBar(e.Name),
        "button" => Button(e.Name, Draw.Hex("#62B0D6"), Draw.Hex("#33769B"), icons, e.Icon, pressed: false),
        "button_second" => Button(e.Name, Draw.Hex("#8A80C4"), Draw.Hex("#52488A"), icons, e.Icon, pressed: false),
        "button_danger" => Button(e.Name, Draw.Hex("#D8625D"), Draw.Hex("#963430"), icons, e.Icon, pressed: false),
        "button_danger_icon" => Button(e.Name, Draw.Hex("#D8625D"), Draw.Hex("#963430"), icons, e.Icon, pressed: false, iconAlone: true),
        "button_pressed" => Button(e.Name, Draw.Hex("#3F86AA"), Draw.Hex("#22597A"), icons, e.Icon, pressed: true),
        "button_disabled" => Button(e.Name, Draw.Hex("#A3A9B1"), Draw.Hex("#6B717A"), icons, e.Icon, pressed: false),
        "button_round" => RoundButton(e.Name, icons, e.Icon ?? "plain-arrow", e.Flip, e.Turn),
        "row" => Row(e.Name),
        "ticker" => Ticker(e.Name),
        "card" => Card(e.Name),
        "glow" => Glow(e.Name),
        "input" => Input(e.Name),
        "marker" => Marker(e.Name),
        "tab" => Tab(e.Name, on: false),
        "tab_on" => Tab(e.Name, on: true),
        "tab_plain" => Tab(e.Name, on: false, plain: true),
        "tab_side" => Tab(e.Name, on: false, plain: true, side: true),
        "toggle" => Toggle(e.Name, icons, on: false),
        "toggle_on" => Toggle(e.Name, icons, on: true),
        "slider_track" => Bar(e.Name, Draw.Hex("#151A24"), Draw.Hex("#2A3344"), 64, 16),
        "slider_thumb" => Thumb(e.Name),
        "bar_track" => Bar(e.Name, Draw.Hex("#151A24"), Draw.Hex("#2A3344"), 64, 20),
        "bar_fill" => Bar(e.Name, Draw.Hex("#7FE3FF"), Draw.Hex("#2B8CC4"), 64, 20),
        "bar_hp" => Bar(e.Name, Draw.Hex("#86F07A"), Draw.Hex("#2E9A3E"), 64, 20),
        "bar_white" => Bar(e.Name, SKColors.White, Draw.Hex("#B4B4B4"), 64, 20), // tinted where it is drawn
        "scroll_track" => Scroll(e.Name, Draw.Hex("#1B2230").WithAlpha(200), Draw.Hex("#2A3344").WithAlpha(200)),
        "scroll_thumb" => Scroll(e.Name, Draw.Hex("#C9D4E2"), Draw.Hex("#8A97AA")),
        "badge" => Badge(e.Name),
        "tag" => Tag(e.Name),
        "red_dot" => RedDot(e.Name),
        "badge_new" => NewBadge(e.Name),
        "frame_gold" => Framed(e.Name, PaperTop, PaperBottom, Gold, Draw.Hex("#8A6A2E")),
        "frame_crimson" => Framed(e.Name, Draw.Hex("#3C2A34"), Draw.Hex("#1C1218"), Draw.Hex("#D0575A"), Draw.Hex("#6E2428")),
        "chain" => Chain(e.Name),
        _ => throw new ArtException($"'{e.Name}': unknown skin piece '{e.Skin}'"),
    };

    /// <summary>
    /// A framed plate for a screen's great panel (a fight's result): a broad rim in its metal with a
    /// light bevel, studs at the corners and a fine line inside, around its own inside colour.
    /// </summary>
    private static Piece Framed(string name, SKColor insideTop, SKColor insideBottom, SKColor metal, SKColor metalDark)
    {
        const int s = 128;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            var r = new SKRect(6, 5, s - 6, s - 9);
            using var shape = Draw.Plate(c, r, 20, Draw.Lighten(metal, 0.2f), metalDark, Draw.Shade(metalDark, 0.6f), 2f, 4f, 3.5f, 160);
            var inside = Cells.Inset(r, 9f);
            using (var insideShape = Draw.RoundRect(inside, 13))
            {
                using var fill = Draw.Vertical(inside, insideTop, insideBottom);
                c.DrawPath(insideShape, fill);
                using var shade = Draw.Stroke(SKColors.Black.WithAlpha(70), 2f);
                c.DrawPath(insideShape, shade);
            }

            using (var line = Draw.Stroke(metal.WithAlpha(200), 1.5f))
            {
                c.DrawRoundRect(Cells.Inset(inside, 5f), 9, 9, line);
            }

            using var stud = Draw.Radial(new SKPoint(0, 0), 5, Draw.Lighten(metal, 0.6f), metalDark);
            foreach (var (x, y) in new[] { (r.Left + 10, r.Top + 10), (r.Right - 10, r.Top + 10), (r.Left + 10, r.Bottom - 10), (r.Right - 10, r.Bottom - 10) })
            {
                c.Save();
                c.Translate(x, y);
                c.DrawCircle(0, 0, 4.5f, stud);
                c.Restore();
            }
        }

        return Piece.Sliced(name, bmp, 36);
    }

    /// <summary>One length of iron chain hanging straight down, a link seen flat and half of one seen edge-on at each end, so lengths repeat without a seam.</summary>
    private static Piece Chain(string name)
    {
        const int w = 14, h = 28;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var iron = Draw.Hex("#AEB6C2");
            var dark = Draw.Hex("#3A404C");
            // The edge-on links: a bar through the top and bottom edges, cut in half by the tile's edge.
            using (var edge = Draw.Stroke(dark, 5f))
            {
                edge.StrokeCap = SKStrokeCap.Round;
                c.DrawLine(w / 2f, -4, w / 2f, 6, edge);
                c.DrawLine(w / 2f, h - 6, w / 2f, h + 4, edge);
                edge.Color = iron;
                edge.StrokeWidth = 2.5f;
                c.DrawLine(w / 2f, -4, w / 2f, 6, edge);
                c.DrawLine(w / 2f, h - 6, w / 2f, h + 4, edge);
            }

            // The flat link in the middle: a ring of iron with a dark outline and a glint.
            var ring = new SKRect(2.5f, 4f, w - 2.5f, h - 4f);
            using (var outline = Draw.Stroke(dark, 4.5f))
            {
                c.DrawOval(ring, outline);
            }

            using (var metal = Draw.Stroke(iron, 2.5f))
            {
                c.DrawOval(ring, metal);
            }

            using var glint = Draw.Stroke(SKColors.White.WithAlpha(170), 1f);
            c.DrawArc(Cells.Inset(ring, 0.5f), 200, 60, false, glint);
        }

        return new Piece(name, bmp);
    }

    /// <summary>A plain white block, tinted by the screen (the dimmed backdrop behind popups).</summary>
    private static Piece White(string name)
    {
        var (bmp, c) = Draw.New(8, 8);
        using (c)
        {
            c.Clear(SKColors.White);
        }

        return Piece.Sliced(name, bmp, 3);
    }

    /// <summary>The dark panel of the title's windows: slate inside, a light border, a soft shadow.</summary>
    private static Piece Panel(string name)
    {
        const int s = 96;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            var r = new SKRect(6, 5, s - 6, s - 8);
            using var shape = Draw.Plate(c, r, 16, SlateTop, SlateBottom, Border, 2.5f, 3.5f, 3f, 150);
            using var inner = Draw.Stroke(Border.WithAlpha(60), 1f);
            c.DrawRoundRect(Cells.Inset(r, 6f), 11, 11, inner);
        }

        return Piece.Sliced(name, bmp, 30);
    }

    /// <summary>A popup window: the slate rim of the theme around light paper, where the popups write dark ink.</summary>
    private static Piece Paper(string name)
    {
        const int s = 112;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            var r = new SKRect(6, 5, s - 6, s - 8);
            using var shape = Draw.RoundRect(r, 18);
            Draw.Shadow(c, shape, 4f, 3.5f, SKColors.Black.WithAlpha(160));
            using (var rim = Draw.Vertical(r, Draw.Lighten(Rim, 0.1f), Draw.Shade(Rim, 0.7f)))
            {
                c.DrawPath(shape, rim);
            }

            using (var edge = Draw.Stroke(Border, 2f))
            {
                c.DrawRoundRect(Cells.Inset(r, 1f), 17, 17, edge);
            }

            var inside = Cells.Inset(r, 8f);
            using var paperShape = Draw.RoundRect(inside, 11);
            using (var paper = Draw.Vertical(inside, PaperTop, PaperBottom))
            {
                c.DrawPath(paperShape, paper);
            }

            using var line = Draw.Stroke(Gold.WithAlpha(170), 1.5f);
            c.DrawRoundRect(Cells.Inset(inside, 3f), 9, 9, line);
        }

        return Piece.Sliced(name, bmp, 34);
    }

    /// <summary>The title bar of a popup: a light gold plate for the dark title ink.</summary>
    private static Piece TitleBar(string name)
    {
        var (bmp, c) = Draw.New(72, 44);
        using (c)
        {
            var r = new SKRect(2, 2, 70, 41);
            using var shape = Draw.Plate(c, r, 12, Draw.Hex("#FFF4D8"), Draw.Hex("#EBD29A"), Draw.Hex("#9A7838"), 1.75f, 1.5f, 1.5f, 90);
        }

        return new Piece(name, bmp, 20, 15, 20, 15);
    }

    /// <summary>A button face: a gradient of its colour, a light edge and a darker lip under it (above it when pressed).</summary>
    /// <summary>
    /// A button face. With <paramref name="iconAlone"/> the icon fills the middle of a square face
    /// that scales whole (close and delete buttons, which show only their icon); otherwise an icon sits at
    /// the left, where a caption beside it leaves room.
    /// </summary>
    private static Piece Button(string name, SKColor top, SKColor bottom, Icons icons, string? icon, bool pressed, bool iconAlone = false)
    {
        const int w = 72, h = 64;
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var face = pressed ? new SKRect(3, 6, w - 3, h - 4) : new SKRect(3, 2, w - 3, h - 8);
            var lip = new SKRect(face.Left, face.Top + 4, face.Right, face.Bottom + (pressed ? 1 : 4));
            using (var lipShape = Draw.RoundRect(lip, 14))
            {
                Draw.Shadow(c, lipShape, 2f, 1.5f, SKColors.Black.WithAlpha(110));
                using var lipPaint = Draw.Fill(Draw.Shade(bottom, 0.62f));
                c.DrawPath(lipShape, lipPaint);
            }

            using var shape = Draw.RoundRect(face, 14);
            using (var fill = Draw.Vertical(face, top, bottom))
            {
                c.DrawPath(shape, fill);
            }

            Draw.Bevel(c, shape, face, pressed ? 0.4f : 1f);
            using (var edge = Draw.Stroke(Draw.Lighten(top, 0.55f), 1.75f))
            {
                c.DrawRoundRect(Cells.Inset(face, 0.9f), 13, 13, edge);
            }

            if (icon is not null)
            {
                // Sign-in buttons carry their mark at the left, where the caption leaves room.
                var place = iconAlone ? new SKRect(face.MidX - 18, face.MidY - 18, face.MidX + 18, face.MidY + 18) : new SKRect(face.Left + 8, face.MidY - 14, face.Left + 36, face.MidY + 14);
                using var path = icons.Placed(icon, place);
                Draw.Shadow(c, path, 1.5f, 1.5f, SKColors.Black.WithAlpha(140));
                using var ink = Draw.Fill(SKColors.White);
                c.DrawPath(path, ink);
            }
        }

        return iconAlone ? new Piece(name, bmp, 0, 0, 0, 0) : icon is null ? new Piece(name, bmp, 22, 20, 22, 22) : new Piece(name, bmp, 40, 20, 22, 22);
    }

    private static Piece RoundButton(string name, Icons icons, string icon, bool flip, int turn)
    {
        const int s = 72;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            using var lip = Draw.Circle(s / 2f, (s / 2f) + 2f, 30f);
            Draw.Shadow(c, lip, 2.5f, 2f, SKColors.Black.WithAlpha(120));
            using (var lipPaint = Draw.Fill(Draw.Hex("#1E4E6A")))
            {
                c.DrawPath(lip, lipPaint);
            }

            var r = new SKRect((s / 2f) - 30f, (s / 2f) - 32f, (s / 2f) + 30f, (s / 2f) + 28f);
            using var disc = Draw.Circle(r.MidX, r.MidY, 30f);
            using (var fill = Draw.Vertical(r, Draw.Hex("#5BA9CF"), Draw.Hex("#2A6C91")))
            {
                c.DrawPath(disc, fill);
            }

            Draw.Bevel(c, disc, r, 1f);
            using (var edge = Draw.Stroke(Draw.Hex("#D6EEF8"), 2f))
            {
                c.DrawCircle(r.MidX, r.MidY, 29f, edge);
            }

            using var path = icons.Placed(icon, Cells.Inset(r, 15f), flip, turn);
            Draw.Shadow(c, path, 1.5f, 1.5f, SKColors.Black.WithAlpha(150));
            using var ink = Draw.Fill(SKColors.White);
            c.DrawPath(path, ink);
        }

        return new Piece(name, bmp);
    }

    /// <summary>A row of a list on a dark panel (the server list).</summary>
    private static Piece Row(string name)
    {
        var (bmp, c) = Draw.New(64, 46);
        using (c)
        {
            var r = new SKRect(2, 2, 62, 43);
            using var shape = Draw.Plate(c, r, 10, Draw.Hex("#3B4A63"), Draw.Hex("#263042"), Border.WithAlpha(200), 1.5f, 0f, 0f, 0);
        }

        return Piece.Sliced(name, bmp, 16);
    }

    /// <summary>The strip a line message runs on: dark, half see-through, fading out at both ends.</summary>
    private static Piece Ticker(string name)
    {
        var (bmp, c) = Draw.New(96, 40);
        using (c)
        {
            using var fill = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(96, 0), [SlateBottom.WithAlpha(0), SlateBottom.WithAlpha(210), SlateBottom.WithAlpha(210), SlateBottom.WithAlpha(0)], [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawRect(new SKRect(0, 0, 96, 40), fill);
            using var line = Draw.Stroke(Gold.WithAlpha(160), 1.5f);
            c.DrawLine(20, 1, 76, 1, line);
            c.DrawLine(20, 39, 76, 39, line);
        }

        return new Piece(name, bmp, 30, 4, 30, 4);
    }

    /// <summary>A light card inside a popup (a character slot): paper with the slate edge.</summary>
    private static Piece Card(string name)
    {
        const int s = 96;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            var r = new SKRect(4, 3, s - 4, s - 6);
            using var shape = Draw.Plate(c, r, 14, Draw.Hex("#FFFDF8"), Draw.Hex("#E6DECD"), Rim, 2.5f, 3f, 2.5f, 110);
            using var inner = Draw.Stroke(Gold.WithAlpha(150), 1.25f);
            c.DrawRoundRect(Cells.Inset(r, 5f), 10, 10, inner);
        }

        return Piece.Sliced(name, bmp, 28);
    }

    /// <summary>The highlight around a chosen card: a gold ring with a soft glow and nothing inside.</summary>
    private static Piece Glow(string name)
    {
        const int s = 96;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            var r = new SKRect(8, 8, s - 8, s - 8);
            using var glow = Draw.Stroke(Gold.WithAlpha(200), 8f);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            c.DrawRoundRect(r, 16, 16, glow);
            using var ring = Draw.Stroke(Draw.Hex("#FFE28A"), 3f);
            c.DrawRoundRect(r, 16, 16, ring);
        }

        return Piece.Sliced(name, bmp, 32);
    }

    /// <summary>A text field: white, sunk under a slate edge.</summary>
    private static Piece Input(string name)
    {
        var (bmp, c) = Draw.New(64, 50);
        using (c)
        {
            var r = new SKRect(2, 2, 62, 48);
            using var shape = Draw.RoundRect(r, 9);
            using (var fill = Draw.Fill(SKColors.White))
            {
                c.DrawPath(shape, fill);
            }

            c.Save();
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            using (var inset = Draw.Vertical(r, [SKColors.Black.WithAlpha(50), SKColors.Black.WithAlpha(0)], [0f, 0.25f]))
            {
                c.DrawRect(r, inset);
            }

            c.Restore();
            using var edge = Draw.Stroke(Draw.Hex("#6C7A90"), 2f);
            c.DrawRoundRect(Cells.Inset(r, 1f), 8, 8, edge);
        }

        return Piece.Sliced(name, bmp, 15);
    }

    private static Piece Marker(string name)
    {
        var (bmp, c) = Draw.New(32, 12);
        using (c)
        {
            // Flat: a mark this small reads by its colour alone.
            var r = new SKRect(1, 1, 31, 11);
            using var fill = Draw.Fill(Draw.Hex("#F2C14E"));
            c.DrawRoundRect(r, 5, 5, fill);
        }

        return Piece.Sliced(name, bmp, 5);
    }

    /// <summary>A tab; a <paramref name="plain"/> one is pale, for a tab whose tint gives its colour (the options' tabs).</summary>
    // A tab over a page's top edge is cut flat at its foot; a side tab, standing alone in a column, is round all round.
    private static Piece Tab(string name, bool on, bool plain = false, bool side = false)
    {
        var (bmp, c) = Draw.New(96, 48);
        using (c)
        {
            var r = side ? new SKRect(2, 2, 94, 46) : new SKRect(2, 2, 94, 52);
            using var shape = Draw.RoundRect(r, 12);
            c.Save();
            c.ClipRect(new SKRect(0, 0, 96, side ? 48 : 46));
            using (var fill = plain ? Draw.Vertical(r, Draw.Hex("#FFFFFF"), Draw.Hex("#E4E8EE")) : on ? Draw.Vertical(r, Draw.Hex("#4A5B78"), Draw.Hex("#334057")) : Draw.Vertical(r, Draw.Hex("#283142"), Draw.Hex("#1D2431")))
            {
                c.DrawPath(shape, fill);
            }

            using (var edge = Draw.Stroke(plain ? Rim : on ? Border : Border.WithAlpha(110), 1.75f))
            {
                c.DrawRoundRect(Cells.Inset(r, 0.9f), 11, 11, edge);
            }

            c.Restore();
            if (on)
            {
                using var accent = Draw.Fill(Gold);
                c.DrawRect(new SKRect(10, 42, 86, 46), accent);
            }
        }

        return new Piece(name, bmp, 18, 16, 18, side ? 16 : 10);
    }

    private static Piece Toggle(string name, Icons icons, bool on)
    {
        var (bmp, c) = Draw.New(44, 44);
        using (c)
        {
            var r = new SKRect(4, 4, 40, 40);
            using var shape = Draw.Plate(c, r, 8, Draw.Hex("#FFFFFF"), Draw.Hex("#DCE3EC"), Rim, 2.5f, 0f, 0f, 0);

            if (on)
            {
                using var path = icons.Placed("check-mark", Cells.Inset(r, 4f));
                using var ink = Draw.Fill(Draw.Hex("#2E9A52"));
                c.DrawPath(path, ink);
            }
        }

        return new Piece(name, bmp);
    }

    private static Piece Bar(string name, SKColor top, SKColor bottom, int w, int h)
    {
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            var r = new SKRect(1, 1, w - 1, h - 1);
            float radius = (h - 2) / 2f;
            using var shape = Draw.RoundRect(r, radius);
            using (var fill = Draw.Vertical(r, top, bottom))
            {
                c.DrawPath(shape, fill);
            }

            Draw.Bevel(c, shape, r, 0.8f);
            using var edge = Draw.Stroke(SKColors.Black.WithAlpha(120), 1f);
            c.DrawRoundRect(Cells.Inset(r, 0.5f), radius, radius, edge);
        }

        int b = h / 2 - 1;
        return new Piece(name, bmp, b, b, b, b);
    }

    private static Piece Thumb(string name)
    {
        var (bmp, c) = Draw.New(40, 40);
        using (c)
        {
            using var disc = Draw.Circle(20, 19, 15);
            Draw.Shadow(c, disc, 2f, 2f, SKColors.Black.WithAlpha(130));
            using (var fill = Draw.Vertical(new SKRect(5, 4, 35, 34), Draw.Hex("#FFFFFF"), Draw.Hex("#C9D4E2")))
            {
                c.DrawPath(disc, fill);
            }

            using var edge = Draw.Stroke(Rim, 2f);
            c.DrawCircle(20, 19, 14, edge);
        }

        return new Piece(name, bmp);
    }

    private static Piece Scroll(string name, SKColor top, SKColor bottom)
    {
        var (bmp, c) = Draw.New(16, 64);
        using (c)
        {
            var r = new SKRect(2, 2, 14, 62);
            using var fill = Draw.Vertical(r, top, bottom);
            c.DrawRoundRect(r, 6, 6, fill);
        }

        return new Piece(name, bmp, 7, 8, 7, 8);
    }

    /// <summary>A count badge: a red pill with a white rim; the screen writes the number.</summary>
    private static Piece Badge(string name)
    {
        var (bmp, c) = Draw.New(40, 40);
        using (c)
        {
            var r = new SKRect(3, 3, 37, 37);
            using var shape = Draw.Plate(c, r, 17, Draw.Hex("#FF6B6B"), Draw.Hex("#C62828"), SKColors.White, 2.5f, 1.5f, 1.5f, 120);
        }

        return Piece.Sliced(name, bmp, 18);
    }

    /// <summary>A small dark pill under a word laid over an icon (a worn piece's mark), its light rim parting it from any picture.</summary>
    private static Piece Tag(string name)
    {
        var (bmp, c) = Draw.New(40, 28);
        using (c)
        {
            var r = new SKRect(2, 2, 38, 26);
            // Near black, so the red of a piece worn elsewhere still reads on it.
            using var shape = Draw.Plate(c, r, 11, Draw.Hex("#0D1016"), Draw.Hex("#05070A"), Border, 1.5f, 0f, 0f, 0);
        }

        return Piece.Sliced(name, bmp, 12);
    }

    /// <summary>The red dot on a button that has news.</summary>
    private static Piece RedDot(string name)
    {
        var (bmp, c) = Draw.New(24, 24);
        using (c)
        {
            using var disc = Draw.Circle(12, 12, 9.5f);
            using (var fill = Draw.Radial(new SKPoint(10, 9), 12, Draw.Hex("#FF8A80"), Draw.Hex("#D32F2F")))
            {
                c.DrawPath(disc, fill);
            }

            using var rim = Draw.Stroke(SKColors.White, 2f);
            c.DrawCircle(12, 12, 9.5f, rim);
        }

        return new Piece(name, bmp);
    }

    /// <summary>"NEW" on a red pill.</summary>
    private static Piece NewBadge(string name)
    {
        var (bmp, c) = Draw.New(64, 36);
        using (c)
        {
            var r = new SKRect(2, 2, 62, 34);
            using var shape = Draw.Plate(c, r, 16, Draw.Hex("#FF6B6B"), Draw.Hex("#C62828"), SKColors.White, 2f, 0f, 0f, 0);

            using var font = new SKFont(Fonts.Bold, 19f) { Edging = SKFontEdging.Antialias };
            using var ink = Draw.Fill(SKColors.White);
            Draw.TextCentred(c, "NEW", 32, 18, font, ink);
        }

        return new Piece(name, bmp);
    }
}
