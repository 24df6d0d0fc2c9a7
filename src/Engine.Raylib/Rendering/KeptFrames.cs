using Engine.Hosting;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The window's frames drawn in part: while only loops without end play, a frame redraws only the
/// area the loops last drew in over the picture kept from a whole frame before; whatever else it drew
/// differently is redrawn in its own rectangle, and the frame is drawn whole when that is too much,
/// when the kept picture cannot follow, and at least every few tens of rest intervals.
/// </summary>
internal sealed class KeptFrames
{
    // Beyond the loops' last drawn area, the little they may move in one tick.
    private const float RedrawMargin = 8f;

    // However unchanged it looks, a kept frame is drawn whole again after this many rest intervals.
    private const double KeptFrameIntervals = 30;

    private readonly RaylibRenderer _renderer;
    private readonly World _world;
    private readonly ITimeSource _time;
    private readonly DesktopHostOptions _options;
    private readonly Action _drawingAgain;
    private readonly Action _draw;

    // Redrawing only where loops without end play, in the area they last drew in, while the whole
    // frame kept is recent enough.
    private Rect _redrawArea;
    private double _keptAt = double.NegativeInfinity;

    // The last frame left the world at rest: this one is recorded draw by draw, so it may be kept.
    private bool _record;

    // Where a frame drawn in part differs elsewhere from the kept picture.
    private readonly List<Rect> _changed = new();

    /// <param name="drawingAgain">Told before the frame's draw step runs once more.</param>
    /// <param name="draw">Runs the frame's draw step (drawing changes nothing).</param>
    public KeptFrames(RaylibRenderer renderer, World world, ITimeSource time, DesktopHostOptions options, Action drawingAgain, Action draw) =>
        (_renderer, _world, _time, _options, _drawingAgain, _draw) = (renderer, world, time, options, drawingAgain, draw);

    /// <summary>Whether the frame is shown from the back buffer, which then keeps it (the window's swap would not).</summary>
    public bool ShowKept { get; private set; }

    /// <summary>Before a frame's draw: true when it draws in part over the kept picture (never a frame captured to a file).</summary>
    public bool Begin(bool capturing)
    {
        bool partial = !capturing && _renderer.HasKeptFrame
            && _time.RealSeconds - _keptAt < _options.RestFrameSeconds * KeptFrameIntervals;
        _renderer.Recording = _record;
        _renderer.RedrawOnly = partial ? _redrawArea : null;
        if (!partial)
        {
            _renderer.ForgetKeptFrame();
        }

        return partial;
    }

    /// <summary>Right after the frame's draw: a frame drawn in part that missed what lay under a figure draws its area again.</summary>
    public void AfterDraw(bool partial)
    {
        if (partial && _renderer.MissedUnder)
        {
            Redraw(_redrawArea);
        }

        _renderer.RedrawOnly = null;
    }

    /// <summary>
    /// After a frame's draw, before it is shown: a frame drawn in part over the kept picture redraws,
    /// each in its own rectangle, whatever it drew differently elsewhere (a countdown's text); when
    /// that is too much, or the kept picture cannot follow, the frame is drawn whole before it shows.
    /// A whole frame of a world at rest where only loops without end play is kept, with the area they
    /// drew in, and so is one drawn in part that leaves the world so (only while <paramref name="mayKeep"/>:
    /// the window runs on a clock of its own). True when the frame stays drawn in part.
    /// </summary>
    public bool Follow(bool partial, bool mayKeep)
    {
        ShowKept = false;
        if (!_renderer.FrameBegun)
        {
            _renderer.ForgetKeptFrame(); // nothing drew: the window is cleared
            _record = false;
            return false;
        }

        _record = mayKeep && _options.AmbientFrameSeconds < _options.RestFrameSeconds && _world.IsAtRest;
        // Loops that cannot tell where they draw, and frames of a world that only waits, are drawn by their changes alone.
        var area = _record && _world.TryGetAmbientArea(out var drawn) ? Around(drawn) : default;
        if (partial && !RedrawChanges())
        {
            _renderer.ForgetKeptFrame();
            Redraw(null);
            partial = false;
        }

        if (!_record)
        {
            _renderer.ForgetKeptFrame();
            return partial;
        }

        if (partial)
        {
            // The picture shown is kept as it is: the next frame redraws the loops from where they are now.
            _redrawArea = area;
            ShowKept = true;
            return true;
        }

        _renderer.KeepFrame();
        if (_renderer.HasKeptFrame)
        {
            _keptAt = _time.RealSeconds;
            _redrawArea = area;
            ShowKept = _renderer.KeepsLastShown;
        }

        return false;
    }

    // A frame drawn in its area over the kept picture: what else changed is redrawn in its own rectangles; false when the whole frame must be drawn.
    private bool RedrawChanges()
    {
        if (!_renderer.ChangedOutside(_redrawArea, _changed))
        {
            return false;
        }

        // Over the last whole frame only the area is drawn each time: it must hold everything that changed since.
        if (!_renderer.KeepsLastShown)
        {
            return _changed.Count == 0;
        }

        _renderer.RedrawSpot = true;
        try
        {
            foreach (var changed in _changed)
            {
                Redraw(Whole(changed));
                if (!_renderer.DrewAsKept)
                {
                    return false; // it drew something else this time: nothing drawn in part can be trusted
                }
            }
        }
        finally
        {
            _renderer.RedrawSpot = false;
        }

        return true;
    }

    // The frame's draw once more (drawing changes nothing), inside the rectangle over the kept picture, or whole.
    private void Redraw(Rect? only)
    {
        _drawingAgain();
        _renderer.RedrawOnly = only;
        _draw();
        _renderer.EndFrame();
        if (_renderer.MissedUnder)
        {
            // What lay under the figure changed: the pass drew nothing, and draws it all once more.
            _draw();
            _renderer.EndFrame();
        }

        _renderer.RedrawOnly = null;
    }

    // The loops' area with what they may move in one tick, in whole pixels.
    private static Rect Around(Rect area) =>
        Whole(new Rect(area.X - RedrawMargin, area.Y - RedrawMargin, area.Width + (2 * RedrawMargin), area.Height + (2 * RedrawMargin)));

    // Drawn in part, a rectangle is cleared in whole pixels: partly covered ones would keep a trace of the old picture.
    private static Rect Whole(Rect r) =>
        Rect.FromMinMax(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Right), MathF.Ceiling(r.Bottom));
}
