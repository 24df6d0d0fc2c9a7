/*
 * Selects a button's tint: Disabled outranks Pressed, which outranks Hover, then Normal.
 */
namespace Engine.UI;

public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
