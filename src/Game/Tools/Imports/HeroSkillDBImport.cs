/*
 * Imports the HeroSkillDB table into records keyed by skill_id.
 */
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class HeroSkillDBImport : DictionaryTableImport<string, HeroSkillDB>
{
    public HeroSkillDBImport()
        : base("HeroSkillDB")
    {
    }

    protected override string KeyColumn => "skill_id";

    /// <summary>
    /// The two open values are not alike: open_value_1 is kept as text, while open_value_2 must be
    /// a whole number. cooltime is the only column here that can hold a fraction, so 2.5 is kept as
    /// written.
    /// </summary>
    protected override HeroSkillDB ReadRow(SheetRow row) => new()
    {
        skill_id = row.Text("skill_id"),
        skill_name = row.Text("skill_name"),
        equip_type = row.Int("equip_type"),
        skill_type = row.Text("skill_type"),
        unlock_level = row.Int("unlock_level"),
        open_type = row.Text("open_type"),
        open_value_1 = row.Text("open_value_1"),
        open_value_2 = row.Int("open_value_2"),
        instant_cost_type = row.Text("instant_cost_type"),
        instant_cost_value = row.Int("instant_cost_value"),
        icon_id = row.Text("icon_id"),
        desc = row.Text("desc"),
        cooltime = row.Float("cooltime"),
    };

    protected override string KeyOf(SheetRow row, HeroSkillDB record) => record.skill_id;
}
