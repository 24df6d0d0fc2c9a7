using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Battle.Flow;

/// <summary>
/// One gold goblin of a zone run, as the enter reply announced it: the wave it runs in, how many taps
/// it takes, what each tap pays, and the taps made so far (all of them once the goblin hunter took it).
/// </summary>
public sealed class GoldGoblinData
{
    /// <summary>The wave (counted from 1) in which the goblin runs.</summary>
    public int wave_index;

    public string? spec_id;

    /// <summary>Taps it takes: its health.</summary>
    public int max_touch;

    /// <summary>Goods key paid per tap ("gold" or another money type).</summary>
    public string? touch_per_reward_type;

    public long touch_per_reward_value;

    /// <summary>The goblin hunter took it: every tap counts.</summary>
    public bool is_goblin_hunter;

    public NewGoldGoblinDB? cGoblinDB;

    /// <summary>Taps made so far.</summary>
    public int touch_count;

    public GoldGoblinData(T_WEB_ZONE_GOBLIN_DATA? RDATA)
    {
        if (RDATA is null)
        {
            return;
        }

        wave_index = RDATA.wave_index;
        spec_id = RDATA.spec_id;
        max_touch = RDATA.max_touch;
        touch_per_reward_type = RDATA.touch_per_reward_type;
        touch_per_reward_value = RDATA.touch_per_reward_value;
        is_goblin_hunter = false;
        cGoblinDB = GX.gd.GetGoldGoblinDB(spec_id);
        touch_count = 0;
    }

    /// <summary>Records the taps left: the taps made are the maximum less what is left (kept within 0 and the maximum).</summary>
    public void SetRemainHealthPoint(int remain_health_point) =>
        touch_count = max_touch - Math.Clamp(remain_health_point, 0, Math.Max(0, max_touch));

    public void SetGoblinHunter() => is_goblin_hunter = true;

    /// <summary>The taps to report: all of them when the goblin hunter took it.</summary>
    public int GetTouchCount() => is_goblin_hunter ? max_touch : touch_count;
}
