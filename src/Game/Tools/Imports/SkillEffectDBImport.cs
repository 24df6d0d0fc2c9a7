using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class SkillEffectDBImport : DictionaryTableImport<string, SkillEffectDB>
{
    public SkillEffectDBImport()
        : base("SkillEffectDB")
    {
    }

    protected override string KeyColumn => "skilleffect_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override SkillEffectDB ReadRow(SheetRow row) => new()
    {
        skilleffect_id = row.Text("skilleffect_id"),
        skilleffect_name = row.Text("skilleffect_name"),
        skill_type = row.Text("skill_type"),
        apply_type = row.Text("apply_type"),
        icon_id = row.Text("icon_id"),
        check = row.Text("check"),
        check_value_str = row.Text("check_value_str"),
        check_value = row.Float("check_value"),
        target_1 = row.Text("target_1"),
        target_2 = row.Text("target_2"),
        shot_index = row.Int("shot_index"),
        buff_type = row.Text("buff_type"),
        buff_icon = row.Text("buff_icon"),
        incidence_rate = row.Float("incidence_rate"),
        skill_code = row.Text("skill_code"),
        option_type_1 = row.Text("option_type_1"),
        option_value_1 = row.Float("option_value_1"),
        option_type_2 = row.Text("option_type_2"),
        option_value_2 = row.Float("option_value_2"),
        duration = row.Float("duration"),
        cooldown = row.Int("cooldown"),
        stack = row.Int("stack"),
        add_effect = row.Text("add_effect"),
        desc = row.Text("desc"),
        unique_option_desc = row.Text("unique_option_desc"),
    };

    protected override string KeyOf(SheetRow row, SkillEffectDB record) => record.skilleffect_id;

    // This table's duplicates go to the debug log, not the console's error log.
    protected override void ReportDuplicate(string key, SheetRow row) => Log.Debug("SetSkillEffectDB() - exist id:" + key);
}
