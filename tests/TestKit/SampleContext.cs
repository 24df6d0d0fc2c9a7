using Engine.Hosting;
using Game;
using Game.Data;

namespace TestKit;

/// <summary>A game context over the shared sample tables for a world a test made itself (a window's).</summary>
public static class SampleContext
{
    public static GameContext Install(World world)
    {
        var data = new GameData();
        data.ShareTablesOf(TestWorld.Sample);
        return GameContext.Install(world, new GameContext(data));
    }
}
