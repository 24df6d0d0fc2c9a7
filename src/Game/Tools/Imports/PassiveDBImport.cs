/*
 * Turns each row of the PassiveDB sheet into a record stored under hero_skill.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class PassiveDBImport : DictionaryTableImport<int, PassiveDB>
{
    public PassiveDBImport()
        : base("PassiveDB")
    {
    }

    protected override string KeyColumn => "hero_skill";

    /// <summary>
    /// The resist columns come from a shared name list, which fixes the array's order.
    /// </summary>
    protected override PassiveDB ReadRow(SheetRow row) => new()
    {
        hero_skill = row.Int("hero_skill"),
        resist = row.Ints(ResistColumns.Names),
    };

    protected override int KeyOf(SheetRow row, PassiveDB record) => record.hero_skill;
}
