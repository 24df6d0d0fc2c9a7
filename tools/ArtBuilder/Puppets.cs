using SkiaSharp;

namespace ArtBuilder;

/// <summary>
/// The puppet figures: the hero's body parts (head, torso, arm, leg, three weapons, a ground shadow)
/// as separate sprites for the skeleton stand-in to move, the monsters as icon silhouettes coloured
/// and outlined, and the character-choice portrait composed from the same parts in their rest pose.
/// The rest pose (joint places in pixels, feet at the origin, y up) is the one Game.Visuals.PuppetFigure builds.
/// </summary>
internal static class Puppets
{
    private static readonly SKColor Outline = Draw.Hex("#1A1A24");
    private static readonly SKColor SkinTone = Draw.Hex("#F2C6A0");
    private static readonly SKColor Hair = Draw.Hex("#5A3A22");
    private static readonly SKColor Tunic = Draw.Hex("#3F6FB5");
    private static readonly SKColor RoseTunic = Draw.Hex("#A8457A");
    private static readonly SKColor Trousers = Draw.Hex("#3A3F55");
    private static readonly SKColor Boots = Draw.Hex("#4A3020");

    /// <summary>The base look of a sex: the tunic's colour, and long hair for the female hero.</summary>
    public sealed record Look(SKColor Tunic, bool LongHair);

    /// <summary>The male base look; the battle's and the lobby's puppet parts wear it.</summary>
    public static readonly Look Male = new(Tunic, false);

    public static readonly Look Female = new(RoseTunic, true);

    /// <summary>The companions' outfits by the names the game dresses them in (Game.Visuals.PuppetFigure.Outfits), with their tunic colours.</summary>
    public static readonly (string Name, string Colour)[] Outfits =
    [
        ("fighter", "#B5443F"), ("ranger", "#4E8A3E"), ("tanker", "#7A8796"), ("healer", "#E6DFCB"),
        ("buffer", "#D9A441"), ("magician", "#6A4FB0"), ("assassin", "#3A3A48"),
    ];

    /// <summary>The races of the companions' heads (Game.Visuals.PuppetFigure.Heads): skin, hair and whether ears stand on top.</summary>
    public static readonly (string Race, string Skin, string Hair, bool Ears)[] Races =
    [
        ("human", "#F2C6A0", "#5A3A22", false), ("beast", "#D9A877", "#B0652A", true),
        ("spirit", "#CFE3F5", "#EEF4FF", false), ("undead", "#A9B89C", "#34343E", false),
    ];

    /// <summary>Monster sprite names and the silhouette each is drawn from, with its colour.</summary>
    public static readonly (string Name, string Icon, string Colour)[] Monsters =
    [
        ("puppet_mon_001", "slime", "#7BD66A"), // Mire Toad
        ("puppet_mon_002", "goblin-head", "#8FBF5A"), // Briar Sprite
        ("puppet_mon_003", "imp", "#D0604A"), // Cinder Imp
        ("puppet_mon_004", "bat-wing", "#6B5A8A"), // Dusk Bat
        ("puppet_mon_005", "spider-alt", "#8E8A80"), // Stone Crawler
        ("puppet_mon_006", "ghost", "#A8DDF5"), // Frost Wisp
        ("puppet_mon_007", "wolf-head", "#5E5874"), // Gloom Hound
        ("puppet_mon_008", "visored-helm", "#B0643A"), // Rust Sentinel
        ("puppet_mon_101", "troll", "#6A8FA0"), // Marsh Witch
        ("puppet_mon_102", "minotaur", "#C8562E"), // Ember Brute
        ("puppet_mon_201", "hydra", "#4AA07A"), // Thornroot Colossus
        ("puppet_mon_202", "hooded-figure", "#E4E0D4"), // The Pale Warden: a robed keeper, its body standing on the field
        ("puppet_fix_dummy", Dummy, "#B5834E"), // the training dummy of the damage test
    ];

