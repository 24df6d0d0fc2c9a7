namespace Game.Account;

/// <summary>One vehicle of the account, keyed by its vehicle table id.</summary>
public sealed class VehicleData
{
    public string? vehicle_id;

    /// <summary>The vehicle whose look this one shows.</summary>
    public string? s_vehicle_id;
}
