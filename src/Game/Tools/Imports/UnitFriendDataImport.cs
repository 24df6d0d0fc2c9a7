using Game.Data.Tables;

namespace Game.Tools.Imports;

/// <summary>Companions. Retired ones (delete_flag 1) are read, then dropped, so they may share an id with a stored row.</summary>
public sealed class UnitFriendDataImport : DictionaryTableImport<string, FriendDB>
{
    // The rank percentages come from columns named by rank letter, lowest rank first.
    private static readonly string[] s_rankColumns = ["drank", "crank", "brank", "arank", "srank", "ssrank", "sssrank"];

    public UnitFriendDataImport()
        : base("UnitFriendData")
    {
    }

    protected override string KeyColumn => "unit_id";

    protected override FriendDB ReadRow(SheetRow row) => new()
    {
        delete_flag = row.Int("delete_flag"),
        unit_id = row.Text("unit_id"),
        unit_grade = row.Int("unit_grade"),
        unique_flag = row.Int("unique_flag"),
        kingdom = row.Text("kingdom"),
        use_sex = row.Text("use_sex"),
        use_race = row.Text("use_race"),
        ground_type = row.Text("ground_type"),
        attack_type = row.Text("attack_type"),
        data_name = row.Text("data_name"),
        max_count = row.Int("max_count"),
        type_desc = row.Text("type_desc"),
        reward_catecory = row.Texts("reward_category", 2),
        attack_delay_min = row.Float("attack_delay_min"),
        attack_delay_max = row.Float("attack_delay_max"),
        attack_point_min = row.Float("attack_point_min"),
        attack_point_max = row.Float("attack_point_max"),
        health_point_min = row.Float("health_point_min"),
        health_point_max = row.Float("health_point_max"),
        defense_point_min = row.Float("defense_point_min"),
        defense_point_max = row.Float("defense_point_max"),
        critical_point = row.Int("critical_point"),
        critical_rate = row.Float("critical_rate"),
        avoid_rate = row.Float("avoid_rate"),
        move_speed = row.Float("move_speed"),
        pierce_point = row.Int("pierce_point"),
        rank = row.Ints(s_rankColumns),
        resist = row.Ints(ResistColumns.Names),
        skill_id = row.Texts("skill_id", 5),
        desc = row.Text("data_desc"),
    };

    protected override string KeyOf(SheetRow row, FriendDB record) => record.unit_id;

    protected override bool Keep(FriendDB record) => record.delete_flag != 1;
}
