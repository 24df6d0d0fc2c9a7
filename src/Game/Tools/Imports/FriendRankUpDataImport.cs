/*
 * Imports the FriendRankUpData table into FriendRankUpDB records, keyed by a friend's grade and
 * rank together.
 */
using System.Globalization;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class FriendRankUpDataImport : DictionaryTableImport<string, FriendRankUpDB>
{
    public FriendRankUpDataImport()
        : base("FriendRankUpData")
    {
    }

    protected override string KeyColumn => "friend_grade, friend_rank";

    protected override FriendRankUpDB ReadRow(SheetRow row) => new()
    {
        friend_grade = row.Int("friend_grade"),
        friend_rank = row.Int("friend_rank"),
        cost_type_1 = row.Text("cost_type_1"),
        cost_value_1 = row.Int("cost_value_1"),
        need_unit_type = row.Text("need_unit_type"),
        need_unit_cost = row.Int("need_unit_cost"),
        cost_type_2 = row.Text("cost_type_2"),
        cost_value_2 = row.Int("cost_value_2"),
    };

    /// <summary>
    /// The grade comes first: grade 2 at rank 5 is "2_5", while "5_2" is another row. A lookup must
    /// join the parts in this order.
    /// </summary>
    protected override string KeyOf(SheetRow row, FriendRankUpDB record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.friend_grade}_{record.friend_rank}");
}
