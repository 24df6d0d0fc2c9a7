namespace Game.Net.Records;

/// <summary>The reply of BHAircraft/RewardActivateAircraft. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_AIRCRAFT_REWARD_ACTIVATE_AIRCRAFT
{
    /// <summary>Above 0 when a reward was paid.</summary>
    public int reward_rate;

    /// <summary>The changed rows.</summary>
    public T_WEB_USER_AIRCRAFT[]? tbl_user_aircraft_list;

    public T_WEB_GOODS_DATA? goods_data;
}
