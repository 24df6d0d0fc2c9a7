/*
 * Starts the real program as a child process on the fixture's display and judges it from outside,
 * by its exit code, its two output streams and the files it leaves. One test ends it by signals
 * once the title has loaded, the other lets its --exit-after limit end it. Both keep their data
 * under a temporary folder that xUnit's per-test construction makes fresh and Dispose removes.
 */
using System.Diagnostics;

namespace Desktop.Tests.Window;

/// <summary>
/// Ending the real program from the terminal (Ctrl+C, a kill, the terminal closing), and a settings folder it cannot write: it stops
/// cleanly with its settings saved (or, when they cannot be, one warning) and a plain exit code.
/// </summary>
[Collection(ProgramCollections.Damaged)]
public sealed class QuitWindowTests : IDisposable
{
    private static readonly TimeSpan s_start = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Together with s_start this stays below the 120 seconds of --exit-after, so the program's own
    /// timed end cannot pass for its answer to a signal.
    /// </summary>
    private static readonly TimeSpan s_stop = TimeSpan.FromSeconds(10);
    private readonly ProgramDisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("quit-window-").FullName;

    public QuitWindowTests(ProgramDisplayFixture display) => _display = display;

    private IDisposable? _readOnly;

    public void Dispose()
    {
        // Released before the recursive delete, which has to remove the read-only folder too; null
        // when the test made none.
        _readOnly?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [WindowFact]
    public void Ctrl_C_SIGTERM_and_SIGHUP_save_the_settings_stop_the_local_server_and_exit_130_143_and_129()
    {
        // Each code is 128 plus the signal's number, as shells report it: 2 gives 130, 15 gives
        // 143, 1 gives 129.
        foreach (var (signal, code) in new[] { (2, Program.Interrupted), (15, Program.Terminated), (1, Program.HungUp) })
        {
            // A folder per signal, so the settings and database checked below come from this run
            // and not an earlier one.
            string data = Path.Combine(_folder, $"data-{signal}");
            using var program = ProgramRun.Launch(["--data-folder", data, "--exit-after", "120"], _display.Name);
            if (!program.WaitForOutput("Scene loaded: MainScene", s_start))
            {
                Assert.Fail("the title never loaded:\n" + program.Stop());
            }

            program.Signal(signal);
            var (exit, output, errors) = program.WaitForExit(s_stop);

            Assert.True(exit == code, $"signal {signal}: exit {exit}\n{output}\n{errors}");
            Assert.Contains("Stopped by a signal; settings saved, local server stopped.", output, StringComparison.Ordinal);
            Assert.DoesNotContain("[error]", errors, StringComparison.Ordinal);
            Assert.Contains("\"device.id\"", File.ReadAllText(Path.Combine(data, "settings.json")), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(data, "local-server.db")));
        }
    }

    [WindowFact]
    public void A_settings_folder_that_cannot_be_written_gives_one_warning_and_exit_code_0()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix permissions
        }

        string data = Directory.CreateDirectory(Path.Combine(_folder, "read-only")).FullName;
        _readOnly = HostileFiles.ReadOnly(data);

        // The database goes beside the read-only folder, leaving the settings as the file under
        // test.
        var (exit, output, errors) = ProgramRun.Start(["--data-folder", data, "--db", Path.Combine(_folder, "peer.db"), "--exit-after", "4"], _display.Name, s_start);

        Assert.True(exit == 0, $"exit {exit}\n{output}\n{errors}");
        string settings = Path.Combine(data, "settings.json");
        var warnings = errors.Split('\n').Where(l => l.Contains("cannot be written", StringComparison.Ordinal)).ToList();
        Assert.True(warnings.Count == 1 && warnings[0].Contains(settings, StringComparison.Ordinal), errors);
        Assert.False(File.Exists(settings));
    }
}
