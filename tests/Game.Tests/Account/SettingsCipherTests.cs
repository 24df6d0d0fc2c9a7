/*
 * Exercises three ways of storing settings: SecureSettings, EncryptedSettings and the text cipher
 * LC2Cript. The first two write to the settings store of the test's own world, so a test can write
 * through the cipher and then inspect or alter the raw entry through Store. The constructor builds
 * the world before it calls SecureSettings.Init, because the key's random part is kept in that
 * store. LC2Cript is tested on strings alone.
 */
using Game.Account.Ciphers;

namespace Game.Tests.Account;

/// <summary>The three stored-settings ciphers, on a world's own settings store.</summary>
public sealed class SettingsCipherTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestWorld _world;

    public SettingsCipherTests()
    {
        // The settings file lies in a folder of this test's own, so no stored value carries over
        // from one test to another.
        _world = new TestWorld(settingsPath: _folder.File("settings.json"));
        SecureSettings.Init();
    }

    private Engine.Settings.KeyValueStore Store => _world.World.Settings!;

    public void Dispose()
    {
        // The world goes first, while the folder holding its settings file still exists.
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Secure_settings_keep_values_enciphered_and_read_them_back()
    {
        SecureSettings.SetString("name", "hero");
        SecureSettings.SetInt("level", 42);
        SecureSettings.SetFloat("volume", 0.75f);
        SecureSettings.SetBool("auto", true);

        Assert.NotEqual("hero", Store.GetString("name"));
        Assert.Equal(("hero", 42, 0.75f, true), (SecureSettings.GetString("name"), SecureSettings.GetInt("level"), SecureSettings.GetFloat("volume"), SecureSettings.GetBool("auto")));
        // The random part of the key is stored as readable decimal text, a number of three digits
        // from 100 to 999.
        int middle = int.Parse(Store.GetString("secureRand1"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(middle, 100, 999);
        Assert.True(SecureSettings.isInitialized());
    }

    [Fact]
    public void A_later_start_rebuilds_the_same_key_from_the_kept_random_part()
    {
        SecureSettings.SetString("name", "hero");
        // A second Init on the same store stands in for a restart. The name deciphers only if Init
        // takes up the stored random part instead of drawing a new one.
        SecureSettings.Init();
        Assert.Equal("hero", SecureSettings.GetString("name"));
    }

    [Theory]
    [InlineData(null, "dflt")] // absent
    [InlineData("dflt", "dflt")] // equal to the default: not deciphered
    [InlineData("%%not base64", "dflt")]
    [InlineData("AAAAAAAAAAA=", "dflt")] // deciphers to nothing sensible
    public void Secure_reads_that_fail_give_the_default(string? stored, string expected)
    {
        // A null case writes nothing, so the key is truly absent rather than stored as empty.
        if (stored is not null)
        {
            Store.SetString("k", stored);
        }

        SecureSettings.setLogErrorsEnabled(true);
        Assert.Equal(expected, SecureSettings.GetString("k", "dflt"));
        // The same stored text is also read as a number, and in all four cases the caller's 7 must
        // come back instead of an exception.
        Assert.Equal(7, SecureSettings.GetInt("k", 7));
    }

    [Fact]
    public void Secure_text_reads_back_as_ascii_and_old_clear_settings_move_over()
    {
        // The accented letter takes two bytes in UTF-8, and each reads back as one question mark.
        SecureSettings.SetString("name", "é");
        Assert.Equal("??", SecureSettings.GetString("name"));

        Store.SetInt("old_level", 9);
        Store.SetString("old_name", "ann");
        // Each row holds the old key, the new key and the type. "int" moves a number and "text"
        // moves a string, here replacing the "??" already stored under "name". With deleteOldKeys
        // the clear entry is removed after the move.
        SecureSettings.secureSettings(new[,] { { "old_level", "level", "int" }, { "old_name", "name", "text" } }, deleteOldKeys: true);
        Assert.Equal((9, "ann"), (SecureSettings.GetInt("level"), SecureSettings.GetString("name")));
        Assert.False(Store.HasKey("old_level"));
    }

    [Fact]
    public void Checked_settings_read_back_only_what_they_wrote()
    {
        EncryptedSettings.SetInt("gold", 500);
        EncryptedSettings.SetFloat("rate", 1.2345f);
        EncryptedSettings.SetString("title", "king");
        Assert.Equal((500, 1.2345f, "king"), (EncryptedSettings.GetInt("gold", -1), EncryptedSettings.GetFloat("rate", -1), EncryptedSettings.GetString("title", "-")));

        Store.SetInt("gold", 999_999); // changed outside the game
        Store.SetFloat("rate", 1.2348f); // below a thousandth in the same direction: still passes
        Store.SetInt("direct", 5); // never written with its check
        // The changed gold and the unchecked "direct" both give the caller's default of -1, while
        // the rate comes back as the altered 1.2348.
        Assert.Equal((-1, 1.2348f, -1), (EncryptedSettings.GetInt("gold", -1), EncryptedSettings.GetFloat("rate", -1), EncryptedSettings.GetInt("direct", -1)));
        Assert.Equal("0cc175b9c0f1b6a831c399e269772661", EncryptedSettings.Md5("a"));

        // Deleting a checked setting must also remove its two companion entries, the check and the
        // used key.
        EncryptedSettings.DeleteKey("title");
        Assert.False(Store.HasKey("title_encryption_check") || Store.HasKey("title_used_key") || EncryptedSettings.HasKey("title"));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("용사 ünïcödé 😀")]
    [InlineData("")]
    public void Text_round_trips_through_the_text_cipher(string text)
    {
        Assert.Equal(text, LC2Cript.Decrypt(LC2Cript.Encrypt(text)));
        // Text that is not Base64 throws here, unlike the secure reads above, which fall back to a
        // default.
        Assert.Throws<FormatException>(() => LC2Cript.Decrypt("%%"));
    }
}
