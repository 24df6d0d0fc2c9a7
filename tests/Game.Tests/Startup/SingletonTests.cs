/*
 * Checks the two ways a Singleton gets its instance: created on first access, or found among
 * objects already placed in the world. The constructor registers "MainScene" on the host's world,
 * and both tests load it and step once to see which instance outlives the change.
 */
using Engine.Hosting;
using Engine.Scene;
using Game.Startup;

namespace Game.Tests.Startup;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SingletonTests()
    {
        _host.World.Scenes.Register("MainScene", _ => new SceneObject("Lobby"));
    }

    public void Dispose() => _host.Dispose();

    private sealed class PoolManager : Singleton<PoolManager>
    {
        public int InitCount;

        protected override void InitData() => InitCount++;
    }

    [Fact]
    public void Created_instance_is_named_after_the_class_initialises_once_and_survives_a_scene_load()
    {
        var first = PoolManager.Instance;
        Assert.Equal("PoolManager", first.Name);
        // Init must be repeatable: whether or not the getter has initialised already, InitCount is
        // 1 after both calls.
        first.Init();
        first.Init();
        Assert.Equal(1, first.InitCount);

        _host.World.Scenes.LoadScene("MainScene");
        _host.Step();

        Assert.Same(first, PoolManager.Instance);
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void Instance_found_in_a_scene_is_used_and_dies_with_the_scene()
    {
        var a = new SceneObject("PlacedA").AddComponent<PoolManager>();
        var b = new SceneObject("PlacedB").AddComponent<PoolManager>();

        var found = PoolManager.Instance;
        // Either placed component may be picked; what matters is that the choice then stays the
        // same.
        Assert.True(found == a || found == b);
        Assert.Same(found, PoolManager.Instance);

        _host.World.Scenes.LoadScene("MainScene");
        _host.Step();

        Assert.False(found.IsAlive);
        var created = PoolManager.Instance;
        Assert.NotSame(found, created);
        Assert.Equal("PoolManager", created.Name);
        // A created instance lives in the scene named "Kept", apart from the loaded one.
        Assert.Equal("Kept", created.SceneObject.Scene!.Name);
    }
}
