using Game.Account;
using Game.Net;
using Game.Net.Records;

namespace Game.Startup;

/// <summary>
/// The protocol's view of the account copy: the game-server address, the session pair, the hero
/// name and the identity the commands without a session send. Refreshed achievements, hero skills,
/// relics and portraits riding on any reply are merged into the account.
/// </summary>
public sealed class PersistDataNetAccount : IProtocolAccount, IProtocolIdentity
{
    private readonly PersistData _pd;

    public PersistDataNetAccount(PersistData pd)
    {
        _pd = pd;
    }

    public string? SERVER_URL => _pd.SERVER_URL;

    public string? strRefreshSession => _pd.strRefreshSession;

    public string? strOldSessionID
    {
        get => _pd.strOldSessionID;
        set => _pd.strOldSessionID = value;
    }

    public string? heroName => _pd.heroName;

    public string? login_id => _pd.login_id;

    public string? account_otp => _pd.account_otp;

    public string? user_nation => _pd.user_nation;

    public int? ChosenUserIndex => _pd.ChoiceCharacters?.user_index;

    public void SetSession(string strSession, string? strOldSession) => _pd.SetSession(strSession, strOldSession);

    public void RefreshAchieveData(T_WEB_USER_ACHIEVEMENT[] rows) => _pd.RefreshAchieveData(rows);

    public void RefreshRelicData(T_WEB_USER_RELIC[] rows, bool bNotice) => _pd.RefreshRelicData(rows, bNotice);

    public void RefreshPortraitData(T_WEB_USER_PORT_RAIT[] rows, bool bNotice) => _pd.RefreshPortraitData(rows, bNotice);

    public void RefreshHeroSkill(T_WEB_USER_HERO_SKILL[] rows, bool bNotice) => _pd.RefreshHeroSkill(rows, bNotice);
}
