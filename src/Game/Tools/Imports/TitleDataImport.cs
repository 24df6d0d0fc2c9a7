/*
 * Turns each row of the TitleData sheet into a record stored under title_id, holding the title's
 * texts, its target condition and its numbered states.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class TitleDataImport : DictionaryTableImport<int, TitleDB>
{
    /// <summary>
    /// Used for both state groups, so state_type3 and state_value3 land in the same slot of their
    /// arrays.
    /// </summary>
    private const int States = 5;

    public TitleDataImport()
        : base("TitleData")
    {
    }

    protected override string KeyColumn => "title_id";

    /// <summary>
    /// active_flag is stored as a number and does not filter rows in this class. Types are ints and
    /// values are floats.
    /// </summary>
    protected override TitleDB ReadRow(SheetRow row) => new()
    {
        title_id = row.Int("title_id"),
        active_flag = row.Int("active_flag"),
        title_sort = row.Int("title_sort"),
        title_type = row.Text("title_type"),
        name = row.Text("name"),
        title_res = row.Text("title_res"),
        target_class = row.Text("target_class"),
        target_type = row.Text("target_type"),
        target_value = row.Text("target_value"),
        target_value_ex = row.Text("target_value_ex"),
        target_count = row.Int("target_count"),
        active_desc = row.Text("active_desc"),

        // Numbered without "_": state_type1 .. state_type5.
        state_type = row.Ints(SheetColumns.Format("state_type{0}", States)),
        state_value = row.Floats(SheetColumns.Format("state_value{0}", States)),
    };

    protected override int KeyOf(SheetRow row, TitleDB record) => record.title_id;
}
