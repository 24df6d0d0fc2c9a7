namespace LocalServer.Equipment;

/// <summary>A loose magic option: its id, the part it is for and its "code=value/" entries.</summary>
public sealed record PeerAvatarOption(long Uid, int Type, string Options);
