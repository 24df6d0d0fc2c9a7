/*
 * Stands in for the account so that tests can see what a reply did to it. Session texts and the
 * hero name are plain values, and each refresh adds one line to Refreshes in call order. Two relic
 * rows with notice set give "relic 2 True"; the rows themselves are not kept.
 */
using Game.Net;
using Game.Net.Records;

namespace Game.Tests.Net;

/// <summary>The account seam with the refreshed lists recorded.</summary>
public sealed class FakeAccount : IProtocolAccount
{
    public string? SERVER_URL { get; set; }

    public string? strRefreshSession { get; set; }

    public string? strOldSessionID { get; set; }

    public string? heroName { get; set; }

    public List<string> Refreshes { get; } = new();

    /// <summary>
    /// Overwrites both texts, so a null old session clears the one held before.
    /// </summary>
    public void SetSession(string strSession, string? strOldSession)
    {
        strRefreshSession = strSession;
        strOldSessionID = strOldSession;
    }

    public void RefreshAchieveData(T_WEB_USER_ACHIEVEMENT[] rows) => Refreshes.Add($"achievement {rows.Length}");

    public void RefreshRelicData(T_WEB_USER_RELIC[] rows, bool bNotice) => Refreshes.Add($"relic {rows.Length} {bNotice}");

    public void RefreshPortraitData(T_WEB_USER_PORT_RAIT[] rows, bool bNotice) => Refreshes.Add($"portrait {rows.Length} {bNotice}");

    public void RefreshHeroSkill(T_WEB_USER_HERO_SKILL[] rows, bool bNotice) => Refreshes.Add($"hero skill {rows.Length} {bNotice}");
}
