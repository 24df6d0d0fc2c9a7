using Game.Data;
using Game.Data.Tables;
using Game.Net;
using Game.Net.Records;

namespace Game.Battle.Flow;

/// <summary>
/// The run being played, as the account holds it (<c>GX.pd.enterZoneData</c>): the zone and wave
/// rows, what each wave and the clear pay, the run's gold goblins and the counters the clear request
/// reports. Every enter reply rewrites it (a reply without the current zone's row leaves it as it
/// was); every clear reply zeroes its counters.
/// </summary>
public sealed class EnterZoneData : IZoneRunRecord
{
    public ZoneDB? cZoneDB;
    public string? wave_preset_id;
    public WavePresetDB? cWavePresetDB;

    /// <summary>Gold for each cleared wave.</summary>
    public long wave_per_gold;

    /// <summary>Hero experience for each cleared wave.</summary>
    public long wave_per_exp;

    /// <summary>The wave count a successful clear reports; the clear's experience holds the waves' experience this many times.</summary>
    public int wave_end_index;

    public long clear_gold;
    public long clear_exp;
    public int clear_honorcoin;
    public int clear_vip_add_honor_coin;
    public int clear_guild_exp;
    public int clear_immortal_coin;

    /// <summary>The clear's item rewards: "id=count" entries joined by "/".</summary>
    public string? clear_reward_item;

    /// <summary>The run's gold goblins by wave, in the order the reply listed them.</summary>
    public OrderedDictionary<int, GoldGoblinData> dicGoldGoblinData = new();

    public long play_time { get; set; }

    public long kill_count { get; set; }

    /// <summary>Monsters the current wave was spawned with.</summary>
    public int current_wave_total_mon_count { get; set; }

    /// <summary>Seconds of the limit timer used.</summary>
    public float boss_clear_time { get; set; }

    public void InitEnterZone(T_WEB_USER_ZONE[]? RDATA)
    {
        if (RDATA is null)
        {
            return;
        }

        string current = GX.pd.current_zone_id;
        foreach (var entry in RDATA)
        {
            if (entry is not null && string.Equals(entry.zone_id, current, StringComparison.Ordinal))
            {
                cZoneDB = GX.gd.GetZoneDB(entry.zone_id);
                SetZoneData(entry.zone_data);
                return;
            }
        }
    }

    /// <summary>Copies one zone's run data, rebuilds its goblins and the account's clear drops, and sets the zone type.</summary>
    public void SetZoneData(T_WEB_USER_ZONE_DATA? RDATA)
    {
        // An entry without run data still starts the run; its values read as nothing.
        var d = RDATA ?? new T_WEB_USER_ZONE_DATA();
        wave_preset_id = d.wave_preset_id;
        cWavePresetDB = GX.gd.GetWavePresetDB(wave_preset_id);
        wave_per_gold = d.wave_per_gold;
        wave_per_exp = d.wave_per_exp;
        wave_end_index = d.wave_end_index;
        clear_gold = d.clear_gold;
        clear_exp = d.clear_exp;
        clear_honorcoin = d.clear_honorcoin;
        clear_vip_add_honor_coin = d.clear_vip_add_honor_coin;
        clear_guild_exp = d.clear_guild_exp;
        clear_immortal_coin = d.clear_immortal_coin;
        clear_reward_item = d.clear_reward_item;
        dicGoldGoblinData.Clear();
        foreach (var goblin in d.zone_goblin_data ?? [])
        {
            if (goblin is not null)
            {
                dicGoldGoblinData[goblin.wave_index] = new GoldGoblinData(goblin);
            }
        }

        GX.pd.SetZoneDropReward(clear_reward_item, cZoneDB?.zone_id);
        SetZoneType();
    }

    /// <summary>The game data's zone type from the zone row; types the battle does not run leave it as it is.</summary>
    public void SetZoneType()
    {
        E_ZoneType? type = cZoneDB?.zone_type switch
        {
            1 or 3 => E_ZoneType.NORMAL,
            4 => E_ZoneType.ABYSS,
            5 => E_ZoneType.NOMAL_DUNGEON,
            6 => E_ZoneType.SPECIAL_DUNGEON,
            _ => null,
        };
        if (type is { } t)
        {
            GX.gd.e_currentZoneType = t;
        }
    }

    public void ClearZone()
    {
        boss_clear_time = 0f;
        play_time = 0;
        kill_count = 0;
    }

    public void AddKillCount() => kill_count++;

    /// <summary>The goblin of the wave about to be made after <paramref name="clear_wave_count"/> cleared waves, or none.</summary>
    public GoldGoblinData? GetGoblinData(int clear_wave_count) => dicGoldGoblinData.GetValueOrDefault(clear_wave_count + 1);

    public void SetGoblinTouchCount(GoldGoblinData? data, int remain_helath_point)
    {
        if (data is not null && dicGoldGoblinData.TryGetValue(data.wave_index, out var held))
        {
            held.SetRemainHealthPoint(remain_helath_point);
        }
    }

    public void SetGoblinHunter(GoldGoblinData? data)
    {
        if (data is not null && dicGoldGoblinData.TryGetValue(data.wave_index, out var held))
        {
            held.SetGoblinHunter();
        }
    }

    public List<T_WEB_USER_ZONE_TOUCH_GOBLIN> GetClearGoblinDataList(int clear_count)
    {
        var list = new List<T_WEB_USER_ZONE_TOUCH_GOBLIN>();
        foreach (var goblin in dicGoldGoblinData.Values)
        {
            if (goblin.wave_index <= clear_count)
            {
                list.Add(new T_WEB_USER_ZONE_TOUCH_GOBLIN { wave_index = goblin.wave_index, touch_count = goblin.GetTouchCount() });
            }
        }

        return list;
    }

    /// <summary>The gold this wave's goblin paid for its recorded taps; 0 unless its per-tap reward is gold.</summary>
    public long GetGoblinWaveGold(int clear_wave_count) =>
        GetGoblinData(clear_wave_count) is { touch_per_reward_type: "gold" } goblin ? goblin.touch_per_reward_value * goblin.touch_count : 0;

    /// <summary>One monster's share of the wave gold (truncated); 0 without monsters or gold.</summary>
    public long GetMonsterDropGoldValue()
    {
        if (current_wave_total_mon_count <= 0)
        {
            return 0;
        }

        return wave_per_gold > 0 ? wave_per_gold / current_wave_total_mon_count : 0;
    }
}
