namespace Game.Net.Records;

/// <summary>One box of the box inventory. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_BOX
{
    public int user_index;
    public long box_uid;
    public int box_position_index;
    public int box_type;
    public int box_level;
    public int box_stage;
    public string? reward_id;
    public int reward_type;
}
