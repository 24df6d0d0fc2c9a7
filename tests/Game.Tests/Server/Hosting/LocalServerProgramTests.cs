/*
 * Checks the server program's command line from outside, as a child process started through
 * LocalServerProcess. Tests of a serving program read its first output line, which holds the
 * address, and must kill it, since it does not end by itself. Tests of a refusal or of the help
 * let it run to its end and compare the exit code and the text: 0 for help, 2 for wrong usage or
 * an unusable home folder, 1 for a patch that cannot be served.
 */
using System.Net;

namespace Game.Tests.Server.Hosting;

public sealed class LocalServerProgramTests
{
    [Fact]
    public async Task The_program_prints_its_loopback_address_first_and_serves_until_stopped()
    {
        using var process = LocalServerProcess.Start("--port", "0", "--db", ":memory:");
        try
        {
            // Without the limit, a program that starts but prints nothing would hang the test run;
            // on a timeout the finally block still ends the process.
            string? first = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));

            Assert.Matches(@"^http://127\.0\.0\.1:\d+/$", first);
            using var http = new HttpClient();
            using var probe = await http.GetAsync(first + "generate_204");
            Assert.Equal(HttpStatusCode.NoContent, probe.StatusCode);
            Assert.False(process.HasExited);
        }
        finally
        {
            // Disposing a Process only releases the handle, so the child must be killed or it
            // would outlive the test.
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Fact]
    public async Task A_home_folder_that_cannot_be_written_needs_only_a_database_of_its_own()
    {
        if (OperatingSystem.IsWindows())
        {
            return; // Unix modes
        }

        using var folder = new TempFolder();
        string locked = folder.Folder("locked");
        using var readOnly = HostileFiles.ReadOnly(locked);
        // This folder is not created here: it lies under the read-only one, so the program has to
        // fail when it tries to make it.
        string home = Path.Combine(locked, "home");

        // With --db the server starts; without, it says in a line what to do, and never aborts.
        using (var process = LocalServerProcess.StartAt(home, "--port", "0", "--db", folder.File("peer.db")))
        {
            try
            {
                Assert.Matches(@"^http://127\.0\.0\.1:\d+/$", await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)));
            }
            finally
            {
                process.Kill();
                await process.WaitForExitAsync();
            }
        }

        using var refused = LocalServerProcess.StartAt(home, "--port", "0");
        // Standard error is read to its end before the wait, because a child blocked on a full
        // pipe would never exit.
        string error = await refused.StandardError.ReadToEndAsync();
        await refused.WaitForExitAsync();
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("The home folder cannot hold the database", error, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null value passes the option alone, as the last argument; an empty string passes a real
    /// but empty argument.
    /// </summary>
    [Theory]
    [InlineData("--port", "x", "--port takes a number from 0 to 65535, not 'x'.")]
    [InlineData("--port", "70000", "--port takes a number from 0 to 65535")]
    [InlineData("--verbose", "1", "Unknown argument '--verbose' (--help prints the usage).")]
    [InlineData("--db", "", "--db needs a file path or :memory:.")]
    [InlineData("--port", null, "--port needs a port number (0 picks a free one).")]
    [InlineData("--mail", "", "--mail needs the goods to send, such as gold:500 or equip:ID.")]
    [InlineData("--patch", null, "--patch needs the folder TableImporter bundle made.")]
    public async Task Wrong_usage_exits_2(string option, string? value, string why)
    {
        var (exit, error) = await (value is null ? LocalServerProcess.RunToEnd(option) : LocalServerProcess.RunToEnd(option, value));

        Assert.Equal(2, exit);
        Assert.StartsWith(why, error, StringComparison.Ordinal);
        Assert.Contains("Usage", error);
    }

    [Fact]
    public async Task Help_prints_the_usage_under_the_servers_own_name()
    {
        using var process = LocalServerProcess.Start("--help");
        string output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(0, process.ExitCode);
        Assert.StartsWith("Usage: LocalServer [--port N]", output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_file_given_as_the_patch_folder_is_told_in_one_line()
    {
        using var folder = new TempFolder();
        string patch = folder.File("patch.txt");
        File.WriteAllText(patch, "not a folder");

        var (exit, error) = await LocalServerProcess.RunToEnd("--port", "0", "--db", ":memory:", "--patch", patch);

        Assert.Equal(1, exit);
        // The whole text is compared, so a stack trace or a second line would fail; Trim only
        // drops the line end.
        Assert.Equal($"LocalServer cannot serve the patch: {patch} is a file: --patch takes the folder TableImporter bundle made.", error.Trim());
    }
}
