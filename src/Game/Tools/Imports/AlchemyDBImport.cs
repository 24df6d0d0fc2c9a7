/*
 * Turns the AlchemyDB sheet into a dictionary keyed by alchemy_id and alchemy_sub_id together; a
 * repeated pair stops the run.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AlchemyDBImport : DictionaryTableImport<string, AlchemyDB>
{
    public AlchemyDBImport()
        : base("AlchemyDB")
    {
    }

    protected override string KeyColumn => "alchemy_id, alchemy_sub_id";

    protected override AlchemyDB ReadRow(SheetRow row) => new()
    {
        alchemy_id = row.Int("alchemy_id"),
        alchemy_sub_id = row.Int("alchemy_sub_id"),
        ui_show = row.Int("ui_show"),
        open_cost_type = row.Text("open_cost_type"),
        open_cost_value = row.Int("open_cost_value"),
        open_vip_rank = row.Int("open_vip_rank"),
        newshop_index = row.Int("newshop_index"),
        icon_id = row.Text("icon_id"),
        data_name = row.Text("data_name"),
        common_grade = row.Int("common_grade"),
        cost_type = row.Text("cost_type"),
        cost_value = row.Int("cost_value"),
    };

    /// <summary>
    /// The underscore keeps pairs apart that would otherwise join to the same text: ids 1 and 23
    /// give "1_23", while 12 and 3 give "12_3".
    /// </summary>
    protected override string KeyOf(SheetRow row, AlchemyDB record) => $"{record.alchemy_id}_{record.alchemy_sub_id}";
}
