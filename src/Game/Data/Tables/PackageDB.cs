namespace Game.Data.Tables;

/// <summary>The contents of a package product. Table "PackageData", keyed by <see cref="GoodsId"/>.</summary>
public sealed class PackageDB
{
    public string GoodsId = null!;
    public string Name = null!;
    public int Cost;
    public string[] Item = new string[6];
    public long[] ItemCount = new long[6];
    public string[] Reward = new string[2];
    public int[] RewardCount = new int[2];
    public string Event = null!;
    public int EventCount;
}