    public static IEnumerable<Piece> Parts(Icons icons)
    {
        foreach (var part in HeroParts(Male))
        {
            yield return part;
        }

        foreach (var (name, icon, colour) in Monsters)
        {
            yield return Monster(name, icons, icon, Draw.Hex(colour));
        }

        foreach (var (name, colour) in Outfits)
        {
            var tunic = Draw.Hex(colour);
            yield return Part("puppet_torso_" + name, 52, 64, (c, w, h) => DrawTorso(c, w, h, tunic));
            yield return Part("puppet_arm_" + name, 18, 44, (c, w, h) => DrawArm(c, w, h, tunic));
        }

        foreach (var (race, skin, hair, ears) in Races)
        {
            foreach (var sex in new[] { "male", "female" })
            {
                bool longHair = sex == "female";
                yield return Part($"puppet_head_{race}_{sex}", 60, 60, (c, w, h) => DrawHead(c, w, h, longHair, Draw.Hex(skin), Draw.Hex(hair), ears));
            }
        }
    }

    // The grades' tints of the sample weapons, 1 to 6.
    private static readonly string[] s_gradeTints = ["#FFFFFF", "#7CC46A", "#5B9BE0", "#A070E0", "#E0A040", "#E05050"];

    /// <summary>
    /// The costume layer pictures of the sample equipment and avatars, named by their texture paths
    /// ("Textures/Equip/&lt;layer&gt;/&lt;id&gt;") and drawn at the size of the puppet slot they dress:
    /// the weapons in their grade's tint, the avatars' armour and helm, a wing, and the basic subs of
    /// the bow and the staff.
    /// </summary>
    public static IEnumerable<Piece> Layers()
    {
        const string equip = "Textures/Equip/";
        foreach (var (kind, w, h, paint) in new (string, int, int, Action<SKCanvas, int, int>)[] { ("sword", 20, 90, DrawSword), ("bow", 36, 96, DrawBow), ("staff", 20, 110, DrawStaff) })
        {
            for (int n = 1; n <= s_gradeTints.Length; n++)
            {
                var tint = Draw.Hex(s_gradeTints[n - 1]);
                yield return Part($"{equip}Weapon/tex_{kind}_{n:00}", w, h, (c, cw, ch) => Tinted(c, cw, ch, paint, tint, n == 1 ? (byte)0 : (byte)110));
            }
        }

        yield return Part(equip + "Weapon/tex_av_003", 20, 90, (c, w, h) => Tinted(c, w, h, DrawSword, Draw.Hex("#F0D060"), 150));
        yield return Part(equip + "Armor/tex_av_001", 52, 64, (c, w, h) => DrawCloak(c, w, h, Draw.Hex("#4E8A3E")));
        yield return Part(equip + "Armor/tex_av_005", 52, 64, (c, w, h) => DrawPlate(c, w, h, Draw.Hex("#B0483C")));
        yield return Part(equip + "Helm/tex_av_002", 60, 60, DrawHelm);
        yield return Part(equip + "Wing/wing_ash", 96, 84, DrawWing);
        yield return Part(equip + "Sub/WS_2_1", 40, 48, (c, w, h) => DrawQuiver(c, w, h));
        yield return Part(equip + "Sub/WS_2_3", 40, 48, (c, w, h) => DrawOrb(c, w, h));

        // The female base look over the puppet's own (male) parts: long hair, the rose tunic and sleeves.
        yield return Part(equip + "Helm/H_BASE_G_F", 60, 60, (c, w, h) => DrawHead(c, w, h, Female.LongHair, SkinTone, Hair, ears: false));
        yield return Part(equip + "Armor/A_BASE_G_F", 52, 64, (c, w, h) => DrawTorso(c, w, h, Female.Tunic));
        yield return Part(equip + "Body/B_BASE_G_F", 18, 44, (c, w, h) => DrawArm(c, w, h, Female.Tunic));
    }

    private static void Tinted(SKCanvas c, int w, int h, Action<SKCanvas, int, int> paint, SKColor tint, byte alpha)
    {
        paint(c, w, h);
        if (alpha == 0)
        {
            return;
        }

        using var over = Draw.Fill(tint.WithAlpha(alpha));
        over.BlendMode = SKBlendMode.SrcATop;
        c.DrawRect(new SKRect(0, 0, w, h), over);
    }

    private static void DrawPlate(SKCanvas c, int w, int h, SKColor metal)
    {
        DrawTorso(c, w, h, metal);
        using var rivet = Draw.Fill(Draw.Lighten(metal, 0.6f));
        foreach (float x in new[] { 12f, w - 12f })
        {
            c.DrawCircle(x, 14, 3f, rivet);
            c.DrawCircle(x, 28, 3f, rivet);
        }
    }

