namespace LocalPeer;

/// <summary>A character's progress in one achievement; <see cref="Period"/> ("day", "pvp_season", anything else never) says when it resets.</summary>
public sealed record PeerAchievement(string Id, string Type, string Period, int Level = 1, long Value = 0, long RewardLevel = 0);
