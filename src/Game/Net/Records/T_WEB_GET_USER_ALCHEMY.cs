namespace Game.Net.Records;

/// <summary>The reply of BHAlchemy/GetUserAlchemy. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GET_USER_ALCHEMY
{
    /// <summary>The alchemy rows (all of them at login).</summary>
    public T_WEB_USER_ALCHEMY[]? tbl_user_alchemy_list;
}
