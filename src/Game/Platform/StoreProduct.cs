namespace Game.Platform;

/// <summary>One product the store sells, with its localized metadata and, after a purchase, its receipt.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id)
    {
        Id = id;
        StoreSpecificId = id;
    }

    public string Id { get; }

    public string StoreSpecificId { get; init; }

    public bool AvailableToPurchase { get; init; } = true;

    public string Title { get; init; } = string.Empty;

    public decimal LocalizedPrice { get; init; }

    public string LocalizedPriceString { get; init; } = string.Empty;

    public string IsoCurrencyCode { get; init; } = string.Empty;

    /// <summary>The unified receipt text of the last purchase: a JSON object with "Store", "TransactionID" and "Payload"; null before one.</summary>
    public string? Receipt { get; set; }
}
