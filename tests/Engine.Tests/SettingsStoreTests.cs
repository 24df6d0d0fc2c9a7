/*
 * Checks how KeyValueStore saves, reloads and recovers its settings on a real disk. Each test
 * works in its own temporary folder and opens a second store on the same path to see what reached
 * the file. Save keeps the former file as the backup, so tests that need a backup save twice and
 * then spoil the main file. A file that cannot be read is moved to the damaged path, and the store
 * takes the backup or, without a good one, starts empty. LogCapture is opened after the setup, so
 * that its count covers only the step under test.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Settings;

namespace Engine.Tests;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kv-").FullName;

    /// <summary>
    /// The app folder does not exist at first. Save has to create it, and tests that write the file
    /// by hand create it themselves.
    /// </summary>
    private string FilePath => Path.Combine(_folder, "app", "settings.json");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_two_host_lifetimes()
    {
        // Nothing calls Save in this test: disposing the host must write the settings, and the
        // second host reads them back.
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

        // Opened without a host, this store shows that DeleteAll also reached the disk when the
        // second host was disposed.
        Assert.False(new KeyValueStore(FilePath).HasKey("PLang"));
        // The temporary file used for writing must not outlast a successful save.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"k\":{\"color\":1}}")]
    [InlineData("{\"k\":{\"int\":\"seven\"}}")]
    [InlineData("{\"k\":{\"int\":null}}")]
    [InlineData("{\"k\":{\"string\":null}}")]
    [InlineData("{\"k\":{\"float\":null}}")]
    [InlineData("{\"k\":null}")]
    [InlineData("{\"k\":{\"int\":1},\"k\":{\"int\":2}}")]
    [InlineData("{\"k\":{\"float\":2.5}}")]
    [InlineData("{\"k\":{\"string\":7}}")]
    [InlineData("{\"k\":{\"int\":1.5}}")]
    [InlineData("{\"k\":{\"int\":99999999999}}")]
    [InlineData("{\"k\":{\"float\":\"many\"}}")]
    [InlineData("{\"k\":{\"string\":\"\\uD800\"}}")]
    [InlineData("{\"k\":{}}")]
    [InlineData("")]
    [InlineData("null")]
    public void Damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture();

        // There is no backup here, so an empty store is the only way out, and the constructor must
        // not throw.
        var store = new KeyValueStore(FilePath);

        Assert.False(store.HasKey("k"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".damaged"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "could not be read"));
        // Setting a file aside must leave the store usable: the next Save writes a good file at
        // the old path.
        store.SetInt("k", 1);
        store.Save();
        Assert.Equal(1, new KeyValueStore(FilePath).GetInt("k"));
    }

    /// <summary>
    /// In one case a plain file takes the place of the app folder; in the other a folder sits where
    /// the temporary file should go. Both make Save fail without depending on file permissions.
    /// </summary>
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
        // Opening the store must not warn either, or the single-line check below would fail.
        var store = new KeyValueStore(path);
        store.SetInt("k", 1);
        store.Save();
        // The second Save fails just as the first did but adds no further warning, while the new
        // value stays readable in memory.
        store.SetInt("k", 2);
        store.Save();

        Assert.Equal(2, store.GetInt("k"));
        Assert.Equal(1, log.Count(LogLevel.Warning, $"Settings file '{path}' cannot be written"));
        Assert.Single(log.Lines);
        if (why != "folder is a file")
        {
            // A failed save must leave the old file untouched: it still has kept and knows nothing
            // of k.
            Assert.Equal(("old", false), (new KeyValueStore(path).GetString("kept"), new KeyValueStore(path).HasKey("k")));
        }
    }

    [Fact]
    public void A_file_of_bytes_that_are_no_text_is_set_aside()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        byte[] garbage = [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28];
        File.WriteAllBytes(FilePath, garbage);
        using var log = new LogCapture();

        Assert.False(new KeyValueStore(FilePath).HasKey("k"));
        // Compared as bytes, since decoding to text and back could hide a change.
        Assert.Equal(garbage, File.ReadAllBytes(KeyValueStore.DamagedPath(FilePath)));
        Assert.Equal(1, log.Count(LogLevel.Warning, "could not be read"));
    }

    /// <summary>
    /// The rows damage the file in three ways: a null value, a cut-off text and a repeated key.
    /// None may yield a partly read store.
    /// </summary>
    [Theory]
    [InlineData("{\"device.id\":{\"int\":null}}")]
    [InlineData("{ half a file")]
    [InlineData("{\"device.id\":{\"string\":\"a\"},\"device.id\":{\"string\":\"b\"}}")]
    public void A_damaged_file_falls_back_to_the_last_good_one(string damage)
    {
        var first = new KeyValueStore(FilePath);
        first.SetString("device.id", "guest-1234");
        first.Save();
        first.SetInt("PLang", 2);
        first.Save(); // the first file is now the backup
        File.WriteAllText(FilePath, damage);
        using var log = new LogCapture();

        var store = new KeyValueStore(FilePath);

        // This value was in both saves, so the warning checked below is what shows that it came
        // from the backup.
        Assert.Equal("guest-1234", store.GetString("device.id"));
        Assert.Equal(damage, File.ReadAllText(KeyValueStore.DamagedPath(FilePath)));
        Assert.Equal(1, log.Count(LogLevel.Warning, "taken from the backup"));
        Assert.Single(log.Lines);
        store.Save(); // a good file is back in place
        Assert.Equal("guest-1234", new KeyValueStore(FilePath).GetString("device.id"));
    }

    /// <summary>
    /// An array is no more a valid root than broken text, so the backup fails as well. The two
    /// failures must still give one warning, not one for each file.
    /// </summary>
    [Fact]
    public void With_the_backup_damaged_too_the_store_starts_empty_with_one_warning()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath, "{\"k\":{\"int\":null}}");
        File.WriteAllText(KeyValueStore.BackupPath(FilePath), "[]");
        using var log = new LogCapture();

        var store = new KeyValueStore(FilePath);

        Assert.False(store.HasKey("k"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "start empty"));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// Opening a pipe can block, and the device links supply bytes without end, so the store has to
    /// look at what is there before reading it. The empty file is a regular one but holds no
    /// settings, and takes the same way to the backup.
    /// </summary>
    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/urandom")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    [InlineData("dangling link")]
    [InlineData("empty")]
    public async Task Anything_but_a_regular_file_is_set_aside_unread_and_the_backup_taken(string kind)
    {
        if (OperatingSystem.IsWindows())
        {
            return; // pipes and device links of Unix
        }

        var first = new KeyValueStore(FilePath);
        first.SetString("device.id", "guest-1234");
        first.Save();
        first.SetInt("PLang", 2);
        first.Save(); // the first file is now the backup
        File.Delete(FilePath);
        switch (kind)
        {
            case "pipe":
                HostileFiles.Fifo(FilePath);
                break;
            case "folder":
                // The folder is given a child, so setting it aside has to work for a folder that
                // is not empty.
                Directory.CreateDirectory(Path.Combine(FilePath, "inside"));
                break;
            case "dangling link":
                File.CreateSymbolicLink(FilePath, Path.Combine(_folder, "nowhere"));
                break;
            case "empty":
                File.WriteAllBytes(FilePath, []);
                break;
            default:
                // The rest of the name is the link's target: "link to /dev/zero" gives /dev/zero.
                File.CreateSymbolicLink(FilePath, kind["link to ".Length..]);
                break;
        }

        using var log = new LogCapture();

        // The rig's bound, not the store's: a blocked open is a failed test, not a stuck run.
        var store = await Bounded.Run(() => new KeyValueStore(FilePath), TimeSpan.FromSeconds(20), () => HostileFiles.Release(FilePath));
        Assert.Equal("guest-1234", store.GetString("device.id"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "taken from the backup"));
        // File.Exists answers false for a folder, so it could not serve for every kind tried here.
        Assert.True(RegularFile.AnythingAt(KeyValueStore.DamagedPath(FilePath)));
        store.Save(); // a good file is back in place
        Assert.Equal("guest-1234", new KeyValueStore(FilePath).GetString("device.id"));
    }

    [Fact]
    public void A_file_too_large_for_settings_is_set_aside_unread()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var file = File.Create(FilePath))
        {
            // One byte over the limit is the smallest size to be refused. SetLength gives the file
            // its size without the test having to write that many bytes.
            file.SetLength(KeyValueStore.MaxFileBytes + 1);
        }

        using var log = new LogCapture();
        Assert.False(new KeyValueStore(FilePath).HasKey("k"));
        Assert.True(File.Exists(KeyValueStore.DamagedPath(FilePath)));
        Assert.Equal(1, log.Count(LogLevel.Warning, "could not be read"));
    }

    [Fact]
    public void The_settings_file_and_its_backup_are_readable_by_their_owner_only()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix file modes
        }

        var store = new KeyValueStore(FilePath);
        store.SetString("device.id", "guest");
        store.Save();
        // The second save is needed to make a backup, whose mode is checked as well.
        store.SetInt("k", 1);
        store.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyValueStore.BackupPath(FilePath)));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_made_anew()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix file modes
        }

        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.WriteAllText(FilePath + ".tmp", "left over");
        // Group and others may read this leftover. Writing into an existing file keeps its mode,
        // so the strict mode checked below shows that the store did not simply reuse it.
        File.SetUnixFileMode(FilePath + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var store = new KeyValueStore(FilePath);
        store.SetInt("k", 1);
        store.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        Assert.Equal(1, new KeyValueStore(FilePath).GetInt("k"));
    }
}
