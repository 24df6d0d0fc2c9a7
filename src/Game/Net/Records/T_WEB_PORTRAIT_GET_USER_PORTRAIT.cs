namespace Game.Net.Records;

/// <summary>The reply of BHPortrait/GetUserPortrait. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PORTRAIT_GET_USER_PORTRAIT
{
    public T_WEB_USER_PORT_RAIT[]? tbl_user_portrait_list;
}
