namespace Game.Net.Records;

/// <summary>The reply of BHPortrait/EquipUserPortrait. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PORTRAIT_EQUIP_USER_PORTRAIT
{
    public T_WEB_USER? tbl_user;
}
