namespace Game.Data;

/// <summary>The battle screen's small unlock notice, as the game data hands it what opened during a fight.</summary>
public interface IOpenNoticeGame
{
    /// <summary>Queues a newly opened content and shows the notice.</summary>
    void AddOpenContentsIndex(int open_index);

    /// <summary>Shows the notice with the next queued content or pending battle skill, unless it is shown already.</summary>
    void OpenUI();
}
