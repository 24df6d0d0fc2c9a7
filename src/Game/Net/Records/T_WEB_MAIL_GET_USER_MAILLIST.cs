namespace Game.Net.Records;

/// <summary>The reply of BHMail/GetUserMailList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_MAIL_GET_USER_MAILLIST
{
    public T_WEB_USER_MAIL[]? tbl_user_mail_list;
}
