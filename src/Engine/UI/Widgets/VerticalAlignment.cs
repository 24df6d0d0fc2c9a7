/*
 * Names three vertical positions; Top is zero and therefore the default.
 */
namespace Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
