/*
 * Holds one level of a random box as plain fields, which RandomBoxDBSerializer reads and writes.
 * Levels of one box share request_id and differ in box_level, so the key joins the two: box "a" at
 * level 2 has the key "a_2".
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One level of a random box. Table "RandomBoxDB", keyed by <see cref="request_id"/> + "_" + <see cref="box_level"/>.</summary>
[Table("RandomBoxDB", Key = "{request_id}_{box_level}", KeepFirst = true)]
public sealed class RandomBoxDB
{
    /// <summary>
    /// The sheet calls this column "id", but the key template uses the field name, so renaming the
    /// field means changing the template too.
    /// </summary>
    [Column("id")]
    public string request_id = null!;
    public int box_level;
    [RefersTo("ZoneDB")]
    public string zone_id = null!;
    [RefersTo("LanguageDB")]
    public string name = null!;
    [RefersTo("LanguageDB")]
    public string desc = null!;
    public string icon = null!;
    public string tab_type = null!;
    public string reward_type = null!;
    public string event_item = null!;
    public int active_state;
    [RefersTo(RefersToAttribute.Goods)]
    public string goods_reward = null!;
    public int goods_value;
    public string bonus_type = null!;
    [RefersTo("LanguageDB")]
    public string open_desc = null!;
    [Numbered("cost_type", 2)]
    [RefersTo(RefersToAttribute.Goods)]
    public string[] cost_type = new string[2];
    /// <summary>
    /// Amount for the cost_type entry at the same index.
    /// </summary>
    [Numbered("cost_value", 2)]
    public int[] cost_value = new int[2];
    public string time_type = null!;
    public string time_desc = null!;
    public string special_box = null!;
    public string equip_rarity = null!;
    public string bonus_desc = null!;
}
