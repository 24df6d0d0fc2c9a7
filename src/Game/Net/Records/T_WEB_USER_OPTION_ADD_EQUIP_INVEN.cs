namespace Game.Net.Records;

/// <summary>The reply of BHUserOption/AddEquipInven. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_OPTION_ADD_EQUIP_INVEN
{
    public T_WEB_GOODS_DATA? goods_data;
}