    // The traveller's cloak, as its cell shows it: a green mantle with its hood down on the shoulders.
    private static void DrawCloak(SKCanvas c, int w, int h, SKColor cloth)
    {
        DrawTorso(c, w, h, cloth);
        using var hoodBuilder = new SKPathBuilder();
        hoodBuilder.MoveTo(4, 4);
        hoodBuilder.LineTo(w - 4, 4);
        hoodBuilder.CubicTo(w - 6, 20, (w / 2f) + 8, 24, w / 2f, 24);
        hoodBuilder.CubicTo((w / 2f) - 8, 24, 6, 20, 4, 4);
        hoodBuilder.Close();
        using var hood = hoodBuilder.Detach();
        Shape(c, hood, Draw.Mix(cloth, SKColors.Black, 0.3f), new SKRect(4, 4, w - 4, 24));
        using var clasp = Draw.Fill(Draw.Hex("#E7B84B"));
        c.DrawCircle(w / 2f, 24, 3.5f, clasp);
    }

    private static void DrawHelm(SKCanvas c, int w, int h)
    {
        DrawHead(c, w, h, longHair: false, SkinTone, Hair, ears: false);
        using var capBuilder = new SKPathBuilder();
        capBuilder.MoveTo(4, 32);
        capBuilder.CubicTo(2, 0, w - 2, 0, w - 4, 32);
        capBuilder.LineTo(4, 32);
        capBuilder.Close();
        using var cap = capBuilder.Detach();
        Shape(c, cap, Draw.Hex("#A7B2C2"), new SKRect(2, 2, w - 2, 32));
        using var crest = Draw.Fill(Draw.Hex("#C0403A"));
        c.DrawRect(new SKRect((w / 2f) - 3, 2, (w / 2f) + 3, 20), crest);
    }

    private static void DrawWing(SKCanvas c, int w, int h)
    {
        for (int i = 0; i < 3; i++)
        {
            using var featherBuilder = new SKPathBuilder();
            float y = 14 + (i * 16);
            featherBuilder.MoveTo(w - 8, h / 2f);
            featherBuilder.CubicTo(w * 0.6f, y - 12, 10, y - 10, 4, y);
            featherBuilder.CubicTo(20, y + 10, w * 0.6f, y + 14, w - 8, h / 2f);
            featherBuilder.Close();
            using var feather = featherBuilder.Detach();
            Shape(c, feather, Draw.Hex(i == 1 ? "#8E8A9C" : "#B6B2C4"), new SKRect(4, y - 12, w - 8, y + 14));
        }
    }

    private static void DrawQuiver(SKCanvas c, int w, int h)
    {
        using var body = Draw.RoundRect(new SKRect(10, 12, w - 10, h - 2), 5);
        Shape(c, body, Draw.Hex("#7A4A2A"), new SKRect(10, 12, w - 10, h - 2));
        using var fletch = Draw.Fill(Draw.Hex("#E6DFCB"));
        foreach (float x in new[] { 15f, 20f, 25f })
        {
            c.DrawRect(new SKRect(x - 2, 2, x + 2, 14), fletch);
        }
    }

    private static void DrawOrb(SKCanvas c, int w, int h)
    {
        using var orb = Draw.Circle(w / 2f, h / 2f, 14);
        Shape(c, orb, Draw.Hex("#6A8FE0"), new SKRect(6, 10, w - 6, h - 10));
        using var shine = Draw.Fill(SKColors.White.WithAlpha(170));
        c.DrawCircle((w / 2f) - 5, (h / 2f) - 5, 4, shine);
    }

    private static IEnumerable<Piece> HeroParts(Look look)
    {
        yield return Part("puppet_head", 60, 60, (c, w, h) => DrawHead(c, w, h, look.LongHair, SkinTone, Hair, ears: false));
        yield return Part("puppet_torso", 52, 64, (c, w, h) => DrawTorso(c, w, h, look.Tunic));
        yield return Part("puppet_arm", 18, 44, (c, w, h) => DrawArm(c, w, h, look.Tunic));
        yield return Part("puppet_leg", 20, 46, DrawLeg);
        yield return Part("puppet_weapon_sword", 20, 90, DrawSword);
        yield return Part("puppet_weapon_bow", 36, 96, DrawBow);
        yield return Part("puppet_weapon_staff", 20, 110, DrawStaff);
        yield return Part("puppet_shadow", 90, 22, (c, w, h) =>
        {
            using var p = Draw.Fill(SKColors.Black.WithAlpha(110));
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            c.DrawOval(w / 2f, h / 2f, (w / 2f) - 6, (h / 2f) - 4, p);
        });
    }

