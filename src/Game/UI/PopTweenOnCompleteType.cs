namespace Game.UI;

/// <summary>The second step of a popup's opening; never played on closing.</summary>
public enum PopTweenOnCompleteType
{
    None = 0,
    ShakePosition = 1,
    MoveMoreUp = 2,
    PunchScale = 3,
}
