namespace Game.Net.Records;

/// <summary>The reply of BHItem/LockItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_LOCK_ITEM
{
    /// <summary>The lock_flag sent.</summary>
    public int request_lock_flag;

    public long item_uid;
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
}
