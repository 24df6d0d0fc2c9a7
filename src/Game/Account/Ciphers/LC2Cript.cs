using System.Security.Cryptography;
using System.Text;
using Game.Startup;

namespace Game.Account.Ciphers;

/// <summary>Text enciphered with DES in CBC mode, the build setting's 8-character key as key and initialisation vector. Nothing in the game uses it.</summary>
public static class LC2Cript
{
    public const string KeySetting = "lc2Cript.key";

    public static string Encrypt(string p_data)
    {
        using var des = Create(out byte[] key);
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(p_data), key, PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The padding does not check.</exception>
    public static string Decrypt(string p_data)
    {
        using var des = Create(out byte[] key);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromBase64String(p_data), key, PaddingMode.PKCS7));
    }

    private static DES Create(out byte[] key)
    {
        key = Encoding.ASCII.GetBytes(ClientSettings.LoadDefault().GetString(KeySetting));
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
