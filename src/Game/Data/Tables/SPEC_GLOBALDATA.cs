namespace Game.Data.Tables;

/// <summary>One global tuning value, kept as text; each caller parses it. Table "GlobalData", keyed by <see cref="nGlobalIndex"/>.</summary>
public sealed class SPEC_GLOBALDATA
{
    public int nGlobalIndex;
    public string GlobalValue = null!;
}
