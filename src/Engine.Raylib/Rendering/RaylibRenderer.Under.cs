// The picture under the idle figure: what its area held just before the figure was drawn, kept in a
// texture, so a frame drawn in part starts the area from it and draws only the figure and what lies
// over it, not the layers beneath again. A spot that changes again and again outside the figure's
// area (a colour cycling on a card) keeps the picture under its first changed draw the same way.
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    // Beyond the area redrawn, the little the figure may move before the picture under it is taken again.
    private const float UnderMargin = 24f;

    /// <summary>The picture under the figure: its area, the draw the figure starts at, and a hash of the draws before it that reach into the area.</summary>
    private readonly record struct Under(bool Valid, Rect Area, int At, ulong Before);

    // Slot 0 is the figure's, the others the spots' (one for each rectangle redrawn beside it); a pass uses one.
    private const int FigureSlot = 0;
    private readonly Under[] _unders = new Under[1 + MaxChangedRects], _plans = new Under[1 + MaxChangedRects], _lastSpots = new Under[1 + MaxChangedRects];
    private int _slot;

    /// <summary>Set by the host for the passes that redraw a rectangle changed beside the figure's area (a spot), not the area itself.</summary>
    internal bool RedrawSpot { get; set; }

    /// <summary>Passes over a spot that started from the picture under its first changed draw (for diagnostics).</summary>
    internal long SpotsFromPicture { get; private set; }

    // The pass being drawn: taking the picture under the figure, starting from it (the draws before the figure are followed, not drawn), or neither.
    private enum UnderPass
    {
        None,
        Take,
        StartFrom,
    }

    private UnderPass _underPass;
    private bool _skipping;
    private ulong _before;
    private Rect _underPassArea;

    /// <summary>
    /// Whether the last pass started its area from the picture under the figure, and the draws
    /// before the figure turned out different: it drew nothing, and the area must be drawn again
    /// (the picture is forgotten, the next pass draws it whole).
    /// </summary>
    internal bool MissedUnder { get; private set; }

    // After a frame compared with the one before: the figure starts at the first draw that changed in the area.
    private void PlanUnder(int at, Rect area)
    {
        ref var under = ref _unders[FigureSlot];
        ref var plan = ref _plans[FigureSlot];
        if (at <= 0 || _subBuffer is null)
        {
            under = plan = default;
            return;
        }

        // Parts of the figure that held still so far are under it only until they move: the earliest change counts.
        if (under.Valid && under.Area.Holds(area) && at >= under.At)
        {
            return;
        }

        int start = under.Valid ? Math.Min(at, under.At) : plan.Valid ? Math.Min(at, plan.At) : at;
        var around = new Rect(area.X - UnderMargin, area.Y - UnderMargin, area.Width + (2 * UnderMargin), area.Height + (2 * UnderMargin));
        under = default;
        plan = new Under(true, WholePixels(around), start, 0);
    }

    /// <summary>
    /// After a frame compared with the one before: each rectangle changed beside the figure's area is a
    /// spot, its picture taken under the first draw that changed there; a spot's picture is kept while
    /// that holds, also through frames where it did not change. Spots share the texture with the
    /// figure's picture, so one that meets it or another spot has none.
    /// </summary>
    private void PlanSpots(List<Rect> changed)
    {
        Array.Copy(_unders, _lastSpots, _unders.Length);
        Array.Clear(_unders, 1, _unders.Length - 1);
        Array.Clear(_plans, 1, _plans.Length - 1);
        if (_subBuffer is null)
        {
            return;
        }

        var figure = _unders[FigureSlot].Valid ? _unders[FigureSlot].Area : _plans[FigureSlot].Valid ? _plans[FigureSlot].Area : default;
        int next = 1;
        foreach (var spot in changed)
        {
            int at = DrawnRecord.FirstDifference(_keptRecord, _recording, spot);
            if (next == _unders.Length || at <= 0 || !spot.Intersect(figure).IsEmpty || MeetsSpot(spot, next))
            {
                continue;
            }

            int kept = LastSpotAt(spot);
            if (kept > 0 && at >= _lastSpots[kept].At)
            {
                _unders[next++] = _lastSpots[kept];
                _lastSpots[kept] = default;
            }
            else
            {
                _plans[next++] = new Under(true, spot, at, 0);
            }
        }

        // The pictures of spots that did not change this time wait for their next change.
        for (int k = 1; k < _lastSpots.Length && next < _unders.Length; k++)
        {
            var spot = _lastSpots[k];
            if (spot.Valid && spot.Area.Intersect(figure).IsEmpty && !MeetsSpot(spot.Area, next))
            {
                _unders[next++] = spot;
            }
        }
    }

    // The slot the last frame kept a picture of exactly this spot in; -1 for none.
    private int LastSpotAt(Rect spot)
    {
        for (int k = 1; k < _lastSpots.Length; k++)
        {
            if (_lastSpots[k].Valid && _lastSpots[k].Area == spot)
            {
                return k;
            }
        }

        return -1;
    }

    // Whether the spot meets one of the slots before it.
    private bool MeetsSpot(Rect spot, int slot)
    {
        for (int k = 1; k < slot; k++)
        {
            var other = _unders[k].Valid ? _unders[k].Area : _plans[k].Valid ? _plans[k].Area : default;
            if (!spot.Intersect(other).IsEmpty)
            {
                return true;
            }
        }

        return false;
    }

    // The slot a pass over the rectangle uses: the figure's, or the spot's that holds it; -1 for none.
    private int SlotFor(Rect only)
    {
        if (!RedrawSpot)
        {
            return FigureSlot;
        }

        for (int k = 1; k < _unders.Length; k++)
        {
            if ((_unders[k].Valid && _unders[k].Area.Holds(only)) || (_plans[k].Valid && _plans[k].Area.Holds(only)))
            {
                return k;
            }
        }

        return -1;
    }

    private static Rect WholePixels(Rect r) => Rect.FromMinMax(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Right), MathF.Ceiling(r.Bottom));

    // A pass over the kept picture: from the picture under the figure where it holds the area, else taking it where one is asked for (the pass then draws its area).
    private Rect BeginUnder(Rect only)
    {
        _before = 0;
        int slot = SlotFor(only);
        if (slot < 0)
        {
            return only;
        }

        _slot = slot;
        var under = _unders[slot];
        if (under.Valid && under.Area.Holds(only) && _kept.Id != 0)
        {
            (_underPass, _underPassArea, _skipping) = (UnderPass.StartFrom, only, true);
            return only;
        }

        var plan = _plans[slot];
        if (plan.Valid && IssueDraws && EnsureKeptTexture())
        {
            (_underPass, _underPassArea) = (UnderPass.Take, plan.Area);
            return only.Union(plan.Area);
        }

        return only;
    }

    // Before each draw of a pass over the picture under the figure.
    private void FollowUnder(Rect bounds, int what)
    {
        var under = _underPass == UnderPass.Take ? _plans[_slot] : _unders[_slot];
        int index = _recording.Count;
        if (index < under.At)
        {
            if (!bounds.Intersect(under.Area).IsEmpty)
            {
                _before = Mix(Mix(_before, (ulong)(uint)what), (ulong)(uint)bounds.GetHashCode());
            }

            return;
        }

        if (index > under.At)
        {
            return;
        }

        if (_underPass == UnderPass.Take)
        {
            Rlgl.DrawRenderBatchActive();
            var px = Pixels(under.Area);
            Copy(0, _kept.Id, px.X, px.Y, px.Width, px.Height);
            RestoreState();
            _unders[_slot] = under with { Before = _before };
            _plans[_slot] = default;
            _underPass = UnderPass.None;
            return;
        }

        _underPass = UnderPass.None;
        if (_before != under.Before)
        {
            MissedUnder = true;
            _unders[_slot] = default;
            return; // the rest of the pass is followed, not drawn
        }

        _skipping = false;
        if (_slot != FigureSlot)
        {
            SpotsFromPicture++;
        }

        var area = Pixels(_underPassArea);
        Copy(_kept.Id, 0, area.X, area.Y, area.Width, area.Height);
        RL.BeginMode2D(new Camera2D { Offset = Fit.Offset, Target = System.Numerics.Vector2.Zero, Rotation = 0, Zoom = Fit.Scale });
        ResetBatch();
        RestoreState();
    }

    // A hash of the draws before the figure that reach into the area under it.
    private static ulong Mix(ulong hash, ulong value) => (hash ^ value) * 1099511628211UL;

    // After a copy, which sets neither: the scissor and the soft edge in force again.
    private void RestoreState()
    {
        _scissor = (-1, -1, -1, -1);
        ApplyScissor();
        var soft = _appliedSoft;
        _appliedSoft = default;
        if (soft != default)
        {
            ApplySoftEdge();
        }
    }

    // A rectangle of the caller's coordinates in the window's pixels, rows counted from the bottom (as copies take them).
    private (int X, int Y, int Width, int Height) Pixels(Rect rect)
    {
        int height = RL.GetRenderHeight(), width = RL.GetRenderWidth();
        var px = Fit.ToWindowPixels(rect);
        int x0 = Math.Clamp(px.X, 0, width), y0 = Math.Clamp(px.Y, 0, height);
        int x1 = Math.Clamp(px.X + px.Width, 0, width), y1 = Math.Clamp(px.Y + px.Height, 0, height);
        return (x0, height - y1, x1 - x0, y1 - y0);
    }

    // A texture of the window's size: the copy of the last whole frame, or (where the back buffer keeps it) the picture under the figure.
    private bool EnsureKeptTexture()
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        if (_kept.Id != 0 && (_kept.Texture.Width != width || _kept.Texture.Height != height))
        {
            RL.UnloadRenderTexture(_kept);
            _kept = default;
        }

        if (_kept.Id == 0)
        {
            _kept = RL.LoadRenderTexture(width, height);
        }

        return _kept.Id != 0;
    }

    // A pass ends: one that never reached the figure drew nothing of it.
    private void EndUnder()
    {
        if (_underPass == UnderPass.StartFrom)
        {
            MissedUnder = true;
            _unders[_slot] = default;
        }

        _underPass = UnderPass.None;
        _skipping = false;
    }
}
