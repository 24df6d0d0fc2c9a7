using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>The contents of a package product. Table "PackageData", keyed by <see cref="GoodsId"/>.</summary>
[Table("PackageData", Key = "GoodsId")]
public sealed class PackageDB
{
    [Column("goods_id")]
    public string GoodsId = null!;
    [Column("data_name")]
    [RefersTo("LanguageDB")]
    public string Name = null!;
    [Column("cost_value")]
    public int Cost;
    [Numbered("item_type", 6)]
    public string[] Item = new string[6];
    [Numbered("item_count", 6)]
    public long[] ItemCount = new long[6];
    [Numbered("reward_id", 2)]
    public string[] Reward = new string[2];
    [Numbered("reward_count", 2)]
    public int[] RewardCount = new int[2];
    [Column("event_id")]
    public string Event = null!;
    [Column("event_count")]
    public int EventCount;

    /// <summary>The entries in showing order, which are also what the package pays: its goods and items, its event entry, then its rewards.</summary>
    public IEnumerable<(string Type, long Count)> Entries()
    {
        for (int i = 0; i < Item.Length && i < ItemCount.Length; i++)
        {
            if (!GameData.IsStringNullOrEmptyOrTableNone(Item[i]))
            {
                yield return (Item[i], ItemCount[i]);
            }
        }

        if (!GameData.IsStringNullOrEmptyOrTableNone(Event))
        {
            yield return (Event, EventCount);
        }

        for (int i = 0; i < Reward.Length && i < RewardCount.Length; i++)
        {
            if (!GameData.IsStringNullOrEmptyOrTableNone(Reward[i]))
            {
                yield return (Reward[i], RewardCount[i]);
            }
        }
    }
}
