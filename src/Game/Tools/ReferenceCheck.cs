namespace Game.Tools;

/// <summary>
/// Collects the cross-references of a table set that do not resolve, each named by table, row
/// and field, so that one run lists every broken reference at once. "~" is the designers' "none"
/// and is never a broken reference.
/// </summary>
public sealed class ReferenceCheck
{
    public const string None = "~";

    private readonly List<string> _broken = [];

    public IReadOnlyList<string> Broken => _broken;

    /// <summary>The value must be a key of the target table (or set of names), unless it is "~".</summary>
    public void Key<TKey>(string table, object row, string field, TKey? value, IReadOnlySet<TKey> keys, string target)
    {
        if (value is null || value is "")
        {
            _broken.Add($"{table} {row} {field}: empty, expected a key of {target} or \"{None}\"");
        }
        else if (value is not None && !keys.Contains(value))
        {
            _broken.Add($"{table} {row} {field}: \"{value}\" is not a key of {target}");
        }
    }

    /// <summary>Every entry of an array field, named field[i].</summary>
    public void Keys<TKey>(string table, object row, string field, IEnumerable<TKey>? values, IReadOnlySet<TKey> keys, string target)
    {
        int i = 0;
        foreach (var value in values ?? [])
        {
            Key(table, row, $"{field}[{i++}]", value, keys, target);
        }
    }

    /// <summary>A rule of the data that is not a key lookup, such as "a wave preset has a boss wave".</summary>
    public void Require(bool holds, string table, object row, string field, string problem)
    {
        if (!holds)
        {
            _broken.Add($"{table} {row} {field}: {problem}");
        }
    }
}
