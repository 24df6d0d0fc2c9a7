namespace Game.Net.Records;

/// <summary>The reply of BHPvp/GetPvpRecord. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_PVP_GET_PVP_RECORD
{
    public T_WEB_PVP_RECORD[]? pvp_record_list;
}
