namespace LocalServer.Hosting;

/// <summary>
/// A group of commands. Every class of the peer that implements it (with a constructor without
/// parameters) is found when a peer starts and adds its commands, so a new area of commands is a
/// new file.
/// </summary>
public interface ICommandSet
{
    void Register(CommandTable commands, ServerState state);
}
