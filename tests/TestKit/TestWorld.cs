using Engine.Hosting;
using Game;
using Game.Account;
using Game.Data;
using Game.UI;

namespace TestKit;

/// <summary>
/// A headless world of a test's own with its game context: its own account copy, popup stack,
/// protocol hooks and singletons, so tests run side by side. With <c>sampleTables</c> the context's
/// game data shares the sample tables beside the tests, read once for the whole test run (loaded
/// tables are never changed).
/// </summary>
public sealed class TestWorld : IDisposable
{
    private static readonly Lazy<GameData> s_sample = new(LoadSample);

    public TestWorld(bool sampleTables = false, string? settingsPath = null)
    {
        Host = new HeadlessHost(settingsPath);
        var data = new GameData();
        if (sampleTables)
        {
            data.ShareTablesOf(s_sample.Value);
        }

        Context = GameContext.Install(Host.World, new GameContext(data));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameContext Context { get; }

    public PersistData pd => Context.pd;

    public GameData gd => Context.gd;

    /// <summary>The sample tables, loaded once and shared; never change them.</summary>
    public static GameData Sample => s_sample.Value;

    public void Dispose() => Host.Dispose();

    // The icon atlases are cached as the program caches them: registered in a world before the tables load.
    private static GameData LoadSample()
    {
        var caller = World.CurrentOrNull;
        using var host = new HeadlessHost();
        ModelAtlas.Register(host.World);
        var data = new GameData();
        bool loaded = data.LoadDB();
        caller?.MakeCurrent();
        if (!loaded)
        {
            throw new InvalidOperationException("The sample tables beside the tests did not load: " + data.LoadError);
        }

        return data;
    }
}
