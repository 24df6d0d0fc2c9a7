using Engine.Diagnostics;
using Game.Data.Tables;

namespace Game.Tools.Imports;

public sealed class TutorialDBImport : DictionaryTableImport<string, TutorialDB>
{
    public TutorialDBImport()
        : base("TutorialDB")
    {
    }

    protected override string KeyColumn => "tutorial_id";

    protected override DuplicateKeys Duplicates => DuplicateKeys.KeepFirst;

    protected override TutorialDB ReadRow(SheetRow row) => new()
    {
        tutorial_id = row.Text("tutorial_id"),
        type = row.Text("type"),
        start_condition_type = row.Texts("start_condition_type", 2),
        start_condition_value = row.Texts("start_condition_value", 2),
        start_reward_type = row.Text("start_reward_type"),
        start_reward_value = row.Text("start_reward_value"),
        skip_playtime = row.Long("skip_playtime"),
    };

    protected override string KeyOf(SheetRow row, TutorialDB record) => record.tutorial_id;

    protected override void ReportDuplicate(string key, SheetRow row) => Log.Error("튜토리얼 중복 Key 오류! " + key);
}
