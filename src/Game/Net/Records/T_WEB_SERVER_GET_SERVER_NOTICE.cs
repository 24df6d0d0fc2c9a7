namespace Game.Net.Records;

/// <summary>The reply of BHServer/GetServerNotice. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_SERVER_GET_SERVER_NOTICE
{
    public T_WEB_SERVER_NOTICE[]? tbl_server_notice;
}
