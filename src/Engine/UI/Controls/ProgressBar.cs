using System.Numerics;
using Engine.Rendering;
using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// A bar that shows a value from 0 to 1 with its foreground: a filled sprite shows the value as
/// its fill amount, any other widget through its drawn region. An optional thumb sits at the value.
/// Setting the value runs the change handlers when it changed.
/// </summary>
public class ProgressBar : Component
{
    [ThreadStatic]
    private static ProgressBar? s_current;

    private float _value = 1f;
    private int _steps;

    public Widget? Foreground { get; set; }

    /// <summary>The track: it sets the length the value runs over (the foreground when absent).</summary>
    public Widget? Background { get; set; }

    public Transform? Thumb { get; set; }

    public ProgressBarDirection Direction { get; set; }

    /// <summary>Values snap to this many evenly spaced steps (0 or 1: continuous).</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set => _steps = Math.Max(0, value);
    }

    public DelegateList ValueChanged { get; } = new();

    /// <summary>The bar whose change handlers are running.</summary>
    public static ProgressBar? Current => s_current;

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public bool IsHorizontal => Direction is ProgressBarDirection.LeftToRight or ProgressBarDirection.RightToLeft;

    /// <summary>Sets the value (clamped to 0..1, NaN as 0, snapped to the steps); with <paramref name="notify"/> the handlers run when it changed.</summary>
    public void SetValue(float value, bool notify)
    {
        value = Snap(UIMath.Unit(value));
        bool changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
        {
            ValueChanged.InvokeAs(this, ref s_current);
        }
    }

    /// <summary>Draws the current value again (after the widgets were changed from outside).</summary>
    public void ShowValue()
    {
        var (start, end) = ShownRange();
        if (Foreground is PictureWidget { Type: SpriteDrawMode.Filled } filled && start == 0f)
        {
            filled.FillDirection = IsHorizontal ? FillMethod.Horizontal : FillMethod.Vertical;
            filled.FillInvert = Direction is ProgressBarDirection.RightToLeft or ProgressBarDirection.TopToBottom;
            filled.FillAmount = end;
        }
        else if (Foreground is not null)
        {
            Foreground.DrawRegion = Direction switch
            {
                ProgressBarDirection.LeftToRight => new Vector4(start, 0f, end, 1f),
                ProgressBarDirection.RightToLeft => new Vector4(1f - end, 0f, 1f - start, 1f),
                ProgressBarDirection.BottomToTop => new Vector4(0f, start, 1f, end),
                _ => new Vector4(0f, 1f - end, 1f, 1f - start),
            };
        }

        PlaceThumb(ThumbFraction(start, end));
    }

    /// <summary>Where along the shown range the thumb sits: at its end (a scroll bar centres it on its window).</summary>
    protected virtual float ThumbFraction(float start, float end) => end;

    /// <summary>The part of the track the foreground covers, as fractions from the start of the direction.</summary>
    protected virtual (float Start, float End) ShownRange() => (0f, _value);

    /// <summary>The fraction of the track (from the start of the direction) under a point in UI units of the root.</summary>
    protected float TrackFraction(Vector2 rootPoint)
    {
        var track = Background ?? Foreground;
        var root = SceneObject.GetComponentInParent<UIRoot>();
        if (track is null || root is null)
        {
            return _value;
        }

        var local = Vector2.Transform(rootPoint, UIMath.Inverse(root.ToRoot(track.Transform)));
        var b = track.LocalBounds;
        float t = IsHorizontal
            ? (b.Size.X <= 0f ? 0f : (local.X - b.Min.X) / b.Size.X)
            : (b.Size.Y <= 0f ? 0f : (local.Y - b.Min.Y) / b.Size.Y);
        t = UIMath.Unit(t);
        return Direction is ProgressBarDirection.RightToLeft or ProgressBarDirection.TopToBottom ? 1f - t : t;
    }

    protected internal override void Start()
    {
        ShowValue();
        if (Thumb is not null && Thumb.SceneObject.GetComponent<Widget>() is not null && Thumb.SceneObject != SceneObject)
        {
            var forwarder = Thumb.SceneObject.GetComponent<ThumbForwarder>() ?? Thumb.SceneObject.AddComponent<ThumbForwarder>();
            forwarder.Owner = this;
            Widget.MakeRaycastTarget(Thumb.SceneObject);
        }
    }

    /// <summary>A press on the bar or its thumb (true) or its release; plain bars ignore it.</summary>
    protected internal virtual void OnTrackPress(bool pressed)
    {
    }

    /// <summary>A drag on the bar or its thumb; plain bars ignore it.</summary>
    protected internal virtual void OnTrackDrag()
    {
    }

    /// <summary>The pointer being delivered, in UI units of the root.</summary>
    protected Vector2 PointerPosition => SceneObject.GetComponentInParent<UIRoot>()?.CurrentPointer.Position ?? Vector2.Zero;

    private float Snap(float value) => _steps > 1 ? MathF.Round(value * (_steps - 1)) / (_steps - 1) : value;

    private void PlaceThumb(float fraction)
    {
        var track = Background ?? Foreground;
        if (Thumb is null || track is null)
        {
            return;
        }

        var b = track.LocalBounds;
        if (Direction is ProgressBarDirection.RightToLeft or ProgressBarDirection.TopToBottom)
        {
            fraction = 1f - fraction;
        }

        var local = IsHorizontal
            ? new Vector2(b.Min.X + (b.Size.X * fraction), b.Center.Y)
            : new Vector2(b.Center.X, b.Min.Y + (b.Size.Y * fraction));
        var toParent = UIMath.Between(track.Transform, Thumb.Parent);
        var p = Vector2.Transform(local, toParent);
        Thumb.LocalPosition = new Vector3(p.X, p.Y, Thumb.LocalPosition.Z);
    }
}
