namespace Game.Net.Records;

/// <summary>The reply of BHAvatar/ShapeTransAvatar. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AVATAR_SHAPE_TRANS_AVATAR
{
    /// <summary>The changed avatar rows.</summary>
    public T_WEB_USER_AVATAR[]? tbl_user_avatar_list;
}
