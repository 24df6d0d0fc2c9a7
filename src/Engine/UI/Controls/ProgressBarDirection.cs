namespace Engine.UI;

/// <summary>Which way a progress bar, slider or scroll bar grows with its value.</summary>
public enum ProgressBarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
