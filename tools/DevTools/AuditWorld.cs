using Engine.Hosting;
using Game;
using Game.Data;
using Game.Data.Format;
using Game.Startup;
using Game.Tools;

namespace DevTools;

/// <summary>A headless world with the game's templates and the tables of a data folder: table files or sheets.</summary>
public sealed class AuditWorld : IDisposable
{
    private AuditWorld(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>The world on the tables of <paramref name="folder"/> (*.bytes, else *.json sheets converted in memory).</summary>
    /// <exception cref="TableImportException">A sheet does not convert.</exception>
    /// <exception cref="IOException">The folder holds no tables, or they do not load.</exception>
    public static AuditWorld Open(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new IOException($"the data folder {Path.GetFullPath(folder)} does not exist");
        }

        ITableSource source;
        if (Directory.EnumerateFiles(folder, "*" + TableImportDriver.TableExtension).Any())
        {
            source = new BuiltInTableSource(folder);
        }
        else if (Directory.EnumerateFiles(folder, "*" + TableImportDriver.SheetExtension).Any())
        {
            source = new SheetTableSource(new TableImportDriver().Convert(folder, cipher: null));
        }
        else
        {
            throw new IOException($"{Path.GetFullPath(folder)} holds neither table files nor sheets");
        }

        var host = new HeadlessHost();
        var world = new AuditWorld(host);
        try
        {
            var data = GameContext.Install(host.World, new GameContext()).gd;
            data.BuiltInTables = source;
            GameScenes.Register(host.World);
            if (!data.LoadDB())
            {
                throw new IOException("the tables did not load: " + data.LoadError);
            }

            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    public void Dispose() => Host.Dispose();
}
