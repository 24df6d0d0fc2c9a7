/*
 * Imports the GuildMemberGrade table into GuildMemberGradeDB records, which hold the permissions
 * of each member grade, keyed by the grade number.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class GuildMemberGradeImport : DictionaryTableImport<int, GuildMemberGradeDB>
{
    public GuildMemberGradeImport()
        : base("GuildMemberGrade")
    {
    }

    protected override string KeyColumn => "grade";

    /// <summary>
    /// Permissions are read as ints, so the record keeps the sheet's number and not a bool. A new
    /// permission needs a column, a member on the record and a line here.
    /// </summary>
    protected override GuildMemberGradeDB ReadRow(SheetRow row) => new()
    {
        grade = row.Int("grade"),
        grade_des = row.Text("grade_des"),
        kick_permission = row.Int("kick_permission"),
        max_value = row.Int("max_value"),
        join_accept_permission = row.Int("join_accept_permission"),
        notice_modify_permission = row.Int("notice_modify_permission"),
        emblem_change_permission = row.Int("emblem_change_permission"),
        name_change_permission = row.Int("name_change_permission"),
        guild_aircraft_purchase_permission = row.Int("guild_aircraft_purchase_permission"),
        guild_buff_activate_permission = row.Int("guild_buff_activate_permission"),
    };

    protected override int KeyOf(SheetRow row, GuildMemberGradeDB record) => record.grade;
}
