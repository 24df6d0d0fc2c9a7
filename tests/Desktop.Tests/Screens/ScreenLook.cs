using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;
using Engine.UI.Text;
using Desktop.Tests.Art;
using Desktop.Tests.Window;

namespace Desktop.Tests.Screens;

/// <summary>
/// What a drawn frame of the recording renderer shows a player, read for the faults every screen must
/// be free of: a picture drawn by its stand-in, a text run over another or over a picture carrying an
/// icon, a run cut by its clip, and a run's contrast against what is drawn under it (WCAG 2: 4.5 : 1,
/// 3 : 1 for large text), a run that sticks out of the panel or item cell it stands on, an item cell
/// that sticks out of the panel it stands on, a raw text key shown for its text, and a toast or ticker
/// under a panel drawn after it; where the record tells who drew what (a <see cref="Sight"/>), a label's
/// ink under a widget of its own layer drawn after it, two labels' ink over one another, and a run
/// unreadable on the frame's own pixels about it.
/// </summary>
public static partial class ScreenLook
{
    /// <summary>Large text by WCAG 2: 18 point (24 px), or 14 point bold; our labels carry no weight, so 24 px.</summary>
    public const float LargeTextPixels = 24f;

    // The built art that carries an icon, by name, with where on it the icon is drawn: buttons and bare
    // icons (an item cell carries its count over its corner, a picture is a scene behind the texts).
    private static readonly Lazy<Dictionary<string, IconPlace>> s_iconArt = new(() =>
        ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Entries.Where(e => e.Icon is not null && e.Cell is null && e.Picture is null).ToDictionary(
            e => e.Name,
            e => e.Skin switch
            {
                "button_round" => IconPlace.Middle,
                { } skin when skin.StartsWith("button", StringComparison.Ordinal) => IconPlace.Left,
                _ => IconPlace.Whole,
            },
            StringComparer.Ordinal));

    // The built cells by name, with their kind (an item's "goods", a "skill", a "badge" on a corner, ...).
    private static readonly Lazy<Dictionary<string, string>> s_cellArt = new(() =>
        ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Entries.Where(e => e.Cell is not null).ToDictionary(e => e.Name, e => e.Cell!, StringComparer.Ordinal));

    // The cells a player reads as a thing of their own (an item, a skill), which stand inside what they
    // are drawn on; a badge or halo may sit on a corner by design.
    private static readonly HashSet<string> s_itemCells = new(["goods", "skill"], StringComparer.Ordinal);

    private enum IconPlace
    {
        Whole,
        Left,
        Middle,
    }

    /// <summary>One fault: its kind, where (the text run's text or the picture's name) and what was found.</summary>
    public sealed record Fault(string Kind, string Where, string What)
    {
        public override string ToString() => $"{Kind} {Where}: {What}";
    }

    public const string StandIn = "stand-in";
    public const string Overlap = "overlap";
    public const string OverIcon = "over-icon";
    public const string Cut = "cut";
    public const string Contrast = "contrast";
    public const string RawKey = "raw-key";
    public const string Buried = "under";
    public const string Bleed = "bleed";

    /// <summary>A resource the program asked for and did not find (its log line), in a window run or a screen's opening.</summary>
    public const string Missing = "missing";

