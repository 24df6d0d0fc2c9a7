namespace Game.Net.Records;

/// <summary>One vehicle of the account. Fields are the reply's JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_USER_VEHICLE
{
    public int user_index;
    public string? vehicle_id;
    public string? s_vehicle_id;
    public int vehicle_rank;
}
