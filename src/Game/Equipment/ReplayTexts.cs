namespace Game.Equipment;

/// <summary>
/// Texts a replay shows again and again (levels, stats, rates, costs, points), made once per kind
/// and value for the piece shown: a fifty-try replay walks back and forth over the same few levels.
/// </summary>
public sealed class ReplayTexts
{
    public const int Level = 0, Number = 1, Rate = 2, Cost = 3, Points = 4, Bonus = 5, Success = 6, Fail = 7;

    private readonly Dictionary<(int Kind, long Value), string> _made = new();

    /// <summary>The text of <paramref name="kind"/> for <paramref name="value"/>, made by <paramref name="make"/> the first time.</summary>
    public string Get(int kind, long value, Func<long, string> make)
    {
        if (!_made.TryGetValue((kind, value), out string? text))
        {
            text = make(value);
            _made[(kind, value)] = text;
        }

        return text;
    }

    /// <summary>Forgets every text: another piece, or a language changed since.</summary>
    public void Clear() => _made.Clear();
}
