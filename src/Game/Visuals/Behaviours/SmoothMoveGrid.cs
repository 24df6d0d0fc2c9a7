using Engine.UI;

namespace Game.Visuals.Behaviours;

/// <summary>A grid whose cell spacing popups animate: it lays out only when asked, gliding (play) or at once (rewind).</summary>
public sealed class SmoothMoveGrid : Grid
{
    // Nothing is laid out at start and the per-frame relayout stays off.
    protected override void Start() => Enabled = false;

    public void Play(float finalValue) => Set(finalValue, glide: true, inverse: false);

    public void Rewind(float initValue) => Set(initValue, glide: false, inverse: false);

    public void InversePlay(float finalValue) => Set(finalValue, glide: true, inverse: true);

    public void InverseRewind(float initValue) => Set(initValue, glide: false, inverse: true);

    private void Set(float value, bool glide, bool inverse)
    {
        Animate = glide;
        bool width = (Arrangement == GridArrangement.Horizontal) != inverse;
        switch (Arrangement)
        {
            case GridArrangement.Horizontal or GridArrangement.Vertical when width:
                CellWidth = value;
                break;
            case GridArrangement.Horizontal or GridArrangement.Vertical:
                CellHeight = value;
                break;
        }

        Reposition();
    }
}
