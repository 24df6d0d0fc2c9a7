/*
 * Sets where Label.Draw starts each printed line within the label's bounds, line by line.
 */
namespace Engine.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
