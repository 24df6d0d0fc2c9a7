namespace Game.UI;

/// <summary>The play scenes that own a ticker and a push banner, in the order they are looked for.</summary>
public enum SceneUIKind
{
    Lobby = 0,
    Battle = 1,
    Pvp = 2,
}
