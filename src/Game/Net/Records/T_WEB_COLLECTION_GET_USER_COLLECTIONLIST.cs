namespace Game.Net.Records;

/// <summary>The reply of BHCollection/GetUserCollectionList. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_COLLECTION_GET_USER_COLLECTIONLIST
{
    /// <summary>Every collection row of the account.</summary>
    public T_WEB_USER_COLLECTION[]? tbl_user_collection_list;
}
