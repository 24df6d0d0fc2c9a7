using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A progress bar the player sets: pressing or dragging on its track or thumb puts the value under
/// the pointer (change handlers run as it changes), and releasing runs the drag-end handlers.
/// </summary>
public class Slider : ProgressBar
{
    public DelegateList DragFinished { get; } = new();

    protected internal override void Awake() => Widget.MakeRaycastTarget(SceneObject);

    protected internal override void OnTrackPress(bool pressed)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (pressed)
        {
            Value = TrackFraction(PointerPosition);
        }
        else
        {
            DragFinished.Invoke();
        }
    }

    protected internal override void OnTrackDrag()
    {
        if (IsActiveAndEnabled)
        {
            Value = TrackFraction(PointerPosition);
        }
    }

    private void OnPress(bool pressed) => OnTrackPress(pressed);

    private void OnDrag(Vector2 delta) => OnTrackDrag();
}
