namespace Game.Net.Records;

/// <summary>The characters of an account, with its one-time password and the server time. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_GET_ACCOUNT_LIST
{
    public T_WEB_ACCOUNT_DATA[]? tbl_global_user_account_info_list;
    public string? account_otp;
    public long server_tick;
    public int is_new_facebook;
}
