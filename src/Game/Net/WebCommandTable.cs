namespace Game.Net;

/// <summary>
/// Every declared command, listed by the command generator (no start-up scan), with its lookups by
/// protocol id and path. The generator refuses two commands of one protocol id or one path.
/// </summary>
public static class WebCommandTable
{
    private static readonly Lazy<Table> s_table = new(static () => new Table(ZIRizoVozoror.DeclaredCommands()));

    public static IReadOnlyList<WebCommand> All => s_table.Value.All;

    public static bool TryGetByPid(int pid, out WebCommand command) => s_table.Value.ByPid.TryGetValue(pid, out command!);

    public static bool TryGetByPath(string path, out WebCommand command) => s_table.Value.ByPath.TryGetValue(path, out command!);

    private sealed class Table
    {
        public Table(WebCommand[] all)
        {
            All = all;
            foreach (var command in all)
            {
                if (command.Pid != WebCommand.NoReply)
                {
                    ByPid.Add(command.Pid, command);
                }

                if (command.Path is { } path)
                {
                    ByPath.Add(path, command);
                }
            }
        }

        public WebCommand[] All { get; }

        public Dictionary<int, WebCommand> ByPid { get; } = new();

        public Dictionary<string, WebCommand> ByPath { get; } = new(StringComparer.Ordinal);
    }
}
