using System.Globalization;
using System.Text.Json.Nodes;
using Game.Data;
using LocalServer.Store;

namespace LocalServer.Guild;

/// <summary>A guild's running buff: its id, the stat option it gives and its end (Unix seconds; it still runs at that second).</summary>
public sealed record ServerGuildBuff(string BuffId, int OptionId, int OptionValue, long ExpireAt);

/// <summary>One level of a character's own aircraft, and its run: started at <see cref="StartAt"/> (Unix seconds) while active.</summary>
public sealed record ServerUserAircraft(string AircraftId, int Level, bool Active, long StartAt);

/// <summary>
/// The aircraft the peer keeps in its database: the aircraft each guild bought (in buying order)
/// and its one running buff, and each character's own aircraft by id and level.
/// </summary>
public sealed class ServerAircraft
{
    public const string None = "~";

    private readonly ServerStore _store;
    private readonly Dictionary<int, List<string>> _guildAircraft = new();
    private readonly Dictionary<int, ServerGuildBuff> _buffs = new();
    private readonly Dictionary<int, List<ServerUserAircraft>> _users = new();

    internal ServerAircraft(ServerStore store)
    {
        _store = store;
        foreach (var (uid, id) in store.LoadGuildAircraft())
        {
            OwnedList(uid).Add(id);
        }

        foreach (var (uid, buff) in store.LoadGuildBuffs())
        {
            _buffs[uid] = buff;
        }

        foreach (var (user, aircraft) in store.LoadUserAircraft())
        {
            Of(user).Add(aircraft);
        }
    }

    public IReadOnlyList<string> Owned(int guildUid) => _guildAircraft.TryGetValue(guildUid, out var list) ? list : [];

    public ServerGuildBuff? Buff(int guildUid) => _buffs.GetValueOrDefault(guildUid);

    /// <summary>The buff when it still runs at <paramref name="now"/>.</summary>
    public ServerGuildBuff? RunningBuff(int guildUid, long now) => Buff(guildUid) is { } b && b.ExpireAt >= now ? b : null;

    public List<ServerUserAircraft> Of(int userIndex)
    {
        if (!_users.TryGetValue(userIndex, out var list))
        {
            _users[userIndex] = list = [];
        }

        return list;
    }

    /// <summary>The guild record's aircraft fields: the aircraft bought last as the one shown, and the buff with its end.</summary>
    public void Decorate(ServerGuild g, JsonObject row)
    {
        var owned = Owned(g.Uid);
        row["aircraft_id"] = owned.Count > 0 ? owned[^1] : None;
        var buff = Buff(g.Uid);
        row["activate_guild_buff_id"] = buff?.BuffId ?? None;
        row["activate_guild_buff_option_id"] = buff?.OptionId ?? 0;
        row["activate_guild_buff_option_value"] = buff?.OptionValue ?? 0;
        row["buff_expire_datetime"] = buff?.ExpireAt ?? 0;
    }

    public JsonArray GuildAircraftRows(int guildUid) => new([.. Owned(guildUid).Select(id => (JsonNode)new JsonObject { ["guild_uid"] = guildUid, ["aircraft_id"] = id })]);

    /// <summary>The guild buffs a run starts with: the running buff and one passive per owned aircraft with a row.</summary>
    public JsonObject BuffList(int? guildUid, GameData gd, long now)
    {
        var passive = new JsonArray();
        JsonNode? active = null;
        if (guildUid is { } uid)
        {
            foreach (string id in Owned(uid))
            {
                if (gd.GetGuildAircraftDB(id) is { } row)
                {
                    passive.Add(new JsonObject { ["aircraft_id"] = id, ["option_id"] = row.passive_type, ["option_value"] = row.passive_value });
                }
            }

            if (RunningBuff(uid, now) is { } b)
            {
                active = new JsonObject
                {
                    ["activate_guild_buff_id"] = b.BuffId,
                    ["activate_guild_buff_option_id"] = b.OptionId,
                    ["activate_guild_buff_option_value"] = b.OptionValue,
                    ["buff_expire_datetime"] = b.ExpireAt,
                };
            }
        }

        return new JsonObject { ["a_buff_array"] = active, ["p_buff_array"] = passive };
    }

    public static JsonObject Row(int userIndex, ServerUserAircraft a) => new()
    {
        ["user_index"] = userIndex,
        ["aircraft_id"] = a.AircraftId,
        ["aircraft_level"] = a.Level,
        ["is_activate"] = a.Active ? 1 : 0,
        ["start_reward_datetime"] = a.StartAt,
    };

    public JsonArray Rows(int userIndex) => new([.. Of(userIndex).Select(a => (JsonNode)Row(userIndex, a))]);

    /// <summary>The members' running aircraft for the lobby's sky: one per member with one, its key "id_level".</summary>
    public JsonArray MemberAircraft(ServerGuilds guilds, int guildUid)
    {
        var rows = new JsonArray();
        foreach (var m in guilds.Members(guildUid))
        {
            if (Of(m.UserIndex).FirstOrDefault(a => a.Active) is { } a)
            {
                rows.Add(new JsonObject
                {
                    ["user_index"] = m.UserIndex,
                    ["hero_name"] = m.HeroName,
                    ["activate_aircraft_id"] = string.Create(CultureInfo.InvariantCulture, $"{a.AircraftId}_{a.Level}"),
                });
            }
        }

        return rows;
    }

    internal void Bought(int guildUid, string id) => OwnedList(guildUid).Add(id);

    internal void SetBuff(int guildUid, ServerGuildBuff? buff)
    {
        if (buff is null)
        {
            _buffs.Remove(guildUid);
        }
        else
        {
            _buffs[guildUid] = buff;
        }
    }

    /// <summary>Replaces the record of the same id and level, or adds it.</summary>
    internal void Put(int userIndex, ServerUserAircraft a)
    {
        var list = Of(userIndex);
        int i = list.FindIndex(x => x.AircraftId == a.AircraftId && x.Level == a.Level);
        if (i >= 0)
        {
            list[i] = a;
        }
        else
        {
            list.Add(a);
        }
    }

    /// <summary>A disbanded guild's aircraft and buff go with it (their rows went in the guild's removal).</summary>
    internal void Forget(int guildUid)
    {
        _guildAircraft.Remove(guildUid);
        _buffs.Remove(guildUid);
    }

    private List<string> OwnedList(int guildUid)
    {
        if (!_guildAircraft.TryGetValue(guildUid, out var list))
        {
            _guildAircraft[guildUid] = list = [];
        }

        return list;
    }
}
