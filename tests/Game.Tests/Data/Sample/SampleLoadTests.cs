using System.Collections;
using Engine.Diagnostics;
using Game.Startup;
using Game.Data;
using Game.Data.Format;

namespace Game.Tests.Data.Sample;

/// <summary>The game's own load of the sample data the build placed beside the tests.</summary>
public sealed class SampleLoadTests
{
    [Fact]
    public void LoadDB_reads_every_sample_table_built_beside_the_program_without_an_error()
    {
        using var log = new LogCapture();
        using var world = new TestWorld();
        var gd = world.gd;
        gd.BuiltInTables = BuiltInTableSource.Default();
        gd.Cipher = TableCipher.FromSettings(ClientSettings.LoadDefault());

        Assert.True(gd.LoadDB());

        Assert.Null(gd.LoadError);
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        var empty = GameData.s_loadOrder.Where(slot => ((ICollection)slot.Current(gd)).Count == 0).Select(slot => slot.Name).ToList();
        Assert.Empty(empty);
        Assert.Equal(0.8f, world.pd.sfxVolume); // global row 22 of the sample data
        var first = gd.GetZoneDB("ZN_001");
        Assert.NotNull(first);
        Assert.True(gd.LoadDB()); // a second call keeps what the first loaded
        Assert.Same(first, gd.GetZoneDB("ZN_001"));
    }
}
