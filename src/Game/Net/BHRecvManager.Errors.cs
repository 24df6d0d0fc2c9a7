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

    /// <summary>The server-error popup's words for an error number the server-error table does not know.</summary>
    public const string UnknownErrorKey = "TXT_ERROR_MSG";

    /// <summary>Engine log messages already forwarded, with their stack text.</summary>
    public Dictionary<string, string> dicLogSent = new(StringComparer.Ordinal);

    /// <summary>The box is no longer in the box list (opened already, or gone).</summary>
    public const int BoxNotListed = -19030201;

    /// <summary>The box is open already.</summary>
    public const int BoxOpenAlready = -19020201;

    /// <summary>The first and the last number of a refused account swap.</summary>
    public const int SwapRefusedFirst = -10260210, SwapRefusedLast = -10260201;

    /// <summary>Another character holds the name.</summary>
    public const int HeroNameTaken = -10200253;

    /// <summary>The name is longer than the rules allow.</summary>
    public const int HeroNameTooLong = -10200252;

    /// <summary>No such player.</summary>
    public const int NoSuchUser = -10050201;

    /// <summary>The box gives nothing: its reward is gone, or there is no box to open.</summary>
    public const int BoxEmpty = -80000, BoxRewardGone = -80001;

    /// <summary>Called with the error while the box popup is open.</summary>
    public Action<BHProtocolError>? callback_error_duplicated_open_box;

    public Action<BHProtocolError>? callback_error_swap_facebook;

    public Action<BHProtocolError>? callback_error_there_is_no_user;

    /// <summary>The entry of every server error: a few numbers have their own handling, the rest open the popup by level.</summary>
    public void HandlingError(BHProtocolError ERROR) => HandlingError(ERROR, null);

    /// <summary>
    /// As <see cref="HandlingError(BHProtocolError)"/> for the reply to the command at
    /// <paramref name="path"/> ("BHZone/ClearZone"; null when not known). A number's own handler
    /// runs as before; when it shows the player nothing (its screen's callback not set, no ticker
    /// in the scene), or shows only a ticker while the screen that sent the command waits for a
    /// reply that will not come (a naming refusal at a login step, a box refusal in a battle), the
    /// popup of the error's level opens as for any other number, so no error leaves the player stuck.
    /// </summary>
    public void HandlingError(BHProtocolError ERROR, string? path)
    {
        bool shown = ERROR.error_index switch
        {
            BoxNotListed or BoxOpenAlready => Called(callback_error_duplicated_open_box, ERROR),
            >= SwapRefusedFirst and <= SwapRefusedLast => Called(callback_error_swap_facebook, ERROR),
            HeroNameTaken => Ticked(NetServices.Ui.GetTitleLineMsg(), "TXT_HERO_NAME_SAME_ERROR", path, NamingCommands),
            HeroNameTooLong => Ticked(NetServices.Ui.GetTitleLineMsg(), "TXT_HERO_NAME_OVER_ERROR", path, NamingCommands),
            NoSuchUser => Called(callback_error_there_is_no_user, ERROR),
            BoxRewardGone or BoxEmpty => Ticked(NetServices.Ui.GetLobbyLineMsg(), "TXT_CAN_NOT_OPEN_BOX", path, BoxCommands),
            _ => false,
        };
        if (!shown)
        {
            HandlingErrorLevel(ERROR);
        }
    }

    // The commands whose screens stay open for another try after a name refusal: the title's naming popup.
    private static readonly string?[] NamingCommands = [ZIRizoVozoror.AccountCreateAccount.Path, ZIRizoVozoror.AccountCreateHeroName.Path];

    // The box screens, which stay usable after the server refuses a box's reward.
    private static readonly string?[] BoxCommands = [ZIRizoVozoror.BoxBoxReward.Path, ZIRizoVozoror.BoxAllBoxReward.Path];

    private static bool Called(Action<BHProtocolError>? callback, BHProtocolError error)
    {
        callback?.Invoke(error);
        return callback is not null;
    }

    // The ticker shows; it is the whole answer only for a command of its own screen (or one not known).
    private static bool Ticked(ILineMsg? ticker, string key, string? path, string?[] ownCommands)
    {
        Ticker(ticker, key);
        return ticker is not null && (path is null || ownCommands.Contains(path, StringComparer.Ordinal));
    }

    public void BHErrorDuplicatedOpenBox(BHProtocolError ERROR) => callback_error_duplicated_open_box?.Invoke(ERROR);

    public void BHErrorSwapFacebookAccount(BHProtocolError ERROR) => callback_error_swap_facebook?.Invoke(ERROR);

    public void BHErrorThereisNoUser(BHProtocolError ERROR) => callback_error_there_is_no_user?.Invoke(ERROR);

    // Names are chosen on the title screen, so their refusals show on its ticker.
    public void BHErrorSameHeroName(BHProtocolError ERROR) => Ticker(NetServices.Ui.GetTitleLineMsg(), "TXT_HERO_NAME_SAME_ERROR");

    public void BHErrorOverHeroName(BHProtocolError ERROR) => Ticker(NetServices.Ui.GetTitleLineMsg(), "TXT_HERO_NAME_OVER_ERROR");

    public void BHErrorNullRewardOpenBox(BHProtocolError ERROR) => LobbyTicker("TXT_CAN_NOT_OPEN_BOX");

    /// <summary>
    /// The server-error popup at the error's level (0 to 7: closing it acts on the level), and a
    /// running battle paused. A level outside the table opens it at the restart level, so a player
    /// is never left on a screen that waits for a reply that will not come.
    /// </summary>
    public void HandlingErrorLevel(BHProtocolError ERROR)
    {
        var popup = NetServices.Ui.GetUIReboot();
        string number = ERROR.error_index.ToString(CultureInfo.InvariantCulture);
        // An error the table has no words for still reads as a sentence, its number kept for support.
        string text = GetServerErrorComment(ERROR.error_index) is { Length: > 0 } comment ? comment : NetServices.GetLanguage(UnknownErrorKey);
        string content = $"{text} ({number})";
        var level = ERROR.error_level is >= 0 and <= 7 ? (BHDEFINE.EWebErrorLevel)ERROR.error_level : BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE;
        popup?.SetAndOpenPopUp(NetServices.GetLanguage(ZIRizoVozoror.PopupTitleKey), content, level);

        NetServices.Ui.PauseBattleForServerError();
    }

    /// <summary>The error's text in the current language, or null when the server-error table lacks the number or the language table its text.</summary>
    public string? GetServerErrorComment(int index)
    {
        var errors = GX.gd.dicServerError;
        if (errors.Count == 0 || !errors.TryGetValue(index, out string? key))
        {
            return null;
        }

        // A key the language table lacks comes back as itself, which tells the player nothing.
        string text = NetServices.GetLanguage(key);
        return text == key ? null : text;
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
