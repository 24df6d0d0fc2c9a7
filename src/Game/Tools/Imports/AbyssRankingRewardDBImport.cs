/*
 * Turns the AbyssRankingRewardDB sheet into a dictionary keyed by num_id. The inherited ImportRows
 * calls ReadRow and then KeyOf for each row; the duplicate rule is left at its default, so a
 * repeated num_id stops the run.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

/// <summary>The same columns as the ranking dungeon's rewards; only the record's stored order differs.</summary>
public sealed class AbyssRankingRewardDBImport : DictionaryTableImport<int, AbyssRankingRewardDB>
{
    public AbyssRankingRewardDBImport()
        : base("AbyssRankingRewardDB")
    {
    }

    protected override string KeyColumn => "num_id";

    protected override AbyssRankingRewardDB ReadRow(SheetRow row) => new()
    {
        num_id = row.Int("num_id"),
        rank_min = row.Int("rank_min"),
        rank_max = row.Int("rank_max"),
        edge_name = row.Text("edge_name"),
        reward_category = row.Texts("reward_category", 4),
        reward_count = row.Ints("reward_count", 4),
    };

    protected override int KeyOf(SheetRow row, AbyssRankingRewardDB record) => record.num_id;
}
