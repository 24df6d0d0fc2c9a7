using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer;
using LocalServer.Account;
using LocalServer.Hosting;
using Xunit;

namespace TestKit;

/// <summary>
/// A character signed in on an in-process peer over a database file, its requests sent enciphered
/// as the client sends them; reopened to read back what the file keeps.
/// </summary>
public sealed class ServerSession : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _database;
    private readonly string _login, _name, _gender;
    private readonly Action<ServerState>? _setUp;

    /// <param name="setUp">Run on the state of every peer opened (a clock, say).</param>
    public ServerSession(string login, string name, string gender, Action<ServerState>? setUp = null)
    {
        (_login, _name, _gender, _setUp) = (login, name, gender, setUp);
        _database = Path.Combine(_folder.Path, "peer.db");
        Peer = Open(newHero: true);
    }

    public InProcessServer Peer { get; private set; }

    public ServerCharacter Hero { get; private set; } = null!;

    private string Session { get; set; } = string.Empty;

    /// <summary>The peer closed and opened again on the same file, the same character chosen.</summary>
    public void Reopen()
    {
        Peer.Dispose();
        Peer = Open(newHero: false);
    }

    /// <summary>The peer closed, its file deleted, and a new one opened with a new character.</summary>
    public void Renew()
    {
        Peer.Dispose();
        File.Delete(_database);
        Peer = Open(newHero: true);
    }

    /// <summary>One request as the client sends it; the reply's whole envelope.</summary>
    public JsonElement Ask(string path, JsonObject? keys = null) => ServerRig.Ask(Peer, path, keys, Session);

    /// <summary>An answered envelope's data.</summary>
    public static JsonElement Data(JsonElement envelope)
    {
        Assert.Equal(0, envelope.GetProperty("RCODE").GetInt32());
        return envelope.GetProperty("RDATA");
    }

    /// <summary>A refused envelope's error index.</summary>
    public static int Refusal(JsonElement envelope) => envelope.GetProperty("ERROR").GetProperty("error_index").GetInt32();

    public void Dispose()
    {
        Peer.Dispose();
        _folder.Dispose();
    }

    private InProcessServer Open(bool newHero)
    {
        var peer = ServerRig.Open(_database);
        _setUp?.Invoke(peer.State);
        lock (peer.State.Gate)
        {
            var (otp, characters) = peer.State.Accounts.IssueOtp(_login);
            Hero = newHero ? peer.State.Accounts.Create((List<ServerCharacter>)characters, _name, _gender) : characters[0];
            Session = peer.State.Sessions.Open(_login);
            peer.State.Accounts.Choose(otp, Hero.UserIndex);
        }

        return peer;
    }
}
