/*
 * Builds the SQL that saves a character's achievements as a whole list: one delete of the
 * character's rows, then one insert per record. Nothing runs here; the caller must apply the
 * statements together and in this order, because a delete run after the inserts would wipe them.
 */
using LocalServer.Events;

namespace LocalServer.Store;

// The characters' achievement records.
public sealed partial class ServerStore
{
    internal const string AchievementInsert =
        "INSERT INTO achievements (user_index, position, achievement_id, type, period, level, value, reward_level, reset_at) VALUES ($i, $p, $id, $type, $period, $level, $value, $reward, $reset)";

    /// <summary>The statements that replace a character's achievement records by <paramref name="list"/>.</summary>
    internal static IReadOnlyList<ServerStatement> AchievementsSet(int userIndex, IReadOnlyList<ServerAchievement> list)
    {
        // An empty list yields this delete alone, which leaves the character without records.
        var statements = new List<ServerStatement> { new("DELETE FROM achievements WHERE user_index = $i", [("$i", userIndex)]) };
        for (int p = 0; p < list.Count; p++)
        {
            var a = list[p];
            // The position is the list index, 0 for the first record.
            statements.Add(new(AchievementInsert, [("$i", userIndex), ("$p", p), ("$id", a.Id), ("$type", a.Type), ("$period", a.Period), ("$level", a.Level), ("$value", a.Value), ("$reward", a.RewardLevel), ("$reset", a.ResetAt)]));
        }

        return statements;
    }
}
