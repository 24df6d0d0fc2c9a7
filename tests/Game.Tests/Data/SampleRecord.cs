/*
 * Provides one record with a field for each value kind the format tests need, and Filled to give
 * it known values. SampleRecordSerializer reads and writes its fields, all but note.
 */
using Game.Data.Format;

namespace Game.Tests.Data;

/// <summary>A record holding every value kind that table records use, for the format's tests.</summary>
public sealed class SampleRecord
{
    public int id;
    public long amount;
    public float rate;
    public bool enabled;
    public string name = null!;
    public int[] levels = new int[4];
    public long[] costs = new long[2];
    public float[] weights = new float[3];
    public string[] icons = new string[2];
    public int[,] grid = new int[5, 2];
    public string[,] labels = new string[5, 2];
    public List<string> tags = new();

    // Not stored: keeps what the constructor gave it.
    public string note = "constructor";

    /// <summary>
    /// Stored values differ from the field defaults, so one lost on the way shows up. The amount
    /// lies outside the 32-bit range, and the fractions are exact in binary, so they compare equal.
    /// </summary>
    public static SampleRecord Filled(int id) => new()
    {
        id = id,
        amount = -5_000_000_000L,
        rate = 0.25f,
        enabled = true,
        name = "sample " + id,
        levels = [1, 2, 3, 4],
        costs = [10, 20],
        weights = [0.5f, 1.5f, 2.5f],
        icons = ["a", "b"],
        grid = new int[,] { { 1, 2 }, { 3, 4 }, { 5, 6 }, { 7, 8 }, { 9, 10 } },
        labels = new string[,] { { "a", "b" }, { "c", "d" }, { "e", "f" }, { "g", "h" }, { "i", "j" } },
        tags = ["x", "y"],
    };
}
