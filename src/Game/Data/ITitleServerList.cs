namespace Game.Data;

/// <summary>The title part of the first scene's component: what it does once the server list has arrived.</summary>
public interface ITitleServerList
{
    void SetUIMessage(string message);

    /// <summary>Shows the server list.</summary>
    void ReceiveServerList();

    /// <summary>Starts patching and table loading.</summary>
    void PatchAndLoadDB();
}
