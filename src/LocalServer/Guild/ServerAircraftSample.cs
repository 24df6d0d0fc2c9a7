using LocalServer.Account;
using LocalServer.Store;

namespace LocalServer.Guild;

/// <summary>
/// A character made ready for the aircraft screens, as a test or a screen shown alone needs it: the
/// master of a new guild of some level and guild coin, and its own aircraft, one of them running.
/// Written through the store like any change.
/// </summary>
public static class ServerAircraftSample
{
    /// <summary>A guild founded by <paramref name="c"/> (its master), of the level and guild coin given.</summary>
    public static ServerGuild FoundGuild(ServerState state, ServerCharacter c, string name, int level, long coin)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(c);
        var guilds = state.Guilds;
        var (g, master, rows) = guilds.Prepare(new ServerGuild { Name = name, JoinFlag = 1 }, c);
        g.Level = level;
        g.Coin = coin;
        state.Store.Apply([.. rows, ServerStore.GuildRow(g)]);
        guilds.Founded(g, master);
        return g;
    }

    /// <summary>An aircraft the character holds at a level; running since <paramref name="startedAt"/> (Unix seconds) when given.</summary>
    public static void GiveAircraft(ServerState state, ServerCharacter c, string aircraftId, int level, long? startedAt)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(c);
        var a = new ServerUserAircraft(aircraftId, level, startedAt is not null, startedAt ?? 0);
        state.Store.Apply([ServerStore.UserAircraftRow(c.UserIndex, a)]);
        state.Aircraft.Put(c.UserIndex, a);
    }

    /// <summary>A guild aircraft the guild owns, bought after the ones it has.</summary>
    public static void GiveGuildAircraft(ServerState state, ServerGuild g, string aircraftId)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(g);
        state.Store.Apply([ServerStore.GuildAircraftBought(g.Uid, aircraftId, state.Aircraft.Owned(g.Uid).Count)]);
        state.Aircraft.Bought(g.Uid, aircraftId);
    }

    /// <summary>The guild's buff running until <paramref name="expireAt"/> (Unix seconds), with its row's stat option.</summary>
    public static void StartBuff(ServerState state, ServerGuild g, string buffId, long expireAt)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(g);
        var row = state.Tables.Data?.GetAircraftBuffDB(buffId);
        var buff = new ServerGuildBuff(buffId, row?.option_type ?? 0, (int)(row?.option_value ?? 0f), expireAt);
        state.Store.Apply([ServerStore.GuildBuffRow(g.Uid, buff)]);
        state.Aircraft.SetBuff(g.Uid, buff);
    }
}
