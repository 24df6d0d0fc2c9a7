using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A nation a hero can belong to. Table "NationDB", keyed by <see cref="nation_id"/>.</summary>
[Table("NationDB", Key = "nation_id")]
public sealed class NationDB
{
    // Strings start null like every record's; the importer fills them and files never hold null.
    public string nation_id = null!;
    public string nation_name = null!;
    public int activated;
}
