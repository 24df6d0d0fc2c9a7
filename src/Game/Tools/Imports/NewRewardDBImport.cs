/*
 * Turns each row of the NewRewardDB sheet into a record stored under its reward_id text. The four
 * reward groups are read with the same count, 8, so a slot index means the same reward in each
 * array.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class NewRewardDBImport : DictionaryTableImport<string, NewRewardDB>
{
    public NewRewardDBImport()
        : base("NewRewardDB")
    {
    }

    protected override string KeyColumn => "reward_id";

    protected override NewRewardDB ReadRow(SheetRow row) => new()
    {
        reward_id = row.Text("reward_id"),
        reward = row.Texts("reward", 8),
        rate = row.Floats("rate", 8),
        min_value = row.Ints("min_value", 8),
        max_value = row.Ints("max_value", 8),
        box_icon = row.Text("box_icon"),
    };

    protected override string KeyOf(SheetRow row, NewRewardDB record) => record.reward_id;
}
