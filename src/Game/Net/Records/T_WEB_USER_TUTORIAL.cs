namespace Game.Net.Records;

/// <summary>One tutorial step of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_TUTORIAL
{
    public string? tutorial_id;
    public string? tutorial_goods_value;
    public int tutorial_flag;
}
