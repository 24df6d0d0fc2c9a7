/*
 * Imports the EquipDB table into records keyed by equip_id. ReadRow parses the cells of a row by
 * column name, and KeyOf then takes the key from the record just built. When an equip_id comes up
 * again, the first record stays and ReportDuplicate logs the repeated key.
 */
using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class EquipDBImport : DictionaryTableImport<string, EquipDB>
{
    public EquipDBImport()
        : base("EquipDB")
    {
    }

    protected override string KeyColumn => "equip_id";

    /// <summary>
    /// Sheet order decides which row counts: if two rows share an equip_id, the upper one is kept,
    /// and edits made to the lower one do not reach the table.
    /// </summary>
    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    /// <summary>
    /// Among the numeric columns only dash_cooltime is read as a float and can hold a fraction; the
    /// others must be whole numbers.
    /// </summary>
    protected override EquipDB ReadRow(SheetRow row) => new()
    {
        equip_id = row.Text("equip_id"),
        prefab_id = row.Text("prefab_id"),
        res_id = row.Text("res_id"),
        icon_id = row.Text("icon_id"),
        common_grade = row.Int("common_grade"),
        item_type = row.Int("item_type"),
        rarity = row.Int("rarity"),
        pair_type = row.Int("pair_type"),
        weapon_type = row.Int("weapon_type"),
        data_name = row.Text("data_name"),
        reward_category_1 = row.Text("reward_category_1"),
        equip_setid = row.Text("equip_setid"),
        effect_id = row.Text("effect_id"),
        body_id = row.Text("body_id"),
        muffler_id = row.Text("muffler_id"),
        dying_eye = row.Int("dying_eye"),
        headtail_id = row.Text("headtail_id"),
        clip_name_attack_custom = row.Text("clip_name_attack_custom"),
        clip_name_move = row.Text("clip_name_move"),
        clip_name_idle = row.Text("clip_name_idle"),
        clip_name_guard = row.Text("clip_name_guard"),
        clip_name_fall = row.Text("clip_name_fall"),
        clip_name_back = row.Text("clip_name_back"),
        dash_cooltime = row.Float("dash_cooltime"),
        block_damage_rate = row.Int("block_damage_rate"),
        option_index = row.Int("option_index"),
        option_base_min = row.Int("option_base_min"),
        option_base_max = row.Int("option_base_max"),
        option_value_min = row.Int("option_value_min"),
        option_value_max = row.Int("option_value_max"),
        evo_reward_equip = row.Text("evo_reward_equip"),
        default_option = row.Int("default_option"),
        unique_category = row.Int("unique_category"),
        unique_option_count_min = row.Int("unique_option_count_min"),
        unique_option_count_max = row.Int("unique_option_count_max"),
    };

    /// <summary>
    /// Grade and rarity are not part of the key, so two versions of an item that differ only in
    /// those need different equip_ids.
    /// </summary>
    protected override string KeyOf(SheetRow row, EquipDB record) => record.equip_id;

    // "Duplicate key : " on the error log, as the designers know it.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("중복키 : " + key);
}
