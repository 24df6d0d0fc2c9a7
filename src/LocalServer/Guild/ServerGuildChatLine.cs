namespace LocalServer.Guild;

/// <summary>One guild chat line as written: the writer's grade, portrait, edge and name as they were then.</summary>
public sealed record ServerGuildChatLine(long ChatUid, int GuildUid, int UserIndex, int Grade, string Edge, string Portrait, string HeroName, string Value, string Regdate);
