using LocalServer.Hosting;
using LocalServer.Store;

namespace Game.Tests.Server.Hosting;

/// <summary>The local peer under many clients at once, with large client logs and refused requests among them: all answered, the accounts whole in its database.</summary>
public sealed class ServerLoadTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Concurrent_mixed_requests_are_all_answered_and_the_database_stays_consistent()
    {
        const int clients = 16, rounds = 3;
        string database = Path.Combine(_folder.Path, "peer.db");
        ServerLoad load;
        await using (var peer = await LocalGameServer.StartAsync(0, database))
        {
            load = new ServerLoad(peer.BaseAddress, 600_000, TestKeys.Protocol);
            await load.RunAsync("load", clients, rounds);

            Assert.InRange(peer.State.ClientLogs.Count, 1, peer.State.ClientLogs.Capacity);
            Assert.All(peer.ClientLogs(), l => Assert.True(l.Message.Length <= ClientLogEntry.MaxMessageChars + 1));
        }

        Assert.True(load.Thefts > 0);
        Assert.Equal((clients * rounds * 7) + load.Thefts, load.Answered);
        Assert.Equal(clients * rounds * 2, load.Errors[Refusals.Server.MalformedRequest]);
        Assert.Equal(load.Thefts, load.Errors[Refusals.Server.NotYours]);
        Assert.Equal([Refusals.Server.MalformedRequest, Refusals.Server.NotYours], load.Errors.Keys.Order().Reverse());

        // Read back from the file: each login holds its one character, named as it chose, deletion pending.
        using var store = ServerStore.Open(database);
        var accounts = store.LoadAll().ToDictionary(a => a.LoginId, a => a.Characters);
        Assert.Equal(clients * rounds, accounts.Count);
        foreach (var (login, name) in load.Named)
        {
            var character = Assert.Single(accounts[login]);
            Assert.Equal((name, "f", 1), (character.HeroName, character.UserSex, character.DeleteFlag));
        }
    }
}
