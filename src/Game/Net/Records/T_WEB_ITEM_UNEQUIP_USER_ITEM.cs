namespace Game.Net.Records;

/// <summary>A take-off reply no command asks for: taking off goes through BHItem/EquipUserItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_UNEQUIP_USER_ITEM
{
    public long unequip_item_uid;
    public string? unequip_avatar_id;
    public int cur_equiped_page;
    public T_WEB_USER_ITEM[]? tbl_user_item_list;
    public T_WEB_USER_AVATAR[]? tbl_user_avatar_list;
}
