using Game;
using Game.Data;
using Game.Data.Format;

namespace Bench;

/// <summary>Loads the sample tables into the current world's game data, as the program does at start.</summary>
internal static class SampleTables
{
    /// <summary>A headless world with a game context of its own and the sample tables loaded into it.</summary>
    public static Engine.Hosting.HeadlessHost Host()
    {
        var host = new Engine.Hosting.HeadlessHost();
        GameContext.Install(host.World, new GameContext(new GameData()));
        LoadIntoCurrentWorld();
        return host;
    }

    public static void LoadIntoCurrentWorld()
    {
        var gd = GX.gd;
        gd.BuiltInTables = BuiltInTableSource.Default();
        gd.Cipher = TableCipher.FromSettings(Game.Startup.ClientSettings.LoadDefault());
        if (!gd.LoadDB())
        {
            throw new InvalidOperationException("the sample tables do not load: " + gd.LoadError);
        }
    }
}
