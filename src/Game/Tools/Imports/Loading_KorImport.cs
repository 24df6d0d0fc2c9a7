namespace Game.Tools.Imports;

/// <summary>The texts that roll on the loading screen, in sheet order; repeats are kept.</summary>
public sealed class Loading_KorImport : ListTableImport<string>
{
    public Loading_KorImport()
        : base("Loading_Kor")
    {
    }

    protected override string ReadRow(SheetRow row) => row.Text("data_text");
}
