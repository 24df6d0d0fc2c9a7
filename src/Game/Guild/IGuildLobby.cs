namespace Game.Guild;

/// <summary>What the guild screen asks of the lobby: the sky view behind it, the lobby's own emblem and the top bar.</summary>
public interface IGuildLobby
{
    /// <summary>
    /// The background camera rises to <paramref name="height"/> (calling <paramref name="onArrived"/> there),
    /// the high sky shows at once, the hero hides and the side and bottom interface slides away (the top bar stays).
    /// </summary>
    void RaiseForGuild(float height, Action? onArrived);

    /// <summary>The camera returns to the lobby's height, where the low sky and the hero show again; the interface slides back.</summary>
    void LowerAfterGuild();

    /// <summary>Redraws the lobby's guild emblem from the account.</summary>
    void SetLobbyGuildEmblem();

    /// <summary>Redraws the top goods bar from the account.</summary>
    void SetTopData();

    /// <summary>The player's own flyer in the lobby sky becomes one of the player's running aircraft.</summary>
    void ChangeMyMemberAircraft()
    {
    }

    /// <summary>Whether the lobby's chat button shows its badge.</summary>
    bool IsChatNotiOn => false;

    /// <summary>Hides the lobby's chat badge (the chat is open).</summary>
    void OffChatNoti()
    {
    }
}
