using System.Text.Json;
using Game.account;
using Game.net;
using Game.net.records;

namespace Game.app;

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

    public void RefreshRelicData(JsonElement rows, bool bNotice)
    {
        if (ReplyJson.TryReadRows<T_WEB_USER_RELIC>(rows, "relic") is { } relics)
        {
            _pd.RefreshRelicData(relics, bNotice);
        }
    }

    public void RefreshPortraitData(JsonElement rows, bool bNotice)
    {
        if (ReplyJson.TryReadRows<T_WEB_USER_PORT_RAIT>(rows, "portrait") is { } portraits)
        {
            _pd.RefreshPortraitData(portraits, bNotice);
        }
    }

    public void RefreshHeroSkill(JsonElement rows, bool bNotice)
    {
        if (ReplyJson.TryReadRows<T_WEB_USER_HERO_SKILL>(rows, "hero skill") is { } skills)
        {
            _pd.RefreshHeroSkill(skills, bNotice);
        }
    }
}
