/*
 * Reads CustomMotionDB rows into a list rather than a dictionary, so no column serves as a key
 * here.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class CustomMotionDBImport : ListTableImport<CustomMotionDB>
{
    public CustomMotionDBImport()
        : base("CustomMotionDB")
    {
    }

    protected override CustomMotionDB ReadRow(SheetRow row) => new()
    {
        heroClass = row.Int("hero_class"),
        clip_name = row.Text("clip_name"),
        clip_type = row.Text("clip_type"),
    };
}
