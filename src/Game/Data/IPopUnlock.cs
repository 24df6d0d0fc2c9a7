namespace Game.Data;

/// <summary>The lobby's unlock popup: opened when something waits to be announced; it takes the entries from the game data's queues itself.</summary>
public interface IPopUnlock
{
    void Open();
}
