namespace Game.Net.Records;

/// <summary>The reply of BHAccount/Login and BHAccount/TestLogin. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_LOGIN
{
    public T_WEB_USER? tbl_user;
    public string? client_version;
    public long server_tick;
}
