using System.Globalization;
using Engine.Diagnostics;

namespace Game.Data;

// The global tuning table: numbered rows whose values are text, parsed by the reader. The typed
// reads answer the caller's fallback for a missing row or a text that does not parse, and say so
// once per row; plain decimal numbers with "." as the decimal point.
public sealed partial class GameData
{
    /// <summary>The text of a tuning row, or null (logged once per row) when the table has no such row.</summary>
    public string? GetGlobalDB(int idx)
    {
        if (specGlobalData.TryGetValue(idx, out var row))
        {
            return row.GlobalValue;
        }

        Log.Once(LogLevel.Error, "GetGlobalDB:" + Decimal(idx), $"=== GetGlobalDB ERROR [{Decimal(idx)}]====");
        return null;
    }

    public int GetGlobalInt(int idx, int fallback) =>
        int.TryParse(GetGlobalDB(idx), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : Fallback(idx, "a whole number", fallback);

    public long GetGlobalLong(int idx, long fallback) =>
        long.TryParse(GetGlobalDB(idx), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : Fallback(idx, "a whole number", fallback);

    public float GetGlobalFloat(int idx, float fallback) =>
        TryParseFloat(GetGlobalDB(idx), out float value) ? value : Fallback(idx, "a number", fallback);

    /// <summary>For rows read with a fallback of their own: true with the value when the row holds a number; false, silently, when it holds anything else (a missing row is still logged).</summary>
    public bool TryGetGlobalFloat(int idx, out float value) => TryParseFloat(GetGlobalDB(idx), out value);

    /// <summary>A switch row: on exactly when its text is "1".</summary>
    public bool IsGlobalOn(int idx) => string.Equals(GetGlobalDB(idx), "1", StringComparison.Ordinal);

    // Infinities and NaN are refused: they would break every cap and comparison made with them.
    internal static bool TryParseFloat(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    private T Fallback<T>(int idx, string expected, T fallback)
        where T : IFormattable
    {
        // A missing row was reported by GetGlobalDB already.
        if (specGlobalData.TryGetValue(idx, out var row))
        {
            Log.Once(
                LogLevel.Error,
                "GlobalData:" + Decimal(idx),
                $"GlobalData row {Decimal(idx)} holds \"{row.GlobalValue}\", not {expected}; {fallback.ToString(null, CultureInfo.InvariantCulture)} is used.");
        }

        return fallback;
    }
}
