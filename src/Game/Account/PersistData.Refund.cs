using Game.Net.Records;

namespace Game.Account;

// The goods conversion list the lobby fetches once per login.
public sealed partial class PersistData
{
    /// <summary>The account's refund list; null until the lobby fetched it.</summary>
    public T_WEB_ACCOUNT_MYREFUNDLIST? refund_info;
}
