using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using LocalServer.Account;

namespace LocalServer.Hosting;

/// <summary>The commands a peer serves, by path; a test may add one while the peer serves.</summary>
public sealed class PeerCommands
{
    private readonly ConcurrentDictionary<string, PeerCommand> _byPath = new(StringComparer.Ordinal);

    public IEnumerable<PeerCommand> All => _byPath.Values.OrderBy(c => c.Path, StringComparer.Ordinal);

    /// <summary>Adds a command; a path served twice is a fault.</summary>
    public void Add(PeerCommand command)
    {
        if (!_byPath.TryAdd(command.Path, command))
        {
            throw new InvalidOperationException($"The peer already serves {command.Path}.");
        }
    }

    /// <summary>Adds a command of the logged-in character; a session that has not logged in is refused.</summary>
    public void AddForCharacter(PeerState state, string path, int pid, Func<PeerCharacter, JsonObject> answer) =>
        Add(new PeerCommand(path, pid, RequiresSession: true, request =>
            new PeerReply(answer(state.Accounts.Chosen(request.LoginId)
                ?? throw new PeerError(PeerError.BadKey, PeerError.GotoTitle, $"{path}: the session has not logged in a character")))));

    /// <summary>Adds or replaces a command (tests).</summary>
    public void Set(PeerCommand command) => _byPath[command.Path] = command;

    public bool TryGet(string path, out PeerCommand command) => _byPath.TryGetValue(path, out command!);

    /// <summary>Every command set of the peer's assembly, in name order.</summary>
    internal static PeerCommands Discover(PeerState state)
    {
        var commands = new PeerCommands();
        var sets = typeof(PeerCommands).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(IPeerCommandSet).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in sets)
        {
            ((IPeerCommandSet)Activator.CreateInstance(type)!).Register(commands, state);
        }

        return commands;
    }
}
