using Engine.Diagnostics;
using Game.Account;
using Game.Net;
using Game.Net.Records;
using LocalServer.Account;

namespace Game.Tests.Data.Sample;

/// <summary>What the local server hands a new character is complete in the sample tables: its items fill without a complaint.</summary>
public sealed class SamplePeerCharacterTests
{
    [Fact]
    public void The_starting_items_as_the_local_server_sends_them_fill_their_values_without_a_warning()
    {
        using var world = new TestWorld(sampleTables: true);
        using var log = new LogCapture();
        var rows = ServerRows.Items(new ServerCharacter { UserIndex = 1 });

        var items = rows.Select(row =>
        {
            var data = new EquipData();
            world.pd.SetUserItemToEquipData(ReplyJson.Read<T_WEB_USER_ITEM>(row!.ToJsonString()), data);
            world.gd.SetEquipDBToEquipData(data);
            return data;
        }).ToList();

        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Equal(ServerHero.StartingItems, items.Select(i => i.EquipId));
        Assert.All(items, i => Assert.True(i.nInitValue_scaled > 0, $"{i.EquipId} has no main value"));
        // A new piece starts at rarity 0 with room to enhance, not at its highest level.
        Assert.All(items, i => Assert.False(world.gd.IsEquipEnhanceMaxLevel(i), $"{i.EquipId} counts as fully enhanced"));
    }
}
