namespace Game.Net.Records;

/// <summary>The reply of BHJewel/GetUserJewelList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_JEWEL_GET_USER_JEWELLIST
{
    /// <summary>The account's jewel stock row.</summary>
    public T_WEB_USER_JEWEL? tbl_user_jewel;
}
