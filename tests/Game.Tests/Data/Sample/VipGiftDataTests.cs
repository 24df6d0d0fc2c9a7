using Game.Tools;

namespace Game.Tests.Data.Sample;

/// <summary>What a VIP row may give, as the data check holds the sample tables to it.</summary>
public sealed class VipGiftDataTests : IClassFixture<SampleTables>
{
    private readonly SampleTables _tables;

    public VipGiftDataTests(SampleTables tables)
    {
        _tables = tables;
    }

    [Theory]
    [InlineData("equip:EQ_bow_01", true)]
    [InlineData("friend:FR_002", true)]
    [InlineData("avatar:AV_001", true)]
    [InlineData("JW_ruby_1", true)]
    [InlineData("equip:EQ_nowhere", false)]
    [InlineData("EQ_bow_01", false)] // an item without its kind is no goods
    public void A_vip_gift_must_name_goods_a_jewel_or_an_item_companion_or_costume_of_the_tables(string gift, bool resolves)
    {
        var data = new TableReferences(_tables.Set);
        data.VipRanks["vip_002"].strRewardItem[1] = gift;

        var broken = data.Check().Broken.Where(b => b.StartsWith("VipRankData", StringComparison.Ordinal)).ToList();

        Assert.Equal(resolves, broken.Count == 0);
    }
}
