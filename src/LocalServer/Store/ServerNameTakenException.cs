namespace LocalServer.Store;

/// <summary>The database refused a name another character holds.</summary>
internal sealed class ServerNameTakenException : Exception
{
    public ServerNameTakenException(Exception inner)
        : base("The name is taken.", inner)
    {
    }
}
