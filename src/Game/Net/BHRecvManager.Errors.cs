using Game.Data;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Startup;

namespace Game.Net;

public sealed partial class BHRecvManager
{
    /// <summary>Category of forwarded engine errors in the client log.</summary>
    public const string EngineLogCategory = "ENGINE";

    /// <summary>Tag that starts a forwarded engine error.</summary>
    public const string EngineLogTag = "ERR";

    /// <summary>Engine log messages already forwarded, with their stack text.</summary>
    public Dictionary<string, string> dicLogSent = new(StringComparer.Ordinal);

    /// <summary>Called with the error while the box popup is open.</summary>
    public Action<BHProtocolError>? callback_error_duplicated_open_box;

    public Action<BHProtocolError>? callback_error_swap_facebook;

    public Action<BHProtocolError>? callback_error_there_is_no_user;

    /// <summary>The entry of every server error: a few numbers have their own handling, the rest open the popup by level.</summary>
    public void HandlingError(BHProtocolError ERROR)
    {
        switch (ERROR.error_index)
        {
            case -19030201 or -19020201:
                BHErrorDuplicatedOpenBox(ERROR);
                break;
            case >= -10260210 and <= -10260201:
                BHErrorSwapFacebookAccount(ERROR);
                break;
            case -10200253:
                BHErrorSameHeroName(ERROR);
                break;
            case -10200252:
                BHErrorOverHeroName(ERROR);
                break;
            case -10050201:
                BHErrorThereisNoUser(ERROR);
                break;
            case -80001 or -80000:
                BHErrorNullRewardOpenBox(ERROR);
                break;
            default:
                HandlingErrorLevel(ERROR);
                break;
        }
    }

    public void BHErrorDuplicatedOpenBox(BHProtocolError ERROR) => callback_error_duplicated_open_box?.Invoke(ERROR);

    public void BHErrorSwapFacebookAccount(BHProtocolError ERROR) => callback_error_swap_facebook?.Invoke(ERROR);

    public void BHErrorThereisNoUser(BHProtocolError ERROR) => callback_error_there_is_no_user?.Invoke(ERROR);

    // Names are chosen on the title screen, so their refusals show on its ticker.
    public void BHErrorSameHeroName(BHProtocolError ERROR) => Ticker(NetServices.Ui.GetTitleLineMsg(), "TXT_HERO_NAME_SAME_ERROR");

    public void BHErrorOverHeroName(BHProtocolError ERROR) => Ticker(NetServices.Ui.GetTitleLineMsg(), "TXT_HERO_NAME_OVER_ERROR");

    public void BHErrorNullRewardOpenBox(BHProtocolError ERROR) => LobbyTicker("TXT_CAN_NOT_OPEN_BOX");

    /// <summary>
    /// The server-error popup at the error's level (0 to 5), and a running battle paused. Levels 6
    /// and 7 open none; a level outside the table opens it at the restart level, so a player is
    /// never left on a screen that waits for a reply that will not come.
    /// </summary>
    public void HandlingErrorLevel(BHProtocolError ERROR)
    {
        var popup = NetServices.Ui.GetUIReboot();
        string content = GetServerErrorComment(ERROR.error_index) ?? ERROR.error_index.ToString(CultureInfo.InvariantCulture);
        BHDEFINE.EWebErrorLevel? level = ERROR.error_level switch
        {
            >= 0 and <= 5 => (BHDEFINE.EWebErrorLevel)ERROR.error_level,
            6 or 7 => null,
            _ => BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE,
        };
        if (popup is not null && level is { } shown)
        {
            popup.SetAndOpenPopUp(NetServices.GetLanguage(ZIRizoVozoror.PopupTitleKey), content, shown);
        }

        NetServices.Ui.PauseBattleForServerError();
    }

    /// <summary>The error's text in the current language, or null when the server-error table lacks the number.</summary>
    public string? GetServerErrorComment(int index)
    {
        var errors = GX.gd.dicServerError;
        return errors.Count > 0 && errors.TryGetValue(index, out string? key) ? NetServices.GetLanguage(key) : null;
    }

    /// <summary>
    /// Forwards an engine error to the server as a client log, once per distinct message per
    /// process, and only once the server's address is known; warnings and plain lines stay local.
    /// </summary>
    public void HandleLog(string logString, string stackTrace, LogLevel type)
    {
        if (string.IsNullOrEmpty(GX.pd.SERVER_URL) || type < LogLevel.Error || !dicLogSent.TryAdd(logString, stackTrace))
        {
            return;
        }

        string? scene = World.CurrentOrNull?.Scenes.ActiveScene.Name;
        string message = string.IsNullOrEmpty(scene)
            ? $"[{EngineLogTag}] {logString}, {stackTrace}"
            : $"[{EngineLogTag}][{scene}] {logString}, {stackTrace}";
        ZIRizoVozoror.Instance.BHApiInsertClientLog(message, EngineLogCategory);
    }

    private static void LobbyTicker(string key) => Ticker(NetServices.Ui.GetLobbyLineMsg(), key);

    private static void Ticker(ILineMsg? ticker, string key) => ticker?.SetMsg(NetServices.GetLanguage(key), 1.0f, 0.0f);
}
