/*
 * Imports the NewGoldGoblinDB table into records keyed by goblin_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class NewGoldGoblinDBImport : DictionaryTableImport<string, NewGoldGoblinDB>
{
    public NewGoldGoblinDBImport()
        : base("NewGoldGoblinDB")
    {
    }

    protected override string KeyColumn => "goblin_id";

    /// <summary>
    /// The two move speeds are floats and can hold fractions such as 1.5. The other numbers,
    /// gold_rate among them, are read as ints and must be whole.
    /// </summary>
    protected override NewGoldGoblinDB ReadRow(SheetRow row) => new()
    {
        goblin_id = row.Text("goblin_id"),
        res_id = row.Text("res_id"),
        rarity = row.Int("rarity"),
        move_speed_min = row.Float("move_speed_min"),
        move_speed_max = row.Float("move_speed_max"),
        goblin_hp = row.Int("goblin_hp"),
        gold_rate = row.Int("gold_rate"),
        reward_type = row.Text("reward_type"),
        reward_value = row.Int("reward_value"),
    };

    protected override string KeyOf(SheetRow row, NewGoldGoblinDB record) => record.goblin_id;
}
