using System.Globalization;
using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class RandomBoxDBImport : DictionaryTableImport<string, RandomBoxDB>
{
    public RandomBoxDBImport()
        : base("RandomBoxDB")
    {
    }

    protected override string KeyColumn => "id, box_level";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override RandomBoxDB ReadRow(SheetRow row) => new()
    {
        request_id = row.Text("id"),
        box_level = row.Int("box_level"),
        zone_id = row.Text("zone_id"),
        name = row.Text("name"),
        desc = row.Text("desc"),
        icon = row.Text("icon"),
        tab_type = row.Text("tab_type"),
        reward_type = row.Text("reward_type"),
        event_item = row.Text("event_item"),
        active_state = row.Int("active_state"),
        goods_reward = row.Text("goods_reward"),
        goods_value = row.Int("goods_value"),
        bonus_type = row.Text("bonus_type"),
        open_desc = row.Text("open_desc"),
        cost_type = row.Texts("cost_type", 2),
        cost_value = row.Ints("cost_value", 2),
        time_type = row.Text("time_type"),
        time_desc = row.Text("time_desc"),
        special_box = row.Text("special_box"),
        equip_rarity = row.Text("equip_rarity"),
        bonus_desc = row.Text("bonus_desc"),
    };

    protected override string KeyOf(SheetRow row, RandomBoxDB record) =>
        record.request_id + "_" + record.box_level.ToString(CultureInfo.InvariantCulture);

    protected override void ReportDuplicate(string key, SheetRow row) => Log.Info("exist randombox_key:" + key);
}
