using System.Numerics;
using Engine.UI;

namespace Game.Lobby.Tutorial;

// Where a step's box stands: clear of what the spotlight lights (its hole, arrow and arrow text), of
// the popup that holds it where there is room, and of the ticker's lane. The guide's portrait stands
// inside the box's left end, so it covers nothing the box does not.
public sealed partial class TutorialUIController
{
    /// <summary>The narrower box a step takes when the whole width would cover its target.</summary>
    public const float NarrowBoxWidth = 600f;

    /// <summary>The lane the lobby's ticker rises through from its start height in its first second.</summary>
    public static readonly UIBounds TickerLane = UIBounds.FromCenter(new Vector2(0f, 20f), new Vector2(780f, 90f));

    /// <summary>The portrait's size, inside the box's left end.</summary>
    public const float PortraitWidth = 150f, PortraitHeight = MsgBoxHeight - 10f;

    // Where the box's texts begin, from its left edge: beyond the portrait.
    private const float TextInset = 180f;

    private static readonly MsgBoxPos[] s_positions = [MsgBoxPos.BOTTOM, MsgBoxPos.TOP, MsgBoxPos.MIDDLE];

    /// <summary>A box's place: its height, its centre across and its width.</summary>
    public readonly record struct BoxPlace(MsgBoxPos Pos, float X, float Width);

    /// <summary>
    /// The place of a step's box. Without a spotlight, at the step's own height, the first at the whole
    /// width and then narrow, nearest the middle across, that covers no button of the screen under it
    /// (a message about the screen leaves its buttons in sight); failing that, the step's own. With
    /// one, the first of the
    /// step's own height, then bottom, top and middle, at the whole width and then narrow at either
    /// side, that covers neither the lit target nor the popup holding it nor the ticker, nor another
    /// button of the lit screen (a player reads the box with the buttons beside the lit one in view);
    /// failing that, one clear of all but those buttons; failing that, one clear of the target and the
    /// ticker.
    /// </summary>
    public BoxPlace PlaceBox(TutorialData data)
    {
        var own = data.msgBoxSetting?.pos ?? MsgBoxPos.BOTTOM;
        if (!data.openSpotLight || data.spotLightSetting is not { } spot)
        {
            return PlaceClearOf(own, ScreenButtons());
        }

        var target = SpotArea(spot);
        var holder = HolderOf(spot);
        var order = new List<MsgBoxPos> { own };
        order.AddRange(s_positions.Where(p => p != own));
        var tries = new List<BoxPlace>();
        foreach (var p in order)
        {
            tries.Add(new BoxPlace(p, 0f, MsgBoxWidth));
        }

        float side = (UIRoot.DesignWidth / 2f) - 10f - (NarrowBoxWidth / 2f);
        foreach (var p in order)
        {
            tries.Add(new BoxPlace(p, -side, NarrowBoxWidth));
            tries.Add(new BoxPlace(p, side, NarrowBoxWidth));
        }

        UIBounds[] strict = holder is { } h ? [target, TickerLane, h] : [target, TickerLane];
        UIBounds[] loose = [target, TickerLane];
        UIBounds[] buttons = [.. strict, .. ButtonsBeside(spot, texts: false)];
        BoxPlace? first(UIBounds[] areas) => tries.Where(t => Clear(BoxRect(t), areas)).Select(static t => (BoxPlace?)t).FirstOrDefault();
        return first(buttons) ?? first(strict) ?? first(loose) ?? tries[0];
    }

    // The first place at the height, whole and then narrow, sliding across from the middle in small
    // steps, that covers none of the areas; the middle at the whole width when none is clear (the
    // height is the step's: where it says the bottom, it means the bottom).
    private BoxPlace PlaceClearOf(MsgBoxPos pos, UIBounds[] areas)
    {
        foreach (float width in new[] { MsgBoxWidth, NarrowBoxWidth })
        {
            float reach = (UIRoot.DesignWidth / 2f) - 10f - (width / 2f);
            for (float shift = 0f; shift <= reach; shift += 10f)
            {
                foreach (float x in shift == 0f ? [0f] : new[] { -shift, shift })
                {
                    var place = new BoxPlace(pos, x, width);
                    if (Clear(BoxRect(place), areas))
                    {
                        return place;
                    }
                }
            }
        }

        return new BoxPlace(pos, 0f, MsgBoxWidth);
    }

    // Every button shown under the overlay, in its units (a whole-screen backing is none).
    private UIBounds[] ScreenButtons()
    {
        if (Root is not { } root || !Matrix3x2.Invert(root.ToScreen(Transform), out var toLocal))
        {
            return [];
        }

        return [.. root.SceneObject.GetComponentsInChildren<SpriteWidget>()
            .Where(w => w.RaycastTarget && w.SceneObject.ActiveInHierarchy && !w.Transform.IsChildOf(Transform))
            .Select(w => ToLocal(w.ScreenRect, toLocal))
            .Where(static b => b.Size.X <= 300f && b.Size.Y <= 300f)];
    }

