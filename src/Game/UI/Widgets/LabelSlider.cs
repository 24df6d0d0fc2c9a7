using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace Game.UI.Widgets;

/// <summary>
/// A banner that scrolls its texts from right to left, one after the other, in a loop: each text
/// comes in from the right edge of the view and the next follows once it has left on the left.
/// </summary>
public sealed class LabelSlider : Component
{
    public Label? lb_banner;

    /// <summary>Units moved left on every <see cref="framePerMove"/>-th frame.</summary>
    public float xMoveValue = 0.2f;

    /// <summary>Frames per step; below 1 it steps every frame.</summary>
    public int framePerMove = 10;

    /// <summary>Half the banner's travel: texts enter at this x plus their width and leave below its negative.</summary>
    public float viewSize = 560f;

    public int nIndex;
    public List<string>? labels;
    public int nCurrFrame;

    public void Init(List<string>? keys)
    {
        labels = keys;
        nIndex = 0;
        SetLabel();
    }

    /// <summary>Shows the next text at the right of the view.</summary>
    public void SetLabel()
    {
        if (labels is not { Count: > 0 } || lb_banner is null)
        {
            return;
        }

        if (nIndex >= labels.Count)
        {
            nIndex = 0;
        }

        string text = UIText.Get(labels[nIndex]);
        nIndex = (nIndex + 1) % labels.Count;
        lb_banner.Text = text;
        var p = lb_banner.Transform.LocalPosition;
        lb_banner.Transform.LocalPosition = new Vector3(viewSize + lb_banner.MeasureWidth(text), p.Y, p.Z);
    }

    protected override void Update()
    {
        if (labels is not { Count: > 0 } || lb_banner is null)
        {
            return;
        }

        nCurrFrame++;
        if (nCurrFrame % Math.Max(framePerMove, 1) == 0)
        {
            lb_banner.Transform.LocalPosition -= new Vector3(xMoveValue, 0f, 0f);
        }

        if (lb_banner.Transform.LocalPosition.X < -viewSize)
        {
            SetLabel();
        }
    }
}
