namespace Game.Net.Records;

/// <summary>A material item used up by a rarity promotion. Fields are the JSON keys; a key the reply lacks keeps its default.</summary>
public sealed class T_WEB_ADD_RARITY_EXP_MATERIAL_ITEM
{
    /// <summary>Equipment table key.</summary>
    public string? item_id;

    /// <summary>Rarity experience it gave.</summary>
    public long add_rarity_exp;
}
