namespace Game.Shop;

/// <summary>A bag of goods: amounts by goods type, in the order the types were first added.</summary>
public sealed class MoneyTogether
{
    public OrderedDictionary<string, long> dicCost = new(StringComparer.Ordinal);

    /// <summary>The amount of one goods type; 0 when the bag has none.</summary>
    public long GetCost(string key) => dicCost.GetValueOrDefault(key);

    /// <summary>Empties the bag.</summary>
    public void Init() => dicCost.Clear();
}
