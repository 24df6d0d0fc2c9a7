using Game.UI;

namespace Game.Lobby.Tutorial;

/// <summary>
/// Marks a step action as pressing a control of one lobby popup, or the control that opens it: a
/// step naming such an action waits for that popup, and is skipped while the game has none.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class TutorialScreenAttribute(E_PopupState screen) : Attribute
{
    public E_PopupState Screen { get; } = screen;
}
