/*
 * Checks how client settings are read from JSON and how they become a TableCipher or protocol
 * settings. ClientSettings.Parse takes the text and a source name, and that name begins the
 * message when a value turns out wrong. The tests also pin what must not happen: a password in a
 * message, or a read that hangs on a pipe or device. The cipher is checked against a fixed known
 * answer, so a change in its key derivation would show.
 */
using Game.Startup;
using Game.Data.Format;

namespace Game.Tests.Startup;

public sealed class ClientSettingsTests
{
    /// <summary>
    /// Satisfies the cipher's rule of 16 ASCII letters and digits; the failing cases below are
    /// built from the same text.
    /// </summary>
    private const string Password = "Abp706Lqj093Lok4";

    [Fact]
    public void Sections_are_addressed_with_dots_and_every_value_reads_as_text()
    {
        var settings = ClientSettings.Parse("""{ "tables": { "password": "p", "salt": "0A0b" }, "port": 8080, "live": false }""", "test.json");

        Assert.Equal("p", settings.GetString("tables.password"));
        // Upper and lower case hex digits are both accepted: "0A0b" gives the bytes 10 and 11.
        Assert.Equal([0x0A, 0x0B], settings.GetHexBytes("tables.salt"));
        Assert.Equal("8080", settings.GetString("port"));
        Assert.Equal("false", settings.GetString("live"));
        // A section is not a value, so asking for it as text reports false and doesn't return its
        // JSON.
        Assert.False(settings.TryGetString("tables", out _));
    }

    /// <summary>
    /// Each row breaks one rule: a missing salt, a salt that isn't hex, one of 2 bytes instead of
    /// 15, a password of 15 characters, one ending in "!", a section that is an array, a root that
    /// is no object, and text cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("""{ "tables": { "password": "Abc123Def456Ghi7" } }""", "\"tables.salt\" is missing")]
    [InlineData("""{ "tables": { "password": "Abc123Def456Ghi7", "salt": "zz" } }""", "hexadecimal")]
    [InlineData("""{ "tables": { "password": "Abc123Def456Ghi7", "salt": "0011" } }""", "must be 15 bytes")]
    [InlineData("""{ "tables": { "password": "Abc123Def456Ghi", "salt": "000102030405060708090A0B0C0D0E" } }""", "16 ASCII letters and digits")]
    [InlineData("""{ "tables": { "password": "Abc123Def456Ghi!", "salt": "000102030405060708090A0B0C0D0E" } }""", "16 ASCII letters and digits")]
    [InlineData("""{ "tables": [] }""", "must be text")]
    [InlineData("""[ "Abc123Def456Ghi7" ]""", "one JSON object")]
    [InlineData("""{ "tables": { "password": "Abc123Def456Ghi7", """, "not valid JSON")]
    public void A_bad_table_setting_is_named_without_its_value(string json, string problem)
    {
        // Parsing is inside the lambda because the last two cases fail there, while the others
        // fail when the cipher is built.
        var error = Assert.Throws<SettingsException>(() => TableCipher.FromSettings(ClientSettings.Parse(json, "test.json")));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        Assert.StartsWith("test.json", error.Message, StringComparison.Ordinal);
        // Searching for the first 15 characters covers the full password as well as the shortened
        // one and the one with a wrong last character.
        Assert.DoesNotContain("Abc123Def456Ghi", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_build_ships_development_defaults_that_make_a_table_cipher()
    {
        var settings = ClientSettings.LoadDefault();

        var cipher = TableCipher.FromSettings(settings);
        Assert.Equal(TableCipher.SaltLength, settings.GetHexBytes(TableCipher.SaltSetting).Length);
        // The cipher's text form may end up in logs, so it must not contain the password.
        Assert.DoesNotContain(settings.GetString(TableCipher.PasswordSetting), cipher.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public async Task A_settings_file_that_is_missing_or_no_regular_file_is_named_unread(string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // pipes and device links of Unix
        }

        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        // "missing" has no case here: nothing is created at the path.
        switch (kind)
        {
            case "pipe":
                HostileFiles.Fifo(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }

        // Opening a pipe nobody writes to blocks, and a zero device never ends, so a loader that
        // read them would hang. The time limit turns that into a failure, and Release is handed
        // over to free a blocked reader.
        var error = await Bounded.Run(() => Assert.Throws<SettingsException>(() => ClientSettings.Load(path)), TimeSpan.FromSeconds(20), () => HostileFiles.Release(path));
        Assert.Contains(path, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Key_and_IV_are_the_first_32_bytes_of_PBKDF2_HMAC_SHA1_with_50_iterations()
    {
        // Known answer computed by an independent PBKDF2 and AES-CBC implementation.
        byte[] salt = Convert.FromHexString("000102030405060708090A0B0C0D0E");
        // The 12 bytes of text are padded to a single 16-byte AES block, which is the length of
        // this answer. No IV is stored with it, since the IV is derived from password and salt.
        byte[] expected = Convert.FromHexString("435DCC4B1CB82285E5CA28B710A76FF9");

        var cipher = new TableCipher(Password, salt);

        Assert.Equal(expected, cipher.Encrypt("a table body"u8));
        Assert.Equal("a table body"u8.ToArray(), cipher.Decrypt(expected));
    }

    [Theory]
    [InlineData("", "https://game.example.test/generate_204")] // the named server's own probe
    [InlineData("https://probe.example.test/ok", "https://probe.example.test/ok")]
    public void A_server_named_at_start_takes_the_remote_probe_not_the_embedded_servers(string remoteProbe, string expected)
    {
        var defaults = ClientSettings.LoadDefault();
        // The embedded servers are local and have a probe of their own, so a result that kept that
        // probe would differ from both expected values.
        string json = System.Text.Json.JsonSerializer.Serialize(new
        {
            protocol = new { key = defaults.GetString("protocol.key"), serverGetKey = defaults.GetString("protocol.serverGetKey") },
            servers = new { information = "http://127.0.0.1:5123/", probe = "http://127.0.0.1:5123/generate_204", remoteProbe },
            stores = new { google = "g", oneStore = "o", ios = "i", googleGlobal = "gg", iosGlobal = "ig" },
        });
        var settings = Game.Net.ProtocolSettings.From(ClientSettings.Parse(json, "test.json"));

        // With an empty remoteProbe the probe is built from the named server's host, and its
        // "/info" path is dropped. A configured remoteProbe is used unchanged.
        Assert.Equal(expected, settings.WithRemoteServer(new Uri("https://game.example.test/info")).ProbeUrl);
    }
}
