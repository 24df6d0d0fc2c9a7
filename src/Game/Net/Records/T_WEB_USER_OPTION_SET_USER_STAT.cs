namespace Game.Net.Records;

/// <summary>A stat reply no command asks for. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_SET_USER_STAT
{
    public T_WEB_USER_OPTION_OTHERINFO? tbl_user_option_other_info;
}
