namespace Game.Net.Records;

/// <summary>The reply of BHItem/EquipUserItem. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ITEM_EQUIP_USER_ITEM
{
    /// <summary>The option row with the new loadouts.</summary>
    public T_WEB_USER_OPTION? tbl_user_option;
}
