using Game.Data;
using Game.Data.Tables;
using Game.Net.Records;

namespace Game.Account;

// Tutorials, event mini-game progress and achievements: merged from replies, asked by the tutorial
// engine, the event screens and the achievement screens.
public sealed partial class PersistData
{
    /// <summary>Merges tutorial rows (after emptying the map when <paramref name="init"/>): a held step takes the row's flag and goods.</summary>
    public void SetTutorial(T_WEB_USER_TUTORIAL?[]? arr_tutorial, bool init)
    {
        if (init)
        {
            dicTutorial.Clear();
        }

        foreach (var row in arr_tutorial ?? [])
        {
            if (row?.tutorial_id is not { } id)
            {
                continue;
            }

            if (dicTutorial.TryGetValue(id, out var held))
            {
                held.tutorial_flag = row.tutorial_flag;
                held.tutorial_goods_value = row.tutorial_goods_value;
            }
            else
            {
                dicTutorial[id] = row;
            }
        }
    }

    public bool IsClearTutorial(string? id) => id is not null && dicTutorial.TryGetValue(id, out var row) && row.tutorial_flag == 1;

    /// <summary>Replaces the event rows with the given ones; nothing without rows.</summary>
    public void InitUserEvent(T_WEB_USER_EVENT?[]? rows)
    {
        if (rows is null)
        {
            return;
        }

        dicUserEvent.Clear();
        SetUserEvent(rows);
    }

    /// <summary>Stores each row under its event, replacing a held row whole.</summary>
    public void SetUserEvent(T_WEB_USER_EVENT?[]? rows)
    {
        foreach (var row in rows ?? [])
        {
            if (row?.event_id is { } id)
            {
                dicUserEvent[id] = row;
            }
        }
    }

    public string GetEventKey(string? event_id) =>
        !string.IsNullOrEmpty(event_id) && dicUserEvent.TryGetValue(event_id, out var row) ? row.current_event_key ?? GameData.TableNone : GameData.TableNone;

    public T_WEB_USER_EVENT? GetEventData(string? event_id) => event_id is null ? null : dicUserEvent.GetValueOrDefault(event_id);

    public AchieveData? GetAchieveData(string? id) => id is null ? null : dicAchieveData.GetValueOrDefault(id);

    public long GetCurrentAchievementValue(string? key) => GetAchieveData(key)?.achievement_value ?? 0;

    /// <summary>Some achievement's reset time has come.</summary>
    public bool IsPassAchieveResetTime()
    {
        long now = GetCurrentTime();
        return dicAchieveData.Values.Any(a => IsResetDue(a, now));
    }

    public bool IsPassAchieveResetTime(string? key) => GetAchieveData(key) is { } a && IsResetDue(a, GetCurrentTime());

    private static bool IsResetDue(AchieveData a, long now) => a.next_reset_datetime != -1 && a.next_reset_datetime <= now;

    public bool IsMaxLevelRewardedAchievement(string? key) =>
        GetAchieveData(key) is { } a && gd.GetMaxLevelAchievementDB(key) is { } top && a.reward_level == top.index;

    /// <summary>The level to show: 1 without a record, the rewarded level once the top one is rewarded, else the next one.</summary>
    public AchievementDB? GetCurrentLevel_AchievementDB(string? key)
    {
        if (key is null)
        {
            return null;
        }

        if (GetAchieveData(key) is not { } a)
        {
            return gd.GetAchievementDB(key, 1);
        }

        long level = IsMaxLevelRewardedAchievement(key) ? a.reward_level : a.reward_level + 1;
        return level is < int.MinValue or > int.MaxValue ? null : gd.GetAchievementDB(key, (int)level);
    }

    /// <summary>The row's level is reached and its reward not yet taken.</summary>
    public bool IsCompletedAchievement(AchievementDB? row) =>
        row is not null && GetAchieveData(row.achv_id) is { } a && a.reward_level < row.index
        && a.achievement_value >= GameData.GetAchievement_TargetValue(row);

    public bool IsCurrentLevelRewardedAchievement(AchievementDB? row) =>
        row is not null && GetAchieveData(row.achv_id) is { } a && a.reward_level >= row.index;
}
