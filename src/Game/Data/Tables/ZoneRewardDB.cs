/*
 * Holds one zone's reward row: single amounts first, then three arrays of equal length, passed on
 * by ZoneRewardDBSerializer in this order.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The rewards of a zone's boss and its possible drops. Table "ZoneRewardDB", keyed by <see cref="zone_id"/>.</summary>
[Table("ZoneRewardDB", Key = "zone_id", KeepFirst = true)]
public sealed class ZoneRewardDB
{
    public string zone_id = null!;
    public long mon_exp;
    public long mon_gold;
    public long boss_exp;
    public long boss_gold;
    public int boss_honorcoin;
    public int boss_immortal_coin;
    [RefersTo(RefersToAttribute.Goods)]
    public string event_reward_type = null!;
    public int event_reward_value;
    [Column("boss_guildexp")]
    public int boss_guild_exp;
    public int reward_count;
    /// <summary>
    /// Fifteen slots, as in the attribute and the two arrays below; unfilled types are null,
    /// unfilled bounds 0.
    /// </summary>
    [Numbered("reward_type", 15)]
    public string[] reward_type = new string[15];
    [Numbered("reward_min", 15)]
    public int[] reward_min = new int[15];
    [Numbered("reward_max", 15)]
    public int[] reward_max = new int[15];
}
