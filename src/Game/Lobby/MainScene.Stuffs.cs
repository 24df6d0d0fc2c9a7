namespace Game.Lobby;

// The lobby's automatic popup queue.
public sealed partial class MainScene
{
    /// <summary>Shows the next popup of the lobby's automatic queue; nothing until the queue's popups are in the game.</summary>
    public void ShowStuffs()
    {
    }
}
