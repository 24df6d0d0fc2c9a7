namespace Game.Net.Records;

/// <summary>The reply of BHAccount/SelectKingdom. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_SELECT_KINGDOM
{
    public T_WEB_USER? tbl_user;
}
