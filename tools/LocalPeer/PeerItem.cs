namespace LocalPeer;

/// <summary>One item a character holds: its unique id and its equipment id.</summary>
public sealed record PeerItem(long Uid, string ItemId);
