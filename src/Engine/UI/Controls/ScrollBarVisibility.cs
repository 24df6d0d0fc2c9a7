namespace Engine.UI;

/// <summary>When a scroll view's bars are shown.</summary>
public enum ScrollBarVisibility
{
    Always,

    /// <summary>Only along an axis whose content is larger than the view.</summary>
    OnlyIfNeeded,

    /// <summary>Only while the content is dragged or still moving.</summary>
    WhenDragging,
}