    /// <summary>The box's rectangle at a place, in the overlay's units.</summary>
    public UIBounds BoxRect(BoxPlace place) =>
        UIBounds.FromCenter(new Vector2(place.X, OpenY(place.Pos)), new Vector2(place.Width, MsgBoxHeight));

    /// <summary>What the spotlight lights, in the overlay's units: its hole (turned with the group), the arrow and its text.</summary>
    public UIBounds SpotArea(TutorialSpotLightSetting spot)
    {
        var at = new Vector2(spot.localPos.X, spot.localPos.Y);
        var dir = ArrowDirection(spot);
        bool turned = spot.arrowPos is SpotLightArrowPos.LEFT or SpotLightArrowPos.RIGHT;
        var hole = UIBounds.FromCenter(at, turned ? new Vector2(spot.height, spot.width) : new Vector2(spot.width, spot.height));
        var tip = at + (dir * ((spot.height / 2f) + 8f + spot.arrowLength));
        return Union(Union(hole, UIBounds.FromCenter(tip, new Vector2(8f, 8f))), ArrowTextRect(spot));
    }

    /// <summary>Where the arrow's text stands, in the overlay's units: beyond the arrow's tip, else beside the arrow, whichever covers no button nor text.</summary>
    public UIBounds ArrowTextRect(TutorialSpotLightSetting spot)
    {
        var printed = lb_arrow?.PrintedSize ?? new Vector2(ArrowTextWidth, ArrowTextHeight);
        var size = new Vector2(Math.Min(ArrowTextWidth, printed.X + 12f), Math.Min(ArrowTextHeight, printed.Y + 4f));
        var at = new Vector2(spot.localPos.X, spot.localPos.Y);
        var dir = ArrowDirection(spot);
        var across = new Vector2(dir.Y, dir.X);
        float start = (spot.height / 2f) + 8f;
        var tip = at + (dir * (start + spot.arrowLength));
        var middle = at + (dir * (start + (spot.arrowLength / 2f)));
        float alongHalf = MathF.Abs(Vector2.Dot(size / 2f, new Vector2(MathF.Abs(dir.X), MathF.Abs(dir.Y))));
        float acrossHalf = MathF.Abs(Vector2.Dot(size / 2f, new Vector2(MathF.Abs(across.X), MathF.Abs(across.Y))));
        UIBounds[] tries =
        [
            UIBounds.FromCenter(tip + (dir * Math.Max(28f, alongHalf + 8f)), size),
            UIBounds.FromCenter(middle + (across * (acrossHalf + 34f)), size),
            UIBounds.FromCenter(middle - (across * (acrossHalf + 34f)), size),
        ];
        var screen = UIBounds.FromCenter(Vector2.Zero, new Vector2(UIRoot.DesignWidth, UIRoot.DesignHeight));
        var buttons = ButtonsBeside(spot, texts: true);
        // Among a dense grid no place is clear: the one that covers the least of the buttons.
        return tries.Where(t => Holds(screen, t)).DefaultIfEmpty(tries[0]).MinBy(t => Covered(t, buttons));
    }

    private static float Covered(UIBounds box, UIBounds[] areas) =>
        areas.Sum(a => Math.Max(0f, Math.Min(box.Max.X, a.Max.X) - Math.Max(box.Min.X, a.Min.X)) * Math.Max(0f, Math.Min(box.Max.Y, a.Max.Y) - Math.Max(box.Min.Y, a.Min.Y)));

    // The text's place in the spotlight group, which is turned with the arrow.
    private void PlaceArrowText(TutorialSpotLightSetting spot)
    {
        if (lb_arrow is null || obj_spotLight is not { } group)
        {
            return;
        }

        var centre = ArrowTextRect(spot).Center - new Vector2(spot.localPos.X, spot.localPos.Y);
        float turn = -group.Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        var local = Vector2.Transform(centre, Matrix3x2.CreateRotation(turn));
        lb_arrow.Transform.LocalPosition = new Vector3(local.X, local.Y, 0f);
    }

