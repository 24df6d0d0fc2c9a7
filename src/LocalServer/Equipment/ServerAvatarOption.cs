namespace LocalServer.Equipment;

/// <summary>A loose magic option: its id, the part it is for and its "code=value/" entries.</summary>
public sealed record ServerAvatarOption(long Uid, int Type, string Options);
