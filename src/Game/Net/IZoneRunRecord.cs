using Game.Net.Records;

namespace Game.Net;

/// <summary>
/// What the zone commands read and set of the current zone run: its zone and run data, its
/// counters and its gold-goblin results. The account's run record (<c>EnterZoneData</c>) implements it.
/// </summary>
public interface IZoneRunRecord
{
    /// <summary>Play time of the run.</summary>
    long play_time { get; }

    /// <summary>Monsters killed in the run.</summary>
    long kill_count { get; }

    /// <summary>Time taken to kill the boss.</summary>
    float boss_clear_time { get; }

    /// <summary>A new list: one row per gold goblin of the run whose wave is at most <paramref name="clear_count"/>, in the order the run registered them.</summary>
    List<T_WEB_USER_ZONE_TOUCH_GOBLIN> GetClearGoblinDataList(int clear_count);

    /// <summary>
    /// Starts a run from an enter reply's zone rows: the row of the account's current zone (exact id)
    /// gives the run's zone and run data. No rows or no matching row leave the record as it was.
    /// </summary>
    void InitEnterZone(T_WEB_USER_ZONE[]? RDATA);

    /// <summary>A cleared run's counters start again from 0.</summary>
    void ClearZone();

    /// <summary>One more monster killed in the run.</summary>
    void AddKillCount();

    /// <summary>Monsters the current wave was spawned with; the battle sets it at each wave.</summary>
    int current_wave_total_mon_count
    {
        get => 0;
        set { }
    }

    /// <summary>One monster's share of the wave gold: the wave gold over the wave's monsters (truncated), 0 without either.</summary>
    long GetMonsterDropGoldValue() => 0;
}
