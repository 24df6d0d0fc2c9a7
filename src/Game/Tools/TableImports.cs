namespace Game.Tools;

/// <summary>
/// Every table import of the game assembly (the generated imports of the <c>[Table]</c> records and the
/// hand-written ones, listed by the table generator), made once and sorted in run order.
/// </summary>
public static partial class TableImports
{
    private static readonly Lazy<IReadOnlyList<TableImport>> s_all = new(Discover, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The imports in run order.</summary>
    public static IReadOnlyList<TableImport> All => s_all.Value;

    public static TableImport? Find(string name) => All.FirstOrDefault(i => string.Equals(i.Name, name, StringComparison.Ordinal));

    private static IReadOnlyList<TableImport> Discover()
    {
        var imports = Declared().ToList();

        foreach (var import in imports)
        {
            if (TableImportOrder.IndexOf(import.Name) < 0)
            {
                throw new InvalidOperationException($"{import.GetType().Name} imports \"{import.Name}\", which is not a table of the run order.");
            }
        }

        var twice = imports.GroupBy(i => i.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null)
        {
            throw new InvalidOperationException($"The table \"{twice.Key}\" has more than one import: {string.Join(", ", twice.Select(i => i.GetType().Name))}.");
        }

        return imports.OrderBy(i => TableImportOrder.IndexOf(i.Name)).ToList();
    }

    /// <summary>Every import class of the game assembly (written by the table generator).</summary>
    private static partial TableImport[] Declared();
}
