using Engine.Diagnostics;
using Game.Net.Records;

namespace Game.Net;

public sealed partial class ZIRizoVozoror
{
    /// <summary>Replies longer than this are not deciphered: no reply of the game is near it.</summary>
    public const int MaxReplyChars = 16 * 1024 * 1024;

    /// <summary>A session id the server hands out is far shorter; a longer one is a bad reply, not a session.</summary>
    public const int MaxSessionChars = 256;

    internal const string PopupTitleKey = "#convert_name_160";

    /// <summary>
    /// Verifies a finished exchange: the authentication refusal, the status line, the cipher, the
    /// envelope; then applies the envelope and dispatches it by protocol id, or routes its server
    /// error. A reply that fails is logged to the server and shown in the server-error popup.
    /// </summary>
    public void VerificationWWW(BHSendCommand recvWWW)
    {
        if (IsClientLog(recvWWW))
        {
            return;
        }

        var www = recvWWW.m_www;
        if (www?.Headers is not { Count: > 0 } headers)
        {
            Log.Error("Error RecvWWW is null");
            DeleteWWWProcessList(recvWWW);
            RaiseFailed(recvWWW, RequestFailureKind.NoExchange, null);
            return;
        }

        var popup = NetServices.Ui.GetUIReboot();
        var body = www.Utf8;
        var text = body[System.Text.Ascii.Trim(body)];
        if (text.SequenceEqual("authentication_fail"u8))
        {
            popup?.SetAndOpenPopUp(NetServices.GetLanguage(PopupTitleKey), NetServices.GetLanguage("TXT_ERROR_MSG3"), BHDEFINE.EWebErrorLevel.CLIENT_EXIT_AND_OPEN_MARKET);
            RaiseFailed(recvWWW, RequestFailureKind.AuthenticationFail, null);
            return;
        }

        if (!headers.TryGetValue(BHDEFINE.HTTP_HEADER_STATE, out string? status))
        {
            BHApiInsertClientLog("http header error", "SERVER");
            popup?.SetAndOpenPopUp(NetServices.GetLanguage(PopupTitleKey), "Http Header Error", BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE);
            RaiseFailed(recvWWW, RequestFailureKind.NoStatusHeader, null);
            return;
        }

        if (!status.Contains(BHDEFINE.HTTP_HEADER_STATE_OK, StringComparison.Ordinal))
        {
            FailedReply(recvWWW, popup, RequestFailureKind.BadStatus, null, keepListed: true);
            return;
        }

        string plain = text.Length > MaxReplyChars ? string.Empty : BHDEFINE.Decrypt256(text, 1);
        if (plain.Length == 0)
        {
            FailedReply(recvWWW, popup, RequestFailureKind.Undecipherable, text.Length > MaxReplyChars ? $"reply of {text.Length} chars" : null, keepListed: true);
            return;
        }

        // The command that asked reads the envelope and its record in one pass; a reply that does
        // not read so is read again as the envelope alone, to say what is wrong with it.
        var kept = recvWWW.Declared;
        try
        {
            VerifyEnvelope(recvWWW, popup, plain, ref kept);
        }
        finally
        {
            kept?.ForgetReply();
        }
    }

    private void VerifyEnvelope(BHSendCommand recvWWW, IRebootPopup? popup, string plain, ref WebCommand? kept)
    {
        BHBaseProtocol? envelope = null;
        if (kept is not null)
        {
            try
            {
                envelope = kept.ReadReply(plain);
            }
            catch (ReplyReadException)
            {
                kept = null;
            }
        }

        try
        {
            envelope ??= BHBaseProtocol.Read(plain);
        }
        catch (ReplyReadException ex)
        {
            FailedReply(recvWWW, popup, RequestFailureKind.UnreadableReply, "unreadable envelope: " + ex.Message, keepListed: false);
            return;
        }

        if (envelope.RCODE != BHDEFINE.ERROR_CODE_OK)
        {
            DeleteWWWProcessList(recvWWW);
            if (envelope.ERROR is { } error)
            {
                BHRecvManager.Instance.HandlingError(error, recvWWW.Declared?.Path);
                RaiseFailed(recvWWW, RequestFailureKind.ServerError, error);
            }
            else
            {
                FailedReply(recvWWW, popup, RequestFailureKind.FailedWithoutError, $"RCODE {envelope.RCODE} without an error", keepListed: false);
            }

            return;
        }

        var recv = BHRecvManager.Instance;
        if (recvWWW.Declared is { } declared && declared.Pid != envelope.PID)
        {
            FailedReply(recvWWW, popup, RequestFailureKind.WrongProtocol, $"protocol id {envelope.PID} in the reply to {declared}", keepListed: false);
            return;
        }

        if (!recv.HasReplyHandler(envelope.PID))
        {
            FailedReply(recvWWW, popup, RequestFailureKind.UnknownProtocol, $"unknown protocol id {envelope.PID}", keepListed: false);
            return;
        }

        // Everything of the reply is read before any of it is applied, so a reply refused here leaves
        // the account as it was.
        Refresh refresh;
        try
        {
            refresh = ReadEnvelopeParts(envelope);
            if (kept?.Pid != envelope.PID && WebCommandTable.TryGetByPid(envelope.PID, out var command))
            {
                kept?.ForgetReply();
                kept = command;
                command.ReadReply(plain);
            }
        }
        catch (ReplyReadException ex)
        {
            FailedReply(recvWWW, popup, RequestFailureKind.UnreadableReply, $"unreadable reply of protocol id {envelope.PID}: {ex.Message}", keepListed: false);
            return;
        }

        ApplyEnvelope(envelope, refresh);
        try
        {
            recv.RecvDataProcess(envelope.PID, plain);
        }
        catch (ReplyReadException ex)
        {
            FailedReply(recvWWW, popup, RequestFailureKind.UnreadableReply, $"unreadable reply of protocol id {envelope.PID}: {ex.Message}", keepListed: false);
            return;
        }

        DeleteWWWProcessList(recvWWW);
    }

