using System.Globalization;
using Engine.Scene;
using Engine.UI;
using Game.Net.Records;
using Game.UI;

namespace Game.Guild;

/// <summary>A line of the guild history: a date header, or an entry's time and its history text filled with the entry's values.</summary>
public sealed class GuildHistorySlot : Component
{
    /// <summary>The line of an entry whose type the history table does not know.</summary>
    public const string UnknownType = "Unknwon History Type";

    /// <summary>The history type whose second value is a grade.</summary>
    public const int GradeType = 2;

    public Label? labelHistory;
    public PopGuildHistory? cParent;

    /// <summary>Characters 5 to 9 of a date ("yyyy-MM-dd HH:mm:ss"): month and day with their "-"; what there is of them when shorter.</summary>
    public static string DayOf(string? regdate) => Cut(regdate, 5, 5);

    /// <summary>The characters from 11 on: the time.</summary>
    public static string TimeOf(string? regdate) => Cut(regdate, 11, int.MaxValue);

    public void InitHistorySlot(T_WEB_GLOBAL_GUILD_HISTORY h)
    {
        if (labelHistory is null)
        {
            return;
        }

        labelHistory.Alignment = HorizontalAlignment.Left;
        labelHistory.Text = Line(h);
    }

    public void SetDateTime(string Date)
    {
        if (labelHistory is null)
        {
            return;
        }

        labelHistory.Alignment = HorizontalAlignment.Center;
        labelHistory.Text = Date;
    }

    /// <summary>"(time)" and the type's text, filled when the entry holds exactly as many values as the type takes.</summary>
    public static string Line(T_WEB_GLOBAL_GUILD_HISTORY h)
    {
        var gd = GX.gd;
        if (!gd.dicGuildHistoryDB.TryGetValue(h.message_type, out var row))
        {
            return UnknownType;
        }

        string time = string.Format(CultureInfo.InvariantCulture, "({0})", TimeOf(h.regdate));
        string[]? values = row.param_count >= 1 ? (h.message ?? string.Empty).Split('/') : null;
        if (row.history_index == GradeType && values is { Length: 2 }
            && int.TryParse(values[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int grade)
            && gd.dicGuildMemberGradeDB.TryGetValue(grade, out var gradeRow))
        {
            values[1] = UIText.Get(gradeRow.grade_des);
        }

        string text = UIText.Get(row.string_kr);
        if (values is not null && values.Length == row.param_count)
        {
            try
            {
                return time + string.Format(CultureInfo.InvariantCulture, text, values);
            }
            catch (FormatException)
            {
                // A text with more places than its type's values shows as written.
            }
        }

        return time + text;
    }

    private static string Cut(string? text, int start, int length) =>
        text is null || text.Length <= start ? string.Empty : text.Substring(start, Math.Min(length, text.Length - start));
}
