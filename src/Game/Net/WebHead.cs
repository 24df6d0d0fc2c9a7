namespace Game.Net;

/// <summary>The keys a command writes before its own.</summary>
public enum WebHead
{
    /// <summary>The client version, then the session: most commands.</summary>
    Session,

    /// <summary>The client version only: the server commands and the deletions.</summary>
    Version,

    /// <summary>No head: the command lists every key itself.</summary>
    None,
}
