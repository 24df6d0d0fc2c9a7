using System.Globalization;

namespace Game.Account;

// Numbers inside the server's account strings: plain invariant decimal text. Anything else is
// refused, so the caller skips the piece instead of failing on it.
internal static class AccountText
{
    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryLong(string? text, out long value) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    // Infinities and NaN are refused: an option or timer of that value would poison every sum made with it.
    public static bool TryFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pieces of a list string, empty pieces dropped; none for null.</summary>
    public static string[] Pieces(string? text, char separator) =>
        text is null ? [] : text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
}
