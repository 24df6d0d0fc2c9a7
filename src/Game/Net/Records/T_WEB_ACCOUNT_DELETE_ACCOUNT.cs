namespace Game.Net.Records;

/// <summary>The reply of BHAccount/DeleteAccount. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_DELETE_ACCOUNT
{
    public T_WEB_ACCOUNT_DATA[]? tbl_global_user_account_info_list;
}
