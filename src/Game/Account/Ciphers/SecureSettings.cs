using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Settings;
using Game.Startup;

namespace Game.Account.Ciphers;

/// <summary>
/// Values kept in the device's store enciphered with DES. Nothing in the game uses it: every stored
/// setting is written in clear. The key text is built at start from pieces that are build settings
/// and a random middle part kept in the store. These ciphers only obscure; they are not for secrets.
/// </summary>
public static class SecureSettings
{
    public const string PrefixSetting = "secureSettings.keyPrefix";
    public const string SuffixSetting = "secureSettings.keySuffix";
    public const string RandKeySetting = "secureSettings.randKey";

    private static State S => GameContext.Current.Get<State>();

    private static KeyValueStore Store => World.Current.Settings ?? throw new InvalidOperationException("No settings store is open.");

    /// <summary>
    /// Builds the key text: the prefix, the random part kept in the store (a new number from 100 to
    /// 999 the first time) and the suffix. The random part is kept in clear, so a later start can
    /// rebuild the key before it has one.
    /// </summary>
    public static void Init()
    {
        var settings = ClientSettings.LoadDefault();
        string randKey = settings.GetString(RandKeySetting);
        string middle;
        if (Store.HasKey(randKey))
        {
            middle = Store.GetString(randKey);
        }
        else
        {
            middle = RandomNumberGenerator.GetInt32(100, 1000).ToString(CultureInfo.InvariantCulture);
            Store.SetString(randKey, middle);
        }

        S.privateKey = settings.GetString(PrefixSetting) + middle + settings.GetString(SuffixSetting);
        S.isInit = true;
    }

    public static bool isInitialized() => S.isInit;

    public static void setLogErrorsEnabled(bool state) => S.logErrorsEnabled = state;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void SetString(string key, string val) => Store.SetString(key, Encrypt(val));

    public static void SetInt(string key, int val) => SetString(key, val.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float val) => SetString(key, val.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool val) => SetInt(key, val ? 1 : 0);

    public static string GetString(string key) => GetString(key, string.Empty);

    public static string GetString(string key, string defaultValue)
    {
        string stored = Store.GetString(key, defaultValue);
        if (stored.Length == 0 || stored == defaultValue)
        {
            return defaultValue;
        }

        return TryDecrypt(stored, key, out string text) ? text : defaultValue;
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue) =>
        ReadNumber(key, defaultValue, static t => int.Parse(t, NumberStyles.Integer, CultureInfo.InvariantCulture));

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue) =>
        ReadNumber(key, defaultValue, static t => float.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture));

    public static bool GetBool(string key) => GetBool(key, false);

    public static bool GetBool(string key, bool defaultValue) => GetInt(key) == 1 || defaultValue;

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>Moves clear settings into enciphered ones: per row the old key, the new key and the type ("int", "float", else text).</summary>
    public static void secureSettings(string[,] keynames, bool deleteOldKeys)
    {
        for (int row = 0; row < keynames.GetLength(0); row++)
        {
            string oldKey = keynames[row, 0];
            string newKey = keynames[row, 1];
            switch (keynames[row, 2])
            {
                case "int":
                    int i = Store.GetInt(oldKey);
                    DeleteOld(oldKey, deleteOldKeys);
                    SetInt(newKey, i);
                    break;
                case "float":
                    float f = Store.GetFloat(oldKey);
                    DeleteOld(oldKey, deleteOldKeys);
                    SetFloat(newKey, f);
                    break;
                default:
                    string s = Store.GetString(oldKey);
                    DeleteOld(oldKey, deleteOldKeys);
                    SetString(newKey, s);
                    break;
            }
        }

        Store.Save();
    }

    /// <summary>DES, ECB, PKCS7 with the key text's ASCII bytes; the UTF-8 bytes in, Base64 out.</summary>
    public static string Encrypt(string plainText)
    {
        using var des = Create();
        return Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(plainText), PaddingMode.PKCS7));
    }

    /// <summary>The inverse of <see cref="Encrypt"/>, read back as ASCII (so a character outside it reads as "?" per byte).</summary>
    public static string Decrypt(string encryptedString)
    {
        using var des = Create();
        return Encoding.ASCII.GetString(des.DecryptEcb(Convert.FromBase64String(encryptedString), PaddingMode.PKCS7));
    }

    private static void DeleteOld(string key, bool delete)
    {
        if (delete)
        {
            Store.DeleteKey(key);
        }
    }

    private static T ReadNumber<T>(string key, T defaultValue, Func<string, T> parse)
    {
        string stored = Store.GetString(key);
        if (stored.Length == 0 || !TryDecrypt(stored, key, out string text))
        {
            return defaultValue;
        }

        try
        {
            return parse(text);
        }
        catch (FormatException)
        {
            Failed(key, "does not read as a number");
            return defaultValue;
        }
        catch (OverflowException)
        {
            Failed(key, "is out of range");
            return defaultValue;
        }
    }

    private static bool TryDecrypt(string stored, string key, out string text)
    {
        try
        {
            text = Decrypt(stored);
            return true;
        }
        catch (Exception ex) when (ex is FormatException or CryptographicException)
        {
            Failed(key, "does not decipher");
            text = string.Empty;
            return false;
        }
    }

    // Names the key only: the value is what the cipher protects.
    private static void Failed(string key, string why)
    {
        if (S.logErrorsEnabled)
        {
            Log.Warning($"The enciphered setting \"{key}\" {why}; its default is used.");
        }
    }

    private static DES Create()
    {
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(S.privateKey ?? throw new InvalidOperationException("The secure settings have no key yet: call Init first."));
        return des;
    }

    private sealed class State
    {
        public string? privateKey;
        public bool isInit;
        public bool logErrorsEnabled;
    }
}
