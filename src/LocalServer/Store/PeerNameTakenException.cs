namespace LocalServer.Store;

/// <summary>The database refused a name another character holds.</summary>
internal sealed class PeerNameTakenException : Exception
{
    public PeerNameTakenException(Exception inner)
        : base("The name is taken.", inner)
    {
    }
}
