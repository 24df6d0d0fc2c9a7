/*
 * Compares what CollectionPause.For reports through IsHolding with the runtime's own
 * GCSettings.LatencyMode, which is state of the whole process. The first test is one sequence:
 * each new pause can hold only because the one before it was disposed. The second writes two
 * tables with TableFile, reads them back in turn, and checks that no region outlives the reads and
 * that repeated texts come back as one string object.
 */
using System.Runtime;
using Game.Data.Format;

namespace Game.Tests.Data;

// A no-collection region is the whole process's: these tests run alone, after the others.
[CollectionDefinition(nameof(CollectionPauseTests), DisableParallelization = true)]
public sealed class CollectionPauseCollection;

[Collection(nameof(CollectionPauseTests))]
public sealed class CollectionPauseTests
{
    [Fact]
    public void A_large_read_holds_collections_off_one_at_a_time_and_lets_them_go_when_it_ends()
    {
        // One byte under the minimum still returns a disposable object, only one that holds
        // nothing, so a caller can write the same using for any size.
        using (var small = CollectionPause.For(CollectionPause.MinimumBodyBytes - 1))
        {
            Assert.False(small.IsHolding);
        }

        using (var large = CollectionPause.For(8 << 20))
        {
            Assert.True(large.IsHolding);
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
            // The runtime allows one no-collection region at a time, so a request made inside an
            // open one must come back not holding instead of throwing.
            using var beside = CollectionPause.For(8 << 20);
            Assert.False(beside.IsHolding);
        }

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // A read that allocates far past its region: the collector ends it, and so does the pause, quietly.
        using (var outrun = CollectionPause.For(CollectionPause.MinimumBodyBytes))
        {
            Assert.True(outrun.IsHolding);
            var kept = new List<byte[]>();
            // The list keeps all 64 MiB reachable, so a collection in between can't win the space
            // back.
            for (int i = 0; i < 64; i++)
            {
                kept.Add(new byte[1 << 20]);
            }

            GC.KeepAlive(kept);
        }

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        // A region that was overrun must not block later ones.
        using var again = CollectionPause.For(CollectionPause.MinimumBodyBytes);
        Assert.True(again.IsHolding);
    }

    [Fact]
    public void Large_tables_read_one_after_another_keep_their_own_texts_shared_within_each()
    {
        static byte[] Table(string prefix, int rows)
        {
            var table = new OrderedDictionary<string, string>();
            for (int i = 0; i < rows; i++)
            {
                // Rows 0, 3, 6 and so on up to 39999 carry the shared text; the others each get
                // their own.
                table.Add($"{prefix}_key_{i:D6}", i % 3 == 0 ? $"{prefix}_shared" : $"{prefix}_value_{i:D6}_with_some_length");
            }

            return TableFile.WriteDictionary(table, null);
        }

        byte[] first = Table("a", 40_000), second = Table("b", 40_000);
        // Below this size the reads would not hold a pause, and the latency check after them would
        // prove nothing.
        Assert.True(first.Length > CollectionPause.MinimumBodyBytes);

        var a = TableFile.ReadDictionary<string, string>(first, "a", null);
        var b = TableFile.ReadDictionary<string, string>(second, "b", null);

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.Equal((40_000, 40_000), (a.Count, b.Count));
        Assert.Equal("b_value_000001_with_some_length", b["b_key_000001"]);
        Assert.Equal("b_shared", b["b_key_039999"]);
        // Same compares references: equal text in two separate strings would fail here.
        Assert.Same(b["b_key_000000"], b["b_key_000003"]);
        Assert.Same(a["a_key_039996"], a["a_key_039999"]);
    }
}
