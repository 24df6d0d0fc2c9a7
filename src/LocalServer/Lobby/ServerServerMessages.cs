using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Events;
using LocalServer.Store;

namespace LocalServer.Lobby;

/// <summary>
/// The server's messages that grants add ("{hero} obtained {item}"), the last <see cref="Keep"/> in
/// the database; each lobby refresh carries those newer than the character last got (or signed in), newest first.
/// Used under the peer's gate.
/// </summary>
public sealed class ServerServerMessages
{
    public const int Keep = 30;

    /// <summary>The message of the message table for an item obtained.</summary>
    public const int Obtained = 1;

    private readonly ServerStore _store;
    private readonly List<(long Index, int MessageId, string Param, string Date)> _messages;
    private readonly Dictionary<int, long> _sent = new();

    internal ServerServerMessages(ServerStore store)
    {
        _store = store;
        _messages = store.LoadServerMessages();
    }

    public long LastIndex => _messages.Count == 0 ? 0 : _messages[^1].Index;

    /// <summary>Adds "the character obtained this equipment or companion".</summary>
    public void AddObtained(ServerCharacter c, string kind, string id, DateTimeOffset now)
    {
        var made = Compose(c, [(kind, id)], now);
        _store.Apply(Statements(made));
        Took(made);
    }

    /// <summary>"Obtained" messages made but not yet stored: the caller writes <see cref="Statements"/> with the grant, then <see cref="Took"/>.</summary>
    internal List<(long Index, int MessageId, string Param, string Date)> Compose(ServerCharacter c, IEnumerable<(string Kind, string Id)> obtained, DateTimeOffset now)
    {
        long index = LastIndex;
        string date = ServerMailbox.Format(now);
        return [.. obtained.Select(o => (++index, Obtained, $"{c.HeroName}/0/{o.Kind}/{o.Id}", date))];
    }

    internal static List<ServerStatement> Statements(IEnumerable<(long Index, int MessageId, string Param, string Date)> made) =>
        [.. made.Select(m => ServerStore.ServerMessageAdded(m.Index, m.MessageId, m.Param, m.Date, Keep))];

    /// <summary>Holds messages whose rows were written.</summary>
    internal void Took(IEnumerable<(long Index, int MessageId, string Param, string Date)> made)
    {
        _messages.AddRange(made);
        if (_messages.Count > Keep)
        {
            _messages.RemoveRange(0, _messages.Count - Keep);
        }
    }

    /// <summary>A login: the refreshes after it carry only what comes after it, so a new session never repeats an old one's news.</summary>
    public void Restart(ServerCharacter c) => _sent[c.UserIndex] = LastIndex;

    /// <summary>The messages the character has not had yet, newest first.</summary>
    public JsonArray Since(ServerCharacter c)
    {
        long after = _sent.GetValueOrDefault(c.UserIndex);
        _sent[c.UserIndex] = LastIndex;
        return new JsonArray([.. _messages.Where(m => m.Index > after).Reverse().Select(m => (JsonNode)new JsonObject
        {
            ["message_index"] = m.Index,
            ["message_id"] = m.MessageId,
            ["message_param"] = m.Param,
            ["regdate"] = m.Date,
        })]);
    }
}
