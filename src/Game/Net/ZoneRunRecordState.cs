using Game.Startup;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Net;

/// <summary>A run record held in memory: counters as set, goblins as registered.</summary>
public sealed class ZoneRunRecordState : IZoneRunRecord
{
    // Keyed by wave, in registration order: a run has at most one goblin a wave.
    private readonly List<Goblin> _goblins = new();

    public long play_time { get; set; }

    public long kill_count { get; set; }

    public float boss_clear_time { get; set; }

    /// <summary>The run's zone, from the table.</summary>
    public ZoneDB? zoneDB { get; private set; }

    /// <summary>The run data the server handed out with the enter reply.</summary>
    public T_WEB_USER_ZONE_DATA? zone_data { get; private set; }

    public void InitEnterZone(T_WEB_USER_ZONE[]? RDATA)
    {
        string current = GX.pd.current_zone_id;
        if (RDATA?.FirstOrDefault(row => string.Equals(row?.zone_id, current, StringComparison.Ordinal)) is not { } row)
        {
            return;
        }

        zoneDB = GX.gd.GetZoneDB(row.zone_id);
        zone_data = row.zone_data;
    }

    public void AddKillCount() => kill_count++;

    public int current_wave_total_mon_count { get; set; }

    public long GetMonsterDropGoldValue()
    {
        long gold = zone_data?.wave_per_gold ?? 0;
        return current_wave_total_mon_count <= 0 || gold <= 0 ? 0 : gold / current_wave_total_mon_count;
    }

    public void ClearZone()
    {
        boss_clear_time = 0f;
        play_time = 0;
        kill_count = 0;
    }

    /// <summary>Registers the goblin of a wave, replacing one registered there before.</summary>
    public void SetGoblin(int wave_index, int max_touch, int remaining_health, bool taken_by_hunter)
    {
        var goblin = new Goblin(wave_index, max_touch, remaining_health, taken_by_hunter);
        int at = _goblins.FindIndex(g => g.WaveIndex == wave_index);
        if (at < 0)
        {
            _goblins.Add(goblin);
        }
        else
        {
            _goblins[at] = goblin;
        }
    }

    public List<T_WEB_USER_ZONE_TOUCH_GOBLIN> GetClearGoblinDataList(int clear_count)
    {
        var list = new List<T_WEB_USER_ZONE_TOUCH_GOBLIN>();
        foreach (var goblin in _goblins)
        {
            if (goblin.WaveIndex > clear_count)
            {
                continue;
            }

            // The hunter takes every touch at once; otherwise each lost point of health was a touch.
            int touches = goblin.TakenByHunter ? goblin.MaxTouch : Math.Clamp(goblin.MaxTouch - goblin.RemainingHealth, 0, goblin.MaxTouch);
            list.Add(new T_WEB_USER_ZONE_TOUCH_GOBLIN { wave_index = goblin.WaveIndex, touch_count = touches });
        }

        return list;
    }

    private readonly record struct Goblin(int WaveIndex, int MaxTouch, int RemainingHealth, bool TakenByHunter);
}
