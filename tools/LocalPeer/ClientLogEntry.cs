namespace LocalPeer;

/// <summary>One client log the peer received.</summary>
public sealed record ClientLogEntry(string Version, string Key, string Message, string Category);
