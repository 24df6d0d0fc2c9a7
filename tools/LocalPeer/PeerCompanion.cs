namespace LocalPeer;

/// <summary>One companion a character holds: its unique id and its unit id.</summary>
public sealed record PeerCompanion(long Uid, string UnitId);
