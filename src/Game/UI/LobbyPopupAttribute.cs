namespace Game.UI;

/// <summary>
/// Registers a lobby popup under its state where it is built: the popup generator puts the class in
/// <see cref="PopupManager"/>, which builds it with the lobby through its
/// <c>static PopBase BuildInLobby(Transform parent, PopupManager registry, IMainScene lobby)</c>.
/// One popup a state; the build fails on a second.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class LobbyPopupAttribute(E_PopupState state) : Attribute
{
    public E_PopupState State { get; } = state;
}
