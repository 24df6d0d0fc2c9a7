using System.Security.Cryptography;
using System.Text;
using Game.Startup;

namespace Game.Data.Format;

/// <summary>
/// The encipherment of table bodies: AES-128 in CBC mode with PKCS#7 padding; key and IV are the
/// first 32 bytes of PBKDF2-HMAC-SHA1 over the table password's UTF-8 bytes with a 15-byte salt and
/// 50 iterations. The file format fixes these choices; password and salt are settings. The password
/// is used once, to derive the key, and is neither kept nor shown.
/// </summary>
public sealed class TableCipher
{
    public const string PasswordSetting = "tables.password";
    public const string SaltSetting = "tables.salt";
    public const int PasswordLength = 16;
    public const int SaltLength = 15;
    private const int Iterations = 50;

    private readonly byte[] _key;
    private readonly byte[] _iv;

    public TableCipher(string password, ReadOnlySpan<byte> salt)
    {
        ArgumentNullException.ThrowIfNull(password);
        string? problem = Problem(password, salt);
        if (problem is not null)
        {
            throw new ArgumentException(problem);
        }

#pragma warning disable CA5379, CA5387 // The file format fixes HMAC-SHA1 and 50 iterations; files written otherwise would not read.
        byte[] derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA1, 32);
#pragma warning restore CA5379, CA5387
        _key = derived[..16];
        _iv = derived[16..];
    }

    /// <summary>The cipher of the build's settings ("tables.password", and "tables.salt" in hexadecimal).</summary>
    public static TableCipher FromSettings(ClientSettings settings) => FromSettings(settings, PasswordSetting);

    /// <summary>
    /// The cipher of another store written in this format, under a password setting of its own
    /// (16 ASCII letters and digits) and the format's salt ("tables.salt").
    /// </summary>
    public static TableCipher FromSettings(ClientSettings settings, string passwordSetting)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(passwordSetting);
        string password = settings.GetString(passwordSetting);
        byte[] salt = settings.GetHexBytes(SaltSetting);
        string? problem = Problem(password, salt, passwordSetting);
        return problem is null ? new TableCipher(password, salt) : throw new SettingsException($"{settings.Source}: {problem}");
    }

    public byte[] Encrypt(ReadOnlySpan<byte> plain)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.EncryptCbc(plain, _iv, PaddingMode.PKCS7);
    }

    /// <summary>Deciphers a body; a wrong password or salt or a damaged body throws <see cref="CryptographicException"/>.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> cipherText)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.DecryptCbc(cipherText, _iv, PaddingMode.PKCS7);
    }

    /// <summary>
    /// Deciphers a body into <paramref name="destination"/> (at least as long as the body) and answers
    /// the plain length, so a reader may reuse one buffer; failures as <see cref="Decrypt(ReadOnlySpan{byte})"/>.
    /// </summary>
    public int Decrypt(ReadOnlySpan<byte> cipherText, Span<byte> destination)
    {
        using var aes = Aes.Create();
        aes.Key = _key;
        return aes.DecryptCbc(cipherText, _iv, destination, PaddingMode.PKCS7);
    }

    public override string ToString() => "AES-128-CBC table cipher";

    // Says what is wrong without repeating the value.
    private static string? Problem(string password, ReadOnlySpan<byte> salt, string passwordSetting = PasswordSetting)
    {
        if (password.Length != PasswordLength || !password.All(char.IsAsciiLetterOrDigit))
        {
            return $"the password (\"{passwordSetting}\") must be {PasswordLength} ASCII letters and digits.";
        }

        return salt.Length == SaltLength ? null : $"the table salt (\"{SaltSetting}\") must be {SaltLength} bytes.";
    }
}
