using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Account;
using LocalServer.Hosting;

namespace Game.Tests.Server;

/// <summary>Commands run straight on a peer's command table under its lock, for a login whose session chose its one character.</summary>
internal static class ServerCalls
{
    /// <summary>The login's character (made first when <paramref name="create"/>), chosen for its session; its index.</summary>
    public static int SignIn(InProcessServer peer, string login, string name, bool create)
    {
        lock (peer.State.Gate)
        {
            peer.State.Tables.Use(TestWorld.Sample);
            var (otp, characters) = peer.State.Accounts.IssueOtp(login);
            var character = create ? peer.State.Accounts.Create((List<ServerCharacter>)characters, name, "f") : characters[0];
            peer.State.Accounts.Choose(otp, character.UserIndex);
            return character.UserIndex;
        }
    }

    public static JsonNode Run(InProcessServer peer, string login, string path, string json)
    {
        lock (peer.State.Gate)
        {
            Assert.True(peer.Commands.TryGet(path, out var command));
            return command.Handle(new ServerRequest(path, json, JsonDocument.Parse(json).RootElement, login)).RData!;
        }
    }
}
