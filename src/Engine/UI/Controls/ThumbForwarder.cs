using System.Numerics;
using Engine.Scene;

namespace Engine.UI;

/// <summary>Put on a bar's thumb by the bar: presses and drags on the thumb act on the bar.</summary>
internal sealed class ThumbForwarder : Component
{
    public ProgressBar? Owner;

    private void OnPress(bool pressed)
    {
        if (Exists(Owner))
        {
            Owner!.OnTrackPress(pressed);
        }
    }

    private void OnDrag(Vector2 delta)
    {
        if (Exists(Owner))
        {
            Owner!.OnTrackDrag();
        }
    }
}
