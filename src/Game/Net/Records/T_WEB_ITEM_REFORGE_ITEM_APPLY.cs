namespace Game.Net.Records;

/// <summary>The reply of BHItem/ReforgeItemApply. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_REFORGE_ITEM_APPLY
{
    public long reforge_item_uid;

    /// <summary>The recover_flag sent.</summary>
    public int recover_flag;

    public T_WEB_USER_ITEM[]? tbl_user_item_list;
}