    private static Piece Part(string name, int w, int h, Action<SKCanvas, int, int> paint)
    {
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            paint(c, w, h);
        }

        return new Piece(name, bmp);
    }

    private static void Shape(SKCanvas c, SKPath p, SKColor fill, SKRect bounds)
    {
        using (var f = Draw.Vertical(bounds, Draw.Lighten(fill, 0.15f), Draw.Shade(fill, 0.8f)))
        {
            c.DrawPath(p, f);
        }

        using var o = Draw.Stroke(Outline, 2.5f);
        o.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(p, o);
    }

    private static void DrawHead(SKCanvas c, int w, int h, bool longHair, SKColor skinTone, SKColor hairColour, bool ears)
    {
        if (longHair)
        {
            // Hair down to the chin, behind the face.
            using var back = Draw.RoundRect(new SKRect(3, 10, w - 3, h - 1), 14);
            Shape(c, back, hairColour, new SKRect(3, 10, w - 3, h - 1));
        }

        if (ears)
        {
            // Pointed ears standing on the crown, behind the fringe.
            foreach (float x in new[] { 14f, w - 14f })
            {
                using var earBuilder = new SKPathBuilder();
                earBuilder.MoveTo(x - 9, 20);
                earBuilder.LineTo(x + ((x < w / 2f ? -1 : 1) * 2), 1);
                earBuilder.LineTo(x + 9, 16);
                earBuilder.Close();
                using var ear = earBuilder.Detach();
                Shape(c, ear, hairColour, new SKRect(x - 9, 1, x + 9, 20));
            }
        }

        using var face = Draw.Circle(w / 2f, (h / 2f) + 2, 24);
        Shape(c, face, skinTone, new SKRect(6, 8, w - 6, h - 4));
        using var hairBuilder = new SKPathBuilder();
        hairBuilder.MoveTo(6, 34);
        hairBuilder.CubicTo(4, 6, w - 4, 6, w - 6, 34);
        hairBuilder.CubicTo(w - 14, 22, 40, 16, 30, 22);
        hairBuilder.CubicTo(22, 16, 14, 22, 6, 34);
        hairBuilder.Close();
        using var hair = hairBuilder.Detach();
        Shape(c, hair, hairColour, new SKRect(4, 6, w - 4, 34));
        using var eye = Draw.Fill(Outline);
        c.DrawOval(23, 36, 2.5f, 3.5f, eye);
        c.DrawOval(37, 36, 2.5f, 3.5f, eye);
        using var cheek = Draw.Fill(Draw.Hex("#E88A7A").WithAlpha(120));
        c.DrawCircle(18, 44, 3.5f, cheek);
        c.DrawCircle(42, 44, 3.5f, cheek);
    }

    private static void DrawTorso(SKCanvas c, int w, int h, SKColor tunic)
    {
        using var bodyBuilder = new SKPathBuilder();
        bodyBuilder.MoveTo(8, 4);
        bodyBuilder.LineTo(w - 8, 4);
        bodyBuilder.LineTo(w - 3, h - 4);
        bodyBuilder.LineTo(3, h - 4);
        bodyBuilder.Close();
        using var body = bodyBuilder.Detach();
        Shape(c, body, tunic, new SKRect(3, 4, w - 3, h - 4));
        using var belt = Draw.Fill(Draw.Hex("#6B4A2A"));
        c.DrawRect(new SKRect(5, h - 20, w - 5, h - 13), belt);
        using var buckle = Draw.Fill(Draw.Hex("#E7B84B"));
        c.DrawRect(new SKRect((w / 2f) - 4, h - 21, (w / 2f) + 4, h - 12), buckle);
        using var collar = Draw.Stroke(Draw.Lighten(tunic, 0.5f), 2f);
        c.DrawLine(w / 2f, 5, w / 2f, h - 24, collar);
    }

    private static void DrawArm(SKCanvas c, int w, int h, SKColor tunic)
    {
        using var sleeve = Draw.RoundRect(new SKRect(2, 2, w - 2, h - 12), 7);
        Shape(c, sleeve, tunic, new SKRect(2, 2, w - 2, h - 12));
        using var hand = Draw.Circle(w / 2f, h - 8, 6.5f);
        Shape(c, hand, SkinTone, new SKRect(2, h - 15, w - 2, h - 1));
    }

    private static void DrawLeg(SKCanvas c, int w, int h)
    {
        using var leg = Draw.RoundRect(new SKRect(3, 1, w - 3, h - 10), 5);
        Shape(c, leg, Trousers, new SKRect(3, 1, w - 3, h - 10));
        using var boot = Draw.RoundRect(new SKRect(1, h - 16, w - 1, h - 2), 5);
        Shape(c, boot, Boots, new SKRect(1, h - 16, w - 1, h - 2));
    }

    private static void DrawSword(SKCanvas c, int w, int h)
    {
        using var bladeBuilder = new SKPathBuilder();
        bladeBuilder.MoveTo(w / 2f, 2);
        bladeBuilder.LineTo((w / 2f) + 5, 12);
        bladeBuilder.LineTo((w / 2f) + 5, h - 26);
        bladeBuilder.LineTo((w / 2f) - 5, h - 26);
        bladeBuilder.LineTo((w / 2f) - 5, 12);
        bladeBuilder.Close();
        using var blade = bladeBuilder.Detach();
        Shape(c, blade, Draw.Hex("#DDE4EE"), new SKRect(0, 2, w, h - 26));
        using var guard = Draw.RoundRect(new SKRect(1, h - 28, w - 1, h - 21), 3);
        Shape(c, guard, Draw.Hex("#E7B84B"), new SKRect(1, h - 28, w - 1, h - 21));
        using var grip = Draw.RoundRect(new SKRect((w / 2f) - 3.5f, h - 21, (w / 2f) + 3.5f, h - 3), 3);
        Shape(c, grip, Draw.Hex("#6B4A2A"), new SKRect(0, h - 21, w, h - 3));
    }

    private static void DrawBow(SKCanvas c, int w, int h)
    {
        using var limbBuilder = new SKPathBuilder();
        limbBuilder.MoveTo(8, 4);
        limbBuilder.CubicTo(w + 8, h * 0.25f, w + 8, h * 0.75f, 8, h - 4);
        using var limb = limbBuilder.Detach();
        using var wood = Draw.Stroke(Outline, 7f);
        wood.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(limb, wood);
        wood.Color = Draw.Hex("#9A6A3A");
        wood.StrokeWidth = 4f;
        c.DrawPath(limb, wood);
        using var str = Draw.Stroke(Draw.Hex("#EDE6D7"), 1.5f);
        c.DrawLine(8, 4, 8, h - 4, str);
    }

    private static void DrawStaff(SKCanvas c, int w, int h)
    {
        using var pole = Draw.RoundRect(new SKRect((w / 2f) - 3, 16, (w / 2f) + 3, h - 2), 3);
        Shape(c, pole, Draw.Hex("#8A5A30"), new SKRect(0, 16, w, h - 2));
        using var orb = Draw.Circle(w / 2f, 11, 8.5f);
        using var glow = Draw.Radial(new SKPoint(w / 2f, 11), 10, Draw.Hex("#E8FBFF"), Draw.Hex("#3AA0E0"));
        c.DrawPath(orb, glow);
        using var o = Draw.Stroke(Outline, 2f);
        c.DrawPath(orb, o);
    }

    /// <summary>A monster: its icon's silhouette in its colour with a dark outline and a lighter top.</summary>
    /// <summary>The silhouette drawn here rather than taken from an icon: a wooden training dummy.</summary>
    public const string Dummy = "(dummy)";

    private static Piece Monster(string name, Icons icons, string icon, SKColor colour)
    {
        const int s = 128;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            // The dummy: a post on a foot, a cross-bar for arms, a stuffed sack and a round head.
            var paths = icon == Dummy
                ? new List<SKPath>
                {
                    Draw.RoundRect(new SKRect(58, 40, 70, 114), 3), Draw.RoundRect(new SKRect(34, 108, 94, 120), 4),
                    Draw.RoundRect(new SKRect(22, 54, 106, 64), 4), Draw.RoundRect(new SKRect(42, 38, 86, 92), 14),
                    Draw.Circle(64, 24, 17),
                }
                : [icons.Placed(icon, new SKRect(8, 6, s - 8, s - 10))];
            using (var edge = Draw.Stroke(Outline, 5f))
            {
                edge.StrokeJoin = SKStrokeJoin.Round;
                paths.ForEach(p => c.DrawPath(p, edge));
            }

            using var fill = Draw.Vertical(new SKRect(0, 6, s, s - 10), Draw.Lighten(colour, 0.25f), Draw.Shade(colour, 0.7f));
            paths.ForEach(p => c.DrawPath(p, fill));
            paths.ForEach(p => p.Dispose());
        }

        return new Piece(name, bmp);
    }

    /// <summary>The rest pose back to front: each part's joint (feet at the origin, y up) and the pivot on the part that sits on it (pixels from its top left).</summary>
    public static readonly (string Part, float X, float Y, float PivotX, float PivotY)[] RestPose =
    [
        ("puppet_arm", -28, 104, 9, 4),
        ("puppet_leg", -10, 46, 10, 2),
        ("puppet_leg", 10, 46, 10, 2),
        ("puppet_torso", 0, 110, 26, 2),
        ("puppet_head", 0, 106, 30, 58),
        ("puppet_weapon_sword", 28, 66, 10, 80),
        ("puppet_arm", 28, 104, 9, 4),
    ];

    /// <summary>The hero of the character choice in a base look: the parts in the rest pose, drawn larger, on its ground shadow.</summary>
    public static Piece Portrait(string name, Look look) => Standing(name, HeroParts(look), "sword", 180, 240, 1.25f);

    /// <summary>A dressed look of the figures and busts: the head's painter, the tunic's colour and the weapon in hand.</summary>
    private sealed record Dress(Action<SKCanvas, int, int> Head, SKColor Tunic, string Weapon);

    /// <summary>
    /// "hero:WEAPON:SEX" the hero of a class (its weapon) in the base look of a sex ("m" or "f");
    /// "OUTFIT:RACE_SEX:WEAPON" a companion in its fighting style's outfit with the head of its race
    /// and sex, as the fights dress it.
    /// </summary>
    private static Dress DressOf(string name, string described)
    {
        string[] f = described.Split(':');
        if (f.Length != 3)
        {
            throw new ArtException($"'{name}': a look is 'hero:WEAPON:SEX' or 'OUTFIT:RACE_SEX:WEAPON', not '{described}'");
        }

        Dress dress;
        if (f[0] == "hero")
        {
            var look = f[2] == "f" ? Female : Male;
            dress = new Dress((c, w, h) => DrawHead(c, w, h, look.LongHair, SkinTone, Hair, ears: false), look.Tunic, f[1]);
        }
        else
        {
            var outfit = Outfits.FirstOrDefault(o => o.Name == f[0]);
            string[] head = f[1].Split('_');
            var race = Races.FirstOrDefault(r => r.Race == head[0]);
            if (outfit.Name is null || race.Race is null || head.Length != 2)
            {
                throw new ArtException($"'{name}': unknown outfit or head in '{described}'");
            }

            bool longHair = head[1] == "female";
            dress = new Dress((c, w, h) => DrawHead(c, w, h, longHair, Draw.Hex(race.Skin), Draw.Hex(race.Hair), race.Ears), Draw.Hex(outfit.Colour), f[2]);
        }

        return dress.Weapon is "sword" or "bow" or "staff" ? dress : throw new ArtException($"'{name}': unknown weapon '{dress.Weapon}'");
    }

    /// <summary>A figure of the arena's entry view, standing in the rest pose in a look (<see cref="DressOf"/>).</summary>
    public static Piece Figure(string name, string described)
    {
        var dress = DressOf(name, described);
        var parts = HeroParts(Male).Select(p => p.Name switch
        {
            "puppet_head" => Replace(p, Part(p.Name, 60, 60, dress.Head)),
            "puppet_torso" => Replace(p, Part(p.Name, 52, 64, (c, w, h) => DrawTorso(c, w, h, dress.Tunic))),
            "puppet_arm" => Replace(p, Part(p.Name, 18, 44, (c, w, h) => DrawArm(c, w, h, dress.Tunic))),
            _ => p,
        }).ToList();
        return Standing(name, parts, dress.Weapon, 120, 160, 0.83f);
    }

    /// <summary>
    /// A companion's picture in the lists, in its look (<see cref="DressOf"/>): head and shoulders in
    /// its outfit with its weapon beside, on no ground (the lists draw the grade's frame under it).
    /// </summary>
    public static Piece CompanionBust(string name, string described)
    {
        var dress = DressOf(name, described);
        const int s = Cells.Size;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            float cx = s / 2f;
            using var body = Draw.RoundRect(new SKRect(cx - 38, 78, cx + 38, s + 24), 20);
            Shape(c, body, dress.Tunic, new SKRect(cx - 38, 78, cx + 38, s));
            using var belt = Draw.Fill(Draw.Hex("#6B4A2A"));
            c.DrawRect(new SKRect(cx - 36, s - 14, cx + 36, s - 6), belt);
            using var collar = Draw.Stroke(Draw.Lighten(dress.Tunic, 0.5f), 2.5f);
            c.DrawLine(cx, 82, cx, s - 16, collar);

            // The weapon held up at the shoulder, in front of the body.
            c.Save();
            c.Translate(cx + 30, 4);
            c.RotateDegrees(14);
            switch (dress.Weapon)
            {
                case "bow":
                    DrawBow(c, 36, 96);
                    break;
                case "staff":
                    DrawStaff(c, 20, 110);
                    break;
                default:
                    DrawSword(c, 20, 90);
                    break;
            }

            c.Restore();
            HeadAt(c, cx - 6, 12, 68, dress.Head);
        }

        return new Piece(name, bmp);
    }

    private static Piece Replace(Piece old, Piece with)
    {
        old.Bitmap.Dispose();
        return with;
    }

    // The parts in the rest pose on their ground shadow, the weapon of the kind in the front hand.
    private static Piece Standing(string name, IEnumerable<Piece> heroParts, string weapon, int w, int h, float scale)
    {
        var parts = heroParts.ToDictionary(p => p.Name, p => p.Bitmap);
        var (bmp, c) = Draw.New(w, h);
        using (c)
        {
            float baseX = w / 2f, baseY = h - (24 * scale / 1.25f);
            using var sh = SKImage.FromBitmap(parts["puppet_shadow"]);
            float shW = 56 * scale / 1.25f, shH = 14 * scale / 1.25f;
            c.DrawImage(sh, new SKRect(baseX - shW, baseY - shH, baseX + shW, baseY + shH), new SKSamplingOptions(SKFilterMode.Linear));
            foreach (var (rest, x, y, restPx, restPy) in RestPose)
            {
                var (part, px, py) = rest == "puppet_weapon_sword" ? WeaponPose(weapon) : (rest, restPx, restPy);
                using var img = SKImage.FromBitmap(parts[part]);
                // The joint sits at the pivot: screen y runs down from the feet's line.
                float left = baseX + ((x - px) * scale), top = baseY - ((y + py) * scale);

                c.DrawImage(img, SKRect.Create(left, top, img.Width * scale, img.Height * scale), new SKSamplingOptions(SKFilterMode.Linear));
            }
        }

        foreach (var p in parts.Values)
        {
            p.Dispose();
        }

        return new Piece(name, bmp);
    }

    // A weapon's part and its pivot in pixels, as the fights hold it (Game.Visuals.PuppetFigure's weapon pivots).
    private static (string Part, float PivotX, float PivotY) WeaponPose(string weapon) => weapon switch
    {
        "bow" => ("puppet_weapon_bow", 9, 48),
        "staff" => ("puppet_weapon_staff", 10, 77),
        _ => ("puppet_weapon_sword", 10, 80),
    };

    /// <summary>
    /// A portrait the player wears: a bust in a framed cell of the grade, drawn from the puppet parts.
    /// "wanderer" a hooded traveller with a walking staff; "toad_slayer" a helmed fighter with a sword
    /// over the shoulder and the Mire Toad's silhouette as a trophy.
    /// </summary>
    public static Piece Bust(string name, string kind, int grade, Icons icons)
    {
        const int s = Cells.Size;
        var (bmp, c) = Draw.New(s, s);
        using (c)
        {
            using var frame = Cells.Frame(c, grade, out var well);
            c.Save();
            using (var wellShape = Draw.RoundRect(well, 10))
            {
                c.ClipPath(wellShape, SKClipOperation.Intersect, true);
            }

            float cx = well.MidX;
            switch (kind)
            {
                case "wanderer":
                    Wanderer(c, well, cx);
                    break;
                case "toad_slayer":
                    ToadSlayer(c, well, cx, icons);
                    break;
                default:
                    throw new ArtException($"'{name}': unknown bust '{kind}'");
            }

            c.Restore();
            Cells.Gloss(c, frame);
        }

        return new Piece(name, bmp);
    }

    // Shoulders in a tunic of the colour, the head over them, scaled to fill the well from its foot.
    private static void Shoulders(SKCanvas c, SKRect well, float cx, SKColor tunic)
    {
        using var body = Draw.RoundRect(new SKRect(cx - 34, well.Bottom - 30, cx + 34, well.Bottom + 20), 16);
        Shape(c, body, tunic, new SKRect(cx - 34, well.Bottom - 30, cx + 34, well.Bottom + 20));
        using var collar = Draw.Stroke(Draw.Lighten(tunic, 0.5f), 2f);
        c.DrawLine(cx, well.Bottom - 28, cx, well.Bottom, collar);
    }

    private static void HeadAt(SKCanvas c, float cx, float top, float size, Action<SKCanvas, int, int> paint)
    {
        c.Save();
        c.Translate(cx - (size / 2f), top);
        c.Scale(size / 60f);
        paint(c, 60, 60);
        c.Restore();
    }

    private static void Wanderer(SKCanvas c, SKRect well, float cx)
    {
        var cloak = Draw.Hex("#6B7A4A");
        // The walking staff behind the shoulder.
        using (var pole = Draw.RoundRect(new SKRect(cx + 26, well.Top + 6, cx + 32, well.Bottom + 4), 3))
        {
            Shape(c, pole, Draw.Hex("#8A5A30"), new SKRect(cx + 26, well.Top + 6, cx + 32, well.Bottom));
        }

        Shoulders(c, well, cx, cloak);
        // The hood: a rounded cowl around the face, open at the front.
        using (var hoodBuilder = new SKPathBuilder())
        {
            hoodBuilder.MoveTo(cx - 30, well.Bottom - 18);
            hoodBuilder.CubicTo(cx - 40, well.Top - 4, cx + 40, well.Top - 4, cx + 30, well.Bottom - 18);
            hoodBuilder.Close();
            using var hood = hoodBuilder.Detach();
            Shape(c, hood, Draw.Shade(cloak, 0.9f), new SKRect(cx - 36, well.Top, cx + 36, well.Bottom - 18));
        }

        HeadAt(c, cx, well.Top + 14, 50, (cc, w, h) => DrawHead(cc, w, h, longHair: false, SkinTone, Hair, ears: false));
        // The hood's rim over the brow, shading the crown.
        using var rimBuilder = new SKPathBuilder();
        rimBuilder.MoveTo(cx - 24, well.Top + 34);
        rimBuilder.CubicTo(cx - 26, well.Top + 6, cx + 26, well.Top + 6, cx + 24, well.Top + 34);
        rimBuilder.CubicTo(cx + 14, well.Top + 22, cx - 14, well.Top + 22, cx - 24, well.Top + 34);
        rimBuilder.Close();
        using var rim = rimBuilder.Detach();
        Shape(c, rim, cloak, new SKRect(cx - 26, well.Top + 6, cx + 26, well.Top + 34));
    }

    private static void ToadSlayer(SKCanvas c, SKRect well, float cx, Icons icons)
    {
        // The sword over the shoulder, the toad's silhouette held up beside the face.
        c.Save();
        c.Translate(cx + 30, well.Top + 2);
        c.RotateDegrees(24);
        c.Scale(0.8f);
        DrawSword(c, 20, 90);
        c.Restore();
        Shoulders(c, well, cx + 6, Draw.Hex("#8A96A8"));
        HeadAt(c, cx + 6, well.Top + 10, 52, DrawHelm);
        using var toad = icons.Placed("slime", new SKRect(well.Left + 2, well.Bottom - 40, well.Left + 36, well.Bottom - 8));
        using (var edge = Draw.Stroke(Outline, 3f))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            c.DrawPath(toad, edge);
        }

        using var fill = Draw.Vertical(new SKRect(0, well.Bottom - 40, 0, well.Bottom - 8), Draw.Hex("#A4E894"), Draw.Hex("#4E8A3E"));
        c.DrawPath(toad, fill);
    }
}

