using Game.Events;

namespace Game.Lobby;

// The event mini-games' popup, made the first time the event button asks for it, and the hot-time banner.
public sealed partial class MainScene
{
    public PopEvent? popEvent;

    public EventView? cEventView;

    public PopEvent EventPopup => popEvent ??= PopEvent.Build(Transform, this);
}
