namespace Game.Net.Records;

/// <summary>The reply of BHServer/GetServerInformation. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GET_SERVER_INFORMATION
{
    public T_WEB_SERVER_INFORMATION? tbl_server_information;
    public T_WEB_SERVER_LIST[]? tbl_server_list;
}
