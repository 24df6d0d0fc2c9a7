namespace Engine.UI;

/// <summary>How a widget tween plays: once to its end, over and over from its start, or back and forth.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}
