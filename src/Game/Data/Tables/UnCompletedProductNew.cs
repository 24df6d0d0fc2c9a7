namespace Game.Data.Tables;

/// <summary>
/// A store purchase that is paid but not yet granted by the server. The shop keeps these on the
/// device in a dictionary keyed by <see cref="sku"/> until the server has granted or refused them.
/// A new record has every text unset.
/// </summary>
public sealed class UnCompletedProductNew
{
    /// <summary>The login id of the account that bought.</summary>
    public string login_id { get; set; } = null!;

    /// <summary>"google", "apple" or "onestore".</summary>
    public string store_type { get; set; } = null!;

    public string order_id { get; set; } = null!;

    public string sku { get; set; } = null!;

    /// <summary>The store's proof of purchase (purchase token, receipt payload or payment receipt).</summary>
    public string token { get; set; } = null!;

    /// <summary>Where the purchase started ("shop").</summary>
    public string spec_type { get; set; } = null!;

    /// <summary>The alternative store's transaction id; "~" when the store gives none.</summary>
    public string store_tid { get; set; } = null!;
}
