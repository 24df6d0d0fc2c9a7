using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class ZoneRewardDBImport : DictionaryTableImport<string, ZoneRewardDB>
{
    public ZoneRewardDBImport()
        : base("ZoneRewardDB")
    {
    }

    protected override string KeyColumn => "zone_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override ZoneRewardDB ReadRow(SheetRow row) => new()
    {
        zone_id = row.Text("zone_id"),
        mon_exp = row.Long("mon_exp"),
        mon_gold = row.Long("mon_gold"),
        boss_exp = row.Long("boss_exp"),
        boss_gold = row.Long("boss_gold"),
        boss_honorcoin = row.Int("boss_honorcoin"),
        boss_immortal_coin = row.Int("boss_immortal_coin"),
        event_reward_type = row.Text("event_reward_type"),
        event_reward_value = row.Int("event_reward_value"),
        boss_guild_exp = row.Int("boss_guildexp"),
        reward_count = row.Int("reward_count"),
        reward_type = row.Texts("reward_type", 15),
        reward_min = row.Ints("reward_min", 15),
        reward_max = row.Ints("reward_max", 15),
    };

    protected override string KeyOf(SheetRow row, ZoneRewardDB record) => record.zone_id;

    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("같은 ZoneRewardDB ID가 존재합니다. " + key);
}
