using Engine.Settings;

namespace Desktop.Tests.Window;

/// <summary>The real program started on a damaged settings file: it sets the file aside, takes the backup, reaches the title and quits with 0, the guest login kept.</summary>
[Collection(ProgramCollections.Damaged)]
public sealed class DamagedSettingsWindowTests : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(60);
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("damaged-settings-window-").FullName;

    public DamagedSettingsWindowTests(ProgramDisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void A_damaged_settings_file_is_set_aside_the_backup_keeps_the_guest_login_and_the_program_starts()
    {
        string[] damages =
        [
            "{\"device.id\":{\"int\":null}}",
            "{\"device.id\":{\"string\":\"a\"},\"device.id\":{\"string\":\"b\"}}",
            "{\"device.id\":{\"float\":7}}",
        ];
        for (int i = 0; i < damages.Length; i++)
        {
            string data = Directory.CreateDirectory(Path.Combine(_folder, $"data-{i}")).FullName;
            string settings = Path.Combine(data, "settings.json");
            var good = new KeyValueStore(settings);
            good.SetString(Program.DeviceIdKey, "kept-guest-0001");
            good.Save();
            good.SetInt("PLang", 0);
            good.Save(); // the file with the guest login is now the backup
            File.WriteAllText(settings, damages[i]);

            var (code, output, errors) = ProgramRun.Start(["--data-folder", data, "--db", Path.Combine(data, "peer.db"), "--exit-after", "4"], _display.Name, s_timeout);

            string what = $"{damages[i]}: exit {code}\n{output}\n{errors}";
            Assert.True(code == 0, what);
            Assert.Contains("Scene loaded: MainScene", output, StringComparison.Ordinal);
            Assert.Single(errors.Split('\n'), l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains("taken from the backup", StringComparison.Ordinal));
            Assert.DoesNotContain("[error]", errors, StringComparison.Ordinal);
            Assert.Equal(damages[i], File.ReadAllText(KeyValueStore.DamagedPath(settings)));
            Assert.Equal("kept-guest-0001", new KeyValueStore(settings).GetString(Program.DeviceIdKey));
        }
    }

    [WindowFact]
    public void A_pipe_at_the_settings_path_is_set_aside_unread_and_the_program_starts_on_the_backup()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix pipes
        }

        string data = Directory.CreateDirectory(Path.Combine(_folder, "data-pipe")).FullName;
        string settings = Path.Combine(data, "settings.json");
        var good = new KeyValueStore(settings);
        good.SetString(Program.DeviceIdKey, "kept-guest-0002");
        good.Save();
        good.SetInt("PLang", 0);
        good.Save();
        File.Delete(settings);
        HostileFiles.Fifo(settings);

        // A program stuck on the pipe's open is ended by the run's own time limit.
        var (code, output, errors) = ProgramRun.Start(["--data-folder", data, "--db", Path.Combine(data, "peer.db"), "--exit-after", "4"], _display.Name, s_timeout);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Scene loaded: MainScene", output, StringComparison.Ordinal);
        Assert.Single(errors.Split('\n'), l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains("taken from the backup", StringComparison.Ordinal));
        Assert.Equal("kept-guest-0002", new KeyValueStore(settings).GetString(Program.DeviceIdKey));
    }
}
