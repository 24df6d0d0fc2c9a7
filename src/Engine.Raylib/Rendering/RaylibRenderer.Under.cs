// The picture under the idle figure: what its area held just before the figure was drawn, kept in a
// texture, so a frame drawn in part starts the area from it and draws only the figure and what lies
// over it, not the layers beneath again.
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

    private Under _under, _underPlan;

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
        if (at <= 0 || _subBuffer is null)
        {
            _under = _underPlan = default;
            return;
        }

        // Parts of the figure that held still so far are under it only until they move: the earliest change counts.
        if (_under.Valid && _under.Area.Holds(area) && at >= _under.At)
        {
            return;
        }

        int start = _under.Valid ? Math.Min(at, _under.At) : _underPlan.Valid ? Math.Min(at, _underPlan.At) : at;
        var around = new Rect(area.X - UnderMargin, area.Y - UnderMargin, area.Width + (2 * UnderMargin), area.Height + (2 * UnderMargin));
        _under = default;
        _underPlan = new Under(true, Rect.FromMinMax(MathF.Floor(around.X), MathF.Floor(around.Y), MathF.Ceiling(around.Right), MathF.Ceiling(around.Bottom)), start, 0);
    }

    // A pass over the kept picture: from the picture under the figure where it holds the area, else taking it where one is asked for (the pass then draws its area).
    private Rect BeginUnder(Rect only)
    {
        _before = 0;
        if (_under.Valid && _under.Area.Holds(only) && _kept.Id != 0)
        {
            (_underPass, _underPassArea, _skipping) = (UnderPass.StartFrom, only, true);
            return only;
        }

        if (_underPlan.Valid && IssueDraws && EnsureKeptTexture())
        {
            (_underPass, _underPassArea) = (UnderPass.Take, _underPlan.Area);
            return only.Union(_underPlan.Area);
        }

        return only;
    }

    // Before each draw of a pass over the picture under the figure.
    private void FollowUnder(Rect bounds, int what)
    {
        var under = _underPass == UnderPass.Take ? _underPlan : _under;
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
            _under = under with { Before = _before };
            _underPlan = default;
            _underPass = UnderPass.None;
            return;
        }

        _underPass = UnderPass.None;
        if (_before != under.Before)
        {
            MissedUnder = true;
            _under = default;
            return; // the rest of the pass is followed, not drawn
        }

        _skipping = false;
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
            _under = default;
        }

        _underPass = UnderPass.None;
        _skipping = false;
    }
}
