using Engine.Diagnostics;

namespace Game.Tools.Imports;

/// <summary>Korean texts by key. A repeated key is reported to the debug log and then stops the run.</summary>
public sealed class Global_KorImport : DictionaryTableImport<string, string>
{
    public Global_KorImport()
        : base("Global_Kor")
    {
    }

    protected override string KeyColumn => "data_key";

    protected override string ReadRow(SheetRow row)
    {
        row.Text("data_key");
        return row.Text("data_value");
    }

    protected override string KeyOf(SheetRow row, string record) => row.Text("data_key");

    protected override void BeforeStop(string key, SheetRow row) => Log.Debug("중복 아이디:" + key);
}
