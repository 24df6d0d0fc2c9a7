using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A bar whose foreground is a window of <see cref="BarSize"/> moving along the track: value 0
/// puts it at the start (left, or top for <see cref="ProgressBarDirection.TopToBottom"/>), 1 at
/// the end. Dragging the window moves it; pressing the track elsewhere brings it there.
/// </summary>
public sealed class ScrollBar : ProgressBar
{
    private float _barSize = 0.2f;
    private float _grab;

    public ScrollBar()
    {
        Direction = ProgressBarDirection.TopToBottom;
        SetValue(0f, notify: false);
    }

    /// <summary>Length of the window as a fraction of the track, 0..1.</summary>
    public float BarSize
    {
        get => _barSize;
        set
        {
            _barSize = UIMath.Unit(value);
            ShowValue();
        }
    }

    /// <summary>Alpha of the track and the window together (scroll views fade their bars with it).</summary>
    public float Alpha
    {
        get => Foreground?.Alpha ?? Background?.Alpha ?? 1f;
        set
        {
            if (Foreground is not null)
            {
                Foreground.Alpha = value;
            }

            if (Background is not null)
            {
                Background.Alpha = value;
            }
        }
    }

    protected override (float Start, float End) ShownRange()
    {
        float start = Value * (1f - _barSize);
        return (start, start + _barSize);
    }

    protected override float ThumbFraction(float start, float end) => (start + end) / 2f;

    protected internal override void Awake() => Widget.MakeRaycastTarget(SceneObject);

    protected internal override void OnTrackPress(bool pressed)
    {
        if (!pressed || !IsActiveAndEnabled)
        {
            return;
        }

        float t = TrackFraction(PointerPosition);
        var (start, end) = ShownRange();
        _grab = t >= start && t <= end ? t - start : _barSize / 2f;
        MoveTo(t);
    }

    protected internal override void OnTrackDrag()
    {
        if (IsActiveAndEnabled)
        {
            MoveTo(TrackFraction(PointerPosition));
        }
    }

    private void MoveTo(float t)
    {
        float free = 1f - _barSize;
        Value = free <= 0f ? 0f : (t - _grab) / free;
    }

    private void OnPress(bool pressed) => OnTrackPress(pressed);

    private void OnDrag(Vector2 delta) => OnTrackDrag();
}
