using Game.Net.Records;

namespace Game.Net;

/// <summary>
/// The session and address the protocol keeps until the account copy is wired in as
/// <see cref="NetServices.Account"/>; refreshed rows have nowhere to go here and are dropped.
/// </summary>
public sealed class ProtocolAccountState : IProtocolAccount
{
    public string? SERVER_URL { get; set; }

    public string? strRefreshSession { get; set; }

    public string? strOldSessionID { get; set; }

    public string? heroName { get; set; }

    public void SetSession(string strSession, string? strOldSession)
    {
        strRefreshSession = strSession;
        strOldSessionID = strOldSession;
    }

    public void RefreshAchieveData(T_WEB_USER_ACHIEVEMENT[] rows)
    {
    }

    public void RefreshRelicData(T_WEB_USER_RELIC[] rows, bool bNotice)
    {
    }

    public void RefreshPortraitData(T_WEB_USER_PORT_RAIT[] rows, bool bNotice)
    {
    }

    public void RefreshHeroSkill(T_WEB_USER_HERO_SKILL[] rows, bool bNotice)
    {
    }
}
