namespace Game.Net.Records;

/// <summary>The reply of BHTitle/GetUserTitle. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_TITLE_GET_USER_TITLE_LIST
{
    public T_WEB_USER_TITLE[]? tbl_user_title_list;
}
