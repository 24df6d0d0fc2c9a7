using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A jewel and the options it adds when socketed. Table "JewelData", keyed by <see cref="JewelID"/>.</summary>
// The options come from slot columns that each name the entry they fill; the import reads them by hand.
[Table("JewelData", Key = "JewelID")]
public sealed class JewelDB
{
    [Column("jewel_id")]
    public string JewelID = null!;
    [Column("jewel_type")]
    public int Type;
    [Column("jewel_level")]
    public int Level;
    [Column("data_name")]
    [RefersTo("LanguageDB")]
    public string Name = null!;
    public float Value;
    public int[] option_type = new int[9];
    public float[] option_value = new float[9];
}
