using Engine.Hosting;
using Engine.Settings;

namespace Game.Tests.Data;

/// <summary>A headless world whose device settings live in a file of the test's own, to read back as another run of the client would.</summary>
internal sealed class SettingsHost : IDisposable
{
    private readonly TempFolder _folder = new();

    public SettingsHost()
    {
        Host = new HeadlessHost(Path);
    }

    public HeadlessHost Host { get; }

    /// <summary>The settings file.</summary>
    public string Path => _folder.File("settings.json");

    /// <summary>The running world's settings store.</summary>
    public KeyValueStore Prefs => Host.World.Settings!;

    /// <summary>The settings as saved on disk.</summary>
    public KeyValueStore OnDisk => new(Path);

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
    }
}
