using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class UnitMonDataImport : DictionaryTableImport<string, MonDB>
{
    public UnitMonDataImport()
        : base("UnitMonData")
    {
    }

    protected override string KeyColumn => "unit_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override MonDB ReadRow(SheetRow row) => new()
    {
        unit_id = row.Text("unit_id"),
        data_name = row.Text("data_name"),
        mon_type = row.Int("mon_type"),
        attack_type = row.Int("attack_type"),
        health_point = row.Int("health_point"),
        attack_point = row.Int("attack_point"),
        defense_point = row.Int("defense_point"),
        avoid_rate = row.Float("avoid_rate"),
        attack_delay = row.Float("attack_delay"),
        move_speed = row.Float("move_speed"),
        pierce_point = row.Int("pierce_point"),
        gold_weight = row.Int("gold_weight"),
        exp_weight = row.Int("exp_weight"),
        physical_reduction = row.Int("physical_reduction"),
        fire_reduction = row.Int("fire_reduction"),
        ice_reduction = row.Int("ice_reduction"),
        poison_reduction = row.Int("poison_reduction"),
        electric_reduction = row.Int("electric_reduction"),
        resist = row.Ints(ResistColumns.Names),
    };

    protected override string KeyOf(SheetRow row, MonDB record) => record.unit_id;

    // This table's duplicates go to the debug log, not the console's error log.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Debug("같은아이디:" + key);
}
