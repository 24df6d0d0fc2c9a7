/*
 * Turns each row of the ZoneModifierDB sheet into a record stored under its modifier_id text.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class ZoneModifierDBImport : DictionaryTableImport<string, ZoneModifierDB>
{
    public ZoneModifierDBImport()
        : base("ZoneModifierDB")
    {
    }

    protected override string KeyColumn => "modifier_id";

    /// <summary>
    /// The target columns fill option_target. Target, type and value share a slot index over four
    /// slots; types are ints, but values stay text.
    /// </summary>
    protected override ZoneModifierDB ReadRow(SheetRow row) => new()
    {
        modifier_id = row.Text("modifier_id"),
        modifier_name = row.Text("modifier_name"),
        desc = row.Text("desc"),
        icon = row.Text("icon"),
        modifier_type = row.Text("modifier_type"),
        option_target = row.Texts("target", 4),
        option_type = row.Ints("option_type", 4),
        option_value = row.Texts("option_value", 4),
    };

    protected override string KeyOf(SheetRow row, ZoneModifierDB record) => record.modifier_id;
}
