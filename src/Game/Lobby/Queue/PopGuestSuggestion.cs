using Game.UI;

namespace Game.Lobby;

/// <summary>The suggestion to a guest player to link an account, in its plain form.</summary>
public sealed class PopGuestSuggestion : PopQueueNotice
{
    public void Open() => Show(UIText.Get("#ui_guest_suggestion_001"));
}
