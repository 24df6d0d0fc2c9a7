using Game;
using Game.Data;
using Game.Data.Format;

namespace Bench;

/// <summary>Loads the sample tables into the current world's game data, as the program does at start.</summary>
internal static class SampleTables
{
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
