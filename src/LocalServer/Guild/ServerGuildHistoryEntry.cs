namespace LocalServer.Guild;

/// <summary>One entry of a guild's event log: its history type, the values joined by "/" and when ("yyyy-MM-dd HH:mm:ss").</summary>
public sealed record ServerGuildHistoryEntry(int GuildUid, int UserIndex, int Type, string Message, string RegDate);
