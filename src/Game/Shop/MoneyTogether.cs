namespace Game.Shop;

/// <summary>A bag of goods: amounts by goods type, in the order the types were first added.</summary>
public sealed class MoneyTogether
{
    public OrderedDictionary<string, long> dicCost = new(StringComparer.Ordinal);
}
