/*
 * Turns each AchievementDB row into a record of a list table, so rows sharing an achv_id can stand
 * side by side.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

/// <summary>Every row is kept, in sheet order: the rows of one achievement id are its levels.</summary>
public sealed class AchievementDBImport : ListTableImport<AchievementDB>
{
    public AchievementDBImport()
        : base("AchievementDB")
    {
    }

    /// <summary>
    /// target_value_1 is read as text but target_value_2 as an integer, so only the first can hold
    /// a non-numeric target.
    /// </summary>
    protected override AchievementDB ReadRow(SheetRow row) => new()
    {
        achv_id = row.Text("achv_id"),
        index = row.Int("index"),
        achv_name = row.Text("achv_name"),
        achv_desc = row.Text("achv_desc"),
        period_type = row.Text("period_type"),
        achv_type = row.Text("achv_type"),
        target_type = row.Text("target_type"),
        target_value_1 = row.Text("target_value_1"),
        target_value_2 = row.Int("target_value_2"),
        reward_type = row.Texts("reward_type", 2),
        reward_value = row.Ints("reward_value", 2),
    };
}
