using Engine.UI;

namespace Game.UI;

/// <summary>
/// A scroll view whose content box has one edge fixed at <see cref="scrollViewResetPos"/> (the
/// left edge of a horizontal view, else the lower edge), and with <see cref="bMaximumPos"/> the
/// other at <see cref="scrollViewMaximumPos"/>: a list can always be scrolled back to a fixed
/// line, however few widgets it holds. The box is measured once and kept until the bounds are
/// marked for measuring again (a grid placing its children, a reset).
/// </summary>
public class CustomUIScrollView : ScrollView
{
    public float scrollViewResetPos = -610f;

    public bool bMaximumPos;

    public float scrollViewMaximumPos;

    private UIBounds? _measured;

    public override UIBounds Bounds
    {
        get
        {
            if (_measured is { } known)
            {
                return known;
            }

            var box = base.Bounds;
            var min = box.Min;
            var max = box.Max;
            if (Movement == ScrollMovement.Horizontal)
            {
                min.X = scrollViewResetPos;
                if (bMaximumPos)
                {
                    max.X = scrollViewMaximumPos;
                }
            }
            else
            {
                min.Y = scrollViewResetPos;
                if (bMaximumPos)
                {
                    max.Y = scrollViewMaximumPos;
                }
            }

            _measured = new UIBounds(min, max);
            return _measured.Value;
        }

        set
        {
            base.Bounds = value;
            InvalidateBounds();
        }
    }

    /// <summary>Measures the content again at the next request.</summary>
    public void InvalidateBounds() => _measured = null;

    public override void UpdateScrollbars(bool recalculateBounds)
    {
        if (recalculateBounds)
        {
            InvalidateBounds();
        }

        base.UpdateScrollbars(recalculateBounds);
    }

    public override void ResetPosition()
    {
        InvalidateBounds();
        base.ResetPosition();
    }
}
