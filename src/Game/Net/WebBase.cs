namespace Game.Net;

/// <summary>Which base address a command's path is joined to.</summary>
public enum WebBase
{
    /// <summary>The game server of the server information or of the picked server.</summary>
    GameServer,

    /// <summary>The information server of the settings.</summary>
    InformationServer,
}
