/*
 * Fills the upgrade tab of the relic table with generated rows and checks that the data check
 * reports it once it outgrows the twenty cells of the grid. The rows go in before Check runs, and
 * exactly twenty is still accepted.
 */
using Game.Data.Tables;
using Game.Tests.Data.Sample;
using Game.Tools;

namespace Game.Tests.Items;

/// <summary>What the data check says of a relic tab longer than the relic grid.</summary>
public sealed class RelicDataCheckTests : IClassFixture<SampleTables>
{
    /// <summary>
    /// xUnit creates this fixture once for the class and hands the same tables to every case.
    /// </summary>
    private readonly SampleTables _tables;

    public RelicDataCheckTests(SampleTables tables) => _tables = tables;

    [Theory]
    [InlineData(18, false)] // with the two sample rows: 20
    [InlineData(23, true)]
    public void A_relic_tab_of_more_than_twenty_relics_is_named(int added, bool named)
    {
        var data = new TableReferences(_tables.Set);
        for (int i = 0; i < added; i++)
        {
            data.Relics["RX_" + i] = new RelicDB { relic_id = "RX_" + i, relic_type = "upgrade", enable_flag = true, data_name = "#relic_name_001", icon_id = "icon_rl_001", atlas_id = "atlas_relic", active_cost_type = "gold", get_data_desc = "~", relic_data_desc = "~", target_class = "~", target_type = "~", target_value = "~" };
        }

        // Keeps only findings about the upgrade tab, so other findings do not matter.
        var broken = data.Check().Broken.Where(b => b.StartsWith("RelicData upgrade", StringComparison.Ordinal)).ToList();

        // 23 added and two sample relics make the 25 named in the message.
        Assert.Equal(named ? [$"RelicData upgrade relic_type: the tab holds {added + 2} relics and its grid shows 20"] : [], broken);
    }
}