    // The buttons of the screen the lit control is on (and those over it), but the lit one, and with
    // `texts` the texts shown there, in the overlay's units; the screens under that one are hidden by it.
    private UIBounds[] ButtonsBeside(TutorialSpotLightSetting spot, bool texts)
    {
        if (Root is not { } root || !Matrix3x2.Invert(root.ToScreen(Transform), out var toLocal))
        {
            return [];
        }

        var lit = new Vector2(spot.localPos.X, spot.localPos.Y);
        var buttons = root.SceneObject.GetComponentsInChildren<SpriteWidget>()
            .Where(w => w.RaycastTarget && w.SceneObject.ActiveInHierarchy && !w.Transform.IsChildOf(Transform))
            .Select(w => (Widget: w, Local: ToLocal(w.ScreenRect, toLocal)))
            .ToList();
        int screen = buttons.Where(b => b.Local.Contains(lit)).Select(b => b.Widget.Panel?.Depth ?? 0).DefaultIfEmpty(0).Max();
        var found = buttons
            .Where(b => (b.Widget.Panel?.Depth ?? 0) >= screen && !b.Local.Contains(lit) && b.Local.Size.X <= 300f && b.Local.Size.Y <= 300f)
            .Select(b => b.Local)
            .ToList();

        if (!texts)
        {
            return [.. found];
        }

        // And the texts shown there: a line over a line reads as neither.
        foreach (var label in root.SceneObject.GetComponentsInChildren<Label>())
        {
            if (label.SceneObject.ActiveInHierarchy && !string.IsNullOrEmpty(label.Text) && !label.Transform.IsChildOf(Transform) && (label.Panel?.Depth ?? 0) >= screen)
            {
                var box = ToLocal(label.ScreenRect, toLocal);
                found.Add(UIBounds.FromCenter(box.Center, Vector2.Min(box.Size, label.PrintedSize)));
            }
        }

        return [.. found];
    }

    private static UIBounds ToLocal(Engine.Rendering.Rect r, Matrix3x2 toLocal)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), toLocal);
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), toLocal);
        return new UIBounds(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Holds(UIBounds outer, UIBounds inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    // The way the arrow points from the hole, in the overlay's units.
    private static Vector2 ArrowDirection(TutorialSpotLightSetting spot) => spot.arrowPos switch
    {
        SpotLightArrowPos.LEFT => new Vector2(-1f, 0f),
        SpotLightArrowPos.RIGHT => new Vector2(1f, 0f),
        SpotLightArrowPos.BOTTOM => new Vector2(0f, -1f),
        _ => new Vector2(0f, 1f),
    };

    // The height of a box position when open.
    private float OpenY(MsgBoxPos pos) => pos switch
    {
        MsgBoxPos.MIDDLE => fMsgBoxMiddleOpenPosY,
        MsgBoxPos.TOP => fMsgBoxTopOpenPosY,
        _ => fMsgBoxBottomOpenPosY,
    };

    // The smallest popup frame under the root (not the overlay's own) that holds the spotlight's middle,
    // in the overlay's units; none when it is the whole screen or there is none.
    private UIBounds? HolderOf(TutorialSpotLightSetting spot)
    {
        if (Root is not { } root || !Matrix3x2.Invert(root.ToScreen(Transform), out var toLocal))
        {
            return null;
        }

        var middle = Vector2.Transform(new Vector2(spot.localPos.X, spot.localPos.Y), root.ToScreen(Transform));
        UIBounds? best = null;
        foreach (var frame in root.SceneObject.GetComponentsInChildren<SpriteWidget>())
        {
            if (frame.SceneObject.Name != "Frame" || !frame.SceneObject.ActiveInHierarchy || frame.Transform.IsChildOf(Transform)
                || !frame.ScreenRect.Contains(middle))
            {
                continue;
            }

            var local = ToLocal(frame.ScreenRect, toLocal);
            if (local.Size.X >= UIRoot.DesignWidth - 40f && local.Size.Y >= UIRoot.DesignHeight - 40f)
            {
                continue; // a whole-screen backing holds everything: it is no target
            }

            if (best is not { } old || (local.Size.X * local.Size.Y) < (old.Size.X * old.Size.Y))
            {
                best = local;
            }
        }

        return best;
    }

    private UIRoot? Root => SceneObject.GetComponentInParent<UIRoot>();

    private static bool Clear(UIBounds box, UIBounds[] areas) =>
        areas.All(a => box.Max.X <= a.Min.X || box.Min.X >= a.Max.X || box.Max.Y <= a.Min.Y || box.Min.Y >= a.Max.Y);

    private static UIBounds Union(UIBounds a, UIBounds b) => new(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>Lays the box out at a place: across and wide as it says, its texts in step, the portrait on its side or hidden.</summary>
    private void ApplyPlace(BoxPlace place)
    {
        if (obj_messageBox is { } box)
        {
            var p = box.Transform.LocalPosition;
            box.Transform.LocalPosition = p with { X = place.X };
        }

        if (box_back is not null)
        {
            box_back.SetDimensions(place.Width, MsgBoxHeight);
        }

        if (lb_name is not null)
        {
            lb_name.Transform.LocalPosition = lb_name.Transform.LocalPosition with { X = -(place.Width / 2f) + TextInset + (lb_name.Width / 2f) };
        }

        if (lb_text is not null)
        {
            float width = place.Width - TextInset - 40f;
            lb_text.SetDimensions(width, lb_text.Height);
            lb_text.Transform.LocalPosition = lb_text.Transform.LocalPosition with { X = -(place.Width / 2f) + TextInset + (width / 2f) };
        }

        spr_portrait?.Transform.LocalPosition = new Vector3(-(place.Width / 2f) + 15f + (PortraitWidth / 2f), 0f, 0f);
    }
}
