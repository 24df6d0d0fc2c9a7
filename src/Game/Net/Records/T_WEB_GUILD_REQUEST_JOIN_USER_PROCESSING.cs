namespace Game.Net.Records;

/// <summary>The reply of BHGuild/RequestJoinUserProcessing. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_REQUEST_JOIN_USER_PROCESSING
{
    /// <summary>The applicant's user index.</summary>
    public int process_user_uid;

    /// <summary>The decision: 1 accepted, otherwise rejected.</summary>
    public int process_user_grade;

    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
}
