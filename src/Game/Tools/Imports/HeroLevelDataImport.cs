/*
 * Imports the HeroLevelData table into HeroLevelDB records keyed by level.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class HeroLevelDataImport : DictionaryTableImport<int, HeroLevelDB>
{
    public HeroLevelDataImport()
        : base("HeroLevelData")
    {
    }

    protected override string KeyColumn => "hero_level";

    /// <summary>
    /// hero_exp is a long, so a level's experience may exceed the int range.
    /// </summary>
    protected override HeroLevelDB ReadRow(SheetRow row) => new()
    {
        hero_level = row.Int("hero_level"),
        hero_exp = row.Long("hero_exp"),
    };

    protected override int KeyOf(SheetRow row, HeroLevelDB record) => record.hero_level;
}
