using System.Globalization;

namespace Game.Battle.View;

/// <summary>
/// The calls a HUD seam received, in order, as "Name(arg, arg)" texts with invariant numbers, for the
/// tests of the battle code that drives it until the real screens exist.
/// </summary>
public sealed class CallRecord
{
    private readonly List<string> _calls = new();

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>Off in a built screen, whose calls nobody reads: a battle's hits would otherwise pile up here.</summary>
    public bool Enabled { get; set; } = true;

    public void Add(string name, params object?[] args)
    {
        if (!Enabled)
        {
            return;
        }

        if (args.Length == 0)
        {
            _calls.Add(name + "()");
            return;
        }

        var parts = new string[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            parts[i] = args[i] switch
            {
                null => "null",
                bool b => b ? "true" : "false",
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                var other => other.ToString() ?? string.Empty,
            };
        }

        _calls.Add(name + "(" + string.Join(", ", parts) + ")");
    }

    public void Clear() => _calls.Clear();
}
