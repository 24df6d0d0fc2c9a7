namespace Game.UI;

/// <summary>What a full-screen popup needs of the lobby it belongs to.</summary>
public interface IPopLobby
{
    /// <summary>Sends the lobby refresh request with the lobby's own reply handler.</summary>
    void RefreshLobby();
}
