namespace Game.Net.Records;

/// <summary>The reply of BHGuild/ModifyMemberGrade. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_MODIFY_MEMBER_GRADE
{
    public int process_user_uid;
    public int process_user_grade;
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;

    /// <summary>The target's member row.</summary>
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_member_list;

    /// <summary>The acting player's own row, changed when the master grade is handed over.</summary>
    public T_WEB_GUILD_MEMBER[]? tbl_global_guild_my_member_list;
}
