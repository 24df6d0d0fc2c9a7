using System.Numerics;
using Engine.Rendering;
using Desktop.Tests.Window;

namespace Desktop.Tests.Screens;

// What one thing drawn over another's text does to it: the rules that need to know who drew each
// command (its widget and layer), where a run's glyphs put ink, and what the frame's pixels show.
public static partial class ScreenLook
{
    /// <summary>A label's ink under an opaque widget of its own layer drawn after it, not one it belongs to.</summary>
    public const string Overdrawn = "covered";

    /// <summary>Two labels' ink over one another.</summary>
    public const string Overprint = "overprint";

    /// <summary>A run whose ink does not stand out from the frame's pixels about it.</summary>
    public const string Unreadable = "unreadable";

    /// <summary>
    /// What a frame's record tells beside its commands: the widget that drew each command, with its
    /// layer (a screen or a popup: see <see cref="DrawRecord.Place"/>), null for a draw of no widget (the
    /// fight's world and its floating numbers); where a run's glyphs put ink, null where only its line's
    /// box is known; and the frame's pixels, where it was captured.
    /// </summary>
    public sealed record Sight(Func<int, (string Path, string Layer)?> Owner, Func<int, Rect?>? Ink = null, Capture? Pixels = null);

    // The three rules over the runs of a frame (all of them, and those no later cover hides).
    private static void Layered(List<Fault> faults, List<DrawCommand> commands, List<(int Index, TextDraw Text, Rect Box)> all, List<(int Index, TextDraw Text, Rect Box)> seen, Sight sight, float scale, Func<TextDraw, Rect, (string Where, Rect? Box)> label)
    {
        // A run's ink as the player can see it: within its clip, and not under another layer (a popup
        // over the screen it opened from hides that screen by design).
        var inks = new List<(int Index, TextDraw Text, Rect Box, Rect Ink, string Path)>();
        foreach (var (index, text, box) in all)
        {
            if (sight.Owner(index) is not { } mine)
            {
                continue; // a floating number of the fight: they rise through one another and the fight's art by design
            }

            var ink = (sight.Ink?.Invoke(index) ?? box).Intersect(commands[index].Clip);
            if (!ink.IsEmpty && !Hidden(commands, sight, index, ink.Center, mine.Path) && !WhollyCovered(commands, sight, index, ink, mine.Path))
            {
                inks.Add((index, text, box, ink, mine.Path));
            }
        }

        foreach (var run in inks)
        {
            string where = label(run.Text, run.Box).Where;
            var reported = new HashSet<string>(StringComparer.Ordinal);
            for (int j = run.Index + 1; j < commands.Count; j++)
            {
                if (sight.Owner(j) is not { } theirs || Apart(run.Path, theirs.Layer) || Belongs(run.Path, theirs.Path) || reported.Contains(theirs.Path))
                {
                    continue;
                }

                var area = run.Ink.Intersect(commands[j].Clip);
                // Ink wholly under the cover is not seen at all; part of it is, and reads wrong.
                if (!area.IsEmpty && OpaqueOver(commands[j], area) is { } over && !Inside(run.Ink, over))
                {
                    reported.Add(theirs.Path);
                    faults.Add(new Fault(Overdrawn, where, $"{Quote(run.Text.Text)} ink {run.Ink} under {What(commands[j])} of {theirs.Path} drawn after it at {over}"));
                }
            }
        }

        // Two runs of one label (the spans of a line in two colours) meet by design.
        bool shown(int index) => seen.Exists(r => r.Index == index);
        for (int a = 0; a < inks.Count; a++)
        {
            for (int b = a + 1; b < inks.Count; b++)
            {
                var (x, y) = (inks[a], inks[b]);
                if (x.Path != y.Path && Meets(x.Ink, y.Ink) && !(shown(x.Index) && shown(y.Index) && Meets(x.Box, y.Box)))
                {
                    faults.Add(new Fault(Overprint, label(x.Text, x.Box).Where, $"{Quote(x.Text.Text)} ink {x.Ink} over {Quote(y.Text.Text)} ink {y.Ink} ({label(y.Text, y.Box).Where})"));
                }
            }
        }

        if (sight.Pixels is { } pixels)
        {
            foreach (var run in seen)
            {
                var ink = (sight.Ink?.Invoke(run.Index) ?? run.Box).Intersect(commands[run.Index].Clip);
                if (!ink.IsEmpty && OnFrame(pixels, commands, seen, run, ink, scale, sight) is { } fault)
                {
                    faults.Add(fault with { Where = label(run.Text, run.Box).Where });
                }
            }
        }
    }

