using System.Security.Cryptography;
using Game.Data;
using Game.Data.Format;
using Game.Startup;

namespace Game.Tests.Guards;

/// <summary>
/// Every world of the tests shares one load of the sample tables (<see cref="TestWorld.Sample"/>), so
/// nothing a run does may change them: after whole zone runs and a visit to the lobby, each table
/// writes the same bytes as before.
/// </summary>
public sealed class SampleTablesTests
{
    [Fact]
    public void Whole_runs_and_the_lobby_leave_the_shared_sample_tables_as_they_were()
    {
        var before = Fingerprints(TestWorld.Sample);

        foreach (string zone in new[] { "ZN_001", "ZN_005", "ZD_001" })
        {
            Battle.Replay.ZoneReplayTests.Replay(zone, out _);
        }

        using (var lobby = new ZoneHarness())
        {
            lobby.World.World.Scenes.LoadScene(GameScenes.Main);
            Assert.True(lobby.RunUntil(() => lobby.World.World.Scenes.FindObjectOfType<Game.Lobby.MainScene>() is { IsStarted: true }, 10));
            lobby.RunFor(5);
        }

        var after = Fingerprints(TestWorld.Sample);
        Assert.Equal(before.Keys, after.Keys);
        Assert.Empty(before.Where(t => after[t.Key] != t.Value).Select(t => t.Key));
    }

    // Each table as its file would hold it, hashed; the jewel keys the tables give too.
    private static Dictionary<string, string> Fingerprints(GameData data)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var slot in GameData.s_loadOrder)
        {
            var container = slot.ContainerType;
            string write = container.GetGenericTypeDefinition() == typeof(List<>) ? nameof(TableFile.WriteList) : nameof(TableFile.WriteDictionary);
            var method = typeof(TableFile).GetMethod(write)!.MakeGenericMethod(container.GetGenericArguments());
            found[slot.Name] = Convert.ToHexString(SHA256.HashData((byte[])method.Invoke(null, [slot.Current(data), null])!));
        }

        found["initJewelKeys"] = string.Join(",", data.initJewelKeys.Cast<string?>());
        return found;
    }
}