    /// <summary>The bad-reply failure of a reply whose handler threw: logged here and to the server, shown, and heard by the screens.</summary>
    private void HandlerFailed(BHSendCommand command, Exception ex)
    {
        Log.Error($"Reply of {command.GetUrl()} failed: {ex}");
        FailedReply(command, NetServices.Ui.GetUIReboot(), RequestFailureKind.UnreadableReply, $"the reply's handler failed: {ex.Message}", keepListed: false);
    }

    private sealed record Refresh(
        T_WEB_USER_ACHIEVEMENT[]? Achievements,
        T_WEB_USER_RELIC[]? Relics,
        T_WEB_USER_PORT_RAIT[]? Portraits,
        T_WEB_USER_HERO_SKILL[]? Skills);

    /// <summary>The refresh lists as rows and the session checked; any that does not read makes the reply a bad one.</summary>
    private static Refresh ReadEnvelopeParts(BHBaseProtocol envelope)
    {
        if (envelope.REFRESH_SESSION.Length > MaxSessionChars)
        {
            throw new ReplyReadException($"the refreshed session id has {envelope.REFRESH_SESSION.Length} characters, more than {MaxSessionChars}");
        }

        return new Refresh(
            RefreshRows<T_WEB_USER_ACHIEVEMENT>(envelope.REFRESH_ACHIEVEMENT),
            RefreshRows<T_WEB_USER_RELIC>(envelope.REFRESH_RELIC),
            RefreshRows<T_WEB_USER_PORT_RAIT>(envelope.REFRESH_PORTRAIT),
            RefreshRows<T_WEB_USER_HERO_SKILL>(envelope.REFRESH_HERO_SKILL));
    }

    private static T[]? RefreshRows<T>(System.Text.Json.JsonElement? rows) =>
        rows is { ValueKind: System.Text.Json.JsonValueKind.Array } array ? ReplyJson.Read<T[]>(array.GetRawText()) : null;

    /// <summary>The session, the refreshed account lists and the first server message of a successful envelope.</summary>
    private static void ApplyEnvelope(BHBaseProtocol envelope, Refresh refresh)
    {
        var account = GX.pd;
        if (!string.IsNullOrEmpty(envelope.REFRESH_SESSION))
        {
            account.SetSession(envelope.REFRESH_SESSION, account.strRefreshSession);
        }

        if (refresh.Achievements is { } achievements)
        {
            account.RefreshAchieveData(achievements);
        }

        if (refresh.Relics is { } relics)
        {
            account.RefreshRelicData(relics, true);
        }

        if (refresh.Portraits is { } portraits)
        {
            account.RefreshPortraitData(portraits, true);
        }

        if (refresh.Skills is { } skills)
        {
            account.RefreshHeroSkill(skills, true);
        }

        if (envelope.SM is { Length: > 0 } messages && messages[0]?.message is { } message)
        {
            var ticker = NetServices.Ui.GetLobbyLineMsg() ?? NetServices.Ui.GetBattleLineMsg();
            ticker?.SetMsg(message, 3.0f, 0.0f);
        }
    }

    private void FailedReply(BHSendCommand command, IRebootPopup? popup, RequestFailureKind kind, string? reason, bool keepListed)
    {
        if (!keepListed)
        {
            DeleteWWWProcessList(command);
        }

        string error = command.GetErrorString();
        BHApiInsertClientLog(reason is null ? error : reason + "\n" + error, "SERVER");
        popup?.SetAndOpenPopUp(NetServices.GetLanguage(PopupTitleKey), NetServices.GetLanguage("TXT_ERROR_MSG4"), BHDEFINE.EWebErrorLevel.GOTO_TITLE_SCENE);
        RaiseFailed(command, kind, null);
    }
}
