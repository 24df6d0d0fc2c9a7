using System.Globalization;
using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class NewEquipEnhanceDataImport : DictionaryTableImport<string, NewEquipEnhanceDB>
{
    public NewEquipEnhanceDataImport()
        : base("NewEquipEnhanceData")
    {
    }

    protected override string KeyColumn => "item_level";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override NewEquipEnhanceDB ReadRow(SheetRow row) => new()
    {
        item_level = row.Int("item_level"),
        stat_rate = row.Int("stat_rate"),
        cost_type_list = row.Texts("cost_type", 2),
        cost_list = row.Ints("cost", 2),
        success_rate = row.Int("success_rate"),
        fail_rate = row.Int("fail_rate"),
        fail_point = row.Int("fail_point"),
        fail_point_max = row.Int("fail_point_max"),
        transfer_cost_type = row.Text("transfer_cost_type"),
        transfer_cost_value = row.Long("transfer_cost_value"),
    };

    // The parsed level written back, so "07" and "7" are one key.
    protected override string KeyOf(SheetRow row, NewEquipEnhanceDB record) => record.item_level.ToString(CultureInfo.InvariantCulture);

    protected override void ReportDuplicate(string key, SheetRow row) => Log.Info("SetNewEquipEnhanceData() - exist key:" + key);
}
