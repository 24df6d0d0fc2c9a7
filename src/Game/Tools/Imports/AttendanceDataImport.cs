/*
 * Turns each AttendanceData row into one list record.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AttendanceDataImport : ListTableImport<AttendanceDB>
{
    public AttendanceDataImport()
        : base("AttendanceData")
    {
    }

    /// <summary>
    /// The item fields come from columns with a "_1" suffix, so the names passed here must follow
    /// the sheet, not the record.
    /// </summary>
    protected override AttendanceDB ReadRow(SheetRow row) => new()
    {
        attend_group = row.Int("attend_group"),
        attend_day = row.Int("attend_day"),
        item_type = row.Text("item_type_1"),
        item_count = row.Int("item_count_1"),
        vip_rank = row.Int("vip_rank"),
    };
}
