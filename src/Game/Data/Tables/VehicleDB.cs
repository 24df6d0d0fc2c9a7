using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A vehicle the hero can ride, with its cost and skills. Table "VehicleData", keyed by <see cref="vehicle_id"/>.</summary>
[Table("VehicleData", Key = "vehicle_id", KeepFirst = true)]
public sealed class VehicleDB
{
    public string vehicle_id = null!;
    public string res_id = null!;
    public string icon_id = null!;
    public string vehicle_name = null!;
    public int vehicle_type;
    public int cost;
    public string cost_type = null!;
    public string passive_skill_id = null!;
    public string active_skill_id = null!;
    public string vehicle_desc = null!;
}
