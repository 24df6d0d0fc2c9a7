using System.Text.Json.Nodes;
using LocalServer.Events;
using LocalServer.Store;

namespace LocalServer.Guild;

/// <summary>
/// The guilds' chat, kept in the peer's database: every line numbered by one growing index over all
/// guilds, so a guild's last index only ever rises. A reply carries a guild's lines after the index
/// the client holds, newest first, at most <see cref="MaxLines"/> of them; a guild keeps its newest
/// <see cref="MaxKept"/>, and a member writes at most <see cref="RateLines"/> in any <see cref="RateWindow"/>.
/// </summary>
public sealed class ServerGuildChat
{
    /// <summary>The most lines one reply carries.</summary>
    public const int MaxLines = 50;

    /// <summary>The most lines a guild keeps; a new line past it drops the oldest in the transaction that writes it.</summary>
    public const int MaxKept = 200;

    /// <summary>The longest line the peer keeps, in UTF-16 units.</summary>
    public const int MaxLength = 200;

    /// <summary>The most lines one member writes in any <see cref="RateWindow"/>.</summary>
    public const int RateLines = 10;

    public static readonly TimeSpan RateWindow = TimeSpan.FromSeconds(30);

    private readonly ServerStore _store;
    private readonly Dictionary<int, List<ServerGuildChatLine>> _byGuild = new();

    // When each member's recent lines were written, oldest first; not kept over a restart.
    private readonly Dictionary<int, Queue<DateTimeOffset>> _written = new();
    private long _last;

    internal ServerGuildChat(ServerStore store)
    {
        _store = store;
        foreach (var line in store.LoadGuildChat())
        {
            Index(line);
        }
    }

    /// <summary>The highest index of a guild's lines; 0 for a guild without any.</summary>
    public long LastIndex(int guildUid) => _byGuild.TryGetValue(guildUid, out var lines) && lines.Count > 0 ? lines[^1].ChatUid : 0;

    /// <summary>Whether the member has written <see cref="RateLines"/> lines within the window before <paramref name="now"/>.</summary>
    public bool IsTooFast(int userIndex, DateTimeOffset now)
    {
        if (!_written.TryGetValue(userIndex, out var times))
        {
            return false;
        }

        while (times.Count > 0 && times.Peek() <= now - RateWindow)
        {
            times.Dequeue();
        }

        return times.Count >= RateLines;
    }

    /// <summary>Writes a line of a member, dropping the guild's lines past <see cref="MaxKept"/> in the same transaction, and returns it.</summary>
    public ServerGuildChatLine Add(ServerGuildMember writer, string portrait, string edge, string value, DateTimeOffset now)
    {
        var line = new ServerGuildChatLine(_last + 1, writer.GuildUid, writer.UserIndex, writer.Grade, edge, portrait, writer.HeroName, value, ServerMailbox.Format(now));
        var held = _byGuild.GetValueOrDefault(line.GuildUid) ?? [];
        int drop = held.Count + 1 - MaxKept;
        _store.Apply(drop > 0
            ? [ServerStore.GuildChatRow(line), ServerStore.GuildChatPrune(line.GuildUid, drop < held.Count ? held[drop].ChatUid : line.ChatUid)]
            : [ServerStore.GuildChatRow(line)]);
        Index(line);
        if (!_written.TryGetValue(writer.UserIndex, out var times))
        {
            _written[writer.UserIndex] = times = new Queue<DateTimeOffset>();
        }

        times.Enqueue(now);
        if (times.Count > RateLines)
        {
            times.Dequeue();
        }

        return line;
    }

    /// <summary>A guild's lines after <paramref name="after"/>, newest first, as the replies carry them.</summary>
    public JsonArray After(int guildUid, long after)
    {
        var rows = new JsonArray();
        if (!_byGuild.TryGetValue(guildUid, out var lines))
        {
            return rows;
        }

        for (int i = lines.Count - 1; i >= 0 && rows.Count < MaxLines && lines[i].ChatUid > after; i--)
        {
            rows.Add(Row(lines[i]));
        }

        return rows;
    }

    /// <summary>Drops a removed guild's lines (their rows go with the guild's), so a later guild given its id starts silent.</summary>
    public void Forget(int guildUid) => _byGuild.Remove(guildUid);

    public static JsonObject Row(ServerGuildChatLine l) => new()
    {
        ["chat_uid"] = l.ChatUid,
        ["guild_uid"] = l.GuildUid,
        ["user_index"] = l.UserIndex,
        ["user_grade"] = l.Grade,
        ["portrait_edge"] = l.Edge,
        ["user_portrait"] = l.Portrait,
        ["hero_name"] = l.HeroName,
        ["chat_value"] = l.Value,
        ["regdate"] = l.Regdate,
    };

    private void Index(ServerGuildChatLine line)
    {
        if (!_byGuild.TryGetValue(line.GuildUid, out var lines))
        {
            _byGuild[line.GuildUid] = lines = [];
        }

        lines.Add(line);
        if (lines.Count > MaxKept)
        {
            lines.RemoveRange(0, lines.Count - MaxKept); // a file from before the bound keeps its rows until the next line
        }

        _last = Math.Max(_last, line.ChatUid);
    }
}
