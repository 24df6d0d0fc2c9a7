namespace Game.Net.Records;

/// <summary>The reply of BHUserOption/UpdateClientOption. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_UPDATE_CLIENT_OPTION
{
    public T_WEB_USER_OPTION? tbl_user_option;
}
