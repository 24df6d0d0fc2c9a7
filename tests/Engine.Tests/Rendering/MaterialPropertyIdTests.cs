using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Property ids are one numbering for the whole program, so worlds on several threads may ask for them at once.</summary>
public sealed class MaterialPropertyIdTests
{
    [Fact]
    public void Names_asked_for_at_once_on_many_threads_each_get_their_own_id_and_keep_it()
    {
        const int Threads = 8, Names = 2000;
        string prefix = "_Probe" + Guid.NewGuid().ToString("N");
        var ids = new int[Threads, Names];
        using var start = new Barrier(Threads);
        var threads = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (int n = 0; n < Names; n++)
            {
                // Every thread asks for its own names and for those the others ask for too.
                ids[t, n] = Material.PropertyToId(n % 2 == 0 ? $"{prefix}_{t}_{n}" : $"{prefix}_shared_{n}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var byName = new Dictionary<string, int>();
        for (int t = 0; t < Threads; t++)
        {
            for (int n = 0; n < Names; n++)
            {
                string name = n % 2 == 0 ? $"{prefix}_{t}_{n}" : $"{prefix}_shared_{n}";
                Assert.Equal(ids[t, n], byName.TryAdd(name, ids[t, n]) ? ids[t, n] : byName[name]);
                Assert.Equal(ids[t, n], Material.PropertyToId(name));
            }
        }

        Assert.Equal(byName.Count, byName.Values.Distinct().Count());

        // An id sets the property of its own name.
        var material = new Material("probe");
        var (someName, someId) = byName.First();
        material.SetFloat(someId, 0.5f);
        Assert.Equal(0.5f, material.GetFloat(someName));
    }
}
