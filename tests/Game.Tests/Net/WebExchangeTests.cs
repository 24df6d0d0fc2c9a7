/*
 * Checks that a WebExchange completed with UTF-8 bytes and one completed with a string expose
 * equal Text and Utf8 and both report done, for an empty body, one with spaces and a newline, and
 * one of multi-byte characters.
 */
using System.Text;
using Game.Net;

namespace Game.Tests.Net;

public sealed class WebExchangeTests
{
    [Theory]
    [InlineData("")]
    [InlineData("  b64+/= \n")]
    [InlineData("용사")]
    public void A_body_given_as_bytes_or_as_text_reads_the_same_both_ways(string body)
    {
        var asBytes = new WebExchange("http://127.0.0.1/");
        var asText = new WebExchange("http://127.0.0.1/");
        asBytes.Complete(null, null, Encoding.UTF8.GetBytes(body));
        asText.Complete(null, null, body);

        Assert.Equal(body, asBytes.Text);
        Assert.Equal(body, asText.Text);
        Assert.Equal(Encoding.UTF8.GetBytes(body), asBytes.Utf8.ToArray());
        Assert.Equal(Encoding.UTF8.GetBytes(body), asText.Utf8.ToArray());
        Assert.True(asBytes.IsDone && asText.IsDone);
    }
}
