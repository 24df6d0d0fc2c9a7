/*
 * Passes a merge recipe through RecordFields under its field names, not the sheet's column names.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

public sealed class JewelMakeDBSerializer : RecordSerializer<JewelMakeDB>
{
    protected override void Fields(RecordFields f, JewelMakeDB r)
    {
        f.String(ref r.RecipeID);
        f.Int32(ref r.RecipeNum);
        f.String(ref r.MakeID);
        f.String(ref r.CostType);
        f.Int32(ref r.Cost);
    }
}
