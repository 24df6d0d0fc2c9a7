namespace Game.UI.Sort;

/// <summary>
/// The pieces every list ordering is made of: one key compared in a direction, and a key list
/// decided by its first key that differs. Text keys compare with the invariant culture; the build
/// runs with invariant globalisation, so that ordering is the ordinal one of the UTF-16 units
/// ("B" before "a") on every machine.
/// </summary>
public static class SortKeys
{
    /// <summary>The larger value first.</summary>
    public static int Descending<T>(T a, T b)
        where T : IComparable<T> => b.CompareTo(a);

    /// <summary>The smaller value first.</summary>
    public static int Ascending<T>(T a, T b)
        where T : IComparable<T> => a.CompareTo(b);

    /// <summary>Texts in invariant order, an absent text before any other.</summary>
    public static int Ascending(string? a, string? b) => string.Compare(a, b, StringComparison.InvariantCulture);

    public static int Descending(string? a, string? b) => Ascending(b, a);

    /// <summary>The records that hold the mark before those that do not.</summary>
    public static int MarkedFirst(bool a, bool b) => a == b ? 0 : a ? -1 : 1;

    public static int Then(int first, int second) => first != 0 ? first : second;

    public static int Then(int first, int second, int third) => first != 0 ? first : Then(second, third);

    public static int Then(int first, int second, int third, int fourth) => first != 0 ? first : Then(second, third, fourth);
}
