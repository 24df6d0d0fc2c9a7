using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class AvatarDBImport : DictionaryTableImport<string, AvatarDB>
{
    public AvatarDBImport()
        : base("AvatarDB")
    {
    }

    protected override string KeyColumn => "avatar_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override AvatarDB ReadRow(SheetRow row) => new()
    {
        avatar_id = row.Text("avatar_id"),
        res_id = row.Text("res_id"),
        icon_id = row.Text("icon_id"),
        item_type = row.Int("item_type"),
        pair_type = row.Int("pair_type"),
        clip_name = row.Text("clip_name"),
        data_name = row.Text("data_name"),
        collection_set_id = row.Text("collection_set_id"),
        used_flag = row.Int("used_flag"),
        effect_id = row.Text("effect_id"),
        effect_id2 = row.Text("effect_id2"),
        idle_clip_name = row.Text("idle_clip_name"),
        body_id = row.Text("body_id"),
        muffler_id = row.Text("muffler_id"),
        dying_eye = row.Int("dying_eye"),
        headtail_id = row.Text("headtail_id"),
        hair_id = row.Text("hair_id"),
        wing_id = row.Text("wing_id"),
        wing_shader = row.Int("wing_shader"),
        backdeco_id = row.Text("backdeco_id"),
        backdeco_shader = row.Int("backdeco_shader"),
        avatar_rank = row.Int("avatar_rank"),
        fixed_effect = row.Int("fixed_effect"),
        effect_power = row.Float("effect_power"),
        random_box_rarity = row.Int("random_box_rarity"),
        unique_flag = row.Int("unique_flag"),
        option_table_index = row.Int("option_table_index"),
        global_flag = row.Int("global_flag"),
    };

    protected override string KeyOf(SheetRow row, AvatarDB record) => record.avatar_id;

    // "Duplicate key : " on the error log, as the designers know it.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("중복키 : " + key);
}
