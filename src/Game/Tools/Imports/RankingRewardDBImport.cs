/*
 * Turns each row of the RankingRewardDB sheet into a record stored under num_id. Each row covers
 * the ranks from rank_min to rank_max and pairs four reward categories with four counts, slot by
 * slot.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class RankingRewardDBImport : DictionaryTableImport<int, RankingRewardDB>
{
    public RankingRewardDBImport()
        : base("RankingRewardDB")
    {
    }

    protected override string KeyColumn => "num_id";

    protected override RankingRewardDB ReadRow(SheetRow row) => new()
    {
        num_id = row.Int("num_id"),
        rank_min = row.Int("rank_min"),
        rank_max = row.Int("rank_max"),
        reward_category = row.Texts("reward_category", 4),
        reward_count = row.Ints("reward_count", 4),
        edge_name = row.Text("edge_name"),
    };

    protected override int KeyOf(SheetRow row, RankingRewardDB record) => record.num_id;
}
