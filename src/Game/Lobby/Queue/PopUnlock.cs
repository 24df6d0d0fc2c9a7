using Game.Data;

namespace Game.Lobby;

/// <summary>The unlock popup in its plain form: each opening shows the next announcement of the game data's queues; closing lets the game data decide what follows.</summary>
public sealed class PopUnlock : PopQueueNotice, IPopUnlock
{
    public string? shown;

    public void Open()
    {
        shown = GX.gd.TakeUnlock();
        if (shown is not null)
        {
            Show(shown);
        }
    }

    protected override void OnClosed() => GX.gd.OnPopUnlockClosed();
}
