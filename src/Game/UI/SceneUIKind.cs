namespace Game.UI;

/// <summary>
/// The scenes that own a ticker and a push banner, in the order they are looked for: the play scenes,
/// then the title, whose ticker serves while no play scene is shown.
/// </summary>
public enum SceneUIKind
{
    Lobby = 0,
    Battle = 1,
    Pvp = 2,
    Title = 3,
}
