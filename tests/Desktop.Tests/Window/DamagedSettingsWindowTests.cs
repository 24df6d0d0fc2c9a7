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

            // Waited for on the program's own clock, so a busy machine only makes the start longer.
            string output, errors;
            using (var program = ProgramRun.Launch(["--data-folder", data, "--db", Path.Combine(data, "peer.db"), "--exit-after", "120"], _display.Name))
            {
                bool started = program.WaitForOutput("Scene loaded: MainScene", s_timeout);
                (output, errors) = (program.Output, program.Errors);
                Assert.True(started, $"{damages[i]}:\n{output}\n{errors}");
            }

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

        // A program stuck on the pipe's open would never reach the lobby: the wait ends and the run is killed.
        string output, errors;
        using (var program = ProgramRun.Launch(["--data-folder", data, "--db", Path.Combine(data, "peer.db"), "--exit-after", "120"], _display.Name))
        {
            bool started = program.WaitForOutput("Scene loaded: MainScene", s_timeout);
            (output, errors) = (program.Output, program.Errors);
            Assert.True(started, $"{output}\n{errors}");
        }

        Assert.Single(errors.Split('\n'), l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains("taken from the backup", StringComparison.Ordinal));
        Assert.Equal("kept-guest-0002", new KeyValueStore(settings).GetString(Program.DeviceIdKey));
    }
}
