using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.Resources;

namespace Desktop.Tests.Window;

/// <summary>
/// Draw commands at known places that the widget gallery does not issue: pictures from PNG files
/// (flipped, turned, sliced, greyed, filled, tiled, with a gradient) and from a registered sprite
/// atlas, the renderer's own stand-ins for a missing and a damaged file and a refused name, lines, circles, a plain gradient, a fan wound clockwise, a
/// soft clip's fade, and text mixing four scripts; and what each place must show once drawn.
/// </summary>
public sealed class DrawCommandGallery
{
    public const int Width = 1280;
    public const int Height = 720;

    public static readonly Color Background = Color.FromBytes(20, 24, 32);
    public static readonly Color Red = Color.FromBytes(220, 40, 40);
    public static readonly Color Green = Color.FromBytes(40, 200, 60);
    public static readonly Color Blue = Color.FromBytes(40, 80, 230);
    public static readonly Color Orange = Color.FromBytes(250, 150, 20);
    public static readonly Color Cyan = Color.FromBytes(30, 210, 220);
    public static readonly Color FileLeft = Color.FromBytes(200, 30, 30);
    public static readonly Color FileRight = Color.FromBytes(30, 30, 200);

    public const string MixedText = "Gallery 한국어 日本語 かな";
    public static readonly Vector2 TextAt = new(40, 600);
    public const float TextSize = 40;

    /// <summary>A soft clip fading over 40 pixels at its left and right edges, none at top and bottom.</summary>
    public static readonly Rect SoftClip = new(1000, 560, 200, 100);
    public const float Softness = 40;

    /// <summary>A sprite atlas registered on the Halves picture: its right half as one sprite.</summary>
    public static readonly SpriteAtlas Sheet = new("Sheet", "Textures/Halves", [new SpriteFrame("Right", new Rect(8, 0, 8, 16), new Vector4(2, 3, 2, 3))]);

    /// <summary>A name that would reach outside the resource folder.</summary>
    public const string Refused = "../Textures/Halves";

    /// <summary>Writes the PNG files the gallery draws: a two-coloured picture and a damaged one.</summary>
    public static void WriteResources(string root)
    {
        Directory.CreateDirectory(Path.Combine(root, "Textures"));
        File.WriteAllBytes(Path.Combine(root, "Textures", "Halves.png"), TestPng.TwoHalves(16, 16, FileLeft, FileRight));
        var broken = TestPng.TwoHalves(16, 16, FileLeft, FileRight);
        broken.AsSpan(40).Fill(0x5A); // the signature and header stay, the image data is garbage
        File.WriteAllBytes(Path.Combine(root, "Textures", "Broken.png"), broken);
    }

    public static void Draw(IRenderer r)
    {
        r.BeginFrame(Width, Height, Background);

        // Row 1: shapes widgets do not draw, and a fan wound clockwise (widgets wind theirs the other way).
        r.DrawLine(new Vector2(640, 90), new Vector2(800, 90), Orange, 10);
        r.DrawCircle(new Vector2(900, 90), 50, Cyan);
        r.FillRectGradient(new Rect(1000, 40, 100, 100), Red, Blue);
        r.FillTriangleFan([new(1180, 90), new(1130, 40), new(1230, 40), new(1230, 140), new(1130, 140), new(1130, 40)], Cyan);

        // Row 2: sprites from files, and their stand-ins.
        r.DrawSprite(Sprite("Textures/Halves", new Rect(320, 200, 120, 120)));
        r.DrawSprite(Sprite("Textures/Halves", new Rect(480, 200, 120, 120)) with { FlipX = true });
        r.DrawSprite(Sprite("Textures/Missing", new Rect(640, 200, 120, 120)));
        r.DrawSprite(Sprite("Textures/Broken", new Rect(800, 200, 120, 120)));
        r.DrawSprite(Sprite("Textures/Halves", new Rect(960, 200, 120, 120)) with { Rotation = 90, Pivot = new Vector2(0.5f, 0.5f) });
        r.DrawSprite(Sprite(Sheet.Name, new Rect(1120, 200, 120, 120)) with { Sprite = "Right" });
        r.DrawSprite(Sprite(Refused, new Rect(580, 560, 120, 120)));

        // Row 3: sprite modes.
        r.DrawSprite(Sprite("Gallery", new Rect(40, 380, 200, 120)) with { Sprite = "Panel", Mode = SpriteDrawMode.Sliced, Border = new Vector4(16) });
        r.DrawSprite(Sprite("Textures/Halves", new Rect(280, 380, 160, 120)) with { Grey = true });
        r.DrawSprite(Sprite("Textures/Halves", new Rect(480, 380, 160, 120)) with { Mode = SpriteDrawMode.Filled, Fill = FillMethod.Horizontal, FillAmount = 0.5f });
        r.DrawSprite(Sprite("Textures/Halves", new Rect(680, 380, 120, 120)) with { Mode = SpriteDrawMode.Filled, Fill = FillMethod.Radial360, FillAmount = 0.25f });
        r.DrawSprite(Sprite("Textures/Halves", new Rect(840, 380, 160, 120)) with { Tint = Color.White, GradientBottom = Color.Black });
        r.DrawSprite(Sprite("Textures/Halves", new Rect(1040, 380, 200, 120)) with { Mode = SpriteDrawMode.Tiled });

        // Row 4: text mixing four scripts, with an outline and a shadow.
        r.DrawText(new TextDraw
        {
            Text = MixedText,
            Size = TextSize,
            Position = TextAt,
            Color = Color.White,
            Outline = Color.Black,
            OutlineWidth = 1,
            Shadow = Color.FromBytes(0, 0, 0, 128),
            ShadowOffset = new Vector2(2, 2),
        });

        // Row 4, right: a clip that fades at its left and right edges only.
        r.PushSoftClip(SoftClip, new Vector2(Softness, 0));
        r.FillRect(new Rect(900, 500, 400, 220), Green);
        r.PopClip();
        r.EndFrame();
    }

