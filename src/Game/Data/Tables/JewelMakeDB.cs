/*
 * Holds a merge recipe whose fields are named differently from their sheet columns.
 */
using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A jewel merge recipe. Table "JewelMakeData", keyed by <see cref="RecipeID"/>.</summary>
[Table("JewelMakeData", Key = "RecipeID")]
public sealed class JewelMakeDB
{
    /// <summary>
    /// Column names the sheet's heading, while the table's Key uses the field name RecipeID.
    /// </summary>
    [Column("recipe_id")]
    public string RecipeID = null!;
    [Column("recipe_num")]
    public int RecipeNum;
    [Column("make_id")]
    public string MakeID = null!;
    [Column("cost_type")]
    [RefersTo(RefersToAttribute.Goods)]
    public string CostType = null!;
    [Column("cost_value")]
    public int Cost;
}
