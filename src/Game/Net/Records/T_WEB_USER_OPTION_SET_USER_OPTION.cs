namespace Game.Net.Records;

/// <summary>The reply of BHUserOption/SetUserOption. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_SET_USER_OPTION
{
    public T_WEB_USER_OPTION? tbl_user_option;
    public T_WEB_GOODS_DATA? goods_data;
}
