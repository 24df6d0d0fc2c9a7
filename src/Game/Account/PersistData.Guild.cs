using Game.Data;
using Game.Net.Records;

namespace Game.Account;

// The guild standing beside the guild record: the member record, the guild's aircraft and the
// buffs they give, the members' shown aircraft and the chat markers. Reply handlers write them.
public sealed partial class PersistData
{
    public const string GuildAircraftOpen = "open";
    public const string GuildAircraftOpenByLevel = "guild_level";
    public const string GuildAircraftOpenByAircraft = "earn_aircraft";

    // The member record and the members' aircraft list are declared with the lobby setters.
    public T_WEB_GUILD_MEMBER? GetMyGuildMemberData() => m_tMyGuildMemberData;

    public List<T_WEB_GUILD_MEMBER_AIRCRAFT> GetMyGuildMemberAircraftData() => m_listMyGuildMemberAircraftData;

    public List<string> GetMyGuildAircraft() => m_listMyGuildAircraft;

    /// <summary>Copies the guild record's active buff; without a guild, nothing changes.</summary>
    public void SetGuildBuffActiveData()
    {
        if (m_tMyGuildInfoData is not { } guild)
        {
            return;
        }

        m_tGuildActiveBuffData = new T_WEB_GUILD_ACTIVE_BUFF
        {
            activate_guild_buff_id = guild.activate_guild_buff_id,
            activate_guild_buff_option_id = guild.activate_guild_buff_option_id,
            activate_guild_buff_option_value = guild.activate_guild_buff_option_value,
            buff_expire_datetime = guild.buff_expire_datetime,
        };
    }

    /// <summary>One slot per guild aircraft in list order, from its table row's passive; an aircraft without a row leaves its slot empty.</summary>
    public void SetGuildBuffPassiveData()
    {
        if (m_tMyGuildInfoData is null)
        {
            return;
        }

        var buffs = new T_WEB_GUILD_PASSIVE_BUFF?[m_listMyGuildAircraft.Count];
        for (int i = 0; i < buffs.Length; i++)
        {
            if (gd.GetGuildAircraftDB(m_listMyGuildAircraft[i]) is { } row)
            {
                buffs[i] = new T_WEB_GUILD_PASSIVE_BUFF { aircraft_id = row.guild_aircraft_id, option_id = row.passive_type, option_value = row.passive_value };
            }
        }

        m_tGuildPassiveBuffData = buffs;
    }

    public void SetMyGuildAircraftData(T_WEB_GUILD_AIRCRAFT?[]? rows)
    {
        m_listMyGuildAircraft.Clear();
        AddMyGuildAircraft(rows);
    }

    /// <summary>Adds the aircraft not yet held, then rebuilds the passive buffs.</summary>
    public void AddMyGuildAircraft(T_WEB_GUILD_AIRCRAFT?[]? rows)
    {
        foreach (var row in rows ?? [])
        {
            if (row?.aircraft_id is { } id && !m_listMyGuildAircraft.Contains(id))
            {
                m_listMyGuildAircraft.Add(id);
            }
        }

        SetGuildBuffPassiveData();
    }

    /// <summary>The buffs of an entry reply; none clears both.</summary>
    public void SetGuildBuffData(T_WEB_GUILD_BUFF? data)
    {
        m_tGuildActiveBuffData = data?.a_buff_array;
        m_tGuildPassiveBuffData = data?.p_buff_array;
    }

    /// <summary>The guild's buff is set and has not expired; it still counts at its expiry second.</summary>
    public bool IsActivateGuildActiveBuff() =>
        m_tMyGuildInfoData is { } guild
        && guild.activate_guild_buff_id is { } id && id != GameData.TableNone
        && guild.buff_expire_datetime >= GetCurrentTime();

    public bool IsActivateGuildActiveBuff(string? buff_id) =>
        IsActivateGuildActiveBuff() && string.Equals(buff_id, m_tMyGuildInfoData!.activate_guild_buff_id, StringComparison.Ordinal);

    /// <summary>Whether the guild may buy this aircraft: open to all, from a guild level, or once it owns another aircraft.</summary>
    public bool IsSatisfyGuildAircraftOpenType(string? strGuildAircraftId)
    {
        if (string.IsNullOrEmpty(strGuildAircraftId) || gd.GetGuildAircraftDB(strGuildAircraftId) is not { open_type: { } openType } row)
        {
            return false;
        }

        return openType switch
        {
            GuildAircraftOpen => true,
            // An unreadable level is never reached rather than read as 0.
            GuildAircraftOpenByLevel => int.TryParse(row.open_value, out int level) && m_tMyGuildInfoData is { } guild && guild.guild_level >= level,
            GuildAircraftOpenByAircraft => row.open_value is { } needed && m_listMyGuildAircraft.Contains(needed),
            _ => false,
        };
    }

    public long GetLastServerGuildChattingIndex() => m_n64LastServerChattingIndex;

    /// <summary>Chat indices only move forward: a lower one arriving late is ignored.</summary>
    public void SetLastServerGuildChattingIndex(long n64Index)
    {
        if (n64Index >= m_n64LastServerChattingIndex)
        {
            m_n64LastServerChattingIndex = n64Index;
        }
    }

    public bool GetGuildNewChatting() => m_bCheckNewChatting;

    public void SetNewGuildChatting(bool bNewFlag) => m_bCheckNewChatting = bNewFlag;
}
