using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A guild member grade and its permission flags. Table "GuildMemberGrade", keyed by <see cref="grade"/>.</summary>
[Table("GuildMemberGrade", Key = "grade")]
public sealed class GuildMemberGradeDB
{
    public int grade;
    [RefersTo("LanguageDB")]
    public string grade_des = null!;
    public int kick_permission;
    public int max_value;
    public int join_accept_permission;
    public int notice_modify_permission;
    public int emblem_change_permission;
    public int name_change_permission;
    public int guild_aircraft_purchase_permission;
    public int guild_buff_activate_permission;
}
