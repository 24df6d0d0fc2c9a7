/*
 * Checks the text cipher of `BHDEFINE`, plus its store page lookup and colour parser. The cipher
 * tests compare its output with the platform's own AES in CBC mode, run text and byte overloads
 * against each other, and feed in malformed input, which must give the empty text and not an
 * exception. The second argument picks one of two keys, and an optional settings object supplies
 * other keys. The store page test swaps a static platform hook and resets it afterwards.
 */
using System.Text;
using Game.Net;

namespace Game.Tests.Net;

public sealed class BHDEFINETests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Enciphering_pads_to_whole_blocks_in_standard_base64()
    {
        // Padding adds at least one byte, so the empty text still fills one 16-byte block, which
        // is 24 Base64 characters ending in two equals signs.
        string empty = BHDEFINE.AESEncrypt256("", 1);
        string block = BHDEFINE.AESEncrypt256("0123456789abcdef", 1);

        Assert.Equal(24, empty.Length);
        Assert.EndsWith("==", empty);
        // A text of exactly 16 bytes gets a whole extra block of padding, hence 32 bytes and not
        // 16.
        Assert.Equal(32, Convert.FromBase64String(block).Length);
        // 500 characters give a long Base64 text, which must stay on one line without the breaks
        // some encoders insert.
        Assert.DoesNotContain('\n', BHDEFINE.AESEncrypt256(new string('x', 500), 1));
        Assert.Equal("", BHDEFINE.Decrypt256(empty, 1));
        Assert.Equal("0123456789abcdef", BHDEFINE.Decrypt256(block, 1));
    }

    [Theory]
    [InlineData("{\"hero_name\":\"용사\"}")]
    [InlineData("plain text with \"quotes\" and ünïcödé")]
    public void Text_round_trips_with_either_key(string text)
    {
        Assert.Equal(text, BHDEFINE.Decrypt256(BHDEFINE.AESEncrypt256(text, 1), 1));
        Assert.Equal(text, BHDEFINE.Decrypt256(BHDEFINE.AESEncrypt256(text, 0), 0));
        Assert.NotEqual(BHDEFINE.AESEncrypt256(text, 0), BHDEFINE.AESEncrypt256(text, 1));
    }

    [Fact]
    public void The_key_is_the_32_characters_of_its_text_with_a_zero_iv()
    {
        using var aes = System.Security.Cryptography.Aes.Create();
        // The key is the 32 ASCII characters themselves, 256 bits, not the 16 bytes their hex
        // digits would decode to.
        aes.Key = Encoding.ASCII.GetBytes("7b89a06920409f8d4fb93719547f251b");
        string expected = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes("{\"version\":\"1\"}"), new byte[16]));

        Assert.Equal(expected, BHDEFINE.AESEncrypt256("{\"version\":\"1\"}", 1));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData("")]
    public void Text_that_is_not_base64_or_not_whole_blocks_deciphers_to_nothing(string input)
    {
        // "AAAA" is valid Base64 but gives three bytes, less than a block. Since an enciphered
        // empty text also deciphers to "", a caller cannot tell failure from an empty message by
        // the result alone.
        Assert.Equal("", BHDEFINE.Decrypt256(input, 1));
    }

    [Theory]
    [InlineData("{\"hero_name\":\"용사\"}")]
    [InlineData("")]
    [InlineData("a reply longer than the first buffer of the pooled writer, many times over: ")]
    public void Text_enciphered_into_bytes_and_deciphered_from_bytes_equals_the_text_way(string text)
    {
        // Only the long case exceeds 40 characters; repeated 200 times it passes 8,000 characters,
        // so a writer created with 16 has to grow during the write.
        text = text.Length > 40 ? string.Concat(Enumerable.Repeat(text, 200)) : text;
        using var written = new PooledBufferWriter(16);
        BHDEFINE.AESEncrypt256(Encoding.UTF8.GetBytes(text), 1, ProtocolSettings.Current, written);

        // The bytes written are the Base64 text in ASCII, not the raw cipher blocks, so both
        // overloads can be compared directly.
        Assert.Equal(BHDEFINE.AESEncrypt256(text, 1), Encoding.ASCII.GetString(written.WrittenSpan));
        Assert.Equal(text, BHDEFINE.Decrypt256(written.WrittenSpan, 1));
    }

    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("")]
    [InlineData("용사용사")]
    public void Bytes_that_are_not_base64_or_not_whole_blocks_decipher_to_nothing(string input)
    {
        Assert.Equal("", BHDEFINE.Decrypt256(Encoding.UTF8.GetBytes(input), 1));
    }

    [Fact]
    public void Base64_bytes_with_line_breaks_decipher_as_their_text_does()
    {
        // 100 characters pad to 112 bytes, or 152 Base64 characters; a line break after the first
        // 76 makes 154.
        string wrapped = Convert.ToBase64String(Convert.FromBase64String(BHDEFINE.AESEncrypt256(new string('x', 100), 1)), Base64FormattingOptions.InsertLineBreaks);
        // Rounds the length up to a multiple of four with spaces, here 154 to 156, so the
        // deciphering must ignore whitespace both inside and at the end.
        wrapped = wrapped.PadRight((wrapped.Length + 3) / 4 * 4, ' ');

        Assert.Equal(new string('x', 100), BHDEFINE.Decrypt256(wrapped, 1));
        Assert.Equal(new string('x', 100), BHDEFINE.Decrypt256(Encoding.ASCII.GetBytes(wrapped), 1));
    }

    [Fact]
    public void Each_settings_keys_cipher_as_a_fresh_cipher_would_whichever_keys_the_thread_used_before()
    {
        // More key sets than a thread keeps ciphers for, used in turn and again.
        string file = File.ReadAllText(Game.Startup.ClientSettings.DefaultPath);
        // Each set gets a key of two hex digits and 30 letters, 32 characters in all. The
        // replacement depends on the settings file holding the exact key text; otherwise the sets
        // would share one key and the checks below fail.
        var settings = Enumerable.Range(0, 6)
            .Select(i => ProtocolSettings.From(Game.Startup.ClientSettings.Parse(file.Replace("7b89a06920409f8d4fb93719547f251b", $"{i:x2}" + new string('a', 30)), "test")))
            .ToArray();
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < settings.Length; i++)
            {
                string text = $"{{\"round\":{round},\"set\":{i}}}";
                string cipher = BHDEFINE.AESEncrypt256(text, 1, settings[i]);

                // A new cipher per pass gives the expected value, so a cached cipher that kept
                // another set's key, or chaining state from an earlier message, would show up as a
                // difference.
                using var aes = System.Security.Cryptography.Aes.Create();
                aes.Key = Encoding.ASCII.GetBytes($"{i:x2}" + new string('a', 30));
                Assert.Equal(Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), new byte[16])), cipher);
                Assert.Equal(text, BHDEFINE.Decrypt256(cipher, 1, settings[i]));
                // Deciphers with the next set's key, wrapping from 5 to 0; garbage or the empty
                // text is accepted, the original is not.
                Assert.NotEqual(text, BHDEFINE.Decrypt256(cipher, 1, settings[(i + 1) % settings.Length]));
            }
        }
    }

    [Fact]
    public void The_other_key_deciphers_to_nothing()
    {
        int refused = 0;
        for (int i = 0; i < 20; i++)
        {
            // Counts the refusals, since a single wrong-key attempt can by chance produce valid
            // padding and text.
            refused += BHDEFINE.Decrypt256(BHDEFINE.AESEncrypt256("message " + i, 1), 0) == "" ? 1 : 0;
        }

        // A wrong key passes the padding check now and then; the strict text decoding catches most of those.
        Assert.True(refused >= 19, $"{refused} of 20 refused");
    }

    [Theory]
    [InlineData(0, "https://market.example/google")]
    [InlineData(1, "https://market.example/onestore")]
    [InlineData(2, "https://market.example/ios")]
    [InlineData(3, "")]
    [InlineData(4, "https://market.example/google-global")]
    [InlineData(5, "https://market.example/ios-global")]
    public void The_store_page_follows_the_platform_type(int platform, string expected)
    {
        NetServices.PlatformType = () => platform;
        try
        {
            Assert.Equal(expected, BHDEFINE.GetMarketURL());
        }
        finally
        {
            // The hook is static, so it is reset even when the assertion fails, or later tests
            // would run with this platform.
            NetServices.Reset();
        }
    }

    [Theory]
    [InlineData("FFE370")]
    [InlineData("#FFE370")]
    [InlineData("0xFFE370")]
    [InlineData("#0xFFE370")]
    [InlineData("ffe370")]
    public void Colours_read_six_hex_digits_after_optional_prefixes(string text)
    {
        var c = BHDEFINE.StringToColor(text);

        // FF, E3 and 70 are 255, 227 and 112, each divided by 255; alpha is 1 because the text
        // carries none.
        Assert.Equal((1f, 227 / 255f, 112 / 255f, 1f), (c.R, c.G, c.B, c.A));
        Assert.Equal((1f, 1f, 1f), (BHDEFINE.StringToColor("FFFFFF").R, BHDEFINE.StringToColor("FFFFFF").G, BHDEFINE.StringToColor("FFFFFF").B));
    }

    [Theory]
    [InlineData("FFF", "FFF is not a valid color string.")]
    [InlineData("#0xABC", "ABC is not a valid color string.")]
    [InlineData("FFE37G", null)]
    public void Colours_of_the_wrong_length_or_digits_fail(string text, string? message)
    {
        // The length is checked after the prefixes are removed, so "#0xABC" is reported as "ABC".
        // "FFE37G" has the right length and fails on its last digit; its null message means only
        // the exception type is checked.
        var error = Assert.Throws<FormatException>(() => BHDEFINE.StringToColor(text));
        if (message is not null)
        {
            Assert.Equal(message, error.Message);
        }
    }
}