    private static SpriteDraw Sprite(string texture, Rect dest) => new() { Texture = texture, Destination = dest, Tint = Color.White };

    /// <summary>The colour checks, by name: a point and the colour it must have.</summary>
    public static IEnumerable<(string Name, Vector2 At, Color Expected)> ColourProbes()
    {
        var standInPanel = StandInCentre("Gallery/Panel");
        yield return ("line", new(720, 90), Orange);
        yield return ("above the line", new(720, 80), Background);
        yield return ("circle", new(900, 90), Cyan);
        yield return ("outside the circle", new(858, 48), Background);
        yield return ("gradient top", new(1050, 42), Red);
        yield return ("gradient middle", new(1050, 90), Color.Lerp(Red, Blue, 0.5f));
        yield return ("gradient bottom", new(1050, 138), Blue);
        yield return ("clockwise fan", new(1150, 120), Cyan);
        yield return ("PNG left half", new(350, 260), FileLeft);
        yield return ("PNG right half", new(410, 260), FileRight);
        yield return ("flipped PNG left half", new(510, 260), FileRight);
        yield return ("flipped PNG right half", new(570, 260), FileLeft);
        yield return ("missing file's stand-in", new(700, 260), StandInCentre("Textures/Missing"));
        yield return ("damaged file's stand-in", new(860, 260), StandInCentre("Textures/Broken"));
        yield return ("rotated PNG top (was left)", new(1020, 230), FileLeft);
        yield return ("rotated PNG bottom (was right)", new(1020, 290), FileRight);
        yield return ("atlas sprite, its left", new(1130, 260), FileRight);
        yield return ("atlas sprite, its right", new(1230, 260), FileRight);
        yield return ("refused name's stand-in", new(640, 620), StandInCentre(Refused));
        yield return ("sliced stand-in centre", new(140, 440), standInPanel);
        yield return ("filled bar shown part", new(520, 440), FileLeft);
        yield return ("filled bar hidden part", new(600, 440), Background);
        yield return ("radial fill shown quarter", new(770, 410), FileRight);
        yield return ("radial fill hidden part", new(700, 480), Background);
        yield return ("tiled first tile left", new(1044, 440), FileLeft);
        yield return ("tiled first tile right", new(1052, 440), FileRight);
        yield return ("tiled next tile left", new(1060, 440), FileLeft);
        yield return ("soft clip inside", SoftClip.Center, Green);
        yield return ("soft clip halfway into the fade", new(SoftClip.X + (Softness / 2), 610), Color.Lerp(Background, Green, 0.5f));
        yield return ("soft clip at the right edge", new(SoftClip.Right - 1, 610), Background);
        yield return ("soft clip's unsoft top edge", new(1100, SoftClip.Y + 1), Green);
        yield return ("above the soft clip", new(1100, SoftClip.Y - 10), Background);
    }

    private static Color StandInCentre(string name)
    {
        int slash = name.IndexOf('/', StringComparison.Ordinal);
        var image = new BuiltInStandIns().Paint(name[..slash], name[(slash + 1)..]);
        int i = ((image.Height / 2 * image.Width) + (image.Width / 2)) * 4;
        return Color.FromBytes(image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2]);
    }
}
