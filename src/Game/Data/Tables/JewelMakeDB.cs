namespace Game.Data.Tables;

/// <summary>A jewel merge recipe. Table "JewelMakeData", keyed by <see cref="RecipeID"/>.</summary>
public sealed class JewelMakeDB
{
    public string RecipeID = null!;
    public int RecipeNum;
    public string MakeID = null!;
    public string CostType = null!;
    public int Cost;
}
