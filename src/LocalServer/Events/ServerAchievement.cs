namespace LocalServer.Events;

/// <summary>
/// A character's progress in one achievement; <see cref="Period"/> ("day", "pvp_season", anything
/// else never) says when it resets. <see cref="ResetAt"/> is the Unix second of the next reset the
/// progress counts towards: 0 while not yet stamped, -1 for one that never resets.
/// </summary>
public sealed record ServerAchievement(string Id, string Type, string Period, int Level = 1, long Value = 0, long RewardLevel = 0, long ResetAt = 0);
