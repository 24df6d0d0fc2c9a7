namespace Game.UI;

/// <summary>On which side of the pressed widget a tooltip opens.</summary>
public enum ToolTipSide
{
    Left = 0,
    Right = 1,
}
