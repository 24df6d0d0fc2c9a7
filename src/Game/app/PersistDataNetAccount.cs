using System.Text.Json;
using Engine.Diagnostics;
using Game.account;
using Game.net;
using Game.net.records;

namespace Game.app;

/// <summary>
/// The protocol's view of the account copy: the game-server address, the session pair, the hero
/// name and the identity the commands without a session send. Refreshed hero skills are merged into
/// the account; achievements, relics and portraits are dropped until the account keeps their rows.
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

    public void RefreshAchieveData(JsonElement rows)
    {
    }

    public void RefreshRelicData(JsonElement rows, bool bNotice)
    {
    }

    public void RefreshPortraitData(JsonElement rows, bool bNotice)
    {
    }

    public void RefreshHeroSkill(JsonElement rows, bool bNotice)
    {
        T_WEB_USER_HERO_SKILL[] skills;
        try
        {
            skills = ReplyJson.Read<T_WEB_USER_HERO_SKILL[]>(rows.GetRawText());
        }
        catch (ReplyReadException e)
        {
            // A malformed refresh must not stop the reply it rides on.
            Log.Warning($"The hero skill refresh does not read and is dropped: {e.Message}");
            return;
        }

        _pd.RefreshHeroSkill(skills, bNotice);
    }
}
