namespace Game.Net.Records;

/// <summary>The reply of BHTitle/EquipUserTitle. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ACCOUNT_EQUIP_TITLE
{
    public T_WEB_USER? tbl_user;
}
