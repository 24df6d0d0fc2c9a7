using Engine.Randomness;
using Game.Data;
using Game.Net.Records;

namespace Game.Account;

// The personal aircraft: one id may be held at several levels, each its own row. The account's
// shown aircraft among the guild members' is one of its active rows, picked at random.
public sealed partial class PersistData
{
    /// <summary>Picks the shown aircraft; seeded so a run can be replayed.</summary>
    public SeededRandom aircraftRandom = new(0xA1C4);

    public List<T_WEB_USER_AIRCRAFT> GetMyAircraftData() => m_tListUserAircraft;

    public void SetMyUserAircraftData(T_WEB_USER_AIRCRAFT?[]? rows)
    {
        m_tListUserAircraft.Clear();
        AddMyUserAircraftData(rows);
    }

    /// <summary>Updates the held row of the same id and level, or appends the row.</summary>
    public void AddMyUserAircraftData(T_WEB_USER_AIRCRAFT?[]? rows)
    {
        foreach (var row in rows ?? [])
        {
            if (row is null)
            {
                continue;
            }

            if (GetUserAircraftData(row.aircraft_id, row.aircraft_level) is { } held)
            {
                held.aircraft_id = row.aircraft_id;
                held.aircraft_level = row.aircraft_level;
                held.is_activate = row.is_activate;
                held.start_reward_datetime = row.start_reward_datetime;
            }
            else
            {
                m_tListUserAircraft.Add(row);
            }
        }
    }

    public T_WEB_USER_AIRCRAFT? GetUserAircraftData(string? strAircraftId, int nLevel) =>
        m_tListUserAircraft.Find(a => IsAircraft(a, strAircraftId) && a.aircraft_level == nLevel);

    public bool IsHaveUserAircraft(string? strAircraftId) =>
        !string.IsNullOrEmpty(strAircraftId) && m_tListUserAircraft.Exists(a => IsAircraft(a, strAircraftId));

    /// <summary>The highest level held of the aircraft, 0 when none.</summary>
    public int GetUserAircraftLevel(string? strAircraftId)
    {
        int level = 0;
        foreach (var aircraft in m_tListUserAircraft)
        {
            if (IsAircraft(aircraft, strAircraftId))
            {
                level = Math.Max(level, aircraft.aircraft_level);
            }
        }

        return level;
    }

    public bool IsActivateUserAircraft(string? strAircraftId) => GetActivateUserAircraftData(strAircraftId) is not null;

    public T_WEB_USER_AIRCRAFT? GetActivateUserAircraftData() => m_tListUserAircraft.Find(IsActive);

    public T_WEB_USER_AIRCRAFT? GetActivateUserAircraftData(string? aircraft_id) =>
        m_tListUserAircraft.Find(a => IsActive(a) && IsAircraft(a, aircraft_id));

    /// <summary>An active row found by walking round the list from a random start; nothing when none is active.</summary>
    public T_WEB_USER_AIRCRAFT? GetRandomActivateUserAircraftData()
    {
        int count = m_tListUserAircraft.Count;
        int start = count > 0 ? aircraftRandom.Range(0, count) : 0;
        for (int i = 0; i < count; i++)
        {
            var aircraft = m_tListUserAircraft[(start + i) % count];
            if (IsActive(aircraft))
            {
                return aircraft;
            }
        }

        return null;
    }

    /// <summary>Shows one of the account's active aircraft as its own among the guild members' aircraft.</summary>
    public void CheckActivateMyGuildMemberAircraftData()
    {
        if (GetRandomActivateUserAircraftData() is not { } aircraft)
        {
            return;
        }

        string key = GameData.GetUserAircraftDicKey(aircraft);
        if (m_listMyGuildMemberAircraftData.Find(m => m.user_index == user_index) is { } mine)
        {
            mine.activate_aircraft_id = key;
        }
        else
        {
            m_listMyGuildMemberAircraftData.Add(new T_WEB_GUILD_MEMBER_AIRCRAFT { user_index = user_index, hero_name = heroName, activate_aircraft_id = key });
        }
    }

    private static bool IsActive(T_WEB_USER_AIRCRAFT aircraft) => aircraft.is_activate == 1;

    private static bool IsAircraft(T_WEB_USER_AIRCRAFT aircraft, string? id) => string.Equals(aircraft.aircraft_id, id, StringComparison.Ordinal);
}
