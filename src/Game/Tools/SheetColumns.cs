using System.Globalization;

namespace Game.Tools;

/// <summary>Names of the numbered columns that fill a record's fixed arrays.</summary>
public static class SheetColumns
{
    /// <summary>stem_1 .. stem_count, the usual numbering.</summary>
    public static string[] Numbered(string stem, int count) => Format(stem + "_{0}", count);

    /// <summary>The format with {0} replaced by first .. first + count - 1 (for "param{0}", or numbering from 0).</summary>
    public static string[] Format(string format, int count, int first = 1)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++)
        {
            names[i] = string.Format(CultureInfo.InvariantCulture, format, first + i);
        }

        return names;
    }
}
