using Game.Data.Tables;

namespace Game.Guild;

/// <summary>
/// What the viewer may do in the guild screens: a permission is granted exactly when its column of the
/// viewer's grade row equals 1; no member record or no row for the grade denies everything.
/// </summary>
public static class GuildPermission
{
    /// <summary>The viewer's grade row, or null without a guild member record or a row for its grade.</summary>
    public static GuildMemberGradeDB? MyGrade() =>
        GX.pd.GetMyGuildMemberData() is { } me && GX.gd.dicGuildMemberGradeDB.TryGetValue(me.user_grade, out var grade) ? grade : null;

    /// <summary>True when the viewer's grade row holds 1 in the given column.</summary>
    public static bool Has(Func<GuildMemberGradeDB, int> column) => MyGrade() is { } grade && Granted(grade, column);

    /// <summary>True when the given grade row holds 1 in the given column.</summary>
    public static bool Granted(GuildMemberGradeDB grade, Func<GuildMemberGradeDB, int> column) => column(grade) == 1;
}