    // A language table key, or a text table's own id, where its text belongs.
    private static readonly System.Text.RegularExpressions.Regex s_rawKey = new(@"(?<![A-Za-z0-9_])(TXT_[A-Z0-9_]{2,}|#[a-z]+_[A-Za-z0-9_]+)", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>The log line of a resource not found, as the resource store writes it.</summary>
    public static readonly System.Text.RegularExpressions.Regex ResourceNotFound = new(@"Resource '([^']*)' was not found\.", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    /// <summary>The faults of the resources a run's log reports not found, each named once.</summary>
    public static IEnumerable<Fault> MissingResources(string log) =>
        ResourceNotFound.Matches(log).Select(static m => m.Groups[1].Value).Distinct(StringComparer.Ordinal).Select(static r => new Fault(Missing, r, "the resource was not found"));

    /// <summary>The faults of one recorded frame; <paramref name="fonts"/> measures the runs as the labels laid them out.</summary>
    public static List<Fault> Read(RecordingRenderer frame, IFontSource fonts, float scale, Func<TextDraw, Rect, (string Where, Rect? Box)>? widget = null, Func<TextDraw, Rect, bool>? onTop = null, Sight? sight = null) =>
        Read(frame, (_, t) => Box(t, fonts, scale), scale, widget, onTop, sight);

    /// <summary>
    /// As above, each run's ink box given by <paramref name="inkBox"/> from its command's place (a frame recorded elsewhere carries
    /// its boxes as its own fonts measured them); <paramref name="onTop"/> names the runs that must
    /// never lie under a later cover (a toast, a ticker).
    /// </summary>
    public static List<Fault> Read(RecordingRenderer frame, Func<int, TextDraw, Rect> inkBox, float scale, Func<TextDraw, Rect, (string Where, Rect? Box)>? widget, Func<TextDraw, Rect, bool>? onTop, Sight? sight = null)
    {
        var faults = new List<Fault>();
        foreach (var standIn in frame.StandIns.Distinct(StringComparer.Ordinal))
        {
            faults.Add(new Fault(StandIn, standIn, "drawn by its stand-in"));
        }

        var commands = frame.Commands;
        var runs = new List<(int Index, TextDraw Text, Rect Box)>();
        for (int i = 0; i < commands.Count; i++)
        {
            if (commands[i] is { Kind: DrawKind.Text, Text: { } t } && !string.IsNullOrWhiteSpace(t.Text) && t.Color.A > 0.05f)
            {
                runs.Add((i, t, inkBox(i, t)));
            }
        }

        var label = widget ?? (static (t, _) => (Quote(t.Text), null));
        string name(TextDraw t, Rect b) => label(t, b).Where;
        foreach (var (index, text, at) in runs)
        {
            if (s_rawKey.Match(text.Text) is { Success: true } key)
            {
                faults.Add(new Fault(RawKey, label(text, at).Where, $"{Quote(text.Text)} shows the key {key.Value}"));
            }

            if (onTop is not null && onTop(text, at) && Covered(commands, index, at.Center))
            {
                faults.Add(new Fault(Buried, label(text, at).Where, $"{Quote(text.Text)} drawn under a panel drawn after it"));
            }
        }

        // Where texts are told by their labels (a window's record), a text of no label is one of the
        // fight's floating numbers, which rise through one another and the fight's flying art by design.
        bool labelled(TextDraw t, Rect b) => widget is null || label(t, b).Box is not null;

        var all = runs.ToList();

        // A run under a later cover (a popup's panel or its dimmed backdrop) is not what the player reads.
        runs.RemoveAll(r => Covered(commands, r.Index, r.Box.Center));
        foreach (var (index, text, box) in runs)
        {
            var (where, own) = label(text, box);
            if (Panel(commands, index, box, drawn: Slot) is { } panel && !Inside(box, panel))
            {
                faults.Add(new Fault(Bleed, where, $"{Quote(text.Text)} run {box} sticks out of the panel it stands on {panel}"));
            }

            if (Cell(commands, index, box) is { } cell && !Inside(box, cell))
            {
                faults.Add(new Fault(Bleed, where, $"{Quote(text.Text)} run {box} sticks out of the item cell it stands on {cell}"));
            }

            var clip = commands[index].Clip;
            if (!Inside(box, clip))
            {
                faults.Add(new Fault(Cut, where, $"{Quote(text.Text)} run {box} outside its clip {clip}"));
            }
            else if (own is { } labelBox && !Inside(box, labelBox))
            {
                faults.Add(new Fault(Cut, where, $"{Quote(text.Text)} run {box} outside its label's box {labelBox}"));
            }

            var back = Under(commands, index, box);
            double ratio = text.Outline is { } outline && text.OutlineWidth >= 1f ? Wcag.Contrast(text.Color, outline) : Wcag.Contrast(text.Color, back);
            double needed = text.Size / scale >= LargeTextPixels ? 3.0 : 4.5;
            if (ratio < needed - 0.005)
            {
                faults.Add(new Fault(Contrast, where, $"{Quote(text.Text)} #{text.Color.ToHex()[..6]} on #{back.ToHex()[..6]}: {ratio:0.00} < {needed}"));
            }

            for (int j = 0; j < commands.Count && labelled(text, box); j++)
            {
                // An icon a later cover hides (a popup's window over the screen it opened from) is not seen under the text.
                if (commands[j] is { Kind: DrawKind.Sprite, Sprite: { } s } && s.Sprite is { } art && s_iconArt.Value.TryGetValue(art, out var place) && Meets(box, IconArea(s.Destination, place))
                    && !(j < index && Covered(commands, j, s.Destination.Center)))
                {
                    faults.Add(new Fault(OverIcon, where, $"{Quote(text.Text)} on the icon of {art} at {s.Destination}"));
                }
            }
        }

        // An item cell stands inside the panel it is drawn on (a row, a frame): its drawn frame within the panel's.
        for (int i = 1; i < commands.Count; i++)
        {
            if (commands[i] is not { Kind: DrawKind.Sprite, Sprite: { Rotation: 0 } s } || s.Sprite is not { } art || !s_cellArt.Value.TryGetValue(art, out var kind) || !s_itemCells.Contains(kind) || s.Tint.A < 0.5f
                || ArtSample.Drawn(s) is not { } cellFrame || cellFrame.Intersect(commands[i].Clip) is not { IsEmpty: false } seen || Covered(commands, i, seen.Center))
            {
                continue;
            }

            // One capping the panel's end (a counter's coin) may overhang it by a tenth of its size; more straddles the edge.
            if (Panel(commands, i, seen, drawn: static _ => true) is { } panel && !Inside(seen, panel, Math.Max(1f, Math.Min(seen.Width, seen.Height) / 10f)))
            {
                faults.Add(new Fault(Bleed, art, $"the item cell {seen} sticks out of the panel it stands on {panel}"));
            }
        }

        for (int a = 0; a < runs.Count; a++)
        {
            for (int b = a + 1; b < runs.Count; b++)
            {
                if (Meets(runs[a].Box, runs[b].Box) && (labelled(runs[a].Text, runs[a].Box) || labelled(runs[b].Text, runs[b].Box)))
                {
                    faults.Add(new Fault(Overlap, name(runs[a].Text, runs[a].Box), $"{Quote(runs[a].Text.Text)} over {Quote(runs[b].Text.Text)} ({name(runs[b].Text, runs[b].Box)})"));
                }
            }
        }

        if (sight is not null)
        {
            Layered(faults, commands, all, runs, sight, scale, label);
        }

        faults.RemoveAll(Known);
        return faults;
    }

    // The run's ink box: its characters' advances in the font the label used, one line of its size high.
    private static Rect Box(TextDraw t, IFontSource fonts, float scale)
    {
        var font = (t.Font is { } path ? fonts.Find(path) : null) ?? fonts.Default;
        return new Rect(t.Position.X, t.Position.Y, font.RunWidth(t.Text.AsSpan().TrimEnd(), t.Size), font.LineHeight(t.Size));
    }

    // Where a picture's icon lies: a button of the skin draws it in its left border (11 to 39 of its
    // 40 pixels, 28 high about the middle), at its own size unless the button is narrower than its
    // borders; a round button inside a margin of 15 of its 72 pixels; a bare icon or a cell all over.
    private static Rect IconArea(Rect d, IconPlace place)
    {
        switch (place)
        {
            case IconPlace.Left:
                float k = MathF.Min(1f, d.Width / 62f);
                return new Rect(d.X + (11f * k), d.Center.Y - (14f * k), 28f * k, 28f * k);
            case IconPlace.Middle:
                const float margin = 15f / 72f;
                return new Rect(d.X + (d.Width * margin), d.Y + (d.Height * margin), d.Width * (1f - (2f * margin)), d.Height * (1f - (2f * margin)));
            default:
                return d;
        }
    }

    private static bool Inside(Rect box, Rect bounds, float slack = 1f) =>
        box.X >= bounds.X - slack && box.Y >= bounds.Y - slack && box.Right <= bounds.Right + slack && box.Bottom <= bounds.Bottom + slack;

    // Two boxes overlap by more than a pixel each way (runs of one line only touch).
    private static bool Meets(Rect a, Rect b)
    {
        float w = Math.Min(a.Right, b.Right) - Math.Max(a.X, b.X);
        float h = Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Y, b.Y);
        return w > 1.5f && h > 1.5f;
    }

    // The colour under the run's middle: every fill drawn before it that covers the point, blended in
    // drawing order over the frame's clear colour; a picture of the built art counts as its mean colour
    // under its tint, a stand-in as its base colour.
    private static Color Under(List<DrawCommand> commands, int upTo, Rect box)
    {
        var at = box.Center;
        var colour = commands[0].Color;
        for (int i = 1; i < upTo; i++)
        {
            var c = commands[i];
            if (!c.Clip.Contains(at))
            {
                continue;
            }

            Color fill;
            switch (c.Kind)
            {
                case DrawKind.FillRect when c.Rect.Contains(at):
                    fill = c.Color;
                    break;
                case DrawKind.FillGradient when c.Rect.Contains(at):
                    fill = Color.Lerp(c.Color, c.ColorBottom, c.Rect.Height <= 0 ? 0.5f : (at.Y - c.Rect.Y) / c.Rect.Height);
                    break;
                case DrawKind.Sprite when c.Sprite is { } s && s.Rotation == 0 && s.Destination.Contains(at):
                    fill = Picture(s);
                    break;
                default:
                    continue;
            }

            colour = Color.Lerp(colour, fill.WithAlpha(1f), fill.A).WithAlpha(1f);
        }

        return colour;
    }

    // A slot's card (an item's, a reward's, a portrait's): small enough that a count or name on it reads
    // as standing on the frame its art draws, not on the whole picture.
    private static bool Slot(Rect panel) => panel.Width <= 160f && panel.Height <= 160f;

    // The panel a run or cell stands on: the last sliced picture (a frame, bar or button) or solid fill
    // drawn before it under its middle, where it is drawn or (drawn) where its art shows; a picture
    // that carries an icon or a scene is no panel.
    private static Rect? Panel(List<DrawCommand> commands, int upTo, Rect box, Func<Rect, bool>? drawn = null)
    {
        var at = box.Center;
        for (int i = upTo - 1; i > 0; i--)
        {
            var c = commands[i];
            if (!c.Clip.Contains(at))
            {
                continue;
            }

            switch (c.Kind)
            {
                case DrawKind.FillRect when c.Color.A >= 0.5f && c.Rect.Contains(at):
                    return c.Rect;
                case DrawKind.Sprite when c.Sprite is { Mode: SpriteDrawMode.Sliced, Rotation: 0 } s && s.Tint.A >= 0.5f && s.Destination.Contains(at)
                    && !(s.Sprite is { } art && s_iconArt.Value.ContainsKey(art)):
                    return (drawn?.Invoke(s.Destination) == true ? ArtSample.Drawn(s) ?? s.Destination : s.Destination).Intersect(c.Clip);
            }
        }

        return null;
    }

    // The drawn frame of the item cell a run stands on (a count or level written on it): the last
    // picture drawn before it under its middle, when that is a cell.
    private static Rect? Cell(List<DrawCommand> commands, int upTo, Rect box)
    {
        var at = box.Center;
        for (int i = upTo - 1; i > 0; i--)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Sprite || c.Sprite is not { Rotation: 0 } s || !c.Clip.Contains(at) || !s.Destination.Contains(at) || Picture(s).A < 0.5f)
            {
                continue;
            }

            return s.Sprite is { } art && s_cellArt.Value.ContainsKey(art) ? ArtSample.Drawn(s) : null;
        }

        return null;
    }

    private static bool Covered(List<DrawCommand> commands, int after, System.Numerics.Vector2 at)
    {
        for (int i = after + 1; i < commands.Count; i++)
        {
            var c = commands[i];
            if (!c.Clip.Contains(at))
            {
                continue;
            }

            float alpha = c.Kind switch
            {
                DrawKind.FillRect or DrawKind.FillGradient when c.Rect.Contains(at) => c.Color.A,
                DrawKind.Sprite when c.Sprite is { } s && s.Destination.Contains(at) => Picture(s).A,
                _ => 0f,
            };
            if (alpha >= 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    private static Color Picture(SpriteDraw s)
    {
        var mean = s.Sprite is { } name && ArtSample.Index.TryGet(name, out var art) ? art.Mean : StandInArt.BaseColor(s.Texture + "/" + s.Sprite);
        var tint = s.Grey ? new Color(0.6f, 0.6f, 0.6f, s.Tint.A) : s.Tint;
        return mean * tint;
    }

    public static string Quote(string text) => "\"" + (text.Length > 40 ? text[..40] + "…" : text) + "\"";
}
