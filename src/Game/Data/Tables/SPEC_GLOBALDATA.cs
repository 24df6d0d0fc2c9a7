using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>One global tuning value, kept as text; each caller parses it. Table "GlobalData", keyed by <see cref="nGlobalIndex"/>.</summary>
[Table("GlobalData", Key = "nGlobalIndex", KeepFirst = true)]
public sealed class SPEC_GLOBALDATA
{
    [Column("global_index")]
    public int nGlobalIndex;
    // Values stay text: each caller parses its row as the number it expects.
    [Column("global_value")]
    public string GlobalValue = null!;
}
