namespace Engine.UI;

/// <summary>
/// Fades from <see cref="From"/> to <see cref="To"/>: the alpha of the widget on its object, or of
/// its panel (and so the whole subtree) when the object has a panel and no widget.
/// </summary>
public sealed class TweenAlpha : UITweener
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    protected override void Apply(float eased)
    {
        float alpha = From + ((To - From) * eased);
        if (SceneObject.GetComponent<Widget>() is { } widget)
        {
            widget.Alpha = alpha;
        }
        else if (SceneObject.GetComponent<Panel>() is { } panel)
        {
            panel.Alpha = alpha;
        }
    }
}
