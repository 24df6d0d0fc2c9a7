namespace LocalServer.Zones;

/// <summary>A character's progress in one zone: 1 while a run is in progress, and how often it was cleared.</summary>
public sealed record ServerZone(string ZoneId, int UserStatus = 0, int TotalClearCount = 0);
