/*
 * Checks that SeededRandom repeats its sequence for equal seeds and keeps its results within
 * range. The seeds are fixed, so a run draws the same numbers as the one before and a failure can
 * be repeated.
 */
using Engine.Randomness;

namespace Engine.Tests;

public sealed class SeededRandomTests
{
    [Fact]
    public void Same_seed_gives_same_sequence_and_ranges_keep_their_ends()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        var c = new SeededRandom(43);
        var seqA = Enumerable.Range(0, 100).Select(_ => a.NextUInt()).ToArray();
        Assert.Equal(seqA, Enumerable.Range(0, 100).Select(_ => b.NextUInt()).ToArray());
        Assert.NotEqual(seqA, Enumerable.Range(0, 100).Select(_ => c.NextUInt()).ToArray());

        var r = new SeededRandom(7);
        // The upper end of an integer range is left out: 3 must not appear. With 10,000 draws over
        // three values, a missing 0, 1 or 2 means a broken range, not bad luck.
        var ints = Enumerable.Range(0, 10_000).Select(_ => r.Range(0, 3)).ToHashSet();
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        // An empty range answers its lower end instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
        Assert.All(Enumerable.Range(0, 10_000).Select(_ => r.Range(-1f, 1f)), f => Assert.InRange(f, -1f, 1f));
        // The bound just under 1 stands for a half-open range, in which 1 itself is not drawn.
        Assert.All(Enumerable.Range(0, 10_000).Select(_ => r.NextDouble()), d => Assert.InRange(d, 0, 0.9999999999));
    }
}
