using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A gold goblin the server can announce, its speed and reward. Table "NewGoldGoblinDB", keyed by <see cref="goblin_id"/>.</summary>
[Table("NewGoldGoblinDB", Key = "goblin_id")]
public sealed class NewGoldGoblinDB
{
    public string goblin_id = null!;
    public string res_id = null!;
    public int rarity;
    public float move_speed_min;
    public float move_speed_max;
    public int goblin_hp;
    public int gold_rate;
    [RefersTo(RefersToAttribute.Goods)]
    public string reward_type = null!;
    public int reward_value;
}
