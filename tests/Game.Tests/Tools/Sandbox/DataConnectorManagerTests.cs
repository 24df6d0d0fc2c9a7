/*
 * Checks that adding a DataConnectorManager to a scene loads the tables into the world's gd, and
 * that adding a second one leaves the same dicAvatarDB instance in place, so nothing was read
 * again.
 */
using Engine.Scene;
using Game.Tools.Sandbox;
using TestKit;

namespace Game.Tests.Tools.Sandbox;

public sealed class DataConnectorManagerTests
{
    [Fact]
    public void A_scene_holding_the_connector_loads_the_tables_and_a_second_one_loads_nothing_again()
    {
        using var world = new TestWorld();
        Assert.False(world.gd.isLoaded);
        new SceneObject(world.World, "First").AddComponent<DataConnectorManager>();
        Assert.True(world.gd.isLoaded);
        var table = world.gd.dicAvatarDB;

        new SceneObject(world.World, "Second").AddComponent<DataConnectorManager>();
        Assert.Same(table, world.gd.dicAvatarDB);
    }
}
