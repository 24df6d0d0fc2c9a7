/*
 * Turns each ChoiceDB row into a list record; the rewrd_ fields are filled from the reward_
 * columns.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class ChoiceDBImport : ListTableImport<ChoiceDB>
{
    public ChoiceDBImport()
        : base("ChoiceDB")
    {
    }

    protected override ChoiceDB ReadRow(SheetRow row) => new()
    {
        randombox_id = row.Text("randombox_id"),
        rewrd_type = row.Text("reward_type"),
        rewrd_id = row.Text("reward_id"),
    };
}
