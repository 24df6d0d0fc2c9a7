using Game.Data.Tables;
using Game.Items.Choice;
using Game.Tests.Data.Sample;
using Game.Tools;

namespace Game.Tests.Shop;

/// <summary>What the data check says of choice boxes: the sample's pass; a box with more candidates than the choice list holds is named.</summary>
public sealed class ChoiceDataTests : IClassFixture<SampleTables>
{
    private readonly SampleTables _tables;

    public ChoiceDataTests(SampleTables tables)
    {
        _tables = tables;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(PopItemChoice.ListCells - 5, false)] // 100 in all
    [InlineData(150 - 5, true)]
    public void A_box_with_more_candidates_than_the_list_holds_is_named(int added, bool named)
    {
        var data = new TableReferences(_tables.Set); // its own reading of the tables
        for (int i = 0; i < added; i++)
        {
            data.Choices.Add(new ChoiceDB { randombox_id = "choice_equip_ancient", rewrd_type = "equip", rewrd_id = "EQ_sword_04" });
        }

        var broken = data.Check().Broken.Where(b => b.StartsWith("ChoiceDB", StringComparison.Ordinal)).ToList();

        Assert.Equal(named ? [$"ChoiceDB choice_equip_ancient randombox_id: {added + 5} candidates, more than the {PopItemChoice.ListCells} the choice list shows"] : [], broken);
    }
}
