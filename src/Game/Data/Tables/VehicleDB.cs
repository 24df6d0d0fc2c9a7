using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A vehicle the hero can ride, with its cost and skills. Table "VehicleData", keyed by <see cref="vehicle_id"/>.</summary>
[Table("VehicleData", Key = "vehicle_id", KeepFirst = true)]
public sealed class VehicleDB
{
    public string vehicle_id = null!;
    public string res_id = null!;
    public string icon_id = null!;
    [RefersTo("LanguageDB")]
    public string vehicle_name = null!;
    public int vehicle_type;
    public int cost;
    [RefersTo(RefersToAttribute.Goods)]
    public string cost_type = null!;
    [RefersTo("SkillEffectDB")]
    public string passive_skill_id = null!;
    [RefersTo("SkillEffectDB")]
    public string active_skill_id = null!;
    [RefersTo("LanguageDB")]
    public string vehicle_desc = null!;
}
