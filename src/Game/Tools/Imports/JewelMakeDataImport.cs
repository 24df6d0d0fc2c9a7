/*
 * Imports the JewelMakeData table into JewelMakeDB records keyed by recipe_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class JewelMakeDataImport : DictionaryTableImport<string, JewelMakeDB>
{
    public JewelMakeDataImport()
        : base("JewelMakeData")
    {
    }

    protected override string KeyColumn => "recipe_id";

    /// <summary>
    /// Member names differ from the column names, most of all Cost, which is filled from
    /// cost_value.
    /// </summary>
    protected override JewelMakeDB ReadRow(SheetRow row) => new()
    {
        RecipeID = row.Text("recipe_id"),
        RecipeNum = row.Int("recipe_num"),
        MakeID = row.Text("make_id"),
        CostType = row.Text("cost_type"),
        Cost = row.Int("cost_value"),
    };

    protected override string KeyOf(SheetRow row, JewelMakeDB record) => record.RecipeID;
}
