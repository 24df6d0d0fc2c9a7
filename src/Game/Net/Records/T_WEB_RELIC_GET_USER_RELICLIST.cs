namespace Game.Net.Records;

/// <summary>The reply of BHRelic/GetUserRelicList and of protocol id 1403. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_RELIC_GET_USER_RELICLIST
{
    /// <summary>The relic rows (all of them at login).</summary>
    public T_WEB_USER_RELIC[]? tbl_user_relic_list;

    /// <summary>The goods delta.</summary>
    public T_WEB_GOODS_DATA? goods_data;
}
