/*
 * Imports the HitOptionDB table, keyed by the option's type and level together.
 */
using System.Globalization;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class HitOptionDBImport : DictionaryTableImport<string, HitOptionDB>
{
    public HitOptionDBImport()
        : base("HitOptionDB")
    {
    }

    protected override string KeyColumn => "hitoption_type, hitoption_level";

    /// <summary>
    /// The columns are spelled "hitoption_" in lower case, as in KeyColumn, though the members have
    /// a capital O. rate must be a whole number, while damage_rate, power_value and duration can
    /// hold fractions.
    /// </summary>
    protected override HitOptionDB ReadRow(SheetRow row) => new()
    {
        hitOption_type = row.Text("hitoption_type"),
        hitOption_level = row.Int("hitoption_level"),
        rate = row.Int("rate"),
        damage_rate = row.Float("damage_rate"),
        power_value = row.Float("power_value"),
        duration = row.Float("duration"),
        icon_id = row.Text("icon_id"),
    };

    // The level as parsed, so a cell "03" gives the key of 3.
    protected override string KeyOf(SheetRow row, HitOptionDB record) =>
        string.Create(CultureInfo.InvariantCulture, $"{record.hitOption_type}_{record.hitOption_level}");
}
