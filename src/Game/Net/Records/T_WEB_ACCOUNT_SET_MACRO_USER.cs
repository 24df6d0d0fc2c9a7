namespace Game.Net.Records;

/// <summary>The reply of BHAccount/SetMacroUser. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_SET_MACRO_USER
{
    public T_WEB_USER? tbl_user;
}
