namespace Game.Data.Tables;

/// <summary>A jewel and the options it adds when socketed. Table "JewelData", keyed by <see cref="JewelID"/>.</summary>
public sealed class JewelDB
{
    public string JewelID = null!;
    public int Type;
    public int Level;
    public string Name = null!;
    public float Value;
    public int[] option_type = new int[9];
    public float[] option_value = new float[9];
}
