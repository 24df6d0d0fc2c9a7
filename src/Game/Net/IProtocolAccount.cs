using Game.Net.Records;

namespace Game.Net;

/// <summary>
/// What the protocol reads and writes of the account working copy: the game-server address, the
/// session pair, the hero name and the lists an envelope refreshes. The account copy implements it
/// (<see cref="NetServices.Account"/>); achievement rows arrive read, the other lists as the reply's
/// JSON arrays, to be read as the account's row records.
/// </summary>
public interface IProtocolAccount
{
    /// <summary>The game-server base address, ending in "/"; empty or null until the server information arrived.</summary>
    string? SERVER_URL { get; }

    /// <summary>The session id the requests carry.</summary>
    string? strRefreshSession { get; }

    /// <summary>The session id replaced by the last refresh; sent as "old_session_id" while not empty.</summary>
    string? strOldSessionID { get; set; }

    string? heroName { get; }

    /// <summary>Makes <paramref name="strSession"/> the session id and <paramref name="strOldSession"/> the old one.</summary>
    void SetSession(string strSession, string? strOldSession);

    void RefreshAchieveData(T_WEB_USER_ACHIEVEMENT[] rows);

    void RefreshRelicData(T_WEB_USER_RELIC[] rows, bool bNotice);

    void RefreshPortraitData(T_WEB_USER_PORT_RAIT[] rows, bool bNotice);

    void RefreshHeroSkill(T_WEB_USER_HERO_SKILL[] rows, bool bNotice);
}
