using System.Globalization;
using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class PvpTierDBImport : DictionaryTableImport<int, PvpTierDB>
{
    public PvpTierDBImport()
        : base("PvpTierDB")
    {
    }

    protected override string KeyColumn => "tier_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override PvpTierDB ReadRow(SheetRow row) => new()
    {
        tier_id = row.Int("tier_id"),
        tier_grade = row.Int("tier_grade"),
        tier_name = row.Text("tier_name"),
        icon_id = row.Text("icon_id"),
        min_score = row.Int("min_score"),
        max_score = row.Int("max_score"),
        init_score = row.Int("init_score"),
        relative_rank = row.Int("relative_rank"),
        season_reward_type = row.Texts("season_reward_type", 4),
        // Text on purpose: a number and "~" are both accepted.
        season_reward_value = row.Texts("season_reward_value", 4),
        tier_reward_type = row.Texts("tier_reward_type", 2),
        tier_reward_value = row.Ints("tier_reward_value", 2),
        match_type = row.Text("match_type"),
        match_value = row.Int("match_value"),
    };

    protected override int KeyOf(SheetRow row, PvpTierDB record) => record.tier_id;

    protected override void ReportDuplicate(int key, SheetRow row) =>
        Log.Error("같은 PvpTierDB ID가 존재합니다. " + key.ToString(CultureInfo.InvariantCulture));
}
