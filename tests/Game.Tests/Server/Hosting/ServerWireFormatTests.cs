using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using LocalServer.Hosting;

namespace Game.Tests.Server.Hosting;

/// <summary>
/// The local peer's wire format checked from outside: the request is enciphered and the reply read
/// with this file's own few lines of AES and JSON, so a fault shared by the client's cipher or JSON
/// code and the peer cannot hide here.
/// </summary>
public sealed class ServerWireFormatTests : IDisposable
{
    private readonly LocalGameServer _peer = LocalGameServer.Start();
    private readonly HttpClient _http = new(new HttpClientHandler { UseProxy = false });

    public void Dispose()
    {
        _http.Dispose();
        _peer.Dispose();
    }

    // The general protocol key as the build's settings file holds it: 32 ASCII characters are the key bytes.
    private static byte[] Key()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")));
        return Encoding.ASCII.GetBytes(settings.RootElement.GetProperty("protocol").GetProperty("key").GetString()!);
    }

    private static string Encipher(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Key();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), new byte[16], PaddingMode.PKCS7));
    }

    private static string Decipher(string base64)
    {
        using var aes = Aes.Create();
        aes.Key = Key();
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(base64), new byte[16], PaddingMode.PKCS7));
    }

    private async Task<JsonElement> Post(string path, string bhsm)
    {
        using var form = new FormUrlEncodedContent([new KeyValuePair<string, string>("bhsm", bhsm)]);
        using var response = await _http.PostAsync(_peer.BaseAddress + path, form);
        Assert.True(response.IsSuccessStatusCode, $"HTTP {(int)response.StatusCode}");
        return JsonDocument.Parse(Decipher(await response.Content.ReadAsStringAsync())).RootElement.Clone();
    }

    [Fact]
    public async Task The_server_information_request_is_answered_in_an_enciphered_envelope()
    {
        var envelope = await Post("BHServer/GetServerInformation", Encipher("""{"version":"1.0.0"}"""));

        Assert.Equal(2301, envelope.GetProperty("PID").GetInt32());
        Assert.Equal(0, envelope.GetProperty("RCODE").GetInt32());
        var info = envelope.GetProperty("RDATA").GetProperty("tbl_server_information");
        Assert.Equal("1.0.0", info.GetProperty("version").GetString());
        Assert.Equal(_peer.BaseAddress, info.GetProperty("server_url").GetString());
        Assert.StartsWith("http://127.0.0.1:", _peer.BaseAddress, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_request_that_is_not_enciphered_gets_an_error_envelope_and_the_peer_stays_up()
    {
        var envelope = await Post("BHServer/GetServerInformation", "not base64 at all");

        Assert.NotEqual(0, envelope.GetProperty("RCODE").GetInt32());
        Assert.True(envelope.TryGetProperty("ERROR", out _));
        var again = await Post("BHServer/GetServerInformation", Encipher("""{"version":"1.0.0"}"""));
        Assert.Equal(2301, again.GetProperty("PID").GetInt32());
    }
}
