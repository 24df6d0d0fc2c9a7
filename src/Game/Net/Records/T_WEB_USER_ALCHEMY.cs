namespace Game.Net.Records;

/// <summary>One alchemy slot of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_ALCHEMY
{
    public int user_index;
    public int alchemy_id;
    public int alchemy_index;
    public int alchemy_status;
    public string? alchemy_item_set_id;
    public string? alchemy_option_id;
    public string? alchemy_option_value;
    public int alchemy_item_option_index;
}