    // Whether a later draw of another layer covers the point: the run lies under a popup.
    private static bool Hidden(List<DrawCommand> commands, Sight sight, int after, Vector2 at, string path)
    {
        for (int i = after + 1; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Clip.Contains(at) && sight.Owner(i) is { } other && Apart(path, other.Layer) && Alpha(c, at) >= 0.5f)
            {
                return true;
            }
        }

        return false;
    }

    // Whether a later draw of another widget lays opaque paint over all of the run's ink (a panel of
    // the same screen opened over a cell): nothing of it is seen, so it can be printed over nothing.
    private static bool WhollyCovered(List<DrawCommand> commands, Sight sight, int after, Rect ink, string path)
    {
        for (int i = after + 1; i < commands.Count; i++)
        {
            if (sight.Owner(i) is { } other && !Belongs(path, other.Path) && Inside(ink, commands[i].Clip) && OpaqueOver(commands[i], ink) is { } over && Inside(ink, over))
            {
                return true;
            }
        }

        return false;
    }

    private static float Alpha(DrawCommand c, Vector2 at) => c.Kind switch
    {
        DrawKind.FillRect or DrawKind.FillGradient when c.Rect.Contains(at) => c.Color.A,
        DrawKind.Sprite when c.Sprite is { } s && s.Destination.Contains(at) => Picture(s).A,
        _ => 0f,
    };

    // The widget stands in a panel the label is not in (a popup opened over the screen, a list): of another layer.
    private static bool Apart(string labelPath, string layer) =>
        layer.Split('\n', StringSplitOptions.RemoveEmptyEntries).Any(panel => !Belongs(labelPath, panel));

    // The label belongs to the widget: it is the widget itself or stands under it in the tree.
    private static bool Belongs(string labelPath, string widgetPath) =>
        labelPath == widgetPath || labelPath.StartsWith(widgetPath + "/", StringComparison.Ordinal);

    // Where in the area a draw lays opaque paint (a solid fill, a picture's opaque pixels), over more
    // than a pixel each way; null where it lays none there. Lines and outlines are thin and let ink show.
    private static Rect? OpaqueOver(DrawCommand c, Rect area)
    {
        switch (c.Kind)
        {
            case DrawKind.FillRect or DrawKind.FillGradient when c.Color.A >= 0.5f && (c.Kind == DrawKind.FillRect || c.ColorBottom.A >= 0.5f):
                var hit = c.Rect.Intersect(area);
                return Meets(c.Rect, area) ? hit : null;
            case DrawKind.Sprite when c.Sprite is { Rotation: 0 } s && s.Tint.A >= 0.5f && Meets(s.Destination, area):
                var part = s.Destination.Intersect(area);
                if (ArtSample.OpaqueAt(s, part.Center) is null)
                {
                    return null; // no built art: a stand-in (a fault of its own) or a picture file, whose pixels are not known here
                }

                // The opaque pixels' box, sampled on the screen's pixel grid.
                float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
                for (float y = MathF.Floor(part.Y) + 0.5f; y < part.Bottom; y++)
                {
                    for (float x = MathF.Floor(part.X) + 0.5f; x < part.Right; x++)
                    {
                        if (x > part.X && y > part.Y && ArtSample.OpaqueAt(s, new Vector2(x, y)) == true)
                        {
                            (x0, y0, x1, y1) = (Math.Min(x0, x - 0.5f), Math.Min(y0, y - 0.5f), Math.Max(x1, x + 0.5f), Math.Max(y1, y + 0.5f));
                        }
                    }
                }

                return x1 - x0 > 1.5f && y1 - y0 > 1.5f ? Rect.FromMinMax(x0, y0, x1, y1) : null;
            default:
                return null;
        }
    }

    private static string What(DrawCommand c) => c.Sprite is { } s ? $"the picture {s.Sprite ?? s.Texture}" : $"a fill #{c.Color.ToHex()[..6]}";

    // The run's contrast as the frame shows it: its ink colour (its outline's or shadow's where it has
    // one, whichever stands out more) against the pixels among and just about its glyphs that are not
    // its ink (between the strokes, in a thin band round them: a tight plate's own colour), other runs'
    // ink left out; their middle colour is the background a reader sees.
    private static Fault? OnFrame(Capture pixels, List<DrawCommand> commands, List<(int Index, TextDraw Text, Rect Box)> runs, (int Index, TextDraw Text, Rect Box) run, Rect ink, float scale, Sight sight)
    {
        var text = run.Text;
        float k = pixels.Width / (float)Math.Max(1, commands[0].Clip.Width);
        float edge = Math.Max(text.OutlineWidth, 0f) + Math.Max(Math.Abs(text.ShadowOffset.X), Math.Abs(text.ShadowOffset.Y)) + 2f;
        var area = Inflate(ink, edge).Intersect(commands[run.Index].Clip).Intersect(new Rect(0, 0, pixels.Width / k, pixels.Height / k));
        var others = runs.Where(r => r.Index != run.Index).Select(r => Inflate(sight.Ink?.Invoke(r.Index) ?? r.Box, 1f + Math.Max(r.Text.OutlineWidth, 0f))).ToList();
        var inks = new List<Color> { text.Color };
        if (text.Outline is { } o)
        {
            inks.Add(o);
        }

        if (text.Shadow is { } sh)
        {
            inks.Add(sh);
        }

        var band = new List<(double L, Color C)>();
        for (float y = MathF.Floor(area.Y) + 0.5f; y < area.Bottom; y++)
        {
            for (float x = MathF.Floor(area.X) + 0.5f; x < area.Right; x++)
            {
                var at = new Vector2(x, y);
                if (x < area.X || y < area.Y || others.Exists(o => o.Contains(at)))
                {
                    continue;
                }

                var (r, g, b) = pixels.At(x * k, y * k);
                var c = new Color(r / 255f, g / 255f, b / 255f);
                if (!inks.Exists(i => Math.Abs(i.R - c.R) <= InkNear && Math.Abs(i.G - c.G) <= InkNear && Math.Abs(i.B - c.B) <= InkNear))
                {
                    band.Add((Wcag.Luminance(c), c));
                }
            }
        }

        if (band.Count < 12)
        {
            return null; // nothing about it to read it against
        }

        band.Sort(static (p, q) => p.L.CompareTo(q.L));
        var back = band[band.Count / 2].C;
        double ratio = Wcag.Contrast(text.Color, back);
        if (text.Outline is { A: > 0.05f } outline && text.OutlineWidth >= 1f)
        {
            ratio = Math.Max(ratio, Wcag.Contrast(outline, back));
        }

        if (text.Shadow is { A: > 0.05f } shadow && text.ShadowOffset != Vector2.Zero)
        {
            ratio = Math.Max(ratio, Wcag.Contrast(shadow, back));
        }

        double needed = text.Size / scale >= LargeTextPixels ? 3.0 : 4.5;
        return ratio < needed - 0.005
            ? new Fault(Unreadable, string.Empty, $"{Quote(text.Text)} #{text.Color.ToHex()[..6]} on the frame's #{back.ToHex()[..6]} about it: {ratio:0.00} < {needed}")
            : null;
    }

    // How near (of 1, each channel) a pixel's colour lies to the run's ink colours to be taken as ink.
    private const float InkNear = 24f / 255f;

    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));

    /// <summary>
    /// A fault the check finds today and keeps for now, with why: of a kind, where its label's path
    /// (or text) contains <paramref name="Where"/>, what it found contains <paramref name="What"/>. When
    /// <paramref name="SteppedOnly"/>, it holds for the frames of the test process's own windows only, so the
    /// program's walks and the headless screens keep finding it.
    /// </summary>
    public sealed record Allowance(string Kind, string Where, string What, string Why, bool SteppedOnly = false);

    /// <summary>
    /// The faults of the layered rules the window walks and screens show today that are mended on
    /// another branch or drawn so by design; an entry goes once its fault is mended.
    /// </summary>
    public static readonly IReadOnlyList<Allowance> KnownFaults =
    [
        // Found the first time the in-process windows' frames were read (window-captures), one entry a label.
        new("bleed", "UI Root/MainScene/bottom/btn_option/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_option/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/bottom/btn_guild_chat/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_guild_chat/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/bottom/btn_title/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_title/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/bottom/btn_material/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_material/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/bottom/btn_alchemy/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_alchemy/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/bottom/btn_vehicle/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_vehicle/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/bottom/btn_vip/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_vip/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/left/btn_equip/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/left/btn_friend/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/left/btn_skill/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/left/btn_relic/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/left/btn_collect/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/left/btn_box/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/right/btn_shop/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/right/btn_post/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/right/btn_month/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/right/btn_guild/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/right/btn_ranking/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/right/btn_randombox/caption", string.Empty, "a caption wider than its side button runs past the window's edge: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/bottom/btn_adventure/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("contrast", "UI Root/MainScene/bottom/btn_adventure/caption", string.Empty, "the bottom bar's captions end a pixel or two below the window (or read low on it): not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/Popup/PVPPopContinueBattleResult/Button/BtnDetailInfo/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/PVPMainUI/FadeWidget/PlayerPvpInfo/PvpSetting/BtnEquip/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/PVPMainUI/FadeWidget/PlayerPvpInfo/PvpSetting/BtnFriend/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/PVPMainUI/FadeWidget/PlayerPvpInfo/PvpSetting/BtnSkill/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/PVPMainUI/FadeWidget/Season/BtnSeasonInfo/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/PVPMainUI/FadeWidget/Bottom/BtnRanking/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/PVPMainUI/FadeWidget/Bottom/BtnMission/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("contrast", "UI Root/UIManager/PVPMainUI/FadeWidget/Notice/ScrollView/Grid/Mission/Grid/Entry_0/Reward/Slot_0/lb_value", string.Empty, "a reward count on its slot's declared colour: not yet mended", SteppedOnly: true),
        new("contrast", "UI Root/UIManager/PVPMainUI/FadeWidget/Notice/ScrollView/Grid/Mission/Grid/Entry_0/Reward/Slot_1/lb_value", string.Empty, "a reward count on its slot's declared colour: not yet mended", SteppedOnly: true),
        new("contrast", "UI Root/UIManager/PVPMainUI/FadeWidget/Notice/ScrollView/Grid/Mission/Grid/Entry_1/Reward/Slot_0/lb_value", string.Empty, "a reward count on its slot's declared colour: not yet mended", SteppedOnly: true),
        new("contrast", "UI Root/UIManager/PVPMainUI/FadeWidget/Notice/ScrollView/Grid/Mission/Grid/Entry_1/Reward/Slot_1/lb_value", string.Empty, "a reward count on its slot's declared colour: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/Popup/PVPPopFriend/Inven/BtnSort/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/Popup/PVPPopFriend/FriendInfo/Base/BtnStat/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/Popup/PVPPopBuyTicket/Frame/BtnNo/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("contrast", "UI Root/UIManager/Etc/LineMsg/Msg", string.Empty, "a toast fading over a dialog: to be looked at", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/Popup/PVPPopExit/Frame/BtnNo/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/Etc/LineMsg/Msg", string.Empty, "a toast fading over a dialog: to be looked at", SteppedOnly: true),
        new("unreadable", "UI Root/UIManager/Popup/PVPPopEquip/AvatarInfo/Button/BtnEquip/lb_name", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/top/txt_main_adv_level", string.Empty, "the top bar's texts stand above the window's edge in this frame: to be looked at", SteppedOnly: true),
        new("contrast", "UI Root/MainScene/top/txt_main_adv_level", string.Empty, "the top bar's texts stand above the window's edge in this frame: to be looked at", SteppedOnly: true),
        new("cut", "UI Root/MainScene/top/lbl_chapterNo", string.Empty, "the top bar's texts stand above the window's edge in this frame: to be looked at", SteppedOnly: true),
        new("contrast", "UI Root/MainScene/top/lbl_chapterNo", string.Empty, "the top bar's texts stand above the window's edge in this frame: to be looked at", SteppedOnly: true),
        new("cut", "UI Root/MainScene/top/txt_ver", string.Empty, "the top bar's texts stand above the window's edge in this frame: to be looked at", SteppedOnly: true),
        new("under", "UI Root/MainScene/LineMsg/Msg", string.Empty, "a toast fading over a dialog: to be looked at", SteppedOnly: true),
        new("contrast", "UI Root/MainScene/PopNewShopBuyItem/Frame/obj_cost_change/lb_cost_change_origin_value", string.Empty, "text under the ratio on the frame's pixels: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopNewShopBuyItem/Frame/obj_cost_change/lb_cost_change_origin_value", string.Empty, "text under the ratio on the frame's pixels: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopEquip/Frame/obj_avatar/scrollview_avatar_inven/ScrollView/Grid/AvatarItem: 1x0/txt_equip", string.Empty, "text under the ratio on the frame's pixels: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopEquip/PopAvatarInfo/Frame/btnMagicInven/lb_magicInven", string.Empty, "text under the ratio on the frame's pixels: not yet mended", SteppedOnly: true),
        new("overlap", "UI Root/MainScene/PopEquip/PopOdinJewel/Frame/lb_nameTarget", string.Empty, "the jewel's level and name share one line box: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopHeroInfo/Frame/tabs/tab_portrait/lb_caption", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopEquip/Frame/obj_equip/scrollview_equip_inven/ScrollView/Grid/EquipItem: 2x0/txt_equip", string.Empty, "text under the ratio on the frame's pixels: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopGetReward/Frame/TitleBar/Title", string.Empty, "text under the ratio on the frame's pixels: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopGetReward/Frame/itemGrid/slot0/lbl_value", string.Empty, "the reward popup's count while the popup still grows in, a sliver over the stopped wheel: to be looked at", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopFriend/Frame/btn_sort/Label", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopFriendInfo/Frame/btn_stat_detail/Label", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopFriendInfo/Frame/btn_detail/Label", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/PopCollection/holder/Frame/equipInfo/view/ScrollView/Grid/slot0: 0x0/info/obj_reward/lb_reward", string.Empty, "a list row partly scrolled out of its view, which clips it: to be looked at", SteppedOnly: true),
        new("contrast", "UI Root/MainScene/PopCollection/PopCollectEquipView/Frame/btn_autoLock/Label", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopCollection/PopCollectEquipView/Frame/btn_autoLock/Label", string.Empty, "dark caption on a purple or blue button face, as the walks' captions were before their light captions: not yet mended", SteppedOnly: true),
        new("contrast", "UI Root/MainScene/LineMsg/Msg", string.Empty, "a toast fading over a dialog: to be looked at", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/LineMsg/Msg", string.Empty, "a toast fading over a dialog: to be looked at", SteppedOnly: true),
        new("cut", "\"1\"", string.Empty, "the fight's floating number rising past the window's edge: drawn by the world, by design", SteppedOnly: true),
        new("unreadable", "UI Root/GameUI/ui_right/obj_mainReservation/lb_mainReservation", string.Empty, "white caption on the purple face, just under the ratio at its size: not yet mended", SteppedOnly: true),
        new("unreadable", "UI Root/MainScene/PopEquip/Frame/obj_avatar/scrollview_avatar_inven/ScrollView/Grid/AvatarItem: 3x0/txt_equip", string.Empty, "text under the ratio on the frame's pixels: not yet mended", SteppedOnly: true),
        new("cut", "UI Root/MainScene/PopAlchemy/PopAlchemyExtraction/Frame/sub_slot/sview_set_stat/trf_set_stat/set_2/lb_desc", string.Empty, "a list row partly scrolled out of its view, which clips it: to be looked at", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/PopAlchemy/PopAlchemyExtraction/Frame/sub_slot/sview_set_stat/trf_set_stat/set_2/lb_desc", string.Empty, "a list row partly scrolled out of its view, which clips it: to be looked at", SteppedOnly: true),
        new("bleed", "UI Root/MainScene/PopAlchemy/PopAlchemyExtraction/Frame/lists/obj_contents_equip/equip0/lb_count", string.Empty, "a list row partly scrolled out of its view, which clips it: to be looked at", SteppedOnly: true),
    ];

    private static bool Known(Fault f) => Known(f, stepped: false);

    /// <summary>Whether the fault is one <see cref="KnownFaults"/> keeps, in a frame of the test process's own window or not.</summary>
    public static bool Known(Fault f, bool stepped) => KnownFaults.Any(k => (stepped || !k.SteppedOnly) && k.Kind == f.Kind && f.Where.Contains(k.Where, StringComparison.Ordinal) && f.What.Contains(k.What, StringComparison.Ordinal));
}
