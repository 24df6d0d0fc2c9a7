using Game.Net.Records;

namespace Game.Account;

// Achievement rows from the achievement list and reward replies and from any reply envelope that
// carries them.
public sealed partial class PersistData
{
    /// <summary>Copies each row into the held record of its achievement, or into a new one that joins the map; rows without an id are skipped.</summary>
    public void RefreshAchieveData(T_WEB_USER_ACHIEVEMENT?[]? rows)
    {
        foreach (var row in rows ?? [])
        {
            if (row?.achievement_id is not { } id)
            {
                continue;
            }

            if (!dicAchieveData.TryGetValue(id, out var held))
            {
                held = new AchieveData();
                dicAchieveData[id] = held;
            }

            held.achievement_id = id;
            held.achievement_level = row.achievement_level;
            held.achievement_type = row.achievement_type;
            held.achievement_value = row.achievement_value;
            held.reward_level = row.reward_level;
            held.next_reset_datetime = row.next_reset_datetime;
        }
    }
}
