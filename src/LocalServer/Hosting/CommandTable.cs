using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using LocalServer.Account;

namespace LocalServer.Hosting;

/// <summary>The commands a peer serves, by path; a test may add one while the peer serves.</summary>
public sealed class CommandTable
{
    private readonly ConcurrentDictionary<string, ServerCommand> _byPath = new(StringComparer.Ordinal);

    public IEnumerable<ServerCommand> All => _byPath.Values.OrderBy(c => c.Path, StringComparer.Ordinal);

    /// <summary>Adds a command; a path served twice is a fault.</summary>
    public void Add(ServerCommand command)
    {
        if (!_byPath.TryAdd(command.Path, command))
        {
            throw new InvalidOperationException($"The peer already serves {command.Path}.");
        }
    }

    /// <summary>Adds a command of the logged-in character; a session that has not logged in is refused.</summary>
    public void AddForCharacter(ServerState state, string path, int pid, Func<ServerCharacter, JsonObject> answer) =>
        Add(new ServerCommand(path, pid, RequiresSession: true, request =>
            new ServerReply(answer(state.Accounts.Chosen(request.LoginId)
                ?? throw Refusals.NoCharacter(path)))));

    /// <summary>Adds or replaces a command (tests).</summary>
    public void Set(ServerCommand command) => _byPath[command.Path] = command;

    public bool TryGet(string path, out ServerCommand command) => _byPath.TryGetValue(path, out command!);

    /// <summary>Every command set of the peer's assembly, in name order.</summary>
    internal static CommandTable Discover(ServerState state)
    {
        var commands = new CommandTable();
        var sets = typeof(CommandTable).Assembly.GetTypes()
            .Where(t => t is { IsClass: true, IsAbstract: false } && typeof(ICommandSet).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
        foreach (var type in sets)
        {
            ((ICommandSet)Activator.CreateInstance(type)!).Register(commands, state);
        }

        return commands;
    }
}
