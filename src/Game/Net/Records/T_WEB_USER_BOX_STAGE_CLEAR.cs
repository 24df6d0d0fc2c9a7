namespace Game.Net.Records;

/// <summary>Declared with the records; no reply carries it. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_BOX_STAGE_CLEAR
{
    public int box_type;
    public int box_level;
    public int box_stage;
    public string? reward_id;
}
