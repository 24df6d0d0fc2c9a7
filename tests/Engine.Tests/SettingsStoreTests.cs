using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Settings;

namespace Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kv-").FullName;

    private string FilePath => Path.Combine(_folder, "app", "settings.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_two_host_lifetimes()
    {
        using (var host = new HeadlessHost(FilePath))
        {
            var store = host.World.Settings!;
            store.SetInt("connect_server_number", 3);
            store.SetFloat("Sound", 0.25f);
            store.SetString("PLang", "한국어");
            store.SetString("gone", "x");
            store.DeleteKey("gone");
        }

        using (var host = new HeadlessHost(FilePath))
        {
            var store = host.World.Settings!;
            Assert.Equal(3, store.GetInt("connect_server_number"));
            Assert.Equal(0.25f, store.GetFloat("Sound"));
            Assert.Equal("한국어", store.GetString("PLang"));
            Assert.False(store.HasKey("gone"));
            Assert.Equal(7, store.GetInt("PLang", 7)); // wrong type answers the default
            store.DeleteAll();
        }

        Assert.False(new KeyValueStore(FilePath).HasKey("PLang"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"k\":{\"color\":1}}")]
    [InlineData("{\"k\":{\"int\":\"seven\"}}")]
    public void Damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture();

        var store = new KeyValueStore(FilePath);

        Assert.False(store.HasKey("k"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "could not be read"));
        store.SetInt("k", 1);
        store.Save();
        Assert.Equal(1, new KeyValueStore(FilePath).GetInt("k"));
    }

    [Theory]
    [InlineData("folder is a file")]
    [InlineData("temporary file is a folder")]
    public void A_file_that_cannot_be_written_is_warned_about_once_and_the_settings_live_on_in_memory(string why)
    {
        string path = FilePath;
        if (why == "folder is a file")
        {
            File.WriteAllText(Path.Combine(_folder, "app"), "not a folder");
        }
        else
        {
            // The old file stays whole when the new one cannot be written beside it.
            var old = new KeyValueStore(path);
            old.SetString("kept", "old");
            old.Save();
            Directory.CreateDirectory(path + ".tmp");
        }

        using var log = new LogCapture();
        var store = new KeyValueStore(path);
        store.SetInt("k", 1);
        store.Save();
        store.SetInt("k", 2);
        store.Save();

        Assert.Equal(2, store.GetInt("k"));
        Assert.Equal(1, log.Count(LogLevel.Warning, $"Settings file '{path}' cannot be written"));
        Assert.Single(log.Lines);
        if (why != "folder is a file")
        {
            Assert.Equal(("old", false), (new KeyValueStore(path).GetString("kept"), new KeyValueStore(path).HasKey("k")));
        }
    }
}
