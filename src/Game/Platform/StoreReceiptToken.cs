using System.Security.Cryptography;
using System.Text;

namespace Game.Platform;

/// <summary>
/// The desktop store's proof of purchase: HMAC-SHA256 of the order id and the product id under the
/// installation's key, in lower-case hexadecimal. The store signs, its validator and the local
/// server check; the key never leaves those three.
/// </summary>
public static class StoreReceiptToken
{
    public const int KeyBytes = 32;

    public static string Sign(ReadOnlySpan<byte> key, string orderId, string productId)
    {
        byte[] mac = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(orderId + "\n" + productId));
        return Convert.ToHexStringLower(mac);
    }

    public static bool Verify(ReadOnlySpan<byte> key, string orderId, string productId, string? token)
    {
        if (token is null || key.Length == 0)
        {
            return false;
        }

        byte[] expected = Encoding.ASCII.GetBytes(Sign(key, orderId, productId));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(token));
    }
}
