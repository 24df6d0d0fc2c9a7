namespace Game.Net.Records;

/// <summary>Declared with the records; no reply carries it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ACHIEVEMENT_STAGE_CLEAR
{
    public string? achievement_id;
    public int update_goal_value;
}
