using Engine.Scene;

namespace Game.Lobby;

/// <summary>A cell of the offline popup's box list: the box id it shows, -1 for an empty cell.</summary>
public sealed class PopOfflineModeBoxSlot : Component
{
    public long box_id = -1;

    public void SetBoxData(long boxId) => box_id = boxId;
}
