namespace Game.Net.Records;

/// <summary>The reply of BHGuild/BuyGuildAirCraft. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_GUILD_BUY_GUILD_AIRCRAFT
{
    public T_WEB_GOODS_DATA? goods_data;
    public T_WEB_GUILD_AIRCRAFT[]? tbl_global_guild_aircraft_list;

    /// <summary>The guild after paying, when the server sends it (its coin and shown aircraft changed).</summary>
    public T_WEB_GUILD_INFO[]? tbl_global_guild_list;
}
