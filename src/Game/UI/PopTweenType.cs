namespace Game.UI;

/// <summary>The first step of a popup's opening; closing plays it backwards.</summary>
public enum PopTweenType
{
    None = 0,
    ScaleTV = 1,
    ScaleCenter = 2,
    MoveToDown = 3,
    AlphaFading = 4,
    MoveToRight = 5,
}
