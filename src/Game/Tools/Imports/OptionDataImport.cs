/*
 * Turns each row of the OptionData sheet into a record stored under option_table_index, with an
 * option's id, rate, minimum and maximum spread over four parallel arrays.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class OptionDataImport : DictionaryTableImport<int, OptionDB>
{
    /// <summary>
    /// Shared by the four arrays so that slot i describes one option in each.
    /// </summary>
    private const int Options = 20;

    public OptionDataImport()
        : base("OptionData")
    {
    }

    protected override string KeyColumn => "option_table_index";

    protected override OptionDB ReadRow(SheetRow row) => new()
    {
        option_table_index = row.Int("option_table_index"),
        option = row.Ints("option", Options),
        option_rate = row.Ints("option_rate", Options),
        option_min = row.Ints("option_min", Options),
        option_max = row.Ints("option_max", Options),
    };

    protected override int KeyOf(SheetRow row, OptionDB record) => record.option_table_index;
}
