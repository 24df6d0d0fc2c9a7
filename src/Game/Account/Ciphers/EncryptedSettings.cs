/*
 * Stores each value under its own key and lets SaveEncryption add two companion entries: a digest
 * made with a randomly picked salt, and that salt's index. A getter reads the value, rebuilds the
 * text the setter hashed and has CheckEncryption recompute the digest; a mismatch yields the
 * caller's default. Setter and getter must therefore agree on the type name and the text form of a
 * value. The entries live in the current world's settings store, and the salts come from the
 * client settings on each call.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Hosting;
using Engine.Settings;
using Game.Startup;

namespace Game.Account.Ciphers;

/// <summary>
/// Values kept in clear in the device's store, each with a salted MD5 check that tells whether it
/// was changed outside the game: a changed value reads back as the default. Nothing in the game
/// uses it. The salt and the salt list are build settings.
/// </summary>
public static class EncryptedSettings
{
    public const string SaltSetting = "encryptedSettings.salt";
    public const string SaltListSetting = "encryptedSettings.salts";

    private const string CheckSuffix = "_encryption_check";
    private const string UsedKeySuffix = "_used_key";

    private static KeyValueStore Store => World.Current.Settings ?? throw new InvalidOperationException("No settings store is open.");

    /// <summary>The MD5 of the text's UTF-8 bytes in 32 lowercase hexadecimal digits.</summary>
    public static string Md5(string strToEncrypt) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));

    public static void SaveEncryption(string key, string type, string value)
    {
        var salts = Salts();
        // The list must hold at least one salt, because GetInt32 throws for an upper bound of
        // zero.
        int i = RandomNumberGenerator.GetInt32(salts.Length);
        Store.SetString(key + CheckSuffix, Digest(type, salts[i], value));
        Store.SetInt(key + UsedKeySuffix, i);
    }

    public static bool CheckEncryption(string key, string type, string value)
    {
        var salts = Salts();
        int i = Store.GetInt(key + UsedKeySuffix);
        // The unsigned comparison rejects negative indices too: -1 becomes 4294967295. With an
        // empty list no index passes, so salts[i] is reached only in range.
        return (uint)i < (uint)salts.Length && Store.HasKey(key + CheckSuffix) && Store.GetString(key + CheckSuffix) == Digest(type, salts[i], value);
    }

    public static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        SaveEncryption(key, "int", value.ToString(CultureInfo.InvariantCulture));
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        SaveEncryption(key, "float", Thousandths(value));
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        SaveEncryption(key, "string", value);
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        int stored = Store.GetInt(key);
        return CheckEncryption(key, "int", stored.ToString(CultureInfo.InvariantCulture)) ? stored : defaultValue;
    }

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        float stored = Store.GetFloat(key);
        return CheckEncryption(key, "float", Thousandths(stored)) ? stored : defaultValue;
    }

    public static string GetString(string key) => GetString(key, string.Empty);

    public static string GetString(string key, string defaultValue)
    {
        string stored = Store.GetString(key);
        return CheckEncryption(key, "string", stored) ? stored : defaultValue;
    }

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key)
    {
        Store.DeleteKey(key);
        Store.DeleteKey(key + CheckSuffix);
        Store.DeleteKey(key + UsedKeySuffix);
    }

    /// <summary>
    /// Rounds down to whole thousandths before hashing, so 1.2345 becomes "1234" and -0.0005
    /// becomes "-1".
    /// </summary>
    private static string Thousandths(float value) => Math.Floor(value * 1000.0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Changing the order, the separators or either salt makes digests already stored fail their
    /// check.
    /// </summary>
    private static string Digest(string type, string salt, string value) =>
        Md5(type + "_" + ClientSettings.LoadDefault().GetString(SaltSetting) + "_" + salt + "_" + value);

    /// <summary>
    /// Stored indices point into this list, so its order matters. Empty entries are dropped: "a,,b"
    /// gives two salts, with b at index 1.
    /// </summary>
    private static string[] Salts() => ClientSettings.LoadDefault().GetString(SaltListSetting).Split(',', StringSplitOptions.RemoveEmptyEntries);
}
