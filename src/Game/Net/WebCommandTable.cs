using System.Reflection;

namespace Game.Net;

/// <summary>
/// Every command declared as a public static <see cref="WebCommand"/> field of
/// <see cref="ZIRizoVozoror"/>, found once by reflection. Two commands of one protocol id or one path
/// are refused.
/// </summary>
public static class WebCommandTable
{
    private static readonly Lazy<Table> s_table = new(Build);

    public static IReadOnlyList<WebCommand> All => s_table.Value.All;

    public static bool TryGetByPid(int pid, out WebCommand command) => s_table.Value.ByPid.TryGetValue(pid, out command!);

    public static bool TryGetByPath(string path, out WebCommand command) => s_table.Value.ByPath.TryGetValue(path, out command!);

    private static Table Build()
    {
        var table = new Table();
        foreach (var field in typeof(ZIRizoVozoror).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (!typeof(WebCommand).IsAssignableFrom(field.FieldType) || field.GetValue(null) is not WebCommand command)
            {
                continue;
            }

            if (command.Pid != WebCommand.NoReply && !table.ByPid.TryAdd(command.Pid, command))
            {
                throw new InvalidOperationException($"Two commands take protocol id {command.Pid}: {table.ByPid[command.Pid]} and {field.Name}.");
            }

            if (command.Path is { } path && !table.ByPath.TryAdd(path, command))
            {
                throw new InvalidOperationException($"Two commands have the path {path}: {table.ByPath[path]} and {field.Name}.");
            }

            table.All.Add(command);
        }

        return table;
    }

    private sealed class Table
    {
        public List<WebCommand> All { get; } = new();

        public Dictionary<int, WebCommand> ByPid { get; } = new();

        public Dictionary<string, WebCommand> ByPath { get; } = new(StringComparer.Ordinal);
    }
}
