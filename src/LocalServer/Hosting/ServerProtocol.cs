using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Net;
using LocalServer.Account;
using LocalServer.Pvp;
using LocalServer.Store;

namespace LocalServer.Hosting;

/// <summary>
/// The game protocol as the server speaks it: deciphers the form field "bhsm", reads the JSON
/// object, checks the session of commands that need one, runs the command and answers with the
/// enciphered envelope (protocol id, result code, new session, payload). Anything malformed is
/// answered with an error envelope; nothing here throws.
/// </summary>
public sealed class ServerProtocol
{
    private static readonly JsonDocumentOptions s_read = new() { MaxDepth = 64 };

    private readonly CommandTable _commands;
    private readonly ServerState _state;

    // The peer's own keys (the build's settings), whatever world the client beside it runs.
    private readonly ProtocolSettings _keys = ProtocolSettings.From(Game.Startup.ClientSettings.LoadDefault());

    public ServerProtocol(CommandTable commands, ServerState state)
    {
        _commands = commands;
        _state = state;
    }

    /// <summary>The enciphered reply body to a request at <paramref name="path"/> whose "bhsm" field is <paramref name="bhsm"/>.</summary>
    public string Handle(string path, string? bhsm)
    {
        using var reply = new PooledBufferWriter();
        Handle(path, bhsm, reply);
        return Encoding.ASCII.GetString(reply.WrittenSpan);
    }

    /// <summary>The same reply written as its Base64 bytes, with no text made on the way.</summary>
    internal void Handle(string path, string? bhsm, IBufferWriter<byte> into)
    {
        using var json = new PooledBufferWriter();

        // Commands share the peer's state: one at a time, in arrival order.
        lock (_state.Gate)
        {
            using var writer = new Utf8JsonWriter(json);
            Answer(path, bhsm).WriteTo(writer);
        }

        BHDEFINE.AESEncrypt256(json.WrittenSpan, 1, _keys, into);
    }

    private JsonObject Answer(string path, string? bhsm)
    {
        int pid = _commands.TryGet(path, out var command) ? command.Pid : -1;
        try
        {
            if (string.IsNullOrEmpty(bhsm))
            {
                throw Malformed("the form field \"bhsm\" is missing");
            }

            string json = BHDEFINE.Decrypt256(bhsm, 1, _keys);
            if (json.Length == 0)
            {
                throw Malformed("\"bhsm\" does not decipher");
            }

            using var document = Parse(json);
            if (command is null)
            {
                throw new CommandError(Refusals.Server.UnknownCommand, CommandError.ShowMessage, $"no command {path}");
            }

            string? login = null;
            if (command.RequiresSession)
            {
                string? session = document.RootElement.TryGetProperty("session_id", out var s) && s.ValueKind == JsonValueKind.String ? s.GetString() : null;
                if (!_state.Sessions.TryGetLogin(session, out string found))
                {
                    throw new CommandError(Refusals.Server.InvalidSession, CommandError.GotoTitle, "the session is not valid");
                }

                login = found;
            }

            _state.Received.Add(new ReceivedRequest(path, json));
            if (login is not null && _state.Accounts.Chosen(login) is { } caller)
            {
                _state.Guilds.Seen(caller.UserIndex, _state.Now()); // a guild's member rows show how long ago each was here
            }

            var earned = ServerGrants.Before(_state, login);
            var reply = command.Handle(new ServerRequest(path, json, document.RootElement.Clone(), login));
            var envelope = new JsonObject { ["PID"] = pid, ["RCODE"] = 0 };
            ServerGrants.After(_state, login, earned, envelope, reply.RData);
            PvpCommands.CompleteUserRows(_state, reply.RData);
            if (!string.IsNullOrEmpty(reply.RefreshSession))
            {
                envelope["REFRESH_SESSION"] = reply.RefreshSession;
            }

            envelope["RDATA"] = reply.RData;
            return envelope;
        }
        catch (CommandError error)
        {
            return ErrorEnvelope(pid, error.Index, error.Level, error.Message);
        }
        catch (Exception ex) when (ex is Microsoft.Data.Sqlite.SqliteException or ServerStoreException)
        {
            // The store opened whole but a read or write failed now (the disk, the file changed
            // under it): nothing of the command was kept, and the answer says where to look.
            string why = ex is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 11 or 26 } ? "it is damaged" : ex.Message;
            string message = $"the local server's database {_state.Store.Path} failed: {why}";
            Console.Error.WriteLine($"{Program.Name}: {path}: {message}");
            return ErrorEnvelope(pid, Refusals.Server.StoreFailed, CommandError.GotoTitle, message);
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"{Program.Name}: {path} failed: {ex}");
            return ErrorEnvelope(pid, Refusals.Server.InternalError, CommandError.GotoTitle, "the command failed");
        }
    }

    private static JsonDocument Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, s_read);
        }
        catch (JsonException)
        {
            throw Malformed("the request is not JSON");
        }

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw Malformed("the request is not a JSON object");
        }

        if (!IsValidText(document.RootElement))
        {
            document.Dispose();
            throw Malformed("the request holds text that is not valid (a lone surrogate escape)");
        }

        return document;
    }

    // JSON escapes can spell a lone surrogate, which no text may hold: every name and text of the
    // request is looked at once here, so no command meets one later.
    private static bool IsValidText(JsonElement element)
    {
        try
        {
            return Walk(element);
        }
        catch (InvalidOperationException)
        {
            return false;
        }

        static bool Walk(JsonElement e)
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.String:
                    _ = e.GetString();
                    return true;
                case JsonValueKind.Object:
                    foreach (var member in e.EnumerateObject())
                    {
                        _ = member.Name;
                        if (!Walk(member.Value))
                        {
                            return false;
                        }
                    }

                    return true;
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray())
                    {
                        if (!Walk(item))
                        {
                            return false;
                        }
                    }

                    return true;
                default:
                    return true;
            }
        }
    }

    private static CommandError Malformed(string why) => new(Refusals.Server.MalformedRequest, CommandError.GotoTitle, why);

    private static JsonObject ErrorEnvelope(int pid, int index, int level, string message) => new()
    {
        ["PID"] = pid,
        ["RCODE"] = BHDEFINE.ERROR_CODE_ERROR,
        ["ERROR"] = new JsonObject
        {
            ["error_index"] = index,
            ["error_level"] = level,
            ["error_message_kr"] = message,
            ["error_message_en"] = message,
            ["error_message_cn"] = message,
        },
    };
}
