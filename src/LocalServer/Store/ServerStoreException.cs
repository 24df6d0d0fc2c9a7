namespace LocalServer.Store;

/// <summary>The peer's database cannot be used; the message names the file and why.</summary>
public sealed class ServerStoreException : Exception
{
    public ServerStoreException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }

    /// <summary>Whether the file itself is damaged (not a database, broken pages or rows), so it may be set aside; false when it is only held, too new or out of reach.</summary>
    public bool Damaged { get; init; }
}
