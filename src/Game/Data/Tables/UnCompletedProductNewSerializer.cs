using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>
/// The stored form of a pending purchase: its seven texts in a fixed order. A text left unset is
/// stored as the empty string, and an unset store transaction id as "~", so that a purchase the
/// player has paid for is never refused by the writer and lost; the record itself is not changed.
/// </summary>
public sealed class UnCompletedProductNewSerializer : RecordSerializer<UnCompletedProductNew>
{
    /// <summary>The setting that holds the password of the enciphered pending-purchase store.</summary>
    public const string PasswordSetting = "purchases.password";

    public const string NoStoreTransaction = "~";

    protected override void Fields(RecordFields f, UnCompletedProductNew r)
    {
        // The fields are properties, which cannot be passed by reference: copies are visited.
        string login_id = r.login_id ?? string.Empty;
        string store_type = r.store_type ?? string.Empty;
        string order_id = r.order_id ?? string.Empty;
        string sku = r.sku ?? string.Empty;
        string token = r.token ?? string.Empty;
        string spec_type = r.spec_type ?? string.Empty;
        string store_tid = r.store_tid ?? NoStoreTransaction;
        f.String(ref login_id);
        f.String(ref store_type);
        f.String(ref order_id);
        f.String(ref sku);
        f.String(ref token);
        f.String(ref spec_type);
        f.String(ref store_tid);
        if (f.IsReading)
        {
            r.login_id = login_id;
            r.store_type = store_type;
            r.order_id = order_id;
            r.sku = sku;
            r.token = token;
            r.spec_type = spec_type;
            r.store_tid = store_tid;
        }
    }
}
